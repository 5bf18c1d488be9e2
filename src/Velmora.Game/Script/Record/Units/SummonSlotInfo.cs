/*
 * Stores the key of a summon and resolves it through the unit inventory on each read, while index,
 * opening level and purchase go to the CardSlot base.
 */
namespace Velmora.Record;

/// <summary>A slot for a summon card. Its opening stage and its price are never saved.</summary>
public sealed class SummonSlotInfo : CardSlot
{
    public SummonSlotInfo(int index, int openLv, bool isBuy, int price, BOSummon? unit = null) : base(index, openLv, isBuy, price)
    {
        key = $"SummonSlotInfo_{index}";
        EquipUnit(unit);
    }

    public string summonID { get; set; } = "";

    public BOSummon? summon => summonID.Length == 0 ? null : ZNRecord.unitIven.FindSummon(summonID);

    public override ICard? Card => summon;

    protected override ZNEntity Inventory => ZNRecord.unitIven;

    public void EquipUnit(BOSummon? unit) => summonID = unit?.key ?? "";

    public override JSONObject ExportData() => SaveJson.Object(("index", index), ("unitID", summonID), ("isBuy", isBuy ? 1 : 0));

    public override void ImportData(JSONObject? data)
    {
        // Null data empties the slot but leaves index and isBuy alone. The key travels under the
        // name "unitID", and isBuy counts as true for 1 only.
        summonID = data?.GetString("unitID") ?? "";
        if (data is null)
            return;

        index = data.GetInt("index");
        isBuy = data.GetInt("isBuy") == 1;
    }
}
