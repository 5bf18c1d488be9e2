namespace Velmora.Table;

/// <summary>The actions by key. Three files share the keys; a later row replaces an earlier one.</summary>
public class ActionTable : DataTable
{
    public static Dictionary<string, ActionData> actionDatas { get; } = [];

    public static void LoadTable()
    {
        actionDatas.Clear();
        var table = new ActionTable();
        table.LoadFile("Table/basicAction", useEncrypt: true);
        table.LoadFile("Table/StatusAction", useEncrypt: true);
        table.LoadFile("Table/OtherAction", useEncrypt: true);
    }

    public static ActionData? GetData(string key) => actionDatas.GetValueOrDefault(key);

    public override void InsertData(List<JSONObject> rows) => TableFile.ForEach(rows, row =>
    {
        if (row.Text("key") is { Length: > 0 } key)
            AddOrRefill(actionDatas, key, new ActionData(row), row);
    });
}
