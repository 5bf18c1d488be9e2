/*
 * Keeps the chapters in a static dictionary by id. LoadTable empties it before reading, and
 * InsertData builds a ChapterData per row and hands it to AddOrRefill.
 */
namespace Velmora.Table;

/// <summary>The chapters by id.</summary>
public class ChapterTable : DataTable
{
    const int FirstId = 6001;

    static readonly Dictionary<int, ChapterData> s_datas = [];

    public static Dictionary<int, ChapterData> datas => s_datas;

    public static void LoadTable()
    {
        datas.Clear();
        new ChapterTable().LoadFile("Table/chapter", useEncrypt: true);
    }

    public static ChapterData? GetData(int id) => datas.GetValueOrDefault(id);

    public override void InsertData(List<JSONObject> rows) => TableFile.ForEach(rows, row =>
    {
        // Rows numbered below 6001 are skipped before anything is built from them.
        if (row.GetInt("id") < FirstId)
            return;

        var data = new ChapterData(row);
        AddOrRefill(datas, data.id, data, row);
    });
}
