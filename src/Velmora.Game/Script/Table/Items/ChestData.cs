namespace Velmora.Table;

/// <summary>A row for a chest: what it may hold, and the key that opens it.</summary>
public class ChestData(JSONObject? row) : ItemData(row)
{
    public DropInfo dropInfo { get; private set; } = DropInfo.Empty;

    /// <summary>The id of the key row.</summary>
    public int needKey { get; private set; }

    public override ItemTable.ItemType itemType => ItemTable.ItemType.Chest;

    protected override void Read(JSONObject row, bool initialize)
    {
        base.Read(row, initialize);
        dropInfo = DropInfo.Read(row);
        needKey = row.GetInt("needKey");
    }
}
