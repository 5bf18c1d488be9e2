namespace Velmora.Table;

/// <summary>The drop rows by id. Of two rows with one id the first counts.</summary>
public class DropTable : DataTable
{
    public static Dictionary<int, DropData> dropDatas { get; } = [];

    public static void LoadTable()
    {
        dropDatas.Clear();
        new DropTable().LoadFile("Table/drop", useEncrypt: true);
    }

    public static DropData? GetData(int id) => dropDatas.GetValueOrDefault(id);

    public override void InsertData(List<JSONObject> rows) => TableFile.ForEach(rows, row =>
    {
        var data = new DropData(row);
        dropDatas.TryAdd(data.id, data);
    });
}
