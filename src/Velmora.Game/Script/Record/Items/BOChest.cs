namespace Velmora.Record;

/// <summary>The chests of one kind that the player holds. Each takes a key of its kind to open.</summary>
public sealed class BOChest : ItemStack
{
    /// <summary>The chests' ids under the names that analytics knows them by.</summary>
    public enum LogType
    {
        Chest_BasicOpen = 7001,
        Chest_RareOpen = 7002,
        Chest_LegendOpen = 7003,
    }

    public BOChest(ItemData row) : base(row) => isNew = true;

    public BOChest(JSONObject? json) : base(json) => isNew = true;

    public override ChestData? data => base.data as ChestData;
    public LogType logType => (LogType)dataID;

    BOKey? Keys => data is { } row ? ZNRecord.itemIven.FindKey(row.needKey) : null;

    /// <summary>Whether a chest can be opened now.</summary>
    public bool isOpen() => quantity > 0 && Keys is { quantity: > 0 };

    /// <summary>Uses up a chest and a key and rolls the contents, which the caller grants. Empty when either is lacking.</summary>
    public List<DropResult> Open()
    {
        if (quantity <= 0 || Keys is not { quantity: > 0 } keys || data is not { } row)
            return [];

        keys.SpendQuantity(1);
        SpendQuantity(1);
        ZNRecord.itemIven.ChangeQuantity();
        ZNRecord.IncreaseRecord(RecordType.openChest, 1);
        return row.dropInfo.Drop();
    }
}
