using Velmora.Battle;

namespace Velmora.Game.Tests;

/// <summary>A revive bought after a defeat brings back the whole team, those who fell early included, and they stay.</summary>
public sealed class ReviveTests
{
    static StageManager Stage => StageManager.Instance;

    [Fact]
    public void AReviveByThePointerBringsBackEverySlotThatHadFallenAndNoneIsShownAnewAfterwards() => Fresh.Run(() =>
    {
        // The team of the middle of the game loses this stage by itself within a minute, one fighter after another.
        using var player = Player.OnMainScreen(() =>
        {
            MidGame.Arrange();
            ZNRecord.battleRecord.SelectManualStage(MidGame.ClearedStages + 3);
            ZNRecord.introStep = int.MaxValue;
        });
        player.WaitUntil(
            () =>
            {
                UIManager.Instance.CloseAllPopup();
                return Stage.IsLost;
            },
            seconds: 120);
        var team = ZNRecord.unitIven.equipSlots.Select(slot => slot.unit).OfType<BOUnit>().ToList();
        Assert.True(team.Count >= 3 && team.All(unit => unit.unitState == BOUnit.UnitState.Die));
        Assert.Contains(team, unit => unit.dieTimer < BOUnit.DIE_TIME - 5);

        player.Click("Revive");
        player.Wait(VideoCard.Seconds + 1);
        // Once the stage is won, the next one is loaded: a fighter's place may then go to anyone.
        var (shownAnew, loads) = (0, 0);
        Stage.OnLoadStage += () => loads++;
        foreach (var fighter in Stage.playerUnits.OfType<StageObject>())
            fighter.OnShow += shown => shownAnew += loads == 0 && shown.campType == BattleCamp.Player ? 1 : 0;

        // Past the time at which the earliest fallen would have stood up by themselves.
        player.Wait(BOUnit.DIE_TIME + 2);
        var slots = UIManager.Instance.Node.GetAllInChildren<EquipUnitSlot>().Where(slot => slot.Node.IsActiveInScene && slot.unit is not null).ToList();
        Assert.Equal(team.Count, slots.Count);
        Assert.All(slots, slot => Assert.False(slot.blackFrame.Node.IsActiveInScene, "A revived fighter's slot still shows the wait to stand up."));
        Assert.Equal(team.Count, Stage.playerUnits.OfType<StageObject>().Count(fighter => fighter.Node.IsActiveInScene && !fighter.isDie));
        Assert.All(team, unit => Assert.Equal(BOUnit.UnitState.Idle, unit.unitState));
        Assert.Equal(0, shownAnew);
    });
}
