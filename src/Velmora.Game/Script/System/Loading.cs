namespace Velmora.Shell;

/// <summary>The loading overlay, which is up while any name holds a request for it.</summary>
public sealed class Loading : Component
{
    static readonly List<string> requests = [];

    public static bool isEnable => requests.Count > 0;

    public static void Enable(string name) => requests.Add(name);

    public static void Disable(string name) => requests.Remove(name);
}
