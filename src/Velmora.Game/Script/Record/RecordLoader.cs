using System.Collections;

namespace Velmora.Record;

/// <summary>Loads a record from its entry. What is damaged comes from the snapshot's copy, or keeps its first-start value.</summary>
static class RecordLoader
{
    public static void Load(ZNEntity record, JSONObject? copy)
    {
        var saved = ZNEntity.Unpack(Prefs.GetText(record.key, ""));
        if (saved is not { Data.Count: > 0 })
        {
            // A record that has never been saved is not yet there on a first start: only a damaged one is a fault.
            ZNEntity.ReportLoadFail(record.key);
            if (copy is null)
                return;
            Journal.Warning($"{record.key} is restored from the snapshot.");
            saved = copy;
        }

        MendMembers(record, saved, copy);
        record.ImportData(saved);
    }

    /// <summary>A member of the wrong kind would read as absent, and an absent level or list is imported as none at all.</summary>
    static void MendMembers(ZNEntity record, JSONObject saved, JSONObject? copy)
    {
        foreach (var (name, firstStart) in record.ExportData().Data!)
        {
            if (saved.Get(name) is not { } value || Fits(value, firstStart))
                continue;

            Journal.Warning($"The saved {record.key}.{name} is of the wrong kind.");
            saved.With((name, copy?.Get(name) is { } spare && Fits(spare, firstStart) ? spare : firstStart));
        }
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
