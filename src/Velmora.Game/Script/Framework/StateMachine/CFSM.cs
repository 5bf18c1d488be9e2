namespace Velmora.Framework;

/// <summary>
/// A state machine that is never switched directly. Messages queue up; once a frame the current state judges each in turn, and then
/// the state that is left current runs one step.
/// </summary>
public abstract class CFSM
{
    protected CState? m_CurrState;
    protected FSM_STATE m_nCurrStateID;
    protected TObject? m_ownerObject;

    readonly List<CFSMMsg> m_List_FSMMsg = [];

    /// <summary>Messages that have been judged, to be filled anew: a fighter sends several a second.</summary>
    readonly Stack<CFSMMsg> m_spareMsgs = [];
    readonly Dictionary<FSM_STATE, CState> m_Map_State = [];

    protected CFSM() => Init();

    public CState? currState { get => m_CurrState; set => m_CurrState = value; }

    public FSM_STATE currStateID { get => m_nCurrStateID; set => m_nCurrStateID = value; }

    public TObject? ownerObject { get => m_ownerObject; set => m_ownerObject = value; }

    public int MsgCount => m_List_FSMMsg.Count;

    public static void SendFSMMessage(TObject? tObject, FSM_STATE nStateID, float stateTotalTime = 0, object? param = null)
    {
        if (tObject.Exists())
            tObject.PushFSMMsg(nStateID, stateTotalTime, param);
    }

    /// <summary>A message for this machine, taken from the judged ones when there are any.</summary>
    public CFSMMsg NewFSMMsg(FSM_STATE nStateID, float stateTotalTime = 0, object? param = null)
    {
        var message = m_spareMsgs.TryPop(out var spare) ? spare : new CFSMMsg();
        (message.m_state, message.m_stateTotalTime, message.m_param) = (nStateID, stateTotalTime, param);
        return message;
    }

    public void AddState(CState state) => m_Map_State.Add(state.stateID, state);

    public CState? GetState(FSM_STATE nStateID) => m_Map_State.GetValueOrDefault(nStateID);

    public void AddFSMMsg(CFSMMsg FSMMsg) => m_List_FSMMsg.Add(FSMMsg);

    /// <summary>A machine that has no state yet accepts any message.</summary>
    public bool Transition(CFSMMsg FSMMsg, out FSM_STATE nNextStateID)
    {
        nNextStateID = FSMMsg.m_state;
        return m_CurrState?.Transition(FSMMsg, out nNextStateID) ?? true;
    }

    public void ProcessFSMMsg()
    {
        // By index: a state may send further messages while it judges one.
        for (var i = 0; i < m_List_FSMMsg.Count; i++)
        {
            var message = m_List_FSMMsg[i];
            if (Transition(message, out var next) && GetState(next) is { } state)
                Enter(state, message);
        }
        ClearStack();
    }

    public void Update()
    {
        ProcessFSMMsg();
        m_CurrState?.Update();
        Run();
    }

    public void ClearStack()
    {
        foreach (var message in m_List_FSMMsg)
        {
            message.Init();
            m_spareMsgs.Push(message);
        }
        m_List_FSMMsg.Clear();
    }

    public void Release()
    {
        ClearStack();
        m_Map_State.Clear();
    }

    /// <summary>Runs at the end of every update.</summary>
    protected virtual void Run() { }

    /// <summary>Registers the states with <see cref="AddState"/> and sets the one to start in.</summary>
    protected abstract void SetupState();

    void Init()
    {
        SetupState();
        foreach (var state in m_Map_State.Values)
            state.ownerFSM = this;
    }

    void Enter(CState state, CFSMMsg message)
    {
        m_CurrState = state;
        m_nCurrStateID = state.stateID;
        state.Init();
        m_ownerObject?.currFSMMsg.CopyFrom(message);
    }
}
