using System.Collections;

namespace Velmora.Record;

/// <summary>Loads a record from its entry. What is damaged comes from the snapshot's copy, or keeps its first-start value.</summary>
static class RecordLoader
{
    /// <summary>Loads the record, and gives the saved members that it does not know, such as those of a later version.</summary>
    public static List<(string Name, object? Value)> Load(ZNEntity record, JSONObject? copy)
    {
        var saved = ZNEntity.Unpack(Prefs.GetText(record.key, ""));
        if (saved is not { Data.Count: > 0 })
        {
            // A record that has never been saved is not yet there on a first start: only a damaged one is a fault.
            ZNEntity.ReportLoadFail(record.key);
            if (copy is null)
                return [];
            Journal.Warning($"{record.key} is restored from the snapshot.");
            saved = copy;
        }

        var known = MendMembers(record, saved, copy);
        record.ImportData(saved);
        known.UnionWith(record.ExportData().Data!.Keys);
        return [.. saved.Data!.Where(member => !known.Contains(member.Key)).Select(member => (member.Key, member.Value))];
    }

    /// <summary>Adds the members that the record did not know when it was loaded, unless it has come to write them itself.</summary>
    public static JSONObject WithUnknown(JSONObject data, List<(string Name, object? Value)> unknown)
    {
        foreach (var (name, value) in unknown)
            data.Data!.TryAdd(name, value);
        return data;
    }

    /// <summary>A member of the wrong kind would read as absent, and an absent level or list is imported as none at all.</summary>
    static HashSet<string> MendMembers(ZNEntity record, JSONObject saved, JSONObject? copy)
    {
        var members = record.ExportData().Data!;
        foreach (var (name, firstStart) in members)
        {
            if (saved.Get(name) is not { } value || Fits(value, firstStart))
                continue;

            Journal.Warning($"The saved {record.key}.{name} is of the wrong kind.");
            saved.With((name, copy?.Get(name) is { } spare && Fits(spare, firstStart) ? spare : firstStart));
        }
        return [.. members.Keys];
    }

    static bool Fits(object value, object? model) => model switch
    {
        null => true,
        bool => value is bool,
        string => value is string || IsNumber(value),
        IDictionary => value is IDictionary,
        IList => value is IList,
        _ => IsNumber(value),
    };

    static bool IsNumber(object value) => value is int or long or float or double;
}
