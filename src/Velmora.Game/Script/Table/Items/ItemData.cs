namespace Velmora.Table;

/// <summary>A row for a piece of equipment, and the base of the chest and key rows.</summary>
public class ItemData : ZNData, IStatusGetter
{
    public ItemData(JSONObject? row) => Init(row);

    public string icon { get; private set; } = "";

    public string card { get; private set; } = "";

    public Color iconColor { get; private set; }

    /// <summary>The group that drop rows select by.</summary>
    public int group { get; private set; }

    /// <summary>What each level adds to every status that the item has.</summary>
    public float growth { get; private set; }

    public BattleStatus status { get; } = new();

    public int grade => (int)MathF.Floor(status.GetStatus(StatusItem.grade));

    public virtual ItemTable.ItemType itemType => ItemTable.ItemType.Item;

    public static string GetItemGradeIcon(int grade) => $"class_icon_{Letter(grade)}";

    public static string GetItemGradeSmallIcon(int grade) => $"class_small_{Letter(grade)}";

    public virtual float GetStatus(StatusItem statusItem) => status.GetStatus(statusItem);

    protected override void Read(JSONObject row, bool initialize)
    {
        status.Init(row);
        growth = row.GetFloat("growth");
        group = row.GetInt("group");
        icon = row.Text("icon");
        card = row.Text("card");
        iconColor = row.Tint("iconColor", absent: BOData.DefaultIconColor);
    }

    static string Letter(int grade) => ((ItemGrade)Math.Clamp(grade, (int)ItemGrade.C, (int)ItemGrade.S)).ToString().ToLowerInvariant();
}
