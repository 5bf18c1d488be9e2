/*
 * Plays the click sound, then opens the information popup with the "AccInfo" text.
 */
namespace Velmora.UI;

/// <summary>Explains what items do.</summary>
public sealed class ItemHelpBtn : Component
{
    public void OnclickBtn()
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.InfoTextPopup, Terms.Get("AccInfo"));
    }
}
