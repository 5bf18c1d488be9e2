/*
 * Plays the hit animation once, then sends the object to DIE if it is dead by then, and otherwise
 * to IDLE, which picks what follows.
 */
namespace Velmora.Battle;

/// <summary>Flinches. A further hit starts the flinch again.</summary>
public sealed class CState_StageObject_Hit : CState_StageObject_Base
{
    Playback? m_hitTrack;

    protected override ref Playback? waitedTrack => ref m_hitTrack;

    protected override void SetStateID() => stateID = FSM_STATE.HIT;

    protected override void OnEnter() => PlayToEnd(Motions.Hit);

    protected override void OnEnd()
    {
        base.OnEnd();
        Send(Owner.isDie ? FSM_STATE.DIE : FSM_STATE.IDLE);
    }
}
