using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Velmora.ContentBuild.Art;

/// <summary>One SVG source, as written.</summary>
sealed partial class ArtFile
{
    readonly Dictionary<string, XElement> elements = [];
    readonly Dictionary<string, (string Name, string Value)[]> classes = [];

    public ArtFile(string path, string relativePath)
    {
        (Path, RelativePath) = (path, relativePath);
        Root = Load(path);
        foreach (var element in Root.Descendants().Where(element => element.Has("id") && !UsesItsOwnId(element)))
            elements.TryAdd(element.Get("id")!, element);
        foreach (var rule in Root.Descendants("style").SelectMany(style => ClassRule().Matches(style.Value)))
            classes[rule.Groups[1].Value] = Declarations(rule.Groups[2].Value);
    }

    public string Path { get; }

    /// <summary>Below the art folder, with forward slashes.</summary>
    public string RelativePath { get; }

    public XElement Root { get; }

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Atlas => RelativePath.Split('/') is [_, _, ..] steps ? string.Join('-', steps[..^1]) : "common";

    /// <summary>A library draws nothing itself: it lends its shapes and classes to the files in and below its folder.</summary>
    public bool IsLibrary => Name.StartsWith('_');

    /// <summary>The file itself and then the libraries it can see, nearest first.</summary>
    public IReadOnlyList<ArtFile> Scope { get; private set; } = [];

    /// <summary>What it draws: every symbol of a sheet, or else the whole file.</summary>
    public IEnumerable<(string Name, XElement Element)> Drawings => Root.Elements("symbol").Any()
        ? Root.Elements("symbol").Select(symbol => (symbol.Get("id") ?? throw new ContentException(Path, "A symbol needs an id."), symbol))
        : [(Root.Get("id") ?? Name, Root)];

    string Folder => RelativePath[..(RelativePath.LastIndexOf('/') + 1)];

    public static (string Name, string Value)[] Declarations(string style) =>
    [
        .. from declaration in style.Split(';')
           let halves = declaration.Split(':', 2, StringSplitOptions.TrimEntries)
           where halves.Length == 2
           select (halves[0], halves[1]),
    ];

    public void See(IEnumerable<ArtFile> libraries) => Scope =
    [
        this,
        .. libraries.Where(library => library != this && Folder.StartsWith(library.Folder, StringComparison.Ordinal))
            .OrderByDescending(library => library.Folder.Length),
    ];

    public (ArtFile File, XElement Element) Find(string id) => Scope.FirstOrDefault(file => file.elements.ContainsKey(id)) is { } home
        ? (home, home.elements[id])
        : throw new FormatException($"Nothing has the id '{id}', here or in a library.");

    public (string Name, string Value)[] Class(string name) => Scope.Select(file => file.classes.GetValueOrDefault(name))
        .FirstOrDefault(rule => rule is not null) ?? throw new FormatException($"There is no class '{name}'.");

    /// <summary>Does work on this file's behalf, so that a fault is reported under its name.</summary>
    public T Blame<T>(string drawing, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw new ContentException(Path, $"{drawing}: {error.Message}", error);
        }
    }

    /// <summary>A bone may be named after the library shape that it shows, and must not hide that shape.</summary>
    static bool UsesItsOwnId(XElement element) => element.DescendantsAndSelf("use").Any(use => use.Get("href") == $"#{element.Get("id")}");

    static XElement Load(string path)
    {
        try
        {
            var root = XElement.Load(path);
            foreach (var element in root.DescendantsAndSelf())
            {
                element.Name = element.Tag;
                element.ReplaceAttributes(element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration)
                    .Select(attribute => new XAttribute(attribute.Name.LocalName, attribute.Value)).ToList());
            }

            return root;
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.Message, error);
        }
    }

    [GeneratedRegex(@"\.([\w-]+)\s*\{([^}]*)\}")]
    private static partial Regex ClassRule();
}
