namespace Velmora.UI;

/// <summary>A short message, given as the first parameter, that closes by itself. A second parameter names the icon of what it announces.</summary>
public sealed class TextMessagePopup : UIPopup
{
    const float ShownSeconds = 2;

    public Label? nameLabel;

    /// <summary>Keeps the template's own icon unless a message names another.</summary>
    public Sprite? icon;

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

    IEnumerator<Wait> _DelayHide()
    {
        yield return Wait.Seconds(ShownSeconds);
        HideUI();
    }
}
