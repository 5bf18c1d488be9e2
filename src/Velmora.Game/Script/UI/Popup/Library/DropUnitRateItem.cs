/*
 * Draws the unit's portrait and its chance as a percentage. A cell whose data is not a
 * DropUnitRateInfo is left as it was.
 */
namespace Velmora.UI;

/// <summary>One zombie and its chance.</summary>
public sealed class DropUnitRateItem : ListCell
{
    public Sprite icon = null!;
    public Sprite backFrame = null!;
    public Label rateLabel = null!;

    public override void setLoad()
    {
        if (data is not DropUnitRateInfo chance)
            return;

        chance.unitData.ShowPortrait(icon, backFrame);
        rateLabel.Text = DropRatePopup.Percent(chance.rate);
    }
}
