/*
 * Draws one summon or item row as a grid card and opens its popup on click. setLoad looks up the
 * player's own card for the row: the row supplies name and grade, while the owned card decides
 * picture, progress and badges.
 */
namespace Velmora.UI;

/// <summary>One card of a <see cref="CardScrollView"/>. Only an owned card shows its picture and can be dragged.</summary>
public sealed class CardItem : ListCell
{
    public Sprite cardImg = null!;
    public Label nameLabel = null!;
    public Label lvLabel = null!;
    public Label quantityLabel = null!;
    public Slider quantitySlider = null!;
    public Sprite sliderImg = null!;
    public SceneObject upgradeEffect = null!;
    public SceneObject equipTag = null!;
    public CardDragUI dragUI = null!;
    public Sprite classIcon = null!;
    public SceneObject newIcon = null!;

    public override void setLoad()
    {
        // The target is taken from the grid only while none is set, so later loads of this cell
        // keep it.
        if (dragUI.dragTarget is null && gridBase is CardScrollView grid)
            dragUI.SetDragTarget(grid.dragItem);

        var card = (data as ZNData)?.OwnedCard();
        // This comes before the row check so that a cell without a row passes null and doesn't
        // keep its previous card.
        dragUI.SetInventoryItem(card);
        if (data is not ZNData row)
            return;

        nameLabel.Text = row.name;
        classIcon.SpriteName = row.GradeIcon();
        cardImg.SpriteName = card is null ? Cards.UnknownPicture : row.CardPicture();
        Cards.ShowProgress(card, lvLabel, quantityLabel, quantitySlider, sliderImg);
        // Without an owned card these three conditions are false, which turns the badges off.
        newIcon.SetActive(card is { isNew: true });
        equipTag.SetActive(card?.IsEquipped() == true);
        upgradeEffect.SetActive(card?.IsLevelUP() == true);
    }

    public void OnClickCard()
    {
        if (data is not ZNData row)
        {
            SoundManager.Refuse();
            return;
        }

        SoundManager.Click();
        Cards.Inspect(row);
    }
}
