namespace Velmora.UI;

/// <summary>
/// A short message, given as the first parameter, that closes by itself. A second parameter names the icon of what it announces.
/// Its time runs only while the pointer is off its frame, so that it never vanishes from under a press meant for it and hands that
/// press to the window behind; and for a moment after it has gone by itself, its place still takes a press that comes late.
/// </summary>
public sealed class TextMessagePopup : UIPopup
{
    const float ShownSeconds = 2;

    /// <summary>Design pixels kept clear between the message and a win or a defeat that stands over the battle.</summary>
    const float ClearOfResult = 48;

    public Label? nameLabel;

    /// <summary>Keeps the template's own icon unless a message names another.</summary>
    public Sprite? icon;

    /// <summary>The drawn box: while the pointer rests on it, the message stays.</summary>
    public SceneObject? frame;

    string? defaultIcon;

    public override void SetParam(object?[] datas)
    {
        if (datas is [string text, ..])
            nameLabel?.Text = text;
        if (icon is null)
            return;

        defaultIcon ??= icon.SpriteName;
        icon.SpriteName = datas is [_, string { Length: > 0 } named, ..] ? named : defaultIcon;
    }

    public override void HideUI()
    {
        StopRoutine(nameof(_DelayHide));
        base.HideUI();
    }

    /// <summary>
    /// Over the main screen the message keeps clear of the win or the defeat shown over the battle: it stands lower, in the room, so that
    /// the two read as two, one under the other, rather than as one box stuck to another.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (frame?.Parent is not { } content || frame.Get<Widget>() is not { } box)
            return;

        // Once lowered, it stays there until it closes, rather than jump back when a short win goes.
        var y = frame.LocalPosition.Y;
        if (IsOverTheMainScreen && Lounge.HasInstance && Lounge.Instance.ShownResult is { Parent: { } over } result && result.Get<Widget>() is { } shown)
        {
            var foot = content.ToLocal(over.ToWorld(result.LocalPosition + new Vector3(0, shown.Bounds.Bottom, 0))).Y;
            y = MathF.Min(y, foot - ClearOfResult - box.Bounds.Top);
        }

        if (frame.LocalPosition.Y != y)
            frame.LocalPosition = frame.LocalPosition with { Y = y };
    }

    /// <summary>Whether the window under this one is a screen, not another popup.</summary>
    bool IsOverTheMainScreen
    {
        get
        {
            var stack = UIManager.Instance.WindowStack;
            var index = stack.IndexOf(Node);
            return index > 0 && stack[index - 1].GetWindowType() == WindowTransition.WindowType.Screen;
        }
    }

    public void AddTransitionComplete() => Run(_DelayHide(), nameof(_DelayHide));

    public void OnClickCloseBtn() => ClickToClose();

    bool IsPointedAt => frame is not null && Picker.Nearest(Pointer.Position)?.Node is { } under && under.IsWithin(frame);

    IEnumerator<Wait> _DelayHide()
    {
        for (var shown = 0f; shown < ShownSeconds;)
        {
            yield return Wait.NextFrame;
            if (!IsPointedAt)
                shown += Clock.DeltaTime;
        }

        // A press on its way to the message, come as it goes, lands on nothing rather than on what it covered.
        if (frame is not null && Node.Get<UIWindow>() is { } window)
            PressShield.Leave(frame, Node, window.TransitionDuration + 0.1f);
        HideUI();
    }
}
