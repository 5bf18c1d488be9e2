namespace Velmora.Engine.Resources;

/// <summary>The names of all built content files, so that an incomplete copy of the game is noticed at its start.</summary>
public static class ContentList
{
    const string FileName = "files.txt";

    public static void Write(string contentFolder) => File.WriteAllLines(
        Path.Combine(contentFolder, FileName),
        [.. from file in Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            select Path.GetRelativePath(contentFolder, file).Replace('\\', '/')]);

    /// <exception cref="FileNotFoundException">The message names the first missing file.</exception>
    public static void Check(string contentFolder)
    {
        foreach (var name in File.ReadLines(Require(contentFolder, FileName)))
            Require(contentFolder, name);
    }

    static string Require(string contentFolder, string name) => Path.Combine(contentFolder, name) is var file && File.Exists(file)
        ? file
        : throw new FileNotFoundException($"The game's file {file} is missing.", file);
}
