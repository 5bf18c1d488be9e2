namespace Velmora.Tools.Bench;

static class Programs
{
    /// <summary>A program in the tools' own folder.</summary>
    public static FileInfo Beside(string name) =>
        new(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? $"{name}.exe" : name));
}
