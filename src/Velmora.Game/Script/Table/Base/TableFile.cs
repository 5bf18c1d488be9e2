using System.Collections.Concurrent;
using System.Text;

namespace Velmora.Table;

/// <summary>The stored form of a table: the Base64 text of enciphered, tab-separated rows under a header.</summary>
public static class TableFile
{
    /// <summary>Shipped tables read on other threads, each with the stored text it was read from.</summary>
    static readonly ConcurrentDictionary<string, Task<(string Stored, List<JSONObject>? Rows)>> readAhead = new();

    public static string PathOf(string fileName) => $"Table/{fileName}";

    public static string Encode(string text, BuildSettings settings) =>
        Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(text), Aes.Type.Simple, settings));

    /// <returns>Null when the text is not Base64 or does not decipher.</returns>
    public static string? Decode(string stored) => Decode(stored, settings: null);

    static string? Decode(string stored, BuildSettings? settings)
    {
        var bytes = new byte[stored.Length];
        return Convert.TryFromBase64String(stored, bytes, out var length) && Aes.Decrypt(bytes[..length], Aes.Type.Simple, out var plain, settings)
            ? Encoding.UTF8.GetString(plain)
            : null;
    }

    /// <summary>Turns tab-separated text into one object per row, keyed by the header.</summary>
    public static List<JSONObject> Parse(string tableName, string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 2)
            throw new TableException("Must have header line.") { Table = tableName };

        // The converter refuses these too, but can't say where.
        var columns = CellCount(lines[0]);
        if (Array.FindIndex(lines, line => CellCount(line) != columns) is var row and >= 0)
            throw new TableException("Field count must match header count.") { Table = tableName, Row = row };

        if (ToRows(text) is { } rows)
            return rows;

        var malformed = Array.FindIndex(lines, 1, line => ToRows($"{lines[0]}\n{line}") is null);
        throw new TableException("A cell holds a malformed number or escape.") { Table = tableName, Row = malformed };
    }

    /// <summary>Hands each row of a table that can't be overridden to <paramref name="insert"/>, in file order.</summary>
    internal static void LoadShipped(string fileName, Action<JSONObject> insert)
    {
        var tableName = PathOf(fileName);
        Insert(tableName, ReadShipped(tableName, useEncrypt: true), rows => ForEach(rows, insert));
    }

    /// <summary>
    /// Deciphers and parses each shipped table in <paramref name="contentFolder"/> on the thread pool, while the window opens. A table
    /// read this way is used once, and only if the game finds the same text; one that failed is read again, and fails, at its place.
    /// </summary>
    public static void ReadAhead(string contentFolder, BuildSettings settings)
    {
        var folder = Path.Combine(contentFolder, PathOf(""));
        if (!Directory.Exists(folder))
            return;

        foreach (var file in Directory.EnumerateFiles(folder, "*.txt"))
        {
            var tableName = PathOf(Path.GetFileNameWithoutExtension(file));
            readAhead[tableName] = Task.Run(() => ReadAhead(tableName, file, settings));
        }
    }

    internal static List<JSONObject> ReadShipped(string tableName, bool useEncrypt)
    {
        var stored = Assets.Find<TextFile>(tableName)?.Text ?? throw new TableException("The table is missing.") { Table = tableName };
        if (useEncrypt && readAhead.TryRemove(tableName, out var early) && early.Result is { Rows: { } read } && early.Result.Stored == stored)
            return read;

        var text = useEncrypt ? Decode(stored) : stored;
        return Parse(tableName, text ?? throw new TableException("The table does not decipher.") { Table = tableName });
    }

    /// <summary>Runs <paramref name="insert"/>, naming the table in any fault.</summary>
    internal static void Insert(string tableName, List<JSONObject> rows, Action<List<JSONObject>> insert)
    {
        try
        {
            insert(rows);
        }
        catch (TableException fault)
        {
            fault.Table = tableName;
            throw;
        }
    }

    /// <summary>Runs <paramref name="read"/> on each row, naming the row in any fault.</summary>
    internal static void ForEach(List<JSONObject> rows, Action<JSONObject> read)
    {
        foreach (var (index, row) in rows.Index())
        {
            try
            {
                read(row);
            }
            catch (TableException fault)
            {
                fault.Row = index + 1;
                throw;
            }
        }
    }

    internal static void AddUnique<T>(Dictionary<int, T> table, T data) where T : ZNData
    {
        if (!table.TryAdd(data.id, data))
            throw new TableException($"The id {data.id} is used twice.") { Column = "id" };
    }

    static (string Stored, List<JSONObject>? Rows) ReadAhead(string tableName, string file, BuildSettings settings)
    {
        try
        {
            var stored = File.ReadAllText(file);
            return (stored, Decode(stored, settings) is { } text ? Parse(tableName, text) : null);
        }
        catch (Exception error) when (error is TableException or IOException or UnauthorizedAccessException)
        {
            return ("", null);
        }
    }

    static List<JSONObject>? ToRows(string text) => new JSONObject($"{{\"rows\" : {JSONObject.TsvToJson(text)}}}").GetJSONList("rows");

    static int CellCount(string line) => JSONObject.SplitQuotedLine(line, '\t').Length;
}
