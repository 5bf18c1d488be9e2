/*
 * Fills the inherited list with the player's achievements whenever ShowUI is called.
 */
namespace Velmora.UI;

public sealed class AchievementScrollView : RedrawnList
{
    public void ShowUI() => setData(ZNRecord.questRecord.achievements);
}
