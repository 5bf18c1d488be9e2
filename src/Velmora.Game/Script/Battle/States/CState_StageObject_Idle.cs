/*
 * Loops the standing or stunned animation while the object lives and can neither walk nor act; the
 * first check that fails, on entry or in an update, leads through OnEnd to the next state.
 */
namespace Velmora.Battle;

/// <summary>Stands until the object can walk or act, or its life time is over.</summary>
public sealed class CState_StageObject_Idle : CState_StageObject_Base
{
    protected override void SetStateID() => stateID = FSM_STATE.IDLE;

    protected override bool isAvailable() => Owner.isLive && !Owner.IsMovable() && !Owner.IsActionable();

    protected override void OnEnter()
    {
        if (!isAvailable())
        {
            OnEnd();
            return;
        }

        Stand();
        SetStateStep(STATE_STEP.STATE_STEP_UPDATE);
    }

    protected override bool OnUpdate()
    {
        if (!base.OnUpdate())
            return false;

        // Asked again at each update, so that a stun that begins or ends meanwhile changes the
        // loop.
        Stand();
        Owner.ApplyUnitData();
        return true;
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        // A summon whose time ran out before it was killed just vanishes, without death animation
        // or tombstone.
        if (Owner is StageSummon { isDie: false, isLive: false })
            Owner.HideObject();
        else if (Owner.isDie || !Owner.isLive)
            Send(FSM_STATE.DIE);
        else
            Send(Owner.IsActionable() ? FSM_STATE.ACTION : FSM_STATE.WALK);
    }

    void Stand() => KeepLooping(IsStunned ? Motions.Stunned : Motions.Idle, Motions.Speed);
}
