using static Velmora.Record.TutorialRecord;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

/// <summary>What comes by itself while the player is busy (a new level, an unlock, an offer) waits, and is then shown whole.</summary>
public sealed class NewsTests
{
    const int Shuffler = 1001, Legend = 1101;

    /// <summary>
    /// The team wins stage after stage while the player holds a zombie: two new levels and the unlocks that come with them wait for
    /// the hand, and are then each shown once, in order, naming the level they were reached for, and none is cut short.
    /// </summary>
    [Fact]
    public void EverythingReachedWhileAZombieIsHeldIsShownOnceItIsLetGo() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            (userInfo.userLv, userInfo.userExp) = (3, 0);
            battleRecord.SelectManualStage(3);
            unitIven.Equip(0, Fight.Recruit(Legend));
            Fight.Recruit(Shuffler);
            Fight.Recruit(Shuffler + 1);
        });
        var news = new NewsWatch(player);
        player.Wait(0.5f);

        var held = Habits.Avatars.First(avatar => !unitIven.isEquip(avatar.unit!));
        player.Press(held);
        player.Glide(Pointer.Position + new Vector2(0, -40));
        player.WaitUntil(() => userInfo.userLv == 5 && battleRecord.GetClearStage(BattleRecord.StageType.Normal) >= 6, seconds: 120);
        Assert.Same(held, RoomUnit.dragUnit);
        Assert.Empty(news.Shown);

        player.Release();
        player.Wait(30);

        // The team fights on meanwhile, and may reach further levels: those are celebrated too, each after the one before.
        var levels = news.Shown.Where(text => text.StartsWith("LV.", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(4, levels.Count).Select(level => $"LV.{level}"), levels);
        Assert.True(levels.Count >= 2, $"Only {string.Join(", ", news.Shown)} came.");
        var (itemSlot, teamSlot) = (Markup.Strip(Terms.Get("LockOffItemSlot")), Markup.Strip(Terms.Get("LockOffUnitSlot")));
        Assert.Contains(itemSlot, news.Shown);
        Assert.True(news.Shown.IndexOf(teamSlot) > news.Shown.IndexOf("LV.5"), $"The team slot came out of turn: {string.Join(" | ", news.Shown)}");
        Assert.Equal(news.Shown.Distinct(), news.Shown);
        Assert.Empty(news.Faults);
    });

    /// <summary>The day's offers, which meet a player who comes back, wait for the zombie taken up meanwhile to be let go.</summary>
    [Fact]
    public void TheDaysOffersWaitForTheZombieInHand() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Fight.Recruit(Shuffler));
        player.Wait(0.5f);
        var held = Habits.Avatars[0];

        player.Press(held);
        player.Glide(Pointer.Position + new Vector2(0, -40));
        GameSystem.Instance.CheckGotoShopPopup();
        player.Wait(1);
        Assert.False(player.Sees("PackagePopup"), "The offer opened under the zombie in hand.");
        Assert.Same(held, RoomUnit.dragUnit);

        player.Release();
        player.WaitFor("PackagePopup", seconds: 3);
    });

    /// <summary>
    /// A lesson that a clear opens closes the popups as it opens: while a level-up or an offer that came by itself is in view, the lesson
    /// waits for it to be closed, and then comes and can be played to its end.
    /// </summary>
    [Theory]
    [InlineData("UserLevelUPPopup", 25, TutorialType.SummonTutorial)]
    [InlineData("PackagePopup", BattleRecord.CHALLENGE_LOCK_OFF_STAGE, TutorialType.ChallengeTutorial)]
    public void ALessonWaitsForThePopupInViewToBeClosed(string popup, int stage, TutorialType lesson) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var known = Enum.GetValues<TutorialType>().Where(other => other != lesson).Select(other => (int)other);
        tutorialRecord.ImportData(new JSONObject($$"""{"completeList": [{{string.Join(',', known)}}]}"""));
        if (popup == "PackagePopup")
            Clear(stage - 1);
        else
            userInfo.IncreaseExp(userInfo.needUserExp);
        var inView = player.WaitFor(popup);
        player.Wait(0.5f);

        Clear(stage);
        player.Wait(2);
        Assert.False(TutorialScreen.HasInstance, $"The lesson opened over the {popup}.");
        Assert.True(inView.Exists() && inView.Get<UIWindow>()?.IsClosing == false, $"The {popup} was closed unread.");

        if (popup == "PackagePopup")
            player.Click($"{popup}/Close");
        player.WaitUntil(() => TutorialScreen.HasInstance, seconds: 30);
        player.FollowTutorial();
        Assert.True(tutorialRecord.IsCompleteTutorial(lesson));
    });

    static void Clear(int stage)
    {
        battleRecord.SelectManualStage(stage);
        battleRecord.ClearStage(0);
    }
}
