namespace Velmora.UI;

/// <summary>A short message, given as the first parameter, that closes by itself.</summary>
public sealed class TextMessagePopup : UIPopup
{
    const float ShownSeconds = 2;

    public Label? nameLabel;

    public override void SetParam(object?[] datas)
    {
        if (datas is [string text, ..])
            nameLabel?.Text = text;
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
