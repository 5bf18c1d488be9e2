namespace Velmora.Framework;

public static class EnumHelper
{
    /// <summary>A member's name without allocating: status values are looked up by name many times a frame.</summary>
    public static string FastToString<T>(T @enum) where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException($"Type {typeof(T).Name} is not an enumeration.");

        lock (Cache<T>.Values)
        {
            if (!Cache<T>.Values.TryGetValue(@enum, out var name))
                Cache<T>.Values[@enum] = name = @enum.ToString()!;
            return name;
        }
    }

    static class Cache<T> where T : struct
    {
        public static readonly Dictionary<T, string> Values = [];
    }
}
