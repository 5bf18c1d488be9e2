/*
 * Plays the story through its two windows: Intro shows a chapter's comic and, when it closes,
 * leads on to Synopsis, whose closing runs the callback given to Intro. The tests enter from the
 * title, from UIManager.Open or from the settings. Those that read a chapter through share
 * ReadThrough, whose click count doubles as the number of pages.
 */
using Velmora.Templates;

namespace Velmora.Game.Tests;

public sealed class StoryTests
{
    const float FadeSeconds = 2;

    [Fact]
    public void ANewGameOpensWithTheComicAndTheSynopsisAndThenStartsItsStage() => Fresh.Run(() =>
    {
        using var player = Player.Start();
        player.WaitForTitle();
        player.Click("Start");

        // From the title the screen goes black and stays so until the comic: the main screen is not glimpsed before it.
        var (covered, uncovered) = (false, false);
        // The condition is also the recorder: covered latches once the fade screen is opaque, and
        // uncovered latches if the screen is later seen less than opaque while there is still no
        // Intro.
        player.WaitUntil(() =>
        {
            var black = UIManager.Instance.fadeScreen.Alpha >= 1;
            (covered, uncovered) = (covered || black, uncovered || (covered && !black && !Intro.HasInstance));
            return Intro.HasInstance;
        });
        Assert.True(covered && !uncovered);
        player.Wait(FadeSeconds);
        Assert.True(player.Reads("BONG!") && StageManager.Instance.isPause);

        ReadThrough(player, "Intro");
        Assert.True(player.Reads("Turnip Downs") && player.Reads("Professor Mildew") && StageManager.Instance.isPause);
        ReadThrough(player, "Synopsis");
        Assert.Equal(StageManager.StageState.Start, StageManager.Instance.currentState);
    });

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void EveryChapterCanBeReadToItsEndWithNothingMissingOrCramped(string language) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(computer: new Computer { Language = language });
        player.FrameSeconds = 0.1f;
        foreach (var (chapter, pages) in Story.Contents)
        {
            var calls = 0;
            UIManager.Open(UIWindowType.Intro, chapter, false, () => { calls++; });
            // Contents pairs each chapter with its page count, and one click is spent per page,
            // the last one closing the window.
            Assert.Equal(pages, ReadThrough(player, "Intro"));

            var page = Synopsis.Instance.synopsisPage!;
            Assert.Equal((chapter, 1, 1), (Synopsis.Instance.chapterID, page.playerUnitModels.Count, page.enemyUnitModels.Count));
            Assert.Equal(page.synopsisDatas.Count, ReadThrough(player, "Synopsis"));
            Assert.Equal(1, calls);
            // The term one past the last page must be empty, so a text that no page shows is
            // noticed: with 3 pages, the fourth term is looked up.
            Assert.Equal("", Terms.GetOrEmpty($"Synopsis{chapter}_{page.synopsisDatas.Count + 1}"));
        }

        Assert.Empty(player.Missing);
    });

    [Fact]
    public void ImpatienceTurnsOnePageAndARefusedSkipCanBeRepeated() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var calls = 0;
        UIManager.Open(UIWindowType.Intro, 1, false, () => { calls++; });
        player.WaitFor("Intro/Next");
        // Three inputs come without a wait between them, and only the first may turn a page: the
        // index ends at 1, not 3.
        player.PressKey(Key.Escape);
        player.Click("Intro/Background");
        player.PressKey(Key.Escape);
        player.Wait(FadeSeconds);
        Assert.Equal(1, Intro.Instance.currentIndex);

        foreach (var window in new[] { "Intro", "Synopsis" })
        {
            // The first Skip falls into a queued fade and may be refused, so it is clicked again
            // afterwards. The Escape right behind it must not finish the window a second time,
            // which the single callback confirms.
            UIManager.Instance.QueueFadeScreen(Color.Black, null, null);
            player.Click($"{window}/Skip");
            player.Wait(FadeSeconds);
            player.Click($"{window}/Skip");
            player.PressKey(Key.Escape);
            player.Wait(FadeSeconds);
            Assert.False(player.Sees(window));
        }

        Assert.Equal((1, false, false), (calls, Intro.HasInstance, Synopsis.HasInstance));
        Assert.True(player.CanReach("Potion"));
    });

    [Theory]
    [InlineData(UIWindowType.Intro)]
    [InlineData(UIWindowType.Synopsis)]
    public void AChapterWithoutPagesClosesAtOnceAndCallsBack(UIWindowType window) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var calls = 0;
        Action callback = () => calls++;
        // The two windows take their arguments by position and in different orders: Intro wants
        // the chapter first, Synopsis the callback. Chapter 99 has no pages.
        UIManager.Open(window, window == UIWindowType.Intro ? [99, false, callback] : [callback, 99]);
        player.Step(2);
        Assert.Equal((1, false, false), (calls, Intro.HasInstance, Synopsis.HasInstance));
        Assert.True(UIManager.Instance.CheckCurrentWindow(UIWindowType.Lounge));
    });

    [Fact]
    public void TheSettingsReplayOnlyChaptersThatWereReached() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        player.OpenSettings();
        player.Click("Settings_Story");
        player.Wait(0.6f);
        player.Click("Chapter2");
        Assert.False(Intro.HasInstance);

        player.Click("Chapter1");
        ReadThrough(player, "Intro");
        ReadThrough(player, "Synopsis");
        Assert.True(player.CanReach("Chapter1"));
    });

    /// <summary>Clicks on until the window has closed and the screen has cleared, and tells how many clicks that took.</summary>
    static int ReadThrough(Player player, string window)
    {
        var clicks = 0;
        // Each turn waits for the Next mark before it clicks, so no click is lost on a page still
        // appearing, and checks that page's labels. A window of three pages returns 3. The limit
        // of 20 turns a window that never closes into a failure.
        for (; player.Sees(window); clicks++)
        {
            Assert.True(clicks < 20, "The story does not end.");
            player.WaitFor($"{window}/Next");
            Assert.Empty(player.CrampedLabels);
            player.Click($"{window}/Background");
            player.Wait(FadeSeconds);
        }

        return clicks;
    }
}
