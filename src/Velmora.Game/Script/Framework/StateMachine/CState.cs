namespace Velmora.Framework;

/// <summary>One state of a <see cref="CFSM"/>. Exactly one handler runs each frame, and it sets the step of the next frame.</summary>
public abstract class CState
{
    protected FSM_STATE m_nStateID;
    protected STATE_STEP m_nStateStepID = STATE_STEP.STATE_STEP_ENTER;
    protected CFSM m_OwnerFSM = null!;

    /// <summary>Seconds spent in the state.</summary>
    protected float m_stateTimer;

    /// <summary>Seconds that the state is to last.</summary>
    protected float m_stateTime;

    protected CState() => SetStateID();

    public FSM_STATE stateID { get => m_nStateID; set => m_nStateID = value; }

    public STATE_STEP stateStepID { get => m_nStateStepID; set => m_nStateStepID = value; }

    public CFSM ownerFSM { get => m_OwnerFSM; set => m_OwnerFSM = value; }

    public void Init() => SetStateStep(STATE_STEP.STATE_STEP_ENTER);

    public void SetStateStep(STATE_STEP stateStep) => m_nStateStepID = stateStep;

    public void Update() => _Update();

    /// <summary>Decides whether this state gives way to a message, and to which state.</summary>
    public abstract bool Transition(CFSMMsg FSMMsg, out FSM_STATE nNextStateID);

    protected virtual void OnEnd() => m_nStateStepID = STATE_STEP.STATE_STEP_EXIT;

    protected abstract void OnEnter();

    protected virtual void OnEnter2() { }

    protected abstract bool OnUpdate();

    protected virtual void OnUpdate2() { }

    protected abstract void SetStateID();

    protected virtual void _Update()
    {
        switch (m_nStateStepID)
        {
            case STATE_STEP.STATE_STEP_ENTER:
                OnEnter();
                break;
            case STATE_STEP.STATE_STEP_UPDATE:
                OnUpdate();
                break;
            case STATE_STEP.STATE_STEP_END:
                OnEnd();
                break;
            case STATE_STEP.STATE_STEP_ENTER2:
                OnEnter2();
                break;
            case STATE_STEP.STATE_STEP_UPDATE2:
                OnUpdate2();
                break;
        }
    }
}
