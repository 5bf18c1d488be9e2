/*
 * Takes a player through the boss challenges: choosing a boss and difficulty, fighting, reading
 * the result and returning to the normal stage. Tests start from AtTheFair, which opens the
 * challenge window at stage 62. Some force a fight's end through StageManager or by killing the
 * enemies, while others add booty to the battle record and open the result popup directly, without
 * finishing the fight.
 */
using static Velmora.Record.BattleRecord;
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

public class ChallengeTests
{
    static StageManager Stage => StageManager.Instance;

    [Fact]
    public void LockedBossesAndDifficultiesAndAnEmptyTeamStartNothing() => Fresh.Run(() =>
    {
        using var player = AtTheFair();
        var popup = player.Find<ChallengeEnterPopup>();
        player.Click("Difficulty1");
        Assert.Equal(0, battleRecord.GetDifficult(StageType.Challeng_1));

        // Going back from the first boss wraps round to the fifth, which is still locked; Next
        // returns to the first, so the refusal below is due to the empty team alone.
        player.Click("Poster/Previous");
        Assert.Equal((StageType.Challeng_5, true, false), (popup.stageType, popup.lockObj.IsActive, popup.enterBtn.Interactable));
        player.Click("Poster/Next");
        foreach (var slot in Enumerable.Range(0, unitIven.equipSlots.Length))
            unitIven.Equip(slot, null);
        player.Open("Run_Enter");
        Assert.True(player.Reads(Terms.Get("ChallengeEquipUnit")));
        // Gives a wrongly started fight time to show itself before the stage and the play count
        // are checked.
        player.Wait(2);
        Assert.Equal((StageType.Normal, 0), (battleRecord.selectStageType, battleRecord.GetChallengePlayCount(StageType.Challeng_1)));
    });

    [Fact]
    public void AFightCanTimeOutBeLostAndBeWonWhichOpensTheNextDifficulty() => Fresh.Run(() =>
    {
        using var player = AtTheFair();
        Fight("Run_Enter", 0, () => Stage.playTime = battleRecord.currentStageData.limitTime, "Time's Up");
        Fight("Run_Retry", Runs.RetryPrice, () => Stage.GameOver(false), "Defeated");
        // The method group fetches the StageManager now, before the fight begins, whereas the
        // lambdas above fetch it when they run; this relies on the same instance lasting through
        // the change of stage.
        Fight("Run_Retry", Runs.RetryPrice, Stage.StageClear, "Victory!");

        var popup = player.Find<ChallengeEnterPopup>();
        Assert.Equal(("0/1", false), (popup.remainCountLabel.Text, popup.enterBtn.Interactable));
        // The win unlocks the second difficulty only; the two losses before it had no say in the
        // price of a retry.
        Assert.Equal([false, false, true, true, true], popup.taps.Select(tap => tap.isLock));
        // Four hours of absence restore the spent entry.
        player.Sleep(TimeSpan.FromHours(4));
        player.Wait(0.1f);
        Assert.Equal(("1/1", true), (popup.remainCountLabel.Text, popup.enterBtn.Interactable));

        // Plays one whole round: pays, waits for the fight, ends it by the given action, checks
        // the result and reopens the challenge window, which the next round's button needs.
        void Fight(string button, int price, Action end, string heading)
        {
            var diamonds = wealth.GetWealth(WealthType.cash);
            player.Click(button);
            // Checked straight after the click, before anything won in the fight can change the
            // balance.
            Assert.Equal(diamonds - price, wealth.GetWealth(WealthType.cash));
            player.WaitForFight(StageType.Challeng_1);
            end();
            player.Wait(1.5f);
            var isWin = heading == "Victory!";
            Assert.Equal((true, isWin, !isWin), (player.Reads(heading), player.Sees("Prize"), player.Sees("NoPrize")));
            Assert.True(!isWin || player.Sees("record_stamp"));
            player.Click("ChallengeResult/btn_confirm");
            player.WaitForFight(StageType.Normal);
            player.Open("Room_Challenge");
        }
    });

    [Fact]
    public void MoreCardsThanSlotsCloseUpAndUnknownOnesAreSkipped() => Fresh.Run(() =>
    {
        using var player = AtTheFair();
        player.Click("Run_Enter");
        player.WaitForFight(StageType.Challeng_1);
        // Id 1 stands for no known item, so its three cards must be left out; the ten that follow
        // are of an owned item and crowd the grid, whose cells narrow to 65.
        battleRecord.AddBattleBooty(RewardType.item, 3, rewardId: 1);
        battleRecord.AddBattleBooty(RewardType.item, 10, itemIven.hasItems[0].dataID);

        var result = UIManager.Open(UIWindowType.ChallengeResult, 0)!.Require<ChallengeResultPopup>();

        Assert.All(result.cards, card => Assert.Equal(ItemTable.GetItem(itemIven.hasItems[0].dataID)!.card, card.SpriteName));
        Assert.Equal(65, result.cardGrid.CellSize.X);
    });

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheHaulSeparatesItsThousandsAndShowsTheStonesOnlyWhenSomeWereWon(int stones, bool shown) => Fresh.Run(() =>
    {
        using var player = AtTheFair();
        player.Click("Run_Enter");
        player.WaitForFight(StageType.Challeng_1);
        battleRecord.AddBattleBooty(RewardType.gold, 31_400);
        // With 0 stones the booty is still recorded, so the popup itself must hide their line and
        // print "-".
        battleRecord.AddBattleBooty(RewardType.powerStone, stones);

        var result = UIManager.Open(UIWindowType.ChallengeResult, 0)!.Require<ChallengeResultPopup>();

        Assert.Equal(("31,400", "-"), (result.rewardGold.Text, result.rewardCash.Text));
        Assert.Equal(shown, result.rewardPowerStone.Node.Parent!.IsActive);
        Assert.Equal(shown ? $"{stones}" : "-", result.rewardPowerStone.Text);
    });

    [Fact]
    public void AWinThatOvertakesTheQuestionToLeaveClosesIt() => Fresh.Run(() =>
    {
        using var player = AtTheFair();
        player.Click("Run_Enter");
        player.WaitForFight(StageType.Challeng_1);
        // The win is already decided when the question to leave opens, so the result arrives while
        // the question is up.
        Tests.Fight.Enemies.ForEach(Tests.Fight.Kill);
        player.Click("LeaveRun");

        player.WaitFor("ChallengeResult");
        player.Wait(1);
        player.Click("ChallengeResult/btn_confirm");
        player.WaitForFight(StageType.Normal);
        // A question left open would show here, after the result is confirmed and the normal stage
        // is back; the stage must also be running again.
        Assert.Equal((false, true), (player.Sees("ChallengeExit"), Stage.IsPlaying));
    });

    static Player AtTheFair()
    {
        var player = RunPlay.AtStage(62);
        player.Open("Room_Challenge");
        return player;
    }
}
