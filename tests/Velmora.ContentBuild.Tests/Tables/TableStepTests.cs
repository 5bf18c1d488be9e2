/*
 * Checks the table step with one good and one bad table in the same build: the bad row is reported
 * by table and number, and the good table is still written, enciphered and in Base64, so that the
 * build's own settings can decipher it.
 */
using System.Text;
using Velmora.ContentBuild.Tables;
using Velmora.Framework;

namespace Velmora.ContentBuild.Tests;

public sealed class TableStepTests : IDisposable
{
    const string Settings = """
        {"cipherPassPhrase":"phrase","cipherSalt":"grains of salt","userNameKey":"name",
         "preferencesKey":"0123456789abcdef0123456789abcdef","preferencesVector":"AAAAAAAAAAAAAAAAAAAAAA=="}
        """;

    readonly ContentFolders folders = ContentFolders.Of(Directory.CreateTempSubdirectory("velmora").FullName);

    public void Dispose() => Directory.Delete(folders.Repository, recursive: true);

    [Fact]
    public void GoodTablesAreEncipheredAndABadRowIsNamed()
    {
        var tables = Directory.CreateDirectory(Path.Combine(folders.Sources, "tables")).FullName;
        File.WriteAllText(Path.Combine(folders.Sources, BuildSettings.FileName), Settings);
        File.WriteAllText(Path.Combine(tables, "key.tsv"), "id\ticon\n7101\tkey\n");
        // The row of 7002 has one cell where the header has two. It is the third line but row 2,
        // because the header isn't counted.
        File.WriteAllText(Path.Combine(tables, "chest.tsv"), "id\ticon\n7001\tchest\n7002\n");

        var fault = Assert.Single(new ContentBuilder(folders).Build([new TableStep()]));

        Assert.StartsWith("Table/chest, row 2:", fault.Message);
        var packed = Convert.FromBase64String(File.ReadAllText(Path.Combine(folders.Output, "Table", "key.txt")));
        Assert.True(Aes.Decrypt(packed, Aes.Type.Simple, out var plain, BuildSettings.Parse(Settings)));
        // The text must come back exactly, header and final line break included.
        Assert.Equal("id\ticon\n7101\tkey\n", Encoding.UTF8.GetString(plain));
    }
}
