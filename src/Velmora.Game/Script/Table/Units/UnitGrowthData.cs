namespace Velmora.Table;

/// <summary>How strongly each status grows with the level, shared by all units of a growth type.</summary>
public class UnitGrowthData : ZNData, IStatusGetter
{
    public UnitGrowthData(JSONObject? row) => Init(row);

    public string key { get; private set; } = "";

    public BattleStatus status { get; } = new();

    public virtual float GetStatus(StatusItem statusItem) => status.GetStatus(statusItem);

    protected override void Read(JSONObject row, bool initialize)
    {
        key = row.GetString("growthType") ?? throw new TableException("The column is missing.") { Column = "growthType" };
        status.Init(row);
    }
}
