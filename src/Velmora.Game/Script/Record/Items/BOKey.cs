namespace Velmora.Record;

/// <summary>The keys of one kind that the player holds. They are made from key pieces.</summary>
public sealed class BOKey : ItemStack
{
    /// <summary>The keys' ids under the names that analytics knows them by.</summary>
    public enum LogType
    {
        Chest_BasicKey_Make = 7101,
        Chest_RareKey_Make = 7102,
        Chest_LegendKey_Make = 7103,
    }

    public BOKey(ItemData row) : base(row) => isNew = true;

    public BOKey(JSONObject? json) : base(json) => isNew = true;

    public override KeyData? data => base.data as KeyData;
    public LogType logType => (LogType)dataID;

    public bool isCreate(int createCount) =>
        createCount >= 0 && data is not null && ZNRecord.wealth.CheckWealth(ZNWealth.WealthType.keyPiece, PiecesFor(createCount));

    public bool Create(int createCount)
    {
        if (!isCreate(createCount))
            return false;

        AddQuantity(createCount);
        ZNRecord.wealth.SpendWealth(ZNWealth.WealthType.keyPiece, PiecesFor(createCount));
        ZNRecord.IncreaseRecord(RecordType.createKey, createCount);
        return true;
    }

    long PiecesFor(int count) => (long)count * (data?.needKeyPiece ?? 0);
}
