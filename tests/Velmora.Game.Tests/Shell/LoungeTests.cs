/*
 * Drives the main screen through a simulated player and checks its tabs, merging, level-up
 * celebration, sub menu, unlock messages and summon buttons. Each test runs inside Fresh.Run, so
 * the static records and singletons it changes start anew and do not reach the next test. A test
 * prepares records, often in the lambda given to Player.OnMainScreen, then acts by clicks, drags
 * and waits, and finally reads both the records and what is in sight. The waits are part of the
 * checks: popups, messages and animations advance only as the player lets time pass.
 */
using static Velmora.UI.Lounge;

namespace Velmora.Game.Tests;

public sealed class LoungeTests
{
    /// <summary>
    /// Stage 20 is selected but not yet cleared at first, so the item tab is still locked and a
    /// click on it must leave the lounge on Room.
    /// </summary>
    [Fact]
    public void ALockedTabOpensWithItsStageAndLeavingATabClearsItsMark() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => ZNRecord.battleRecord.SelectManualStage(20));
        player.Click("Potion");
        // The mark is set while Room is open. The refused click must keep it, and only the real
        // change from Room to Item clears it.
        ZNRecord.unitIven.isNew = true;
        player.Click("ItemTab");
        Assert.Equal((LoungeType.Room, true), (Lounge.Instance.currentType, ZNRecord.unitIven.isNew));

        // Clearing the selected stage 20 lifts the lock. The popups are closed afterwards so that
        // the second click reaches the tab.
        ZNRecord.battleRecord.ClearStage(0);
        UIManager.Instance.CloseAllPopup();
        player.Wait(0.6f);
        player.Click("ItemTab");
        Assert.Equal((LoungeType.Item, false), (Lounge.Instance.currentType, ZNRecord.unitIven.isNew));
        Assert.False(player.Sees("Potion") || player.Sees("ItemTab/Lock"));
    });

    [Fact]
    public void ThePopulationFollowsAMergeAndStaysInViewOnOtherTabs() => Fresh.Run(() =>
    {
        // Two units of the same kind are needed, since dropping one on the other merges them: the
        // count falls from 2 to 1 and the label must follow.
        using var player = Player.OnMainScreen(() => ZNRecord.unitIven.AddUnit(BODataTable.GetUnitData(1001)!, 2, isSave: false));
        player.Wait(1);
        var avatars = Scene.FindAll<RoomUnit>();
        player.Drag(avatars[0], avatars[1]);
        player.Wait(0.1f);
        Assert.Single(ZNRecord.unitIven.hasUnits);
        Assert.True(player.Reads($"1/{ZNRecord.unitIven.maxPopulation}"));

        player.Wait(2);
        Lounge.Instance.ChangeType(LoungeType.Temple);
        Assert.True(player.Sees("UnitSlot0") && player.Sees(nameof(PopulationUI)));
    });

    /// <summary>How each of the first level-ups came to a newcomer: at the first win of the lesson, between quick clicks, while a level
    /// of a zombie was being bought by holding its button, and with a zombie held in the hand for half a minute.</summary>
    [Theory]
    [InlineData(1, "first win")]
    [InlineData(2, "quick clicks")]
    [InlineData(3, "held button")]
    [InlineData(4, "long carry")]
    public void EveryLevelUpShowsItsPopupOnceTheHandIsFree(int from, string moment) => Fresh.Run(() =>
    {
        // The first win starts without units because the lesson is played from its beginning; the
        // other cases need a zombie at hand to open or carry. The gold pays for the levels bought
        // by the held button.
        using var player = Player.OnMainScreen(() =>
        {
            if (moment != "first win")
                ZNRecord.unitIven.AddUnit(BODataTable.GetUnitData(1001)!, 2, isSave: false);
            ZNRecord.wealth.SetWealth(ZNWealth.WealthType.gold, 1_000_000);
        });
        // Cash is read before any level-up, so the later comparison measures exactly one reward.
        var (user, cash) = (ZNRecord.userInfo, ZNRecord.wealth.GetWealth(ZNWealth.WealthType.cash));
        Assert.Equal(1, user.userLv);
        user.userLv = from;
        Action? letGo = null;
        switch (moment)
        {
            case "first win":
                UIManager.Instance.SpawnUIScreen(UIWindowType.StartTutorial, false);
                player.Wait(0.1f);
                player.FollowTutorial();
                player.WaitUntil(() => user.userLv > from, seconds: 60);
                break;
            case "quick clicks":
                // Experience arrives after click 1 and before click 2, so the popup is due during
                // clicks 2 to 7. These are 0.4 seconds apart, and it must hold back for the whole
                // run, about 2 seconds, until the clicking stops.
                for (var click = 0; click < 8; click++)
                {
                    if (click == 2)
                        user.IncreaseExp(user.needUserExp);
                    player.Click("ZoomIn");
                    Assert.False(player.Sees("UserLevelUPPopup"), $"The level-up opened under click {click}.");
                    player.Wait(0.4f);
                }

                break;
            case "held button":
                player.RightClick(Habits.Avatars[0]);
                player.Wait(0.6f);
                var card = player.Find<StatusPopup>();
                player.Press(card.upgradeBtn);
                player.Wait(1.2f);
                user.IncreaseExp(user.needUserExp);
                // The rest of the hold is kept for later, so both holding cases share one check
                // that the popup is absent, followed by one release. It stays null where no button
                // is held down.
                letGo = () =>
                {
                    player.Wait(1.3f);
                    // The button has been down for 1.2 + 1.3 = 2.5 seconds. A range of 5 to 9
                    // levels shows that buying went on without fixing its exact pace.
                    Assert.InRange(ZNRecord.achievementRecord.GetRecord(RecordType.unitLevelUP), 5, 9);
                };
                break;
            case "long carry":
                player.Press(Habits.Avatars[0]);
                player.Glide(Pointer.Position + new Vector2(0, -60));
                user.IncreaseExp(user.needUserExp);
                letGo = () => player.Wait(30);
                break;
        }

        if (letGo is not null)
        {
            letGo();
            Assert.False(player.Sees("UserLevelUPPopup"), $"The level-up opened in the player's hand ({moment}).");
            player.Release();
        }

        // The zombie's card that the player opened is read first: the level-up waits behind it.
        if (moment == "held button")
        {
            // The card outlives the release, so the popup must still be absent 1.5 seconds later;
            // Escape then closes the card and clears the way.
            player.Wait(1.5f);
            Assert.False(player.Sees("UserLevelUPPopup"), "The level-up opened over the zombie's card.");
            player.PressKey(Key.Escape);
        }

        var popup = player.WaitFor("UserLevelUPPopup", seconds: 3);

        Assert.Equal(popup, UIManager.Instance.WindowStack[^1]);
        // The raw text is compared, markup included. Starting from level 3, the label must show 4,
        // and the reward below comes from the row of level 4, the level reached.
        Assert.Equal($"LV.[b3f84e]{from + 1}[-]", popup.Require<UserLevelUPPopup>().currentLv.Text);
        Assert.Equal(cash + LevelUpRewardTable.GetRewardData(from + 1)!.rewardCash, ZNRecord.wealth.GetWealth(ZNWealth.WealthType.cash));
        player.WaitUntil(() => player.Find<UserLevelUPPopup>().textPanel.Alpha == 1, seconds: 2);
    });

    /// <summary>
    /// The celebration stays, its texts up, long enough for someone who looked away for a few seconds, and then leaves by itself when
    /// its animation ends. A press on its crest held from before it opened, or one in the instant it appears, is not taken as read; a
    /// later press on the crest ends it early. Beside the crest the room's controls stay within reach all along.
    /// </summary>
    [Theory]
    [InlineData("left alone")]
    [InlineData("pressed")]
    public void TheLevelUpLeavesByItselfWhenItsAnimationEndsAndAPressEndsItSooner(string how) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var crest = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        // The press starts before the popup exists and ends 0.2 seconds after it opens; the click
        // that follows at once falls in its first instant. Neither may close it.
        player.Press(crest);
        UIManager.Open(UIWindowType.UserLevelUPPopup);
        player.Wait(0.2f);
        player.Release();
        player.Click(crest);
        var popup = player.Find<UserLevelUPPopup>();
        var opened = Clock.RealTime;
        player.Wait(1);
        Assert.True(player.Sees("UserLevelUPPopup") && popup.textPanel.Alpha == 1, "A press begun before the level-up, or in its first instant, closed it.");
        Assert.True(player.CanReach("Potion"), "The screen around the crest kept a press from the potion.");

        if (how == "pressed")
        {
            player.Click("CrestPlate");
            player.Wait(0.6f);
            Assert.False(player.Sees("UserLevelUPPopup"), "A press on the level-up did nothing.");
        }
        else
        {
            // The time already spent since the opening is taken off: with 1 second gone, 3.5
            // remain. The texts must be up at 4.5 seconds, and the popup gone within 3 more.
            player.Wait(4.5f - (float)(Clock.RealTime - opened));
            Assert.True(player.Sees("UserLevelUPPopup") && popup.textPanel.Alpha == 1 && player.Reads("LV.2"),
                "The level-up's texts were gone before a player who looked away could read them.");
            player.WaitUntil(() => !player.Sees("UserLevelUPPopup"), seconds: 3);
        }

        // Counted only after the popup has gone, so that the growth comes from this click on the
        // potion.
        var zombies = ZNRecord.unitIven.hasUnits.Count;
        player.Click("Potion");
        player.WaitUntil(() => ZNRecord.unitIven.hasUnits.Count > zombies, seconds: 2);
    });

    [Fact]
    public void TheSubMenuTakesClicksOnlyWhileOpen() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        // The rows build on one another, as the menu is not reset between them: one click opens
        // it, two more close and reopen it, and a last one closes it. The pair also shows that a
        // quick second click is not lost.
        foreach (var (clicks, isOpen) in new[] { (0, false), (1, true), (2, true), (1, false) })
        {
            for (var i = 0; i < clicks; i++)
                player.Click("SubMenu/Menu");
            player.Wait(0.5f);
            Assert.Equal(isOpen, player.CanReach("Menu_Settings"));
        }
    });

    [Fact]
    public void UnlockMessagesComeLastFirstAndANewBatchComesBeforeTheRest() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        // The list is shown from its end, so "first" stands last in it.
        Lounge.Instance.ShowLockOffPopup(["third", "second", "first"], 0);
        player.WaitUntil(() => player.Reads("first"), 1);
        // An empty batch must not drop the lines still waiting: "second" has to follow as if
        // nothing had been added.
        Lounge.Instance.ShowLockOffPopup([], 0);
        player.WaitUntil(() => player.Reads("second"), 4);
        // A new batch waits its delay and then for the line in view to close; the line that still waited comes after it.
        Lounge.Instance.ShowLockOffPopup(["newer"], 1);
        player.WaitUntil(() => player.Reads("newer"), 4);
        Assert.False(player.Reads("third"));
        player.WaitUntil(() => player.Reads("third"), 6);
    });

    /// <summary>
    /// A clear raises the level most often: the news of the level (a team slot at level 5) and of the stage (an item slot at stage 5)
    /// come together, and the player is told both once the celebration has been pressed away.
    /// </summary>
    [Fact]
    public void AClearThatRaisesTheLevelTellsTheNewsOfTheLevelAndOfTheStage() => Fresh.Run(() =>
    {
        using var player = Fight.Begin(stage: 5);
        var user = ZNRecord.userInfo;
        user.userLv = 4;
        // One point short of level 5, so it is the experience from the clear itself that raises
        // the level.
        user.IncreaseExp(user.needUserExp - 1);
        Fight.Stage.StageClear();
        Assert.Equal(5, user.userLv);

        player.WaitFor("UserLevelUPPopup", seconds: 3);
        // The popup ignores presses for this long after it opens; a click made sooner would leave
        // it standing and delay the news.
        player.Wait(UserLevelUPPopup.DeafSeconds);
        player.Click(new Vector2(Screen.Width / 2f, Screen.Height * 0.7f));
        // The two messages need not be in view together or in a fixed order, so what has been read
        // is gathered over the frames until both are in the set.
        HashSet<string> told = [];
        string[] news = [Markup.Strip(Terms.Get("LockOffUnitSlot")), Markup.Strip(Terms.Get("LockOffItemSlot"))];
        player.WaitUntil(() =>
        {
            told.UnionWith(news.Where(player.Reads));
            return told.Count == news.Length;
        }, seconds: 15, what: "the news of both slots");
    });

    [Fact]
    public void ALevelUpIsCelebratedAndAnnouncesItsSlot() => Fresh.Run(() =>
    {
        // Starts one level below the one that opens the last team slot, so a single level-up
        // crosses it: a slot opening at 20 would mean a start at 19.
        using var player = Player.OnMainScreen(() => ZNRecord.userInfo.userLv = ZNRecord.unitIven.equipSlots[^1].openLv - 1);
        ZNRecord.userInfo.IncreaseExp(ZNRecord.userInfo.needUserExp);
        player.Wait(0.6f);
        Assert.Equal(1, player.Find<UserLevelUPPopup>().textPanel.Alpha);
        player.Wait(UserLevelUPPopup.DeafSeconds);
        player.Click(new Vector2(Screen.Width / 2f, Screen.Height * 0.7f));
        player.WaitUntil(() => player.Reads(Markup.Strip(Terms.Get("LockOffUnitSlot"))));
        // Both the celebration and the message must have left the stack, with a single window
        // remaining.
        player.WaitUntil(() => UIManager.Instance.WindowStack.Count == 1);
    });

    [Fact]
    public void ASummonButtonAppearsWithItsCardAndCoolsDownAfterAClick() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var (button, summon) = (player.Find("SummonButton1").Require<SummonBtn>(), ZNRecord.unitIven.hasSummons[1]);
        Assert.False(button.btnObj.IsActive);

        (button.summonSlot.isBuy, button.summonSlot.openLv) = (true, 0);
        // The button's object is inactive until now. With the slot bought, its level requirement
        // at 0 and a summon equipped, it has to appear, or the click below finds nothing to press.
        ZNRecord.unitIven.EquipSummon(1, summon);
        player.Click(button.btnObj);
        player.Wait(0.2f);
        Assert.True(summon.IsCool && button.CoolTime.Node.IsActive);
        // Under 1 proves that the cooldown is running, and at least 0.9 that it has only just
        // begun, 0.2 seconds after the click.
        Assert.InRange(button.CoolTime.FillAmount, 0.9f, 0.999f);
    });
}
