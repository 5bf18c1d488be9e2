/*
 * Turns a table row into something that can be rolled. Read fills the columns, and Drop then draws
 * a grade from the weighted list, a count between the two bounds, and an id from the table that
 * dropType selects. Drop changes nothing here: it hands back a new DropResult, which the caller
 * may grant. The other tables are queried during the roll, so they must be loaded before Drop is
 * called, though not before the row is read.
 */
namespace Velmora.Table;

/// <summary>A kind of drop. A roll picks a grade by weight, then one row of that grade and group.</summary>
public class DropData : ZNData
{
    const int NoLowestGrade = 99;

    public DropData(JSONObject? row) => Init(row);

    public RewardType dropType { get; private set; }

    /// <summary>The group that the dropped row must belong to; 0 for any.</summary>
    public int dropGroup { get; private set; }

    public int dropCount_Min { get; private set; }

    public int dropCount_Max { get; private set; }

    public List<DropRatioInfo> dropRatioInfos { get; private set; } = [];

    /// <summary>
    /// The appended 99 keeps Min from throwing on an empty list, and is then the result.
    /// </summary>
    public int dropGrade_Min => dropRatioInfos.Select(entry => entry.grade).Append(NoLowestGrade).Min();

    public int dropGrade_Max => dropRatioInfos.Select(entry => entry.grade).Append(0).Max();

    /// <summary>Rolls once. Nothing is granted.</summary>
    public DropResult Drop()
    {
        // The ratios are running totals: weights 70 and 30 are held as 70 and 100, so a roll of 71
        // passes the first entry and picks the second. An empty list gives index -1 and so grade
        // 0.
        var grade = DropInfo.Roll(dropRatioInfos, entry => entry.ratio) is var index and >= 0 ? dropRatioInfos[index].grade : 0;
        var count = Util.Rand(dropCount_Min, dropCount_Max);
        return new DropResult { dropType = dropType, dropID = PickId(grade), dropCount = count };
    }

    protected override void Read(JSONObject row, bool initialize)
    {
        dropType = row.Member<RewardType>("dropType");
        dropGroup = row.GetInt("dropGroup");
        dropCount_Min = row.GetInt("dropCount_Min");
        dropCount_Max = row.GetInt("dropCount_Max");

        var entries = Cells.Weighted("dropGrade", row.Text("dropGrade"), "dropRatio", row.Text("dropRatio"));
        // Replaces the list on an update too, because initialize is not consulted.
        dropRatioInfos = [.. entries.Select(entry => new DropRatioInfo(entry.Value, entry.Total, entry.Weight))];
    }

    static int Pick(IReadOnlyList<ZNData> rows) => rows.Count == 0 ? DropResult.NoRow : rows[Util.Rand(0, rows.Count - 1)].id;

    /// <summary>
    /// Gold and cash have no rows to pick from, so the enum's own number serves as the id.
    /// </summary>
    int PickId(int grade) => dropType switch
    {
        RewardType.gold or RewardType.cash => (int)dropType,
        RewardType.summon => Pick(BODataTable.GetSummonDatas(dropGroup, grade)),
        RewardType.unit => Pick(BODataTable.GetUnitDatas(RaceType.Human, dropGroup, grade)),
        RewardType.chest => Pick(ItemTable.GetItems(ItemTable.ItemType.Chest, dropGroup, grade)),
        RewardType.key => Pick(ItemTable.GetItems(ItemTable.ItemType.Key, dropGroup, grade)),
        RewardType.item => Pick(ItemTable.GetItems(ItemTable.ItemType.Item, dropGroup, grade)),
        _ => DropResult.NoRow,
    };
}
