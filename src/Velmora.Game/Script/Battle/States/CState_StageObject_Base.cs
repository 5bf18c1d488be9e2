namespace Velmora.Battle;

/// <summary>A state of a stage object. It lasts while it is available, or until the animation that it waits for completes.</summary>
public abstract class CState_StageObject_Base : CState
{
    // Made once: a state subscribes to each animation that it plays.
    readonly Action<Playback, Cue> onCue;
    readonly Action<Playback> onComplete;
    Playback? m_track;
    StageObject? mCachedObj;

    protected CState_StageObject_Base() => (onCue, onComplete) = (track_Event, track_Complete);

    /// <summary>Looked up once: a state machine keeps its stage object for life.</summary>
    protected StageObject Owner => mCachedObj ??= (StageObject)ownerFSM.ownerObject!;

    /// <summary>Where the state keeps the entry of the animation that it waits for.</summary>
    protected virtual ref Playback? waitedTrack => ref m_track;

    protected bool IsStunned => Owner.IsEnterBattleCondition(BattleConditionType.stun);

    public override bool Transition(CFSMMsg FSMMsg, out FSM_STATE nNextStateID)
    {
        var accepts = GivesWayTo(FSMMsg.m_state);
        nNextStateID = accepts ? FSMMsg.m_state : FSM_STATE.NONE;
        if (accepts && stateStepID != STATE_STEP.STATE_STEP_EXIT)
            _ExitState();
        return accepts;
    }

    protected virtual bool GivesWayTo(FSM_STATE next) => next is >= FSM_STATE.IDLE and <= FSM_STATE.DIE;

    protected virtual bool isAvailable() => true;

    /// <summary>Runs once when the state is left, whether by its own end or for a message.</summary>
    protected virtual void _ExitState()
    {
        waitedTrack?.Cued -= onCue;
        waitedTrack?.Completed -= onComplete;
        waitedTrack = null;
    }

    protected override bool OnUpdate()
    {
        var available = isAvailable();
        if (!available)
            SetStateStep(STATE_STEP.STATE_STEP_END);
        return available;
    }

    protected override void OnEnd()
    {
        _ExitState();
        base.OnEnd();
    }

    protected virtual void track_Event(Playback track, Cue cue)
    {
    }

    /// <summary>Plays an animation once and ends the state with it, or at the next step when the model lacks it.</summary>
    protected bool PlayToEnd(string animation)
    {
        waitedTrack = Owner.animator.PlayAnimation(animation, false, Motions.Speed);
        waitedTrack?.Cued += onCue;
        waitedTrack?.Completed += onComplete;
        SetStateStep(waitedTrack is null ? STATE_STEP.STATE_STEP_END : STATE_STEP.STATE_STEP_UPDATE);
        return waitedTrack is not null;
    }

    protected void KeepLooping(string animation, float speed)
    {
        if (Owner.animator.currentAnimation != animation)
            Owner.animator.PlayAnimation(animation, true, speed);
    }

    protected void Send(FSM_STATE next) => CFSM.SendFSMMessage(Owner, next);

    void track_Complete(Playback track) => SetStateStep(STATE_STEP.STATE_STEP_END);
}
