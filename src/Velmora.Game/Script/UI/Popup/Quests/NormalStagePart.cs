namespace Velmora.UI;

/// <summary>A part of the main screen that looks different, or is absent, during a dungeon or challenge run.</summary>
public abstract class NormalStagePart : UIParts
{
    protected static bool IsNormalStage => ZNRecord.battleRecord.selectStageType == BattleRecord.StageType.Normal;

    protected override void OnActivate() =>
        Listen((int _) => Refresh(), h => ZNRecord.battleRecord.OnChangeStageType += h, h => ZNRecord.battleRecord.OnChangeStageType -= h);
}
