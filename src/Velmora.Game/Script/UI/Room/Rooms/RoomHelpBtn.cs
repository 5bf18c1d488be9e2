/*
 * Plays the click sound, then has UIManager open the room guide.
 */
namespace Velmora.UI;

public sealed class RoomHelpBtn : UIParts
{
    public void OnClickBtn()
    {
        SoundManager.Click();
        UIManager.OpenOnce(UIWindowType.RoomGuidePopup);
    }
}
