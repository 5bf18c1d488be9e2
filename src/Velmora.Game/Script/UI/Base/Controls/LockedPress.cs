namespace Velmora.UI;

/// <summary>Answers a press on a locked control with the sound of a refusal and the line that says what opens it.</summary>
public sealed class LockedPress : Component, IClickHandler
{
    /// <summary>The term of the line, and what fills its places.</summary>
    public string term = "";

    public object[] args = [];

    public void OnClick()
    {
        // A second press while the line still shows only says no again.
        if (UIManager.Instance.ContainsWindow(UIWindowType.WarningMessagePopup))
            SoundManager.Refuse();
        else
            UIManager.Refuse(term, args);
    }
}

/// <summary>A control that answers a press while it is locked by following the pointer's gestures rather than by a click.</summary>
public interface IAnswersLockedPress;

/// <summary>
/// A control that, while locked, answers a press by its own rule rather than with a refusal: it keeps still, or does what it does
/// unlocked, and what opens it is drawn on it or named on hover.
/// </summary>
public interface IKeepsStillWhileLocked;
