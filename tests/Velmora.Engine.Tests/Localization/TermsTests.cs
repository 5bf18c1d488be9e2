/*
 * Checks the lookup of translated terms, the fallback to English and the captions that show them.
 * The constructor writes two tables to a temporary content folder, and each test starts its own
 * world on that folder in a chosen language. Tests may replace a table before the first lookup,
 * since that is when a damaged one is reported.
 */
using Velmora.Engine.Localization;

namespace Velmora.Engine.Tests.Localization;

public sealed class TermsTests : IDisposable
{
    readonly DirectoryInfo content = Directory.CreateTempSubdirectory("velmora");

    public TermsTests()
    {
        var folder = content.CreateSubdirectory("terms").FullName;
        // The two tables differ in column order and line ends, so columns must be found by the
        // header. Price has no Chinese text, and its backslash and n are two characters that
        // become a line break when read.
        File.WriteAllText(Path.Combine(folder, "shop.tsv"), "key\ten\tzh\r\nBuy\tBuy\t购买\r\n\r\nPrice\t{0:N0}\\ngold\t\r\n");
        File.WriteAllText(Path.Combine(folder, "room.tsv"), "key\tzh\ten\nMerge\t合成\tMerge");
    }

    public void Dispose() => content.Delete(recursive: true);

    [Theory]
    [InlineData("zh", "购买合成")]
    [InlineData("en", "BuyMerge")]
    [InlineData("fr", "BuyMerge")]
    public void TheUsersLanguageIsTakenIfTheTermsHaveIt(string language, string expected)
    {
        using var world = Start(language);

        Assert.Equal(expected, Terms.Get("Buy") + Terms.Get("Merge"));
    }

    [Fact]
    public void AnUntranslatedTermIsEnglishAndReportedAsIsAMissingOneUnlessOptional()
    {
        using var world = Start("zh");

        Assert.Equal("1,500\ngold", Terms.Format("Price", 1500));
        Assert.Equal(("buy", ""), (Terms.Get("buy"), Terms.GetOrEmpty("Hint")));
        // Keys are case-sensitive: "buy" is missing, returns itself and is reported. "Hint" is not
        // reported, as GetOrEmpty makes it optional.
        Assert.Equal(["Term: Price (zh)", "Term: buy"], Assets.Store.Missing);
    }

    [Fact]
    public void CaptionsFollowTheLanguageAlsoAfterBeingHiddenUntilGivenOtherText()
    {
        using var world = Start("en");
        var (shown, hidden, rewritten) = (Buy(), Buy(), Buy());
        // This caption is inactive while the language changes and must catch up when it is shown.
        hidden.Node.SetActive(false);
        rewritten.Text = "99";

        Terms.Language = "zh";
        hidden.Node.SetActive(true);

        Assert.Equal(["购买", "购买", "99"], [shown.Text, hidden.Text, rewritten.Text]);

        static Caption Buy() => Scene.Create("Caption").Add(new Caption { Term = "Buy" });
    }

    /// <summary>
    /// The later rows are an empty file, a header with no language, a language given twice, a row
    /// with too many fields and one cut off with too few.
    /// </summary>
    [Theory]
    [InlineData("\u0007\u00e9\u0012\t\u00ffz\nBuy\tBuy")]
    [InlineData("")]
    [InlineData("key\nBuy\tBuy")]
    [InlineData("key\ten\ten\nBuy\tBuy\tBuy")]
    [InlineData("key\ten\tzh\nBuy\tBuy\t购买\t\u0003\u0004")]
    [InlineData("key\ten\tzh\nBuy\tBuy\t购买\nPrice\tThe pri")]
    public void ADamagedTermFileStopsTheStartAndIsNamed(string damaged)
    {
        File.WriteAllText(Path.Combine(content.FullName, "terms", "shop.tsv"), damaged);
        using var world = Start("en");

        // "Merge" stands in the intact room.tsv, yet asking for it reports the other table.
        var fault = Assert.Throws<InvalidDataException>(() => Terms.Get("Merge"));

        Assert.Contains("shop.tsv is damaged", fault.Message, StringComparison.Ordinal);
    }

    World Start(string language) => new(new WorldOptions { ContentFolder = content.FullName, SystemLanguage = language });
}
