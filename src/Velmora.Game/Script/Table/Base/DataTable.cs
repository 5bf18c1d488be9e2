namespace Velmora.Table;

/// <summary>The loader of the tables that a file in the cache folder may override.</summary>
public abstract class DataTable
{
    public abstract void InsertData(List<JSONObject> rows);

    public void LoadFile(string tableName, bool useEncrypt)
    {
        var rows = ReadOverride(tableName, useEncrypt) ?? TableFile.ReadShipped(tableName, useEncrypt);
        TableFile.Insert(tableName, rows, InsertData);
    }

    /// <summary>Adds <paramref name="data"/>; when its key is taken, the object already there is filled from the row instead.</summary>
    protected static void AddOrRefill<TKey, T>(Dictionary<TKey, T> table, TKey key, T data, JSONObject row)
        where TKey : notnull
        where T : ZNData
    {
        if (!table.TryAdd(key, data))
            table[key].SetDatas(row, true);
    }

    /// <returns>Null when there is no usable override.</returns>
    static List<JSONObject>? ReadOverride(string tableName, bool useEncrypt)
    {
        var path = AssetManager.m_assetPath + tableName;
        if (!File.Exists(path))
            return null;

        if (ReadObject(path, useEncrypt) is { Data: not null } file)
            return file.GetJSONList(tableName) ?? [];

        Journal.Warning($"The override of {tableName} is unreadable; using the shipped table.");
        return null;
    }

    static JSONObject? ReadObject(string path, bool useEncrypt)
    {
        try
        {
            var stored = File.ReadAllText(path);
            return (useEncrypt ? TableFile.Decode(stored) : stored) is { } text ? new JSONObject(text) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
