namespace Velmora.ContentBuild;

/// <summary>Copies the sources that the game reads as they stand.</summary>
sealed class CopyStep : IContentStep
{
    public IEnumerable<ContentJob> Plan(ContentFolders folders) =>
        from source in folders.Find("terms", "*.tsv").Concat(folders.Find("terms", "*.txt")).Concat(folders.Find("", "settings.json"))
        let path = folders.Relative(source)
        select new ContentJob(path, [source], output => output.Write(path, File.ReadAllBytes(source)));
}
