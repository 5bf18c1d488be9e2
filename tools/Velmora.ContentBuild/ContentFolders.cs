namespace Velmora.ContentBuild;

/// <summary>Where the content build reads and writes.</summary>
sealed record ContentFolders(string Repository)
{
    public string Sources => Path.Combine(Repository, "content");

    public string Output => Path.Combine(Repository, "artifacts", "content");

    /// <summary>The record of what the last build made, and from what.</summary>
    public string Ledger => Path.Combine(Repository, "artifacts", "content-ledger.json");

    public static ContentFolders Of(string repository) => new(Path.GetFullPath(repository));

    /// <summary>The matching files anywhere below a folder of the sources, in a stable order.</summary>
    public string[] Find(string folder, string pattern) => List(Path.Combine(Sources, folder), pattern);

    /// <summary>The code in one folder of this tool. A job lists it among its inputs to run again when the conversion changes.</summary>
    public string[] Code(string folder) => List(Path.Combine(Repository, "tools", "Velmora.ContentBuild", folder), "*.cs");

    /// <summary>A source's path below the sources folder, with forward slashes.</summary>
    public string Relative(string source) => Path.GetRelativePath(Sources, source).Replace('\\', '/');

    static string[] List(string folder, string pattern) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
        : [];
}
