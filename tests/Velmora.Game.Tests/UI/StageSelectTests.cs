/*
 * Drives the stage selection popup through a simulated player, in a game set up with AtStage(231).
 * Both tests first set stageMoveTime back an hour so that a move is allowed, then check
 * battleRecord.currentStage after the fight has loaded.
 */
using static Velmora.Record.BattleRecord;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class StageSelectTests
{
    [Fact]
    public void TheTypedStageIsKeptInRangeAndAMoveStartsTheCoolTime() => Fresh.Run(() =>
    {
        using var player = RunPlay.AtStage(231);
        battleRecord.stageMoveTime -= TimeSpan.FromHours(1);
        player.Open("SelectStage");
        // The top value kept is 230, one below the 231 given to AtStage; text that is no number
        // and 0 both become 1.
        foreach (var (typed, shown) in new[] { ("500", "230"), ("x", "1"), ("0", "1"), ("17", "17") })
        {
            player.Click("StageNumber");
            player.Type(typed);
            Assert.Equal(shown, player.Find<StageSelectPopup>().stageInput.Text);
        }

        UIManager.Instance.FadeInOutIngameScreen(null, null);
        player.Click("Move");
        player.WaitForFight(StageType.Normal);
        Assert.Equal((17, 3017), (battleRecord.currentStage, StageManager.Instance.currentStage!.id));

        player.Open("SelectStage");
        player.Type("5");
        // The first move restarted the wait, so this one leaves stage 17 and a countdown from 59
        // minutes appears.
        player.Click("Move");
        Assert.Equal((17, true), (battleRecord.currentStage, player.Reads("59:")));
    });

    [Fact]
    public void AWinDuringTheFadeOfAMoveDoesNotCountForTheChosenStage() => Fresh.Run(() =>
    {
        using var player = RunPlay.AtStage(231);
        battleRecord.stageMoveTime -= TimeSpan.FromHours(1);
        player.WaitForFight(StageType.Normal);
        player.Open("SelectStage");
        player.Type("17");
        player.Click("Move");

        StageManager.Instance.StageClear();

        player.WaitForFight(StageType.Normal);
        Assert.Equal(17, battleRecord.currentStage);
    });
}
