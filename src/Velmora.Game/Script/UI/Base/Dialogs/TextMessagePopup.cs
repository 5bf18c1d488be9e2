namespace Velmora.UI;

/// <summary>
/// A short message, given as the first parameter, that closes by itself. A second parameter names the icon of what it announces.
/// Its time runs only while the pointer is off its frame, so that it never vanishes from under a press meant for it and hands that
/// press to the window behind; over another popup it stays until pressed.
/// </summary>
public sealed class TextMessagePopup : UIPopup
{
    const float ShownSeconds = 2;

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

    public void AddTransitionComplete() => Run(_DelayHide(), nameof(_DelayHide));

    public void OnClickCloseBtn() => ClickToClose();

    bool IsPointedAt => frame is not null && Picker.Nearest(Pointer.Position)?.Node is { } under && under.IsWithin(frame);

    /// <summary>
    /// Whether this is the news of what a press in another popup brought (a reward over the quests, a purchase over the shop): its X
    /// lies over that popup's buttons, so it waits for the player's press rather than leave that press to whatever lies behind.
    /// </summary>
    bool IsAnswerOverAPopup
    {
        get
        {
            if (Node.Get<UIWindow>()?.UIType != UIManager.UIWindowType.TextMessagePopup)
                return false;

            var stack = UIManager.Instance.WindowStack;
            var index = stack.IndexOf(Node);
            return index > 0 && stack[index - 1].GetWindowType() == WindowTransition.WindowType.Popup;
        }
    }

    IEnumerator<Wait> _DelayHide()
    {
        for (var shown = 0f; shown < ShownSeconds;)
        {
            yield return Wait.NextFrame;
            if (!IsPointedAt && !IsAnswerOverAPopup)
                shown += Clock.DeltaTime;
        }

        HideUI();
    }
}
