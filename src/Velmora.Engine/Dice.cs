namespace Velmora.Engine;

/// <summary>Randomness that repeats with the world's seed.</summary>
public static class Dice
{
    static Random Source => World.Current.Service<Generator>().Source;

    /// <summary>From 0 up to, but not including, the limit.</summary>
    public static int Next(int limit = int.MaxValue) => Source.Next(limit);

    public static float Between(float min, float max) => min + ((max - min) * Source.NextSingle());

    public static Guid NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }

    sealed class Generator
    {
        public Random Source { get; } = new(World.Current.Options.Seed);
    }
}
