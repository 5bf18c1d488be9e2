/*
 * Loops the walk animation and moves the object at each update while it may move and has nothing
 * to act on, then hands over to ACTION or IDLE.
 */
namespace Velmora.Battle;

/// <summary>Advances until the way is barred or there is something to do.</summary>
public sealed class CState_StageObject_Walk : CState_StageObject_Base
{
    protected override void SetStateID() => stateID = FSM_STATE.WALK;

    protected override bool isAvailable() => !Owner.IsActionable() && Owner.IsMovable();

    protected override void OnEnter()
    {
        if (!isAvailable())
        {
            OnEnd();
            return;
        }

        KeepLooping(Motions.Walk, Motions.WalkSpeed);
        Owner.ApplyUnitData();
        SetStateStep(STATE_STEP.STATE_STEP_UPDATE);
    }

    protected override bool OnUpdate()
    {
        // Checked before the move, so that the object takes no further step once it is barred or
        // can act.
        if (!base.OnUpdate())
            return false;

        Owner.Walk();
        return true;
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        Send(Owner.IsActionable() ? FSM_STATE.ACTION : FSM_STATE.IDLE);
    }
}
