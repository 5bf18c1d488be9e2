/*
 * Keeps the growth rows in one static dictionary, which LoadTable empties and refills from an
 * encrypted table file and GetData reads by growth type.
 */
namespace Velmora.Table;

/// <summary>The growth rows by growth type.</summary>
public class UnitGrowthTable : DataTable
{
    static readonly Dictionary<string, UnitGrowthData> s_datas = [];

    public static Dictionary<string, UnitGrowthData> datas => s_datas;

    public static void LoadTable()
    {
        datas.Clear();
        new UnitGrowthTable().LoadFile("Table/unitGrowth", useEncrypt: true);
    }

    /// <summary>
    /// Gives null for a growth type without a row; a null key throws.
    /// </summary>
    public static UnitGrowthData? GetData(string key) => datas.GetValueOrDefault(key);

    public override void InsertData(List<JSONObject> rows) => TableFile.ForEach(rows, row =>
    {
        var data = new UnitGrowthData(row);
        AddOrRefill(datas, data.key, data, row);
    });
}
