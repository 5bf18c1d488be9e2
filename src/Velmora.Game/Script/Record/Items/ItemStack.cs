using System.Globalization;

namespace Velmora.Record;

/// <summary>What the player holds of one row of the item table. Its key is that row's id.</summary>
public abstract class ItemStack : ZNEntity
{
    protected ItemStack(ItemData row)
    {
        dataID = row.id;
        key = row.id.ToString(CultureInfo.InvariantCulture);
    }

    protected ItemStack(JSONObject? json) => ImportData(json);

    /// <summary>More of one thing than anyone can collect, and far from where a count would wrap.</summary>
    public const int MaxQuantity = 999_999_999;

    public int dataID { get; private set; } = -1;
    public int quantity { get; private set; }
    public bool isNew { get; set; }

    public virtual ItemData? data => ItemTable.GetItem(dataID);
    public string name => data?.name ?? "";
    public string desc => data?.desc ?? "";

    public void AddQuantity(int count) => quantity = (int)Math.Clamp((long)quantity + count, 0, MaxQuantity);

    public void SpendQuantity(int count) => AddQuantity(-count);

    public override JSONObject ExportData() => SaveJson.Object(("key", key), ("dataID", dataID), ("quantity", quantity));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        dataID = data.GetInt("dataID", dataID);
        key = data.GetString("key") ?? dataID.ToString(CultureInfo.InvariantCulture);
        quantity = SaveJson.InRange("quantity", data.GetInt("quantity", quantity), 0, MaxQuantity);
    }
}
