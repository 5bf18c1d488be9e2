/*
 * Ties a slot to a piece of equipment by key: EquipUnit stores the key, and item looks it up in
 * the inventory on each read.
 */
namespace Velmora.Record;

/// <summary>A slot for a piece of equipment. Its opening stage and its price are saved with it.</summary>
public sealed class EquipItemSlotInfo : CardSlot
{
    public EquipItemSlotInfo(int index, int openLv, bool isBuy, int price, BOItem? item = null) : base(index, openLv, isBuy, price)
    {
        key = $"EquipItemSlot_{index}";
        EquipUnit(item);
    }

    public string itemID { get; set; } = "";

    /// <summary>
    /// A key that the inventory does not hold reads as an empty slot.
    /// </summary>
    public BOItem? item => itemID.Length == 0 ? null : ZNRecord.itemIven.FindItem(itemID);

    public override ICard? Card => item;

    protected override ZNEntity Inventory => ZNRecord.itemIven;

    public void EquipUnit(BOItem? item) => itemID = item?.key ?? "";

    public override JSONObject ExportData() =>
        SaveJson.Object(("index", index), ("openLv", openLv), ("itemID", itemID), ("isBuy", isBuy ? 1 : 0), ("price", price));

    public override void ImportData(JSONObject? data)
    {
        // Set before the null check, so missing data empties the slot but leaves its index, stage,
        // purchase and price alone.
        itemID = data?.GetString("itemID") ?? "";
        if (data is null)
            return;

        index = data.GetInt("index");
        openLv = data.GetInt("openLv");
        isBuy = data.GetInt("isBuy") == 1;
        price = data.GetInt("price");
    }
}
