/*
 * Draws a unit's portrait by whether it has been discovered, with a mark if its id is among the
 * new finds.
 */
namespace Velmora.UI;

/// <summary>One entry of the library, grey until the player has discovered it.</summary>
public sealed class LibraryItem : ListCell
{
    public Sprite icon = null!;
    public Sprite iconBack = null!;
    public SceneObject newIcon = null!;

    public override void setLoad()
    {
        if (data is not UnitData row)
            return;

        row.ShowPortrait(icon, iconBack, row.IsDiscovered());
        newIcon.SetActive(ZNRecord.unitIven.newUnitList.Contains(row.id));
    }

    public void OnClickItem()
    {
        if (data is not UnitData row)
        {
            // A cell without a unit answers with the refusal sound and opens nothing.
            SoundManager.Refuse();
            return;
        }

        SoundManager.Click();
        // Summons have a details window of their own; every other race shares the status window.
        UIManager.OpenOnce(row.raceType == RaceType.Summon ? UIWindowType.SummonPopup : UIWindowType.StatusPopup, row, true);
    }
}
