/*
 * Plays the game through a simulated player and checks how windows stack, slide away, queue behind
 * one another and answer Escape, along with fades, long lists and mail. Each test runs its body in
 * Fresh.Run, creates a Player, acts through presses or direct UIManager calls, lets time pass with
 * Wait or Step, and then asserts. Windows, records and the lounge are reached through statics, so
 * the player has to be created before they are touched. The waits are part of the checks: many
 * assertions hold only during a slide, or only after it.
 */
namespace Velmora.Game.Tests;

public class WindowTests
{
    /// <summary>
    /// Looked up again at each use, so that no helper holds on to the manager of an earlier test.
    /// </summary>
    static UIManager Windows => UIManager.Instance;

    /// <summary>A quit dialog stands open, not only sliding away.</summary>
    static bool AsksToQuit => Windows.WindowStack.Exists(static window => window.Get<UIWindow>() is { UIType: UIWindowType.ExitPopup, IsClosing: false });

    /// <summary>The level-up is open, not sliding away.</summary>
    static bool LevelUpStays => Windows.WindowStack.Exists(static window => window.Get<UIWindow>() is { UIType: UIWindowType.UserLevelUPPopup, IsClosing: false });

    /// <summary>
    /// Runs from the bottom of the stack to the top and is evaluated when it is compared, so each
    /// assertion sees the orders of that moment.
    /// </summary>
    static IEnumerable<int> Depths => Windows.WindowStack.Select(window => window.Require<Panel>().SortingOrder);

    /// <summary>
    /// Each window owns a band of 20 sorting orders: the main screen starts at 0, the guide at 20
    /// and the help at 40.
    /// </summary>
    [Fact]
    public void PopupsStackCoverEachOtherAndCloseRanks() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var guide = UIManager.Open(UIWindowType.RoomGuidePopup)!;
        var help = UIManager.Open(UIWindowType.InfoChestPopup)!;
        player.Wait(0.25f);
        // At 0.25 s the slide is still under way, with the content right of its resting place; the
        // further 0.3 s let it settle before depths and reach are checked.
        Assert.True(help.Require<UIWindow>().WindowContent!.LocalPosition.X > 0, "The slide overshoots.");
        player.Wait(0.3f);

        Assert.Equal([0, 20, 40], Depths);
        // A layer at 40 or above would be drawn among those of the help window, which covers the
        // guide.
        Assert.All(guide.GetAllInChildren<Drawable>(), layer => Assert.InRange(layer.SortingOrder, 20, 39));
        Assert.False(player.CanReach("RoomGuidePopup/Close"));

        // Closing only starts here: the guide is still found right after the call. Half a second
        // later it is gone, and the help window has moved down from 40 to 20, leaving no gap in
        // the orders.
        Windows.CloseWindow(guide);
        Assert.True(Windows.ContainsWindow(UIWindowType.RoomGuidePopup));
        player.Wait(0.5f);
        Assert.Equal([0, 20], Depths);
        Assert.False(guide.Exists());
    });

    [Fact]
    public void NewsThatComesTogetherOpensOneAtATimeEachOnceTheOneBeforeIsClosed() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var user = Record.ZNRecord.userInfo;
        // The first closed slot decides the level: if it opens at 10, the user is set to 9, and
        // the experience for one level then brings the level-up and the slot's news at the same
        // moment.
        var opening = Record.ZNRecord.unitIven.equipSlots.First(static slot => !slot.isOpen).openLv;
        user.userLv = opening - 1;
        const string news = "team slot";

        user.IncreaseExp(user.needUserExp);
        player.WaitFor("UserLevelUPPopup");
        // Goes frame by frame, because a longer wait would miss news that shows over the level-up
        // for a single frame. Nothing is pressed, so the level-up has to leave by itself, and the
        // limit of 600 frames ends the loop if it does not.
        for (var frames = 0; player.Sees("UserLevelUPPopup"); frames++)
        {
            Assert.False(player.Reads(news), $"The news of the slot opened over the level-up after {frames} frames.");
            Assert.True(frames < 600, "The level-up stays.");
            player.Step();
        }

        player.WaitUntil(() => player.Reads(news));
    });

    /// <summary>
    /// A level-up and an unlock that come while the player reads a window they opened wait behind it, are not dropped, and come in
    /// their turn once its X has closed it; an offer that a clear opens by itself holds back nothing that the player opens next.
    /// </summary>
    [Theory]
    [InlineData("HordeOffer", "BuyPopup_Unit_ad")]
    [InlineData("Quests", "QuestPopup")]
    public void NewsThatComesByItselfWaitsBehindTheWindowThePlayerOpened(string button, string window) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var user = Record.ZNRecord.userInfo;
        const string news = "New research in the Lab";
        player.Click(button);
        player.WaitFor(window);
        player.Wait(1.2f);

        // Both pieces of news arrive while the window is open, the level-up first; the order in
        // which they show later is checked as well.
        user.IncreaseExp(user.needUserExp);
        Lounge.Instance.ShowLockOffPopup([news], 0);
        for (var second = 0; second < 5; second++)
        {
            player.Wait(1);
            // The end of the stack is the top window, so this also fails if any other window has
            // opened over the player's.
            Assert.Equal(window, Windows.WindowStack[^1].Name);
            Assert.False(player.Sees("UserLevelUPPopup") || player.Reads(news), $"News came over {window} after {second + 1} s.");
        }

        player.Click($"{window}/Close");
        player.WaitFor("UserLevelUPPopup", seconds: 3);
        // The unlock has to go on waiting, now behind the level-up.
        Assert.False(player.Reads(news));
        // The press that ends the level-up is made only after this time; the news of the unlock
        // then has 4 s to follow.
        player.Wait(UserLevelUPPopup.DeafSeconds);
        player.Click(new Vector2(Screen.Width / 2f, Screen.Height * 0.7f));
        player.WaitUntil(() => player.Reads(news), seconds: 4);
    });

    /// <summary>
    /// A player who tries one control after another, a second or two apart, gets a level-up in the middle of the run: it waited behind
    /// the warning that the player had opened, and opens a moment after a press. The next presses, aimed at the strip, the gravestones
    /// and the tabs beside the crest, must not end the celebration that the player has had no time to see; a press on an open tab
    /// reaches it under the crest. A press on the crest itself ends it.
    /// </summary>
    [Fact]
    public void APressMeantForAControlUnderTheLevelUpDoesNotEndItUnseen() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var user = Record.ZNRecord.userInfo;
        player.Click(Lounge.Instance.roomWindow!.challengeBtn);
        player.WaitFor("WarningMessagePopup");
        // The warning is still open here, so the level-up has to wait until one of the presses
        // below has closed it.
        user.IncreaseExp(user.needUserExp);

        (Target Control, string Name, float After)[] run =
        [
            (new Vector2(Screen.Width / 2f, Screen.Height * 0.15f), "the strip", 0.5f),
            (player.Find<ChestUI>(), "the gravestones", 1),
            ("ItemTab", "the items' tab", 2),
            ("SummonTab", "the summons' tab", 1),
            ("TempleTab", "the lab's tab", 0.5f),
        ];
        // Stays null until the first frame that shows the level-up open, then keeps that time for
        // the failure message.
        double? cameAt = null;
        foreach (var (control, name, after) in run)
        {
            // Read before the press, so that only a level-up that was already open can count as
            // ended by it.
            var wasUp = LevelUpStays;
            player.Click(player.PointOf(control));
            Assert.False(wasUp && !LevelUpStays,
                $"The press meant for {name} ended the level-up {Clock.RealTime - cameAt:0.0} s after it came.");
            // Turns the pause into frames, so 0.5 s at 0.02 s a frame is 25 steps, and notes the
            // arrival to the frame.
            for (var frame = 0; frame < after / player.FrameSeconds; frame++)
            {
                player.Step();
                cameAt ??= LevelUpStays ? Clock.RealTime : null;
            }
        }

        Assert.True(cameAt is not null && LevelUpStays, "The level-up never came during the run, or left before its time.");
        // The last press of the run was on the lab's tab, so the lounge must have switched to it
        // although the level-up lay above.
        Assert.Equal(Lounge.LoungeType.Temple, Lounge.Instance.currentType);
        player.Click("CrestPlate");
        // Needs no wait, since a window that is sliding away no longer counts as staying.
        Assert.False(LevelUpStays);
    });

    /// <summary>What a game opens by itself is no window of the player's: news does not wait behind it.</summary>
    [Fact]
    public void NewsDoesNotWaitBehindAWindowThatOpenedByItself() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var user = Record.ZNRecord.userInfo;
        // Opened by a direct call and not by a press, which is what makes it a window that the
        // player did not ask for. It is never closed here, so the level-up has to come while it is
        // open.
        UIManager.Open(UIWindowType.InfoChestPopup);
        player.Wait(1.2f);
        user.IncreaseExp(user.needUserExp);
        player.WaitFor("UserLevelUPPopup", seconds: 3);
    });

    [Fact]
    public void EscapeClosesTheTopPopupThenAsksToQuitOnce() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        UIManager.Open(UIWindowType.InfoChestPopup);
        player.PressKey(Key.Escape);
        Assert.True(Windows.CheckCurrentWindow(UIWindowType.Lounge));

        // These presses follow one another without a wait, while earlier windows may still be
        // sliding. What remains must be a single InfoChestPopup over the lounge, with no quit
        // dialog between or above them.
        player.PressKey(Key.Escape);
        UIManager.Open(UIWindowType.InfoChestPopup);
        player.PressKey(Key.Escape);
        Assert.Equal(["Lounge", "InfoChestPopup"], Windows.WindowStack.Select(window => window.Name));

        player.Wait(0.5f);
        // The key does not close a tutorial as it does a popup: the first press opens the quit
        // dialog over it, and the second takes only that dialog away.
        Windows.SpawnUIScreen(UIWindowType.EquipTutorial, false);
        player.PressKey(Key.Escape);
        Assert.True(Windows.CheckCurrentWindow(UIWindowType.ExitPopup), "Over a tutorial the key asks to quit.");
        player.PressKey(Key.Escape);
        Assert.False(Windows.ContainsWindow(UIWindowType.ExitPopup));

        player.Wait(0.5f);
        player.PressKey(Key.Escape);
        player.Wait(0.5f);
        player.Click("ExitPopup/Yes");
        Assert.True(player.World.QuitRequested);
    });

    /// <summary>The key closes what is open first: a window the menu opened, then the menu itself, and only then asks to quit.</summary>
    [Fact]
    public void EscapeFoldsTheOpenSubMenuBeforeItAsksToQuit() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var menu = player.Find<SubMenu>();
        player.Click("Menu");
        player.Wait(1);
        // The flag is false while the menu is open and true once it is folded.
        Assert.False(menu.status);
        player.ClickAndWait("Menu_Settings");
        Assert.True(Windows.CheckCurrentWindow(UIWindowType.SettingPopup));

        player.PressKey(Key.Escape);
        player.Wait(0.5f);
        Assert.False(Windows.ContainsWindow(UIWindowType.SettingPopup));
        Assert.False(menu.status, "The menu folded with the window it opened.");

        player.PressKey(Key.Escape);
        player.Wait(1);
        Assert.False(AsksToQuit, "The key asked to quit with the menu open.");
        Assert.True(menu.status);
        // The buttons are checked apart from the flag, because a folded menu could still catch
        // presses.
        Assert.False(player.CanReach("Menu_Settings"), "The folded menu's buttons still take presses.");

        player.PressKey(Key.Escape);
        Assert.True(AsksToQuit, "With the menu folded, the key asks to quit.");
    });

    [Fact]
    public void EscapeOpensNothingOverAZombieInHand() => Fresh.Run(() =>
    {
        const int GradeOne = 1001;
        using var player = Player.OnMainScreen(() =>
        {
            // Two units with the same data, so that dropping one on the other at the end leads to
            // GetUnitPopup.
            Velmora.Record.ZNRecord.unitIven.AddUnit(BODataTable.GetUnitData(GradeOne)!, 1, isSave: false);
            Velmora.Record.ZNRecord.unitIven.AddUnit(BODataTable.GetUnitData(GradeOne)!, 1, isSave: false);
        });
        player.Wait(0.1f);
        var (first, second) = (Habits.Avatars[0], Habits.Avatars[1]);
        player.Press(first);
        // Moves the pointer while it is held down, so that the zombie is being dragged when the
        // key comes.
        player.Glide(Pointer.Position + new Vector2(0, -60));
        player.PressKey(Key.Escape);
        player.Wait(1);
        Assert.False(AsksToQuit, "The key asked to quit over the zombie in hand.");
        Assert.Same(first, RoomUnit.dragUnit);

        // Keeps the grip: if the pointer is 5 to the right of the first zombie's centre, it goes
        // to 5 right of the second's, and the two centres meet.
        player.Glide(second.ScreenCenter + (Pointer.Position - first.ScreenCenter));
        player.Release();
        player.WaitFor("GetUnitPopup");
        player.ClickAndWait("GetUnitPopup/btn_confirm");
        // Gives the popup time to leave, so that the key finds neither a zombie in hand nor a
        // window to close.
        player.Wait(1);
        player.PressKey(Key.Escape);
        Assert.True(AsksToQuit, "Once the hand is empty, the key asks to quit.");
    });

    [Fact]
    public void PressesWhileTheQuitDialogSlidesAwayDoNotBringItBack() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.PressKey(Key.Escape);
        player.Wait(0.5f);
        player.PressKey(Key.Escape);

        // The presses fall about 0.1, 0.2 and 0.3 s after the one that closed the dialog, within
        // its slide. A dialog that is only leaving does not count as asking, so the check fails
        // only if one is open again.
        for (var press = 1; press <= 3; press++)
        {
            player.Wait(0.1f);
            player.PressKey(Key.Escape);
            Assert.False(AsksToQuit, $"Press {press} brought the quit dialog back.");
        }

        player.Wait(0.5f);
        Assert.False(player.Sees("ExitPopup"), "The quit dialog came back.");
        Assert.Equal(["Lounge"], Windows.WindowStack.Select(window => window.Name));

        player.PressKey(Key.Escape);
        Assert.True(AsksToQuit, "Once the dialog is gone, the key asks again.");
        Assert.False(player.World.QuitRequested);
    });

    [Fact]
    public void AClosingWindowTakesNoSecondClick() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var answers = 0;
        UIManager.Open(UIWindowType.YesNoPopup)!.Require<YesNoPopup>().SetData("", "", "", "", () => answers++, null);
        player.Wait(0.5f);
        // Taken once, before the first click, so that the second click lands on the same spot
        // while the window is closing.
        var yes = player.PointOf("Yes");

        player.Click(yes);
        player.Click(yes);
        // The key must not open the quit dialog during the slide either.
        player.PressKey(Key.Escape);

        Assert.Equal(1, answers);
        Assert.False(Windows.ContainsWindow(UIWindowType.ExitPopup));
    });

    [Fact]
    public void AMessageClosesByItselfAtAnyGameSpeedAndFollowsTheLanguage() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        // The boost has to be on, or the test would not show that the message keeps its time of
        // about 3 s whatever the game speed: it is still read at 2.8 s and gone at 3.1 s.
        Assert.True(ZNRecord.boostRecord.isBoostOn);
        var message = UIManager.Open(UIWindowType.TextMessagePopup, 123)!;

        // Switched after the message has opened, so a text fixed on opening would stay in the old
        // language.
        Terms.Language = "zh";
        player.Wait(2.8f);
        Assert.True(player.Reads("完成"));
        player.Wait(0.3f);
        Assert.False(message.Exists());
    });

    [Fact]
    public void InChineseNoCaptionIsLeftInEnglish() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame(new Computer { Language = "zh" });
        // The tab and the two windows bring their captions on show, so that the search below
        // covers them too.
        player.Click("ItemTab");
        UIManager.Open(UIWindowType.RecordPopup);
        UIManager.Open(UIWindowType.SettingPopup);
        player.Wait(1);

        Assert.True(player.Reads($"第{ZNRecord.battleRecord.currentStage}关"));
        Assert.DoesNotContain(player.Texts, text => text.Contains("STAGE") || text.Contains("EXP.") || text.Contains("USER ID"));
    });

    [Fact]
    public void ASecondFadeIsRefusedUnlessItWaitsItsTurn() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var calls = new List<string>();

        // The first callback runs when the screen is fully covered, at alpha 1, and the second
        // when it is clear again.
        Assert.True(Windows.FadeInOutScreen(Color.Red, () => calls.Add($"covered {Windows.fadeScreen.Alpha}"), () => calls.Add("clear")));
        // Returns false while a fade runs, and its callback is dropped for good: "refused" never
        // appears in the list. A queued fade starts only after "clear".
        Assert.False(Windows.FadeInOutScreen(Color.Red, () => calls.Add("refused"), null));
        Windows.QueueFadeScreen(Color.Black, () => calls.Add("queued"), null);
        player.Wait(4);

        Assert.Equal(["covered 1", "clear", "queued"], calls);
        Assert.Equal(0, Windows.fadeScreen.Alpha);
    });

    [Fact]
    public void ALongListBuildsRowByRowAndShowsEveryRowWithAFewViews() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var list = UIManager.Open(UIWindowType.MessagePopup)!.Require<MessagePopup>().messageView;
        list.UpdateData(Mail(100), 0);
        player.Wait(0.2f);
        // After 0.2 s only a few of the rows have views, which shows that they are not all built
        // in one frame.
        Assert.InRange(Views().Count, 1, 4);
        player.Wait(1);

        var scroll = list.Node.GetInParents<ScrollView>()!;
        player.Drag(Target.At(0, -120), Target.At(0, 100));
        Assert.True(scroll.Offset > 100);
        // Each turn of the wheel gets 0.6 s to settle before the rows are checked, so gaps are
        // looked for all the way down and not only at the end.
        while (scroll.Offset < scroll.Range.Max)
        {
            player.Wheel(Target.At(0, 0), -3);
            player.Wait(0.6f);
            AssertViewportIsFilled(100);
        }

        // At the very end 10 views have served 100 rows, and the first row in view is 96.
        Assert.Equal((96, 10), (list.currentIndex, Views().Count));

        // Shortening the list while it is scrolled to its end must leave views for rows 0 to 2
        // only, none with an old index. They are sorted first, as their order in the tree need not
        // be that of the rows.
        list.UpdateData(Mail(3), 0);
        player.Wait(0.5f);
        Assert.Equal([0, 1, 2], Views().Select(view => view.index).Order());

        List<MessageScrollItem> Views() => list.Node.GetAllInChildren<MessageScrollItem>();

        void AssertViewportIsFilled(int rows)
        {
            // Checks five rows from the first in view, cut off at the end of the list: from 96 the
            // bound is min(101, 100), so rows 96 to 99. Each needs exactly one view, showing the
            // mail whose id is the row.
            for (var row = list.currentIndex; row < Math.Min(list.currentIndex + 5, rows); row++)
                Assert.Equal(row, Assert.Single(Views(), view => view.index == row).message!.messageId);
        }
    });

    [Fact]
    public void AMailPaysOnce() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        UIManager.Open(UIWindowType.MessagePopup)!.Require<MessagePopup>().messageView.UpdateData(Mail(1), 0);
        player.Wait(0.6f);
        var before = ZNRecord.wealth.GetWealth(ZNWealth.WealthType.cash);

        player.Click("Accept");

        Assert.Equal(before + 5, ZNRecord.wealth.GetWealth(ZNWealth.WealthType.cash));
        // With the button out of reach, the mail cannot be accepted a second time.
        Assert.False(player.CanReach("Accept"));
    });

    /// <summary>
    /// The ids count up from 0 and so equal the row numbers; each mail carries 5 cash, the sum that
    /// the payment test expects.
    /// </summary>
    static List<ListDataBase> Mail(int count) =>
        [.. Enumerable.Range(0, count).Select(id => new ZNMessage(id, "gift", "", new RewardData(RewardType.cash, 0, 5), TimeSpan.FromDays(1)))];
}
