/*
 * Stores fighter statuses by column name and lets callers address them by StatusItem. Names turns
 * the enum into the key for GetData and SetData, so rows, exports and code share the same keys.
 * Init resets before reading, while SetData with a row only overlays.
 */
namespace Velmora.Table;

/// <summary>A value for each <see cref="StatusItem"/>; those never set read as 0.</summary>
public class BattleStatus() : TStatusData(null), IStatusGetter
{
    static readonly StatusItem[] Items = Enum.GetValues<StatusItem>();
    /// <summary>
    /// Indexed by enum value, which works because StatusItem counts up from 0 without gaps; an
    /// explicit value there would break it.
    /// </summary>
    static readonly string[] Names = Enum.GetNames<StatusItem>();

    public override void Init(JSONObject? row)
    {
        ResetData();
        SetData(row);
    }

    public virtual float GetStatus(StatusItem statusItem) => GetData(Names[(int)statusItem]);

    public void SetStatus(StatusItem statusItem, float value) => SetData(Names[(int)statusItem], value);

    public void SetStatus(IStatusGetter source) => CopyStatus(source);

    /// <summary>
    /// Stores what the source's GetStatus returns now, so later changes to the source do not
    /// follow.
    /// </summary>
    public void CopyStatus(IStatusGetter source)
    {
        foreach (var item in Items)
            SetStatus(item, source.GetStatus(item));
    }

    /// <summary>
    /// A status of 100 with a source value of 20 and factor 0.5 becomes 110; a negative factor
    /// subtracts.
    /// </summary>
    public void AppendStatus(IStatusGetter source, float factor)
    {
        foreach (var item in Items)
            SetStatus(item, GetStatus(item) + source.GetStatus(item) * factor);
    }

    /// <summary>Takes the statuses that the row has columns for, and keeps the rest.</summary>
    public virtual void SetData(JSONObject? row)
    {
        if (row is null)
            return;

        foreach (var name in Names.Where(row.HasCell))
            SetData(name, row.GetFloat(name));
    }

    public virtual JSONObject ExportData() => new(mDatas.ToDictionary(entry => entry.Key, object? (entry) => entry.Value));

    /// <summary>
    /// Goes through Init, so statuses missing from the data fall back to 0.
    /// </summary>
    public virtual void ImportData(JSONObject? data) => Init(data);
}
