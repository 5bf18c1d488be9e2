namespace Velmora.Battle;

/// <summary>Plays the death, which counts only once it is over. A wall stays as rubble; anyone else leaves a tombstone.</summary>
public sealed class CState_StageObject_Die : CState_StageObject_Base
{
    /// <summary>Whether the object's death has counted for this entry.</summary>
    bool callDie;

    bool IsWall => Owner.objectType == BattleObjectType.Object;

    protected override void SetStateID() => stateID = FSM_STATE.DIE;

    /// <summary>Only the next show ends a death. Starting it again for every burn tick could keep it from ever ending.</summary>
    protected override bool GivesWayTo(FSM_STATE next) => next == FSM_STATE.IDLE;

    protected override void OnEnter()
    {
        callDie = false;
        if (IsWall)
        {
            StageEffects.Show("wall_boom", Owner.FootPos);
            SoundManager.Play("boom");
        }

        PlayToEnd(Owner.animator.FindAnimation(Motions.Die) is null ? Motions.Hit : Motions.Die);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        if (callDie)
            return;

        callDie = true;
        Owner.Die();
        if (IsWall)
        {
            Owner.HideGauge();
            return;
        }

        var isPlayer = Owner.campType == BattleCamp.Player;
        StageEffects.Show(isPlayer ? "tombstone" : "tombstone_enemy", Owner.FootPos);
        SoundManager.Play(isPlayer ? "boom_rip" : "death_enemy");
        Owner.HideObject();
    }
}
