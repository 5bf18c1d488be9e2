/*
 * Plays dungeon runs through a simulated player and checks the floor, the price in diamonds, the
 * daily limit and the way back to the normal stage. Each body runs inside Fresh.Run and builds a
 * Player, which clicks things by name and waits while the game advances. The assertions then read
 * battleRecord, wealth and the StageManager singleton, which the game's own code changes. That
 * state is shared, so the steps of a test depend on their order.
 */
using static Velmora.Record.BattleRecord;
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

public class DungeonTests
{
    static StageManager Stage => StageManager.Instance;

    static long Diamonds => wealth.GetWealth(WealthType.cash);

    [Fact]
    public void LeavingKeepsTheFloorAndTheNextRunCostsDiamonds() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        // Kept because currentStage holds the dungeon floor during a run; leaving has to put this
        // number back.
        var normalStage = battleRecord.currentStage;
        player.Open("Room_Dungeon");
        player.Click("Run_Enter");
        player.WaitForFight(StageType.Dungeon);
        player.WaitUntil(() => battleRecord.currentStage == 2, 90);
        player.WaitForFight(StageType.Dungeon);

        player.Click("LeaveRun");
        // Two seconds pass with the leave window open, and an equal playTime shows that the fight
        // stands still behind it.
        var heldAt = Stage.playTime;
        player.Wait(2);
        Assert.Equal(heldAt, Stage.playTime);
        Assert.True(player.Reads("Floor : 2F"));
        player.Click("Run_Leave");
        player.WaitForFight(StageType.Normal);
        Assert.Equal((normalStage, false), (battleRecord.currentStage, player.Sees("LeaveRun")));
        Assert.True(battleRecord.GetHighScore(StageType.Dungeon) > 0);

        // One diamond too few must bring up the warning and start nothing. With the exact price
        // the retry goes through and leaves 0, so the limit is inclusive.
        wealth.SetWealth(WealthType.cash, Runs.RetryPrice - 1);
        player.Open("Room_Dungeon");
        player.Open("Run_Retry");
        Assert.True(player.Reads(Terms.Get("short_cash")));
        player.Open("WarningMessagePopup/Close");
        wealth.SetWealth(WealthType.cash, Runs.RetryPrice);
        player.Click("Run_Retry");
        Assert.Equal(0, Diamonds);
        player.WaitForFight(StageType.Dungeon);
        Assert.Equal(2, battleRecord.currentStage);
    });

    [Fact]
    public void AnEntryWaitsForARunningFadeAndIsPaidOnce() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.Open("Room_Dungeon");
        // Starts the fade that the entry has to wait for, so it must come before the click on
        // Run_Enter.
        Stage.ReplayGame();
        player.Click("Run_Enter");
        var diamonds = Diamonds;

        // The popup is opened again while the entry is still pending. The stage type is still
        // Normal after 0.6 seconds, so the retry click lands before the run has begun and must not
        // be charged.
        UIManager.Open(UIWindowType.DungeonEnterPopup);
        player.Wait(0.6f);
        Assert.Equal(StageType.Normal, battleRecord.selectStageType);
        player.Click("Run_Retry");
        Assert.Equal(diamonds, Diamonds);

        player.WaitForFight(StageType.Dungeon);
        diamonds = Diamonds;
        // Calls the handler directly, so the check does not depend on the button being within
        // reach during a fight.
        player.Find<DungeonEnterPopup>().OnClickADBtn();
        Assert.Equal(diamonds, Diamonds);
    });

    [Fact]
    public void TheLastFloorRaisesTheTierAndShutsTheDoorUntilTomorrow() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        battleRecord.DungeonReset();
        // Starting on the top floor lets a single StageClear end the whole dungeon.
        battleRecord.dungeonFloor = DUNGEON_MAX_FLOOR;

        // Like the tutorial's run, this one leaves the free entry unspent.
        Runs.Enter(StageType.Dungeon);
        player.WaitForFight(StageType.Dungeon);
        Assert.False(player.Sees("Room_Dungeon") || player.Sees("Room_Challenge"));
        Stage.StageClear();
        player.WaitFor("TierIncreasePopup");
        Assert.True(player.Sees("record_stamp") && player.Reads("Floor : 20F") && player.Reads("Bone"));
        player.WaitUntil(() => !player.Sees("TierIncreasePopup"), 3);

        // Escape must not take the result away, as the next click still needs its confirm button.
        player.PressKey(Key.Escape);
        player.Wait(1);
        player.Click("DungeonResult/btn_confirm");
        player.WaitForFight(StageType.Normal);
        player.Open("Room_Dungeon");
        Assert.True(player.Reads("20 / 20"));
        Assert.False(player.Find<DungeonEnterPopup>().enterBtn.Interactable || player.Sees("Run_Retry"));

        player.Open("DungeonEnterPopup/Close");
        // Moving the last check back by a day stands in for waiting until tomorrow: the count goes
        // from 20 / 20 to 1 / 20 and the enter button works again.
        battleRecord.dungeonCheckTime -= TimeSpan.FromDays(1);
        player.Open("Room_Dungeon");
        Assert.True(player.Reads("1 / 20") && player.Find<DungeonEnterPopup>().enterBtn.Interactable);
    });

    [Fact]
    public void ARunGoesOnAfterARestartAndCanStillBeLeft()
    {
        // Both players get this one computer, which is what carries the saved run from the first
        // Fresh.Run into the second.
        var computer = new Computer();
        Fresh.Run(() =>
        {
            using var player = Player.InMidGame(computer);
            player.Open("Room_Dungeon");
            player.Click("Run_Enter");
            player.WaitForFight(StageType.Dungeon);
            player.Quit();
        });

        Fresh.Run(() =>
        {
            using var player = Player.OnMainScreen(computer: computer);
            player.WaitForFight(StageType.Dungeon);
            player.Open("LeaveRun");
            player.Click("Run_Leave");
            player.WaitForFight(StageType.Normal);
            Assert.Equal(MidGame.ClearedStages + 1, battleRecord.currentStage);
        });
    }
}
