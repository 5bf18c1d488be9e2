namespace Velmora.UI;

/// <summary>
/// A short message, given as the first parameter, that closes by itself. A second parameter names the icon of what it announces.
/// Its time runs only while the pointer is off its frame, so that it never vanishes from under a press meant for it and hands that
/// press to the window behind.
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

    IEnumerator<Wait> _DelayHide()
    {
        for (var shown = 0f; shown < ShownSeconds;)
        {
            yield return Wait.NextFrame;
            if (!IsPointedAt)
                shown += Clock.DeltaTime;
        }

        HideUI();
    }
}
