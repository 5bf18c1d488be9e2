/*
 * Checks how text is stripped of markup, broken into lines, shrunk into its box, laid on pixels
 * and painted through the glyph cache. Wrapping and shrinking are read straight from a TextLayout
 * or a Label without drawing, while colours, places and cached glyphs are checked on the quads
 * that Draw returns for labels under Root. Two tests set a label drawn earlier beside a new one:
 * GoldLabel builds both alike, and AssertBothTheSame compares the two halves of one drawing. That
 * works only while these two labels are all that is drawn, the older one first.
 */
using Velmora.Engine.Localization;
using Velmora.Engine.Tests.Widgets;

namespace Velmora.Engine.Tests.Text;

public class LabelTests : InterfaceTest
{
    /// <summary>
    /// Looked up at each use, because xUnit builds a new instance, and with it a new World, for
    /// every test; a stored cache would belong to an earlier one.
    /// </summary>
    static GlyphCache Cache => World.Current.Service<GlyphCache>();

    /// <summary>
    /// A tag is six hex digits of either case, or [-]. The second case closes three runs after
    /// opening two, and the surplus [-] vanishes as well. Five digits, letters beyond f and a lone
    /// bracket stay as text.
    /// </summary>
    [Theory]
    [InlineData("LV.[b3f84e]7[-]", "LV.7")]
    [InlineData("[FF0000]a[00ff00]b[-][-][-]c", "abc")]
    [InlineData("[Boss] [12345] [zzzzzz] [", "[Boss] [12345] [zzzzzz] [")]
    public void TagsTakeNoRoomAndOtherBracketsDo(string marked, string plain)
    {
        Assert.Equal(plain, Markup.Strip(marked));
        // The plain label has markup turned off, so it measures its text as it stands and cannot
        // make the same mistake as the marked one.
        Assert.Equal(new Label { Text = plain, UsesMarkup = false }.PrintedSize, new Label { Text = marked }.PrintedSize);
    }

    [Fact]
    public void RunsNestAndLeaveTheOutlineBeneathAlone()
    {
        // Quad colours hold red in the lowest byte, the reverse of the markup's order: ff0000 in a
        // tag comes out as 0xFF0000FF.
        const uint Black = 0xFF000000, White = 0xFFFFFFFF, Red = 0xFF0000FF, Blue = 0xFFFF0000;
        Root.AddChild("Label", new Label { Text = "[ff0000]a[0000ff]b[-]c[-] d", Outline = 2 });

        // Four letters have ink and the spaces give no quad, so there are four outlines first and
        // then four faces. After the first [-] the c returns to red, not to white, because runs
        // are stacked.
        Assert.Equal([Black, Black, Black, Black, Red, Blue, Red, White], Draw().ToArray().Select(quad => quad.A.Color));
    }

    /// <summary>
    /// The second text only sets the width. Chinese may break between letters, but a comma may not
    /// begin a line nor an opening bracket end one, so 个 moves down with its comma although it
    /// would fit. Numbers stay with the words around them: "grade 3 to" would fit, yet the break
    /// comes before "grade". A Latin name within Chinese text moves down whole, while the same name
    /// in an English sentence is split like other words.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\n\ntwo", "one two", "one||two")]
    [InlineData("well-known fact", "known fact", "well-|known fact")]
    [InlineData("合成两个僵尸", "合成两个", "合成两|个僵尸")]
    [InlineData("aa bb cc dd", "aa bb cc", "aa bb|cc dd")]
    [InlineData("aa bb cc\ndd", "aa bb cc", "aa bb cc|dd")]
    [InlineData("Attack +12%", "Attack", "Attack|+12%")]
    [InlineData("合成两个，变强", "合成两个", "合成两|个，变强")]
    [InlineData("合成两（个）", "合成两（", "合成两|（个）")]
    [InlineData("合成[b3f84e]两个[-]僵尸", "合成两个", "合成两个|僵尸")]
    [InlineData("1 zombie of grade 3 to 6", "1 zombie of grade 3 to", "1 zombie of|grade 3 to 6")]
    [InlineData("Zombies of grade 4 to 7", "Zombies of grade 4", "Zombies of|grade 4 to 7")]
    [InlineData("Copies needed (0/10)", "Copies needed", "Copies needed|(0/10)")]
    [InlineData("[b3f84e]合成两个僵尸[-]", "合成两个", "合成两|个僵尸")]
    [InlineData("礼物1/4：5只僵尸和金币", "只僵尸和金币", "礼物1/4：|5只僵尸|和金币")]
    [InlineData("中文字体为 Noto Sans SC。", "中文字体为 Noto", "中文字体为|Noto Sans SC。")]
    [InlineData("Set in Noto Sans SC.", "Set in Noto", "Set in Noto|Sans SC.")]
    public void LinesBreakWhereAReaderExpects(string text, string widest, string lines) => Assert.Equal(lines, Wrapped(text, widest));

    /// <summary>
    /// Five letters would fit in the width. Listing 挖出 moves the break from between its two letters
    /// to the place before them, which leaves the first line shorter still.
    /// </summary>
    [Theory]
    [InlineData("", "一次都挖|出来了")]
    [InlineData("挖出", "一次都|挖出来了")]
    public void AListedWordIsNotPartedAcrossLines(string word, string lines)
    {
        World.Current.Service<UnbrokenWords>().Add(word);
        Assert.Equal(lines, Wrapped("一次都挖出来了", "一次都挖出"));
    }

    /// <summary>The lines of a text wrapped to the width of another, joined by "|".</summary>
    static string Wrapped(string text, string widest)
    {
        var layout = new TextLayout();
        layout.Read(text, Font.Black, withMarkup: true);
        // The width is measured with a label at its default size of 20, the same as fontSize here,
        // so the cases need no pixel numbers. Neither the height of 0 nor maxLines of 0 holds back
        // lines: one case yields three.
        layout.Fit(new Label { Text = widest }.PrintedSize with { Y = 0 }, fontSize: 20, lineSpacing: 1, maxLines: 0);
        return string.Join('|', layout.Lines.ToArray().Select(line => string.Concat(layout.LettersOf(line).ToArray().Select(one => one.Character))));
    }

    [Fact]
    public void TextShrinksIntoItsBoxAndSaysWhenThatIsTooSmall()
    {
        var label = new Label { Text = "Potion", Size = new(120, 24) };
        Assert.Equal((20, false), (label.PrintedFontSize, label.IsCramped));

        // Too wide at 20, the text is made only as small as it must be, so it still fills at least
        // 110 of the 120 units.
        label.Text = "Automatic potion";
        Assert.InRange(label.PrintedFontSize, 12, 19);
        Assert.InRange(label.PrintedSize.X, 110, 120);
        Assert.False(label.IsCramped);

        label.Text = "Automatic potions for every one of the zombies";
        Assert.True(label.IsCramped);

        // With the height for several lines the same long text wraps at full size, so shrinking is
        // the second choice after wrapping.
        label.Height = 200;
        Assert.Equal((20, false), (label.PrintedFontSize, label.IsCramped));
        // Measuring paints nothing: glyphs enter the cache only when a label is drawn.
        Assert.Equal(0, Cache.Count);
    }

    [Fact]
    public void ALongNumberShrinksRatherThanSplits()
    {
        var label = new Label { Text = "9,999,999,999", Size = new(100, 100) };

        // The box has height for several lines, so a height of exactly one font size shows that
        // the number was kept on one line.
        Assert.Equal(label.PrintedFontSize, label.PrintedSize.Y);
        Assert.InRange(label.PrintedSize.X, 90, 100);
    }

    [Theory]
    [InlineData(Side.Center, null, 0, 0)]
    [InlineData(Side.TopLeft, null, 6, -10)]
    [InlineData(Side.Center, TextAlign.Right, 94, 0)]
    public void TextKeepsToThePivotUnlessAligned(Side pivot, TextAlign? align, float x, float y)
    {
        Root.AddChild("Label", new Label { Text = "E", Size = new(200, 100), Pivot = pivot, Align = align });

        Assert.InRange(Vector2.Distance(AreaOf(Draw()[0]).Center, new(x, y)), 0, 1.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2.25f)]
    public void TextAtRestLiesOnTheWindowsPixels(float pixelScale)
    {
        Root.AddChild("Label", new Label { Text = "Sharp" }, 10.3f, -7.6f);

        Assert.All(Draw(pixelScale).ToArray(), quad =>
        {
            // The label's place falls between pixels at both scales, 10.3 × 2.25 being 23.175, so
            // the corner is whole only if drawing rounds it.
            var corner = quad.A.Position * pixelScale;
            Assert.InRange(Vector2.Distance(corner, Vector2.Round(corner)), 0, 0.01f);
            // One texel covers one pixel, so the glyph is painted at its final size and not
            // stretched.
            Assert.Equal((quad.B.Uv.X - quad.A.Uv.X) * quad.Texture.Width, quad.Bounds.Width * pixelScale, 0.01f);
        });
    }

    [Fact]
    public void AScaleTweenPaintsOnlyAFewSizes()
    {
        var label = Root.AddChild("Label", new Label { Text = "8" });
        for (var scale = 0f; scale < 2; scale += 0.01f)
        {
            label.Node.LocalScale = new Vector3(scale);
            Draw();
        }

        // About 200 scales are drawn. More than one entry shows that the glyph is repainted as it
        // grows, and at most ten that sizes in between share a painting.
        Assert.InRange(Cache.Count, 2, 10);
    }

    /// <summary>
    /// Only the names are handed to xUnit; the test looks up the action by name.
    /// </summary>
    public static TheoryData<string> Changes => [.. Changed.Keys];

    /// <summary>
    /// Each action runs on both labels, so it may touch only its own label and that label's own
    /// parent panel.
    /// </summary>
    static readonly Dictionary<string, Action<Label>> Changed = new()
    {
        ["text"] = label => label.Text = "Gold 13",
        ["markup colour"] = label => label.Text = "Gold [ff0000]12[-]",
        ["place"] = label => label.Node.LocalPosition += new Vector3(3.5f, -2, 0),
        ["scale"] = label => label.Node.LocalScale = new Vector3(1.5f),
        ["size"] = label => label.FontSize = 26,
        ["box"] = label => label.Size = new(60, 40),
        ["pivot"] = label => label.Pivot = Side.TopLeft,
        ["alignment"] = label => label.Align = TextAlign.Right,
        ["colour"] = label => label.Color = new Color(1, 0.5f, 0),
        ["opacity"] = label => label.Alpha = 0.5f,
        ["group opacity"] = label => label.Node.Parent!.Get<Panel>()!.Alpha = 0.5f,
        ["clip"] = label => label.Node.Parent!.Get<Panel>()!.ClipSize = new(30, 30),
        ["outline"] = label => label.OutlineColor = Color.White,
        ["shadow"] = label => label.Shadow = new(1, -1),
        ["shadow colour"] = label => label.ShadowColor = Color.Black,
    };

    /// <summary>A label drawn before hands over its quads again only when nothing that they are made from has changed.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void ALabelDrawnAgainShowsWhatChangedAsAFreshOneDoes(string change)
    {
        var kept = GoldLabel();
        Play();
        // This drawing gives the kept label quads to hand over again. Without it both labels would
        // be made afresh and the comparison would show nothing.
        Draw();
        Changed[change](kept);
        Changed[change](GoldLabel());
        Play();

        AssertBothTheSame();
    }

    [Fact]
    public void ALabelIsPaintedAgainWhenTheGlyphCacheStartsAfresh()
    {
        var kept = GoldLabel();
        Play();
        Draw();
        // Hidden, the label is not drawn while the cache fills, so it still has its quads from
        // before the fresh start when it returns.
        kept.Node.SetActive(false);
        var filler = Root.AddChild("Filler", new Label { Text = "W" });
        // Each quarter step in size asks for a glyph not yet painted, until the cache runs full
        // and its generation changes.
        for (var (started, size) = (Cache.Generation, 150f); Cache.Generation == started; size += 0.25f)
        {
            filler.FontSize = size;
            Play();
            Draw();
        }

        // The filler's ink now lies where the label's glyphs were before the fresh start.
        Draw();
        filler.Node.Destroy();
        kept.Node.SetActive(true);
        GoldLabel();
        Play();

        AssertBothTheSame();
    }

    Label GoldLabel() => Root.AddChild("Group", new Panel()).Node
        .AddChild("Label", new Label { Text = "Gold 12", Outline = 1.5f, Shadow = new(2, -2), ShadowColor = Color.Red }, 10, 5);

    /// <summary>Of two labels that should look the same, the first drawn before and the second new.</summary>
    void AssertBothTheSame()
    {
        var quads = Draw();
        // Two labels that draw nothing would also be equal, so an empty drawing must fail first.
        Assert.NotEmpty(quads.ToArray());
        Assert.Equal(quads[(quads.Length / 2)..].ToArray(), quads[..(quads.Length / 2)].ToArray());
    }

    [Fact]
    public void AFullGlyphCacheStartsAfreshOnItsOldPages()
    {
        var label = Root.AddChild("Label", new Label { Text = "W" });
        var pages = new HashSet<Texture>();
        for (var i = 0; i < 400; i++)
        {
            label.FontSize = 150 + (i / 4f);
            Play();
            pages.Add(Draw()[0].Texture);
        }

        // Of 400 sizes fewer remain, so glyphs were dropped, and the few distinct textures show
        // that pages are used again.
        Assert.InRange(Cache.Count, 1, 399);
        Assert.InRange(pages.Count, 2, 8);
    }

    [Fact]
    public void AGlyphPageKeepsLittleMoreThanItsInkAndHandsItOverInWhite()
    {
        Root.AddChild("Label", new Label { Text = "W", FontSize = 40 });
        var quad = Draw()[0];
        var page = quad.Texture;
        var pixels = new byte[page.Width * page.Height * 4];
        page.Rows!.CopyRows(0, page.Height, pixels);

        Vector2[] corners = [quad.A.Uv, quad.B.Uv, quad.C.Uv, quad.D.Uv];
        var size = new Vector2(page.Width, page.Height);
        // Minimum and maximum over all four corners give the glyph's rectangle whichever way its
        // texture coordinates run.
        var (low, high) = (Vector2.Round(corners.Aggregate(Vector2.Min) * size), Vector2.Round(corners.Aggregate(Vector2.Max) * size));
        var (inside, outside) = (new List<byte>(), new List<byte>());
        for (var pixel = 0; pixel < pixels.Length / 4; pixel++)
        {
            var (x, y) = (pixel % page.Width, pixel / page.Width);
            var channels = pixels.AsSpan(pixel * 4, 4);
            // All four channels must equal the alpha, which is white multiplied by its coverage.
            Assert.True(channels.IndexOfAnyExcept(channels[3]) < 0, $"Pixel {x},{y} is not white ink.");
            (x >= low.X && x < high.X && y >= low.Y && y < high.Y ? inside : outside).Add(channels[3]);
        }

        Assert.Equal((255, 0), (inside.Max(), outside.Max()));
        // The copied pixels take four bytes each, but the cache may hold only an eighth of a byte
        // per page pixel, so the full rows are made when they are asked for.
        Assert.InRange(Cache.BytesHeld, inside.Count, page.Width * page.Height / 8);
    }

    [Fact]
    public void ACaptionFollowsTheLanguageEvenWhileHiddenButYieldsToOtherText()
    {
        var shown = Root.AddChild("Shown", new Caption { Term = "btn_cancel" });
        var hidden = Root.AddChild("Hidden", new Caption { Term = "btn_cancel" });
        var overwritten = Root.AddChild("Overwritten", new Caption { Term = "btn_cancel" });
        hidden.Node.SetActive(false);
        // Text set after the term wins, and the change of language below must not bring the term
        // back.
        overwritten.Text = "12";

        Terms.Language = "zh";
        hidden.Node.SetActive(true);

        Assert.Equal(("取消", "取消", "12"), (shown.Text, hidden.Text, overwritten.Text));
    }

    [Fact]
    public void AFontKnowsWhatItCannotShow()
    {
        Assert.True(Font.Bold.CanShow("Größe\n12 %"));
        Assert.False(Font.Bold.CanShow("a\U000E0FFF"));
    }
}
