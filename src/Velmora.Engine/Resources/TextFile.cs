namespace Velmora.Engine.Resources;

/// <summary>A text resource. The path "Table/unit" names the file "Table/unit.txt" in the content folder.</summary>
public sealed record TextFile(string Text)
{
    public static void Mount(ResourceStore store, string contentFolder) => store.AddSource(path =>
    {
        var file = Path.Combine(contentFolder, $"{path}.txt");
        return File.Exists(file) ? new TextFile(File.ReadAllText(file)) : null;
    });
}
