/*
 * Plans one job for each .tsv table, which parses the text as a check and then writes it encoded.
 */
using Velmora.Framework;
using Velmora.Table;

namespace Velmora.ContentBuild.Tables;

/// <summary>Enciphers each tab-separated table, after checking that it can be split into rows.</summary>
sealed class TableStep : IContentStep
{
    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        // The build settings go into the encoding, so a change to them makes every table again.
        string[] shared = [.. folders.Find("", BuildSettings.FileName), .. folders.Code("Tables")];
        return
            from source in folders.Find("tables", "*.tsv")
            let tableName = TableFile.PathOf(Path.GetFileNameWithoutExtension(source))
            select new ContentJob(tableName, [source, .. shared], output =>
            {
                var text = File.ReadAllText(source);
                // The result is dropped: the call matters only for failing before anything is
                // written.
                TableFile.Parse(tableName, text);
                output.Write($"{tableName}.txt", TableFile.Encode(text, BuildSettings.Load(folders.Sources)));
            });
    }
}
