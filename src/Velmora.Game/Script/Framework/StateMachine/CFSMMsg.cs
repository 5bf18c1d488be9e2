namespace Velmora.Framework;

/// <summary>Asks a state machine to enter a state.</summary>
public sealed class CFSMMsg
{
    /// <summary>A payload for the entered state.</summary>
    public object? m_param;

    /// <summary>Seconds that the entered state is to last.</summary>
    public float m_stateTotalTime;

    public FSM_STATE m_state;

    public void Init() => (m_param, m_stateTotalTime, m_state) = (null, 0, FSM_STATE.NONE);

    public void CopyFrom(CFSMMsg other) => (m_param, m_stateTotalTime, m_state) = (other.m_param, other.m_stateTotalTime, other.m_state);
}
