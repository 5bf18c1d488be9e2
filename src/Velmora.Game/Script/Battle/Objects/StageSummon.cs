namespace Velmora.Battle;

/// <summary>A summon card on the field. Nothing can hit it, and when its time is up it vanishes instead of dying.</summary>
public sealed class StageSummon : StageUnit
{
    public override BattleObjectType objectType => BattleObjectType.Summon;

    public override bool isTarget => false;

    public override void HideObject()
    {
        if (isActive && unit is not null && Stage.currentState == StageManager.StageState.Start)
            StageEffects.Show("summon_summon", FootPos);
        base.HideObject();
    }
}
