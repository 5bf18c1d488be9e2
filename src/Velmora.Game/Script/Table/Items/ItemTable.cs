/*
 * Holds the chest, key and equipment rows in one dictionary per type, filled from three files by
 * LoadTable. Lookups by id alone first derive the type from the id's range, while GetItems filters
 * one type by group and grade for the drop rolls. Until LoadTable has run, lookups find nothing.
 */
namespace Velmora.Table;

/// <summary>The chest, key and equipment rows.</summary>
public static class ItemTable
{
    public const int AnyGroup = 0;
    /// <summary>
    /// Not 0, because a drop roll without a grade passes 0, which must not match every row.
    /// </summary>
    public const int AnyGrade = -1;

    const int FirstKeyId = 7101;
    const int FirstItemId = 7201;

    public enum ItemType
    {
        Chest,
        Key,
        Item,
    }

    public static bool isLoadTable { get; private set; }

    static readonly Dictionary<ItemType, Dictionary<int, ItemData>> s_datas = new() { [ItemType.Chest] = [], [ItemType.Key] = [], [ItemType.Item] = [] };

    public static Dictionary<ItemType, Dictionary<int, ItemData>> datas => s_datas;

    public static void LoadTable()
    {
        if (isLoadTable)
            return;

        LoadTable("chest", ItemType.Chest);
        LoadTable("key", ItemType.Key);
        LoadTable("item", ItemType.Item);
        // Set last, so that after a load that throws, the next call starts over; each dictionary
        // is cleared before it is refilled.
        isLoadTable = true;
    }

    public static void LoadTable(string fileName, ItemType dataType)
    {
        datas[dataType].Clear();
        TableFile.LoadShipped(fileName, row => TableFile.AddUnique(datas[dataType], dataType switch
        {
            ItemType.Chest => new ChestData(row),
            ItemType.Key => new KeyData(row),
            _ => new ItemData(row),
        }));
    }

    public static ItemData? GetItem(int id) => GetItem(TypeOf(id), id);

    public static ItemData? GetItem(ItemType itemType, int id) => datas[itemType].GetValueOrDefault(id);

    /// <summary>The matching rows in file order.</summary>
    public static List<ItemData> GetItems(ItemType itemType, int group, int grade) =>
        [.. datas[itemType].Values.Where(item => (group == AnyGroup || item.group == group) && (grade == AnyGrade || item.grade == grade))];

    /// <summary>
    /// Id 7150 is a key, 7100 a chest and 7201 an item. A row whose id lies outside its own type's
    /// range is not found by id alone.
    /// </summary>
    static ItemType TypeOf(int id) => id switch
    {
        < FirstKeyId => ItemType.Chest,
        < FirstItemId => ItemType.Key,
        _ => ItemType.Item,
    };
}
