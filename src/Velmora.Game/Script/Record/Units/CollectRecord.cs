/*
 * Keeps a list of unit ids without duplicates, saved as soon as a new id joins it.
 */
namespace Velmora.Record;

/// <summary>A saved list of collected unit rows. The library itself reads the collection in <see cref="UnitInventory"/>.</summary>
public sealed class CollectRecord : ZNEntity
{
    List<int> m_collectUnitIDs = [];

    public CollectRecord() => key = "CollectRecord";

    public bool IsCollectUnit(int unitID) => m_collectUnitIDs.Contains(unitID);

    public void CollectUnit(int unitID)
    {
        if (IsCollectUnit(unitID))
            return;

        m_collectUnitIDs.Add(unitID);
        Save();
    }

    public override JSONObject ExportData() =>
        SaveJson.Object(("collectUnits", SaveJson.Array(m_collectUnitIDs, id => SaveJson.Object(("id", id)))));

    public override void ImportData(JSONObject? data)
    {
        // Null data leaves the present list alone. Otherwise the saved list replaces it whole, and
        // the ids are taken as they come, without the duplicate check of CollectUnit.
        if (data is not null)
            m_collectUnitIDs = [.. data.Objects("collectUnits").Select(entry => entry.GetInt("id"))];
    }
}
