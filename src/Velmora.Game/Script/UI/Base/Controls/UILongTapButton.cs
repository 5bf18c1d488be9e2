/*
 * Repeats OnClick while the button is held: each press change stops the running check, and one
 * that leaves the state at Pressed starts a new wait.
 */
namespace Velmora.UI;

/// <summary>A button that repeats its click while it is held.</summary>
public sealed class UILongTapButton : Button
{
    const float SecondsBeforeRepeat = 1;
    const float SecondsBetweenRepeats = 0.1f;

    public override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        StopRoutine(nameof(LongPressCheck));
        if (State == ButtonState.Pressed)
            Run(LongPressCheck(), nameof(LongPressCheck));
    }

    IEnumerator<Wait> LongPressCheck()
    {
        yield return Wait.Seconds(SecondsBeforeRepeat);
        // Tested before each click, so a 1.25 s hold repeats at about 1, 1.1 and 1.2 s.
        while (State == ButtonState.Pressed && PointerMute.Allows(Node))
        {
            OnClick();
            yield return Wait.Seconds(SecondsBetweenRepeats);
        }
    }
}
