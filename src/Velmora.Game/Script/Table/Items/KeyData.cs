namespace Velmora.Table;

/// <summary>A row for a key, which is made from key pieces.</summary>
public class KeyData(JSONObject? row) : ItemData(row)
{
    public int needKeyPiece { get; private set; }

    public override ItemTable.ItemType itemType => ItemTable.ItemType.Key;

    protected override void Read(JSONObject row, bool initialize)
    {
        base.Read(row, initialize);
        needKeyPiece = row.GetInt("needKeyPiece");
    }
}
