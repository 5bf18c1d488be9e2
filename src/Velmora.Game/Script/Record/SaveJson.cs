using System.Globalization;

namespace Velmora.Record;

/// <summary>The shapes that saved records have in common: objects with ordered members, arrays and dates.</summary>
static class SaveJson
{
    const string DateFormat = "yyyyMMddHHmmss";

    public static JSONObject Object(params ReadOnlySpan<(string Name, object? Value)> members) => new JSONObject().With(members);

    /// <summary>Appends members. A <see cref="JSONObject"/> among the values is nested.</summary>
    public static JSONObject With(this JSONObject json, params ReadOnlySpan<(string Name, object? Value)> members)
    {
        foreach (var (name, value) in members)
            json.Data![name] = value is JSONObject nested ? nested.Data : value;
        return json;
    }

    public static List<object?> Array<T>(IEnumerable<T> items, Func<T, JSONObject> export) => [.. items.Select(item => export(item).Data)];

    public static List<object?> Array(IEnumerable<ZNEntity> entities) => Array(entities, entity => entity.ExportData());

    public static List<object?> Array(IEnumerable<int> numbers) => [.. numbers.Cast<object?>()];

    /// <summary>The objects of an array member; none when it is absent.</summary>
    public static List<JSONObject> Objects(this JSONObject json, string name) => json.GetJSONList(name) ?? [];

    /// <summary>Imports each saved slot into the slot at the same position. Surplus entries are ignored.</summary>
    public static void ImportSlots(this JSONObject json, string name, IEnumerable<ZNEntity> slots)
    {
        foreach (var (slot, saved) in slots.Zip(json.Objects(name)))
            slot.ImportData(saved);
    }

    /// <summary>Refills a list from an array member, when there is one, without the objects whose table row no longer exists.</summary>
    public static void ImportOwned<T>(this JSONObject json, string name, List<T> owned, Func<JSONObject, T> restore, Func<T, bool> hasRow)
    {
        if (json.GetJSONList(name) is not { } entries)
            return;

        owned.Clear();
        foreach (var entry in entries)
        {
            var restored = restore(entry);
            if (hasRow(restored))
                owned.Add(restored);
            else
                Journal.Warning($"Skipped an entry of {name} that has no table row: {entry}");
        }
    }

    /// <summary>A saved number brought into the range that its record allows, with a warning when it lay outside.</summary>
    public static long InRange(string name, long value, long least, long most)
    {
        if (value >= least && value <= most)
            return value;

        Journal.Warning($"The saved {name} is out of range: {value}");
        return Math.Clamp(value, least, most);
    }

    /// <inheritdoc cref="InRange(string, long, long, long)"/>
    public static int InRange(string name, int value, int least, int most) => (int)InRange(name, (long)value, least, most);

    /// <summary>A saved count of anything: 0 to the most that any count holds.</summary>
    public static int Count(string name, int value) => InRange(name, value, 0, ItemStack.MaxQuantity);

    /// <summary>A count after adding to it, which stops at the most that any count holds rather than wrapping.</summary>
    public static int Add(int count, int more) => (int)Math.Clamp((long)count + more, 0, ItemStack.MaxQuantity);

    /// <summary>A saved time or amount that is a finite number and at least 0.</summary>
    public static float NotNegative(string name, float value)
    {
        if (float.IsFinite(value) && value >= 0)
            return value;

        Journal.Warning($"The saved {name} is out of range: {value}");
        return float.IsPositiveInfinity(value) ? float.MaxValue : 0;
    }

    public static string DateText(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static long DateNumber(DateTime date) => long.Parse(DateText(date), CultureInfo.InvariantCulture);

    public static DateTime GetDate(this JSONObject json, string name, DateTime fallback) =>
        ParseDate(name, json.GetString(name)) ?? fallback;

    /// <summary>The first and the last date that a record keeps. Past the last, a day can still be added without leaving the calendar.</summary>
    public static readonly DateTime EarliestDate = new(2000, 1, 1);

    /// <inheritdoc cref="EarliestDate"/>
    public static readonly DateTime LatestDate = Clock.LastMoment;

    public static DateTime InRange(DateTime date) => date < EarliestDate ? EarliestDate : date > LatestDate ? LatestDate : date;

    /// <summary>A date moved on by a span, which stops at <see cref="LatestDate"/>.</summary>
    public static DateTime Later(DateTime date, TimeSpan span) => LatestDate - date < span ? LatestDate : InRange(date + span);

    /// <summary>
    /// The date in a stored text, brought into the range that records keep; null when the text is empty, and, with a warning,
    /// when it is no date.
    /// </summary>
    public static DateTime? ParseDate(string name, string? text)
    {
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return InRange(date);

        if (!string.IsNullOrEmpty(text))
            Journal.Warning($"The saved {name} is no date: {text}");
        return null;
    }
}
