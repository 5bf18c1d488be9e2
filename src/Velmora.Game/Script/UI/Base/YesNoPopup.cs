/*
 * Fills whichever labels are assigned and stores both button actions without running them; a
 * further SetData call replaces them all.
 */
namespace Velmora.UI;

/// <summary>A dialog with a title, a text and one or two buttons.</summary>
public class YesNoPopup : Component
{
    public Label? titleLabel;
    public Label? descLabel;
    public Label? okLabel;
    public Label? noLabel;
    public Action? m_okAction;
    public Action? m_noAction;

    public void SetData(string title, string desc, string? yesText, string? noText, Action? okAction, Action? noAction)
    {
        titleLabel?.Text = title;
        descLabel?.Text = desc;
        // A null or empty text falls back to a general term, so it does not hide the button.
        okLabel?.Text = string.IsNullOrEmpty(yesText) ? Terms.Get("btn_confirm") : yesText;
        noLabel?.Text = string.IsNullOrEmpty(noText) ? Terms.Get("btn_cancel") : noText;
        m_okAction = okAction;
        m_noAction = noAction;
    }
}
