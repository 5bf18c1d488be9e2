namespace Velmora.Framework;

/// <summary>A scene object that a <see cref="CFSM"/> drives, one step a frame.</summary>
public abstract class TObject : Component
{
    protected CFSM? m_fsm;
    protected CFSMMsg m_currFSMMsg = new();

    public CFSM? fsm => m_fsm;

    /// <summary>The message that made the current state current.</summary>
    public CFSMMsg currFSMMsg { get => m_currFSMMsg; set => m_currFSMMsg = value; }

    SceneObject? m_cachedTransform;

    public SceneObject cachedTransform => m_cachedTransform ??= Node;

    /// <summary>Setting it changes the id alone and enters no state.</summary>
    public FSM_STATE currentState
    {
        get => m_fsm?.currStateID ?? FSM_STATE.NONE;
        set => m_fsm?.currStateID = value;
    }

    public STATE_STEP currentStateStep => m_fsm?.currState?.stateStepID ?? STATE_STEP.STATE_STEP_END;

    public bool isActive => Node.IsActive;

    public bool isPause => VTime.timeScale == 0;

    /// <summary>Queues a message for the next frame. Before <see cref="_Init"/> has made the machine it is lost.</summary>
    public virtual void PushFSMMsg(CFSMMsg msg) => m_fsm?.AddFSMMsg(msg);

    public virtual void PushFSMMsg(FSM_STATE nStateID, float stateTotalTime = 0, object? param = null)
    {
        if (m_fsm is not null)
            PushFSMMsg(m_fsm.NewFSMMsg(nStateID, stateTotalTime, param));
    }

    public virtual void SetActive(bool active) => Node.SetActive(active);

    public virtual void ShowObject(Vector3 position)
    {
        SetActive(true);
        Node.Position = position;
    }

    public virtual void HideObject() => SetActive(false);

    /// <summary>Creates the machine.</summary>
    protected abstract void _Init();

    /// <summary>False while the game is paused: an override then skips its own work too.</summary>
    protected virtual bool _Update()
    {
        if (isPause)
            return false;
        m_fsm?.Update();
        return true;
    }

    protected override void OnCreate() => _Init();

    protected override void OnUpdate() => _Update();
}
