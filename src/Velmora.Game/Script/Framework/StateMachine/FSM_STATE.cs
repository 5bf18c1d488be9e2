namespace Velmora.Framework;

/// <summary>The states that a <see cref="CFSM"/> can be in.</summary>
public enum FSM_STATE
{
    NONE,
    IDLE,
    ACTION,
    WALK,
    HIT,
    DIE,
}
