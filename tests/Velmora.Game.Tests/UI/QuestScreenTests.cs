/*
 * Presses through the quest bar, the quest list, the achievements and the mail, and checks that
 * each pays once, shows the right count and leads to the right window. Tests reach a goal by
 * raising the static counters with IncreaseRecord, then press the row's button and read the
 * wallet, the sprites or the window stack. RowOf opens the quest list and finds a row by the
 * counter it follows. Stack checks skip the bottom window and compare names from there upwards, so
 * order matters.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class QuestScreenTests
{
    [Fact]
    public void TheBarPaysAndMovesOn() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        // Both are taken before the press, because paying replaces currentQuest and changes the
        // wallet.
        var (quest, gold) = (questRecord.currentQuest!, wealth.GetWealth(ZNWealth.WealthType.gold));
        Assert.False(player.CanReach("QuestBar"));

        player.Click("Potion");
        player.Click("QuestBar");

        Assert.Equal(gold + quest.reward.rewardVal, wealth.GetWealth(ZNWealth.WealthType.gold));
        // Only the start is compared, as the bar's text ends with the count, in the form (n/goal).
        Assert.StartsWith(questRecord.currentQuest!.name, QuestUI.Instance.questDesc.Text);
        Assert.NotEqual(quest, questRecord.currentQuest);
    });

    [Fact]
    public void ADailyQuestLeadsToItsTaskAndItsRewardPutsTheBadgeOut() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        player.Click(RowOf(player, RecordType.unitLevelUP).btnSprite);
        Assert.Equal(Lounge.LoungeType.Temple, Lounge.Instance.currentType);
        player.Wait(0.5f);

        var row = RowOf(player, RecordType.bossKill);
        // Adding the whole goal completes the quest whatever the counter held before.
        IncreaseRecord(RecordType.bossKill, row.questInfo!.checkCount);
        // Without this, the check that the badge is out after the reward would pass even if it had
        // never been lit.
        Assert.True(player.Find<QuestBtn>().badge.IsActive);
        player.Click(row.btnSprite);

        Assert.True(row.completeObj.IsActive);
        Assert.False(player.Find<QuestBtn>().badge.IsActive);
    });

    /// <summary>
    /// The strings after the stage fill popups, from the lower window to the upper. With stage 29
    /// cleared the message lies over the quests; with 30 the dungeon's window stands alone, so the
    /// quests must have closed.
    /// </summary>
    [Theory]
    [InlineData(29, "QuestPopup", "WarningMessagePopup")]
    [InlineData(30, "DungeonEnterPopup")]
    public void TheDungeonQuestLeadsThereOnlyOnceItIsOpen(int cleared, params string[] popups) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            battleRecord.SelectManualStage(cleared);
            battleRecord.ClearStage(0);
        });
        player.Click("Quests");
        player.Wait(1.2f);
        player.Click("WeeklyQuests");
        player.Wait(1);

        // Found by its counter and not by its place, so the order of the list doesn't matter.
        player.Click(Scene.FindAll<QuestListItem>().First(row => row.questInfo!.data!.recordType == RecordType.dungeonPlay).btnSprite);
        player.Wait(0.7f);

        Assert.Equal(popups, UIManager.Instance.WindowStack.Skip(1).Select(window => window.Name));
    });

    /// <summary>The dungeon's GO, before the dungeon opens, says so in a message whose close button lies over the list. A player who
    /// goes to that button and presses it later than the message's own time closes the message, not the quests behind it; once the
    /// pointer is off it, the message goes by itself.</summary>
    [Fact]
    public void AMessageStaysWhileThePointerIsOnItSoItsCloseButtonNeverPressesTheListBehind() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        player.Click("Quests");
        player.Wait(1.2f);
        player.Click("WeeklyQuests");
        player.Wait(1);
        var go = Scene.FindAll<QuestListItem>().First(row => row.questInfo!.data!.recordType == RecordType.dungeonPlay).btnSprite;
        // A local function, so each check reads the stack as it is at that moment.
        string[] Stack() => [.. UIManager.Instance.WindowStack.Skip(1).Select(window => window.Name)];

        player.Click(go);
        player.WaitFor("WarningMessagePopup/Close");
        player.Hover("WarningMessagePopup/Close");
        // The same 3.5 seconds in which the message goes by itself in the second half below; only
        // the place of the pointer differs.
        player.Wait(3.5f);
        player.Click("WarningMessagePopup/Close");
        player.Wait(0.7f);
        Assert.Equal(["QuestPopup"], Stack());

        player.Click(go);
        player.WaitFor("WarningMessagePopup");
        // The press on GO left the pointer where the message may lie, which would keep it open, so
        // the pointer is moved to the corner.
        player.Hover(new Vector2(4, 4));
        player.Wait(3.5f);
        Assert.Equal(["QuestPopup"], Stack());
    });

    /// <summary>A reward's message that goes by itself while the player's press is on its way to it takes that press: it neither
    /// presses the GO that the message covered nor leaves the quests. A moment later that place is the list's again.</summary>
    [Fact]
    public void APressComeLateForAMessageThatWentByItselfReachesNothingBehindIt() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var row = RowOf(player, RecordType.bossKill);
        IncreaseRecord(RecordType.bossKill, row.questInfo!.checkCount);
        // Taken before the press, to tell later whether the late press changed the tab and whether
        // the place belongs to this same quest window again.
        var (tab, quests) = (Lounge.Instance.currentType, UIManager.Instance.FindWindow(UIWindowType.QuestPopup)!);
        string[] Stack() => [.. UIManager.Instance.WindowStack.Skip(1).Select(window => window.Name)];

        player.Click(row.btnSprite);
        var message = player.WaitFor("TextMessagePopup");
        player.Wait(0.5f);
        // Looks for a visible row button whose point is now answered by something inside the
        // message. First throws if the message covers none, so the late press surely aims at a
        // button of the list.
        var covered = Scene.FindAll<QuestListItem>().Where(other => other.btnSprite.Node.IsActiveInScene)
            .Select(other => player.PointOf(other.btnSprite.Node)).First(point => Picker.Nearest(point)?.Node.IsWithin(message) == true);
        player.Hover(new Vector2(4, 4));
        player.WaitUntil(() => !player.Sees("TextMessagePopup"), seconds: 4);

        // Must come straight after the message has gone from sight: a wait in between could
        // outlast the time in which its place still takes presses.
        player.Click(covered);
        player.Wait(0.7f);
        Assert.Equal(["QuestPopup"], Stack());
        Assert.Equal(tab, Lounge.Instance.currentType);

        // After the full time of the shield, the same point must find the quest window again.
        player.Wait(PressShield.Seconds);
        Assert.True(Picker.Nearest(covered)?.Node.IsWithin(quests) == true, "The place of the message still takes the presses meant for the list.");
    });

    [Fact]
    public void AnAchievementMovesWhileItsWindowIsOpenAndPaysStepByStep() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        UIManager.Open(UIWindowType.AchievementPopup);
        player.Wait(1.5f);
        var row = Scene.FindAll<AchievementScrollObject>().First(row => row.achievement!.data!.recordType == RecordType.kill);
        player.Click(row.btnSprite);
        // The press came before the goal was met, so no step may have been paid.
        Assert.Equal(0, row.achievement!.step);

        IncreaseRecord(RecordType.kill, row.achievement.checkCount);
        // Checked without a wait or a refresh, so the open row has to follow the counter at once.
        Assert.Equal("btn_main_yellow", row.btnSprite.SpriteName);
        player.Click(row.btnSprite);

        // One step is paid, and the button is grey again because the next goal isn't reached yet.
        Assert.Equal((1, "btn_main_gray"), (row.achievement.step, row.btnSprite.SpriteName));
    });

    [Fact]
    public void AQuestPastItsGoalShowsTheGoalAndAnAchievementItsWholeCount() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var quest = questRecord.currentQuest!;
        // Three times the goal, so an uncapped bar would show: with a goal of 5 the counter gains
        // 15, yet the bar must read 5/5.
        IncreaseRecord(quest.data!.recordType, quest.checkCount * 3);
        QuestUI.Instance.Refresh();
        Assert.EndsWith($"([b3f84e]{quest.checkCount}[-]/{quest.checkCount})", QuestUI.Instance.questDesc.Text);

        UIManager.Open(UIWindowType.AchievementPopup);
        player.Wait(1.5f);
        var row = Scene.FindAll<AchievementScrollObject>().First(row => row.achievement!.data!.recordType == RecordType.kill);
        IncreaseRecord(RecordType.kill, row.achievement!.checkCount * 5);

        // An achievement counts for good, so its row shows the whole counter.
        Assert.Equal($"[b3f84e]{row.achievement.progress}[-]/{row.achievement.checkCount}", row.progressLabel.Text);
        // Proves that the count compared above was past the goal, so a capped one would have
        // failed.
        Assert.True(row.achievement.progress > row.achievement.checkCount);
        // The bar stays full at 1, although the counter beside it runs on.
        Assert.Equal(1, row.progressBar.Value);
        Assert.Equal("btn_main_yellow", row.btnSprite.SpriteName);
    });

    [Fact]
    public void AMailSaysWhatItHoldsAndPaysThatOnce() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var mails = new[]
        {
            new ZNMessage(1, "", "", new RewardData(RewardType.cash, 0, 30), new TimeSpan(1, 0, 5, 0)),
            new ZNMessage(2, "", "", new RewardData(RewardType.gold_sp, 0, 2), new TimeSpan(0, 3, 0, 0)),
            new ZNMessage(3, "", "", new RewardData(RewardType.none, 0, 0), new TimeSpan(0, 3, 0, 0)),
        };
        // The mails are handed straight to the view, so the test alone decides what the list
        // holds.
        UIManager.Open(UIWindowType.MessagePopup)!.Require<MessagePopup>().messageView.UpdateData([.. mails], 0);
        player.Wait(1);
        // The first mail has 1 day, 0 hours and 5 minutes left, and the empty part is left out of
        // the text.
        Assert.True(player.Reads("1d 5m") && !player.Reads(Terms.Get("Mail_Empty")));
        var rows = Scene.FindAll<MessageScrollItem>().ToDictionary(row => row.message!.messageId);
        // A mail without a reward hides its reward box, and the loop below leaves it aside.
        Assert.False(rows[3].rewardObj.IsActive);

        foreach (var (id, kind, icon) in new[] { (1, ZNWealth.WealthType.cash, "icon_dia_l"), (2, ZNWealth.WealthType.gold, "icon_gold_l") })
        {
            var before = wealth.GetWealth(kind);
            Assert.Equal(icon, rows[id].rewardIcon.SpriteName);
            rows[id].OnClickAccept();
            // The label is held against the real rise of the wallet, so what is promised and what
            // is paid can't drift apart.
            Assert.Equal($"{wealth.GetWealth(kind) - before:N0}", rows[id].rewardLabel.Text);
            Assert.False(rows[id].acceptBtn.Interactable);
            // Called directly, past the disabled button. The balance in before is not taken again,
            // so a second payment would double the rise and no longer match the label.
            rows[id].OnClickAccept();
            Assert.Equal($"{wealth.GetWealth(kind) - before:N0}", rows[id].rewardLabel.Text);
        }

        // An amount of gold_sp is a multiple of ScaledGold and not a sum of coins: if ScaledGold
        // were 1,500, this mail would read 3,000.
        Assert.Equal($"{RewardData.ScaledGold * 2:N0}", rows[2].rewardLabel.Text);
    });

    /// <summary>
    /// Expects the Quests button to be within reach, and leaves the list open. The row returned is
    /// the live one, so callers can raise its counter and go on reading it.
    /// </summary>
    static QuestListItem RowOf(Player player, RecordType counter)
    {
        player.Click("Quests");
        player.Wait(1.2f);
        return Scene.FindAll<QuestListItem>().First(row => row.questInfo!.data!.recordType == counter);
    }
}
