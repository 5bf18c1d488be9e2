namespace Velmora.UI;

/// <summary>A dialog with a title, a text and one or two buttons, which its opener fills.</summary>
public sealed class YesNoPopup : UIPopup
{
    public Label? titleLabel;
    public Label? descLabel;
    public Label? okLabel;
    public Label? noLabel;

    Action? m_okAction;
    Action? m_noAction;

    public void SetData(string title, string desc, string? yesText, string? noText, Action? okAction, Action? noAction)
    {
        titleLabel?.Text = title;
        descLabel?.Text = desc;
        okLabel?.Text = string.IsNullOrEmpty(yesText) ? Terms.Get("btn_confirm") : yesText;
        noLabel?.Text = string.IsNullOrEmpty(noText) ? Terms.Get("btn_cancel") : noText;
        SetCallBack(okAction, noAction);
    }

    public void SetCallBack(Action? okAction, Action? noAction) => (m_okAction, m_noAction) = (okAction, noAction);

    public void OnOkButtonPressed() => Answer(m_okAction);

    public void OnNoButtonPressed() => Answer(m_noAction);

    /// <summary>The dialog has no close button to hide.</summary>
    public void HideClostBtn() { }

    void Answer(Action? action)
    {
        ClickToClose();
        action?.Invoke();
    }
}
