namespace Velmora.Framework;

/// <summary>Which handler of a <see cref="CState"/> runs in the next frame.</summary>
public enum STATE_STEP
{
    STATE_STEP_ENTER = 1,
    STATE_STEP_UPDATE,
    STATE_STEP_END,
    STATE_STEP_ENTER2,
    STATE_STEP_UPDATE2,

    /// <summary>None: the state rests until a message enters it again.</summary>
    STATE_STEP_EXIT,
}
