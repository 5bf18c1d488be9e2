using System.Globalization;

namespace Velmora.Table;

/// <summary>The conventions by which rows read their cells. A cell that breaks one raises a fault naming its column.</summary>
static class Cells
{
    const char Separator = '/';
    const int ColorDigits = 6;

    public static bool HasCell(this JSONObject row, string column) => row.Get(column) is not null;

    /// <returns>The cell's text; <paramref name="fallback"/> when it is empty or absent.</returns>
    public static string Text(this JSONObject row, string column, string fallback = "") =>
        row.GetString(column) is { Length: > 0 } text ? text : fallback;

    /// <summary>The enumeration member that the cell must name.</summary>
    public static T Member<T>(this JSONObject row, string column) where T : struct, Enum => ParseMember<T>(column, row.Text(column));

    /// <returns>The member that the cell names; <paramref name="fallback"/> when it is blank or absent.</returns>
    public static T Member<T>(this JSONObject row, string column, T fallback) where T : struct, Enum =>
        string.IsNullOrWhiteSpace(row.Text(column)) ? fallback : row.Member<T>(column);

    /// <returns>White for an empty cell, <paramref name="absent"/> when there is no such column.</returns>
    public static Color Tint(this JSONObject row, string column, string absent = "")
    {
        var hex = row.GetString(column) ?? absent;

        // Digits alone were read as a number, which dropped their leading zeros.
        if (row.Get(column) is long)
            hex = hex.PadLeft(ColorDigits, '0');
        return Parse(column, hex, "colour", Util.hexToColor);
    }

    public static DateTime Date(this JSONObject row, string column) =>
        Parse(column, row.Text(column), "date", text => DateTime.ParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture));

    /// <summary>The values of a multi-valued cell. An empty cell has one empty piece.</summary>
    public static string[] Pieces(this JSONObject row, string column) => Split(row.Text(column));

    public static string[] Split(string text) => text.Split(Separator);

    /// <summary>The pieces of a cell that are whole numbers; the others are skipped.</summary>
    public static List<int> WholeNumbers(this JSONObject row, string column)
    {
        var numbers = new List<int>();
        foreach (var piece in row.Pieces(column))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var number))
                numbers.Add(number);
        }

        return numbers;
    }

    /// <summary>One reward per value; a shorter list of types or ids repeats its last piece.</summary>
    public static IEnumerable<RewardData> Rewards(this JSONObject row, string typeColumn, string idColumn, string valueColumn)
    {
        var types = row.Pieces(typeColumn);
        var ids = row.Pieces(idColumn);
        return row.Pieces(valueColumn).Select((value, index) => new RewardData(
            ParseMember<RewardType>(typeColumn, types[Math.Min(index, types.Length - 1)]),
            ParseInt(idColumn, ids[Math.Min(index, ids.Length - 1)]),
            ParseInt(valueColumn, value)));
    }

    /// <summary>Pairs the pieces of two cells, as far as both go, and keeps a running total of the weights.</summary>
    public static IEnumerable<(int Value, float Weight, float Total)> Weighted(
        string valueColumn, string? values, string weightColumn, string? weights)
    {
        if (string.IsNullOrEmpty(values) || string.IsNullOrEmpty(weights))
            yield break;

        var total = 0f;
        foreach (var (value, weightText) in Split(values).Zip(Split(weights)))
        {
            var weight = Parse(weightColumn, weightText, "number", text => float.Parse(text, CultureInfo.InvariantCulture));
            total += weight;
            yield return (ParseInt(valueColumn, value), weight, total);
        }
    }

    public static int ParseInt(string column, string piece) =>
        Parse(column, piece, "whole number", text => int.Parse(text, CultureInfo.InvariantCulture));

    static T ParseMember<T>(string column, string piece) where T : struct, Enum => Parse(column, piece, typeof(T).Name, Util.Parse<T>);

    static T Parse<T>(string column, string text, string expected, Func<string, T> parse)
    {
        try
        {
            return parse(text);
        }
        catch (Exception error) when (error is ArgumentException or FormatException or OverflowException or IndexOutOfRangeException)
        {
            throw new TableException($"\"{text}\" is no {expected}.", error) { Column = column };
        }
    }
}
