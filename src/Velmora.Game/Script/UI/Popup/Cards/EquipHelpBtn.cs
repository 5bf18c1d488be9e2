namespace Velmora.UI;

/// <summary>Opens the illustrated page on equipping cards.</summary>
public sealed class EquipHelpBtn : UIParts
{
    public void OnClickBtn()
    {
        SoundManager.Click();
        UIManager.OpenOnce(UIWindowType.EquipGuidePopup);
    }
}
