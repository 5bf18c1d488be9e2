namespace Velmora.UI;

/// <summary>Shows what the dungeon run has come to so far, and asks whether to leave it.</summary>
public sealed class DungeonExitPopup : RunExitPopup
{
    public DungeonSummary summary = null!;

    public override void Refresh()
    {
        var floor = ZNRecord.battleRecord.currentStage;
        summary.Show(ZNRecord.battleRecord.dungeonTier, floor > 1 ? floor : 0);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (StageManager.HasInstance && StageManager.Instance is var stage)
            Listen(Refresh, h => stage.OnChangeScore += h, h => stage.OnChangeScore -= h);
    }
}
