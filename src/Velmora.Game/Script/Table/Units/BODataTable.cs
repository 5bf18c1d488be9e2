/*
 * Loads three static dictionaries, for units, fences and summons, and answers lookups by id and
 * filtered searches over them. LoadTable runs once and sends each table through Fill, which
 * empties the dictionary and adds a row at a time. The searches go through Find, which builds a
 * new list on each call, so callers may change the list but share the rows in it.
 */
namespace Velmora.Table;

/// <summary>The unit, wall and summon rows. In the queries a group or grade of 0 matches any, and results are sorted by id.</summary>
public static class BODataTable
{
    const int Any = 0;
    /// <summary>
    /// Both ends count: ApplyIsOpen refreshes human units of grades 11 to 19.
    /// </summary>
    const int FirstLockedGrade = 11;
    const int LastLockedGrade = 19;

    public enum DataType
    {
        Unit,
        Fence,
        Summon,
    }

    public static bool isLoadTable { get; private set; }

    static readonly Dictionary<int, UnitData> s_units = [];

    /// <summary>The player's units and the monsters.</summary>
    public static Dictionary<int, UnitData> units => s_units;

    static readonly Dictionary<int, BOData> s_fences = [];

    public static Dictionary<int, BOData> fences => s_fences;

    static readonly Dictionary<int, UnitData> s_summons = [];

    public static Dictionary<int, UnitData> summons => s_summons;

    public static void LoadTable()
    {
        if (isLoadTable)
            return;

        LoadTable("unit", DataType.Unit);
        LoadTable("fence", DataType.Fence);
        LoadTable("summon", DataType.Summon);
        // Set last, so a load that throws leaves it false and the next call starts again from
        // emptied tables.
        isLoadTable = true;
    }

    /// <summary>
    /// Reloads one table whatever isLoadTable says, and leaves that flag alone.
    /// </summary>
    public static void LoadTable(string fileName, DataType dataType)
    {
        switch (dataType)
        {
            case DataType.Unit:
                Fill(units, fileName, ReadUnit);
                break;
            case DataType.Fence:
                Fill(fences, fileName, row => new BOData(row));
                break;
            case DataType.Summon:
                // Summons get their opening levels here, whatever their id: the first action at
                // level 1, the other two at 5.
                Fill(summons, fileName, row => new UnitData(row, actionOpenLv: [1, 5, 5]));
                break;
        }
    }

    /// <summary>
    /// Units win if an id is in both tables; GetSummonData searches in the opposite order.
    /// </summary>
    public static UnitData? GetUnitData(int id) => units.GetValueOrDefault(id) ?? summons.GetValueOrDefault(id);

    public static UnitData? GetSummonData(int id) => summons.GetValueOrDefault(id) ?? units.GetValueOrDefault(id);

    public static BOData? GetFence(int id) => fences.GetValueOrDefault(id);

    public static void ApplyIsOpen()
    {
        foreach (var hero in GetUnitDatas_Grade(RaceType.Human, FirstLockedGrade, LastLockedGrade))
            hero.ApplyIsOpen();
    }

    public static List<UnitData> FindMonsterUnitDatas(int grade) => GetUnitDatas(RaceType.Monster, Any, grade);

    public static List<UnitData> FindHumanUnitDatas(int grade) => GetUnitDatas(RaceType.Human, Any, grade);

    public static List<UnitData> FindHumanUnitDatas(Rarity rarity) =>
        Find(units, unit => unit.raceType == RaceType.Human && unit.rarity == rarity);

    /// <summary>
    /// Reading isOpen reruns the stage test, so this reflects current progress and also updates
    /// isOpened on the units tested.
    /// </summary>
    public static List<UnitData> FindActiveHumanUnitDatas(int grade) => FindHumanUnitDatas(grade).FindAll(unit => unit.isOpen);

    public static List<UnitData> GetUnitDatas(RaceType raceType, int group, int grade) =>
        Find(units, unit => unit.raceType == raceType && Matches(unit, group, grade));

    public static List<UnitData> GetUnitDatas_Grade(RaceType raceType, int minGrade, int maxGrade) =>
        Find(units, unit => unit.raceType == raceType && unit.grade >= minGrade && unit.grade <= maxGrade);

    public static List<UnitData> GetSummonDatas(int group, int grade) => Find(summons, summon => Matches(summon, group, grade));

    /// <summary>
    /// Rows go through AddUnique, unlike the id tables that use AddOrRefill.
    /// </summary>
    static void Fill<T>(Dictionary<int, T> table, string fileName, Func<JSONObject, T> read) where T : BOData
    {
        table.Clear();
        TableFile.LoadShipped(fileName, row => TableFile.AddUnique(table, read(row)));
    }

    static UnitData ReadUnit(JSONObject row)
    {
        var unit = new UnitData(row);
        // The race comes from the id, known only once the row is read, so the levels are set after
        // construction. Id 1500 is Human and opens its special skill at level 100; id 1501 is a
        // Monster and opens it at 30.
        unit.SetActionOpenLevel(unit.raceType == RaceType.Human ? [1, 30, 100] : [1, 30, 30]);
        return unit;
    }

    /// <summary>
    /// Group 0 with grade 12 keeps grade 12 of every group; 0 for both keeps everything.
    /// </summary>
    static bool Matches(UnitData unit, int group, int grade) =>
        (group == Any || unit.group == group) && (grade == Any || unit.grade == grade);

    static List<UnitData> Find(Dictionary<int, UnitData> table, Func<UnitData, bool> keep) =>
        [.. table.Values.Where(keep).OrderBy(unit => unit.id)];
}
