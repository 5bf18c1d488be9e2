/*
 * Stores the key of a unit and looks the unit up in the inventory on each read, so a slot whose
 * unit has left the roster reads as empty even while the key remains.
 */
namespace Velmora.Record;

/// <summary>A place in the fighting team. It opens with the player level and names its unit by identity.</summary>
public sealed class EquipUnitSlotInfo : ZNEntity
{
    public EquipUnitSlotInfo(int index, int openLv, BOUnit? unit = null)
    {
        key = $"EquipUnitSlot_{index}";
        this.index = index;
        this.openLv = openLv;
        EquipUnit(unit);
    }

    public int index { get; set; }
    public int openLv { get; set; }
    public string unitID { get; set; } = "";

    public BOUnit? unit => unitID.Length == 0 ? null : ZNRecord.unitIven.FindUnit(unitID);
    public bool isOpen => ZNRecord.userInfo.userLv >= openLv;

    public void EquipUnit(BOUnit? unit) => unitID = unit?.key ?? "";

    public override JSONObject ExportData() => SaveJson.Object(("index", index), ("unitID", unitID));

    public override void ImportData(JSONObject? data)
    {
        // Null data empties the slot but keeps its index. openLv is not in the save and stays as
        // it is.
        unitID = data?.GetString("unitID") ?? "";
        index = data?.GetInt("index") ?? index;
    }
}
