/*
 * Checks how atlas tables are read, using a small app.tsv in a temporary content folder. A table
 * names a page with its size, then the sprites on it, in fields parted by tabs.
 */
namespace Velmora.Engine.Tests.Graphics;

public sealed class BakedArtTests : IDisposable
{
    const string Page = "atlases/app_0.page\t136\t136\n";
    const string Icon = "app_icon\t4\t4\t128\t128\t128\t128\t0.5\t0.5\t0\t0\t0\t0\t0\t17\t17\t111\t111\n";

    readonly DirectoryInfo content = Directory.CreateTempSubdirectory("velmora");

    public void Dispose() => content.Delete(recursive: true);

    [Fact]
    public void AnAtlasGivesItsSpritesOnTheirPage()
    {
        Write(Page + Icon);

        var icon = Assert.Single(BakedArt.ReadSprites(content.FullName));

        // The texture's width comes from the page line, as no page file is written.
        Assert.Equal(("app_icon", 136), (icon.Name, icon.Texture.Width));
    }

    /// <summary>
    /// In turn: unreadable text where a number belongs, a sprite of 4 fields instead of 18, and a
    /// sprite with no page before it.
    /// </summary>
    [Theory]
    [InlineData(Page + "app_icon\t4\t\u00e9\u0012\u00ff\t128\n")]
    [InlineData(Page + "app_icon\t4\t4\t128\n")]
    [InlineData(Icon)]
    public void ADamagedAtlasIsNamedAndWhatItHoldsIsNotRepeated(string damaged)
    {
        Write(damaged);

        // ToList reads to the end inside the lambda, so a fault raised only during enumeration is
        // caught too.
        var fault = Assert.Throws<InvalidDataException>(() => BakedArt.ReadSprites(content.FullName).ToList());

        Assert.Contains("app.tsv is damaged", fault.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("\u00e9", fault.Message, StringComparison.Ordinal);
    }

    void Write(string atlas) => File.WriteAllText(Path.Combine(content.CreateSubdirectory("atlases").FullName, "app.tsv"), atlas);
}
