namespace Velmora.UI;

/// <summary>The grid of every summon card or every item card, owned or not.</summary>
public sealed class CardScrollView : RedrawnList
{
    public ItemType itemType;

    /// <summary>Cards in a row.</summary>
    public int rowCount = 4;

    /// <summary>The icon that follows a card dragged out of this grid.</summary>
    public CardDragItemUI? dragItem;

    public enum ItemType
    {
        Summon,
        Item,
    }

    IEnumerable<ZNData> Cards => itemType == ItemType.Summon
        ? BODataTable.GetSummonDatas(group: 0, grade: 0)
        : ItemTable.GetItems(ItemTable.ItemType.Item, ItemTable.AnyGroup, ItemTable.AnyGrade);

    public List<ListDataBase> GetList() => InRows(Cards, rowCount, static row => new CardDatas(row));

    public void ShowUI() => setData(GetList());
}
