using System.Text;

namespace Velmora.Table;

/// <summary>Player state that is saved as one preference entry: the Base64 text of its JSON.</summary>
public abstract class ZNEntity : ListDataBase
{
    Func<string>? composeEntry;

    /// <summary>The entry name of a record, or the identity of an owned object. Null for state that is only saved inside another.</summary>
    public string key { get; protected set; } = null!;

    /// <summary>The entry is not enciphered (<see cref="Aes.Type.None"/>), so it is the Base64 of the JSON's bytes.</summary>
    public static string Pack(JSONObject data) => data.Data is null ? "" : JsonWriter.WriteBase64(data.Data);

    /// <returns>Null unless the entry holds one whole JSON object.</returns>
    public static JSONObject? Unpack(string entry)
    {
        var bytes = new byte[entry.Length];
        if (!Convert.TryFromBase64String(entry, bytes, out var length) || !Aes.Decrypt(bytes[..length], Aes.Type.None, out var plain))
            return null;

        var data = new JSONObject(Encoding.UTF8.GetString(plain));
        return data.Data is null ? null : data;
    }

    /// <summary>An entry that was never saved is no fault, as on a first start: only the debug log mentions it.</summary>
    internal static void ReportLoadFail(string saveID)
    {
        var message = $"ZNEntity Load Fail : {saveID}";
        if (Prefs.Has(saveID))
            Journal.Warning(message);
        else
            Journal.Debug(message);
    }

    public virtual void Save() => Save(key);

    public virtual void Load() => Load(key);

    public virtual void ResetData()
    {
    }

    /// <summary>Updates the entry in memory. The disk is written only when the whole game is saved.</summary>
    public virtual void Save(string saveID) => Prefs.SetText(saveID, Pack(ExportData()));

    /// <summary>A missing or unreadable entry leaves every value as it is.</summary>
    public virtual ZNEntity Load(string saveID)
    {
        if (Unpack(Prefs.GetText(saveID, "")) is { } data)
            ImportData(data);
        else
            ReportLoadFail(saveID);
        return this;
    }

    public abstract JSONObject ExportData();

    public abstract void ImportData(JSONObject? data);

    /// <summary>For a long record that changes often: it is turned into text only when somebody needs the entry.</summary>
    protected void SaveLater() => Prefs.DeferText(key, composeEntry ??= () => Pack(ExportData()));
}
