using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora.Framework;

public sealed partial class JSONObject
{
    /// <summary>Turns a tab-separated table into a JSON array with one object a row, keyed by the header's cells.</summary>
    /// <exception cref="FormatException">The table has no rows, or a row has another number of cells than the header.</exception>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? TsvToJson(string? value) =>
        value is null ? null : TableToJson(value, '\t', text => text.Replace("\\\"", "\"").Replace("\"", "\\\""), LogMismatch);

    /// <summary>The comma-separated twin of <see cref="TsvToJson"/>. It escapes nothing.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? CsvToJson(string? value) => value is null ? null : TableToJson(value, ',', text => text, onMismatch: null);

    /// <summary>A cell that starts with a double quote runs to its closing quote, and keeps its quotes.</summary>
    public static string[] SplitQuotedLine(string value, char separator)
    {
        var mark = $@"\u{(int)separator:x4}";
        var cells = Regex.Matches(value, $"""(?<=^|{mark})(?:"(?:[^"]|"")*"|[^{mark}]*)""");
        return [.. cells.Select(cell => cell.Value.Replace("\r", ""))];
    }

    static string TableToJson(string table, char separator, Func<string, string> escape, Action<string[], string[]>? onMismatch)
    {
        var lines = table.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 2)
            throw new FormatException("Must have header line.");

        var header = SplitQuotedLine(lines[0], separator);
        return $"[{string.Join(",\n", lines.Skip(1).Select(RowToJson))}]\n";

        string RowToJson(string line)
        {
            var cells = SplitQuotedLine(line, separator);
            if (cells.Length != header.Length)
            {
                onMismatch?.Invoke(header, cells);
                throw new FormatException("Field count must match header count.");
            }

            var members = header.Zip(cells, (column, cell) => IsBare(cell) ? $"\"{column}\":{cell}" : $"\"{column}\":\"{escape(cell)}\"");
            return $"{{{string.Join(',', members)}}}";
        }
    }

    // The float parser takes an overflow for infinity, which would turn a colour such as 6e7070 into a number.
    static bool IsBare(string cell) =>
        (float.TryParse(cell, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number))
        || cell.Trim() is "Infinity" or "-Infinity" or "NaN"
        || bool.TryParse(cell, out _);

    static void LogMismatch(string[] header, string[] cells)
    {
        Journal.Debug($"Error Header:{string.Join('/', header)}/");
        Journal.Debug($"Error Field:{string.Join('/', cells)}/");
    }
}
