namespace Velmora.UI;

/// <summary>The icon that follows the pointer while a card is dragged. All the cards and slots of a tab share one.</summary>
public sealed class CardDragItemUI : UIParts
{
    public Sprite icon = null!;

    public ICard? m_inventoryItem { get; private set; }

    public void SetDragItem(ICard? item)
    {
        m_inventoryItem = item;
        if (item is not null)
            icon.SpriteName = item.IconName();
        ShowUI();
    }

    public override void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        SetIconActive(true);
    }

    public void SetIconActive(bool active) => icon.Node.SetActive(active);
}
