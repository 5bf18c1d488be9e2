/*
 * Keeps the temple upgrades in a static dictionary by id and refreshes their open state in bulk.
 * LoadTable empties the dictionary first, and InsertData fills it through AddOrRefill.
 */
namespace Velmora.Table;

/// <summary>The temple upgrades by id.</summary>
public class TempleTable : DataTable
{
    static readonly Dictionary<int, TempleData> s_datas = [];

    public static Dictionary<int, TempleData> datas => s_datas;

    public static void LoadTable()
    {
        datas.Clear();
        new TempleTable().LoadFile("Table/temple", useEncrypt: true);
    }

    public static TempleData? GetData(int id) => datas.GetValueOrDefault(id);

    /// <summary>
    /// Works by a plain cast because the enum's values are the row ids.
    /// </summary>
    public static TempleData? GetData(TempleData.TempleType type) => GetData((int)type);

    /// <summary>
    /// Renews the stored isOpened flags, which otherwise change only when isOpen is read.
    /// </summary>
    public static void ApplyIsOpen()
    {
        foreach (var upgrade in datas.Values)
            upgrade.ApplyIsOpen();
    }

    public override void InsertData(List<JSONObject> rows) => TableFile.ForEach(rows, row =>
    {
        var data = new TempleData(row);
        AddOrRefill(datas, data.id, data, row);
    });
}
