/*
 * Fills one speech box from a SynopsisData and switches its node on or off; SynopsisPage chooses
 * which side's box to use.
 */
namespace Velmora.UI;

/// <summary>Shows one side's line with the speaker's portrait and name.</summary>
public sealed class SynopsisMessageBox : Component
{
    public const string PortraitFolder = "Synopsis/text_cha/";

    public Label nameLabel = null!;
    public Label descLabel = null!;
    public Sprite iconTexture = null!;

    public void SetMessage(SynopsisData data)
    {
        iconTexture.Image = Assets.Sprite(PortraitFolder + data.iconName);
        // A numeric key is looked up as a unit id, with an empty name if there is no such unit;
        // other keys are terms.
        nameLabel.Text = int.TryParse(data.nameKey, out var id) ? BODataTable.GetUnitData(id)?.name ?? "" : Terms.Get(data.nameKey);
        descLabel.Text = Terms.Get(data.descKey);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
