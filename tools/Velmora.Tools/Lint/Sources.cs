namespace Velmora.Tools.Lint;

/// <summary>The tables, the terms and the game's code as they were written, by their path from the repository's root.</summary>
sealed class Sources(IReadOnlyDictionary<string, string> files)
{
    public const string TableFolder = "content/tables/";
    public const string TermFolder = "content/terms/";
    public const string CodeFolder = "src/Velmora.Game/";

    /// <summary>The repository that this program was built in.</summary>
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(folder.FullName, "Velmora.slnx")))
                folder = folder.Parent ?? throw new DirectoryNotFoundException("The tools run only from within the repository.");
            return folder.FullName;
        }
    }

    public IEnumerable<string> Languages => Rows(TermFolder).SelectMany(row => row.Columns.Skip(1)).Distinct();

    public static Sources Read()
    {
        var root = Root;
        (string Folder, string Pattern)[] kinds = [(TableFolder, "*.tsv"), (TermFolder, "*.tsv"), (CodeFolder, "*.cs")];
        return new(kinds
            .SelectMany(kind => Directory.EnumerateFiles(Path.Combine(root, kind.Folder), kind.Pattern, SearchOption.AllDirectories))
            .ToDictionary(file => Path.GetRelativePath(root, file).Replace('\\', '/'), File.ReadAllText));
    }

    /// <summary>The files whose paths start in a given way.</summary>
    public IEnumerable<(string Path, string Text)> Files(string prefix) =>
        from file in files.OrderBy(file => file.Key, StringComparer.Ordinal)
        where file.Key.StartsWith(prefix, StringComparison.Ordinal)
        select (file.Key, file.Value);

    /// <summary>The rows of the named tables, such as "unit".</summary>
    public IEnumerable<SourceRow> Table(params IEnumerable<string> names) => names.SelectMany(name => Rows($"{TableFolder}{name}.tsv"));

    /// <summary>The rows of the tab-separated files whose paths start in a given way.</summary>
    public IEnumerable<SourceRow> Rows(string prefix) =>
        from file in Files(prefix)
        let lines = file.Text.Split('\n').Select(line => line.TrimEnd('\r').Split('\t')).ToArray()
        from line in lines.Index().Skip(1)
        where line.Item is not [""]
        select new SourceRow(file.Path, line.Index + 1, lines[0], line.Item);
}
