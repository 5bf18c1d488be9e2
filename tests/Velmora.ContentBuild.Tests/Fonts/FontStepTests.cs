/*
 * Checks that the font step accepts texts whose characters the game's typefaces contain, and names
 * the file, line, language and character when one is missing. A test writes a small term table,
 * puts the Chinese face among the sources unless its absence is the point, and runs the step.
 */
using Velmora.ContentBuild.Fonts;
using Velmora.Engine.Text;

namespace Velmora.ContentBuild.Tests.Fonts;

public sealed class FontStepTests : IDisposable
{
    readonly ContentFolders folders = ContentFolders.Of(Directory.CreateTempSubdirectory("velmora").FullName);

    public void Dispose() => Directory.Delete(folders.Repository, recursive: true);

    [Theory]
    [InlineData("确定\t攻击力 +5%\\n下一关", null)]
    [InlineData("Größe — ×2\t鬼魂·暴击「满级」", null)]
    [InlineData("OK\t好\n", null)]
    [InlineData("OK\t第\U00020000关", "line 2: the zh text of term has '\U00020000' (U+20000)")]
    [InlineData("\u2603 snow\t雪", "line 2: the en text of term has '\u2603' (U+2603)")]
    public void EveryCharacterOfEveryTextIsInTheGamesTypefaces(string texts, string? fault)
    {
        Write("terms/a.tsv", $"key\ten\tzh\nterm\t{texts}\n");
        ShipChineseFace();

        var faults = new ContentBuilder(folders).Build([new FontStep()]);

        if (fault is null)
        {
            Assert.Empty(faults);
            Assert.True(File.Exists(Path.Combine(folders.Output, "fonts", Font.ChineseFile)));
        }
        else
        {
            Assert.EndsWith("a.tsv", Assert.Single(faults).File);
            Assert.StartsWith(fault, faults[0].Message);
        }
    }

    [Fact]
    public void AMissingChineseFaceFailsTheBuild()
    {
        // Both characters are harmless here, so the one fault can only come from the missing face,
        // and it carries that file's name.
        Write("terms/a.tsv", "key\ten\tzh\nterm\tOK\t好\n");

        Assert.EndsWith(Font.ChineseFile, Assert.Single(new ContentBuilder(folders).Build([new FontStep()])).File);
    }

    void ShipChineseFace()
    {
        var target = Path.Combine(folders.Sources, "fonts", Font.ChineseFile);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(AppContext.BaseDirectory, Font.ChineseFile), target);
    }

    void Write(string name, string text)
    {
        var path = Path.Combine(folders.Sources, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
