/*
 * Adds a level to a stack of equipment whose quantity counts the spare copies. The spares and gold
 * pay for each level at the prices in CardCosts. LevelUP checks, pays and raises the level, and
 * leaves saving to its caller.
 */
namespace Velmora.Record;

/// <summary>An owned piece of equipment, with its level and its spare copies.</summary>
public sealed class BOItem : ItemStack, ICard
{
    public const int MAX_LEVEL = CardCosts.MaxLevel;

    public BOItem(ItemData row) : base(row)
    {
    }

    public BOItem(JSONObject? json) : base(json)
    {
    }

    /// <summary>
    /// The initial 1 is set before the base constructor runs, so it does not overwrite a level that
    /// ImportData loads from there.
    /// </summary>
    public int level { get; set => field = Math.Clamp(value, 1, MAX_LEVEL); } = 1;

    public bool isMaxLevel => level >= MAX_LEVEL;

    public float GetStatus(StatusItem statusItem)
    {
        if (data is not { } row)
            return 0;

        float value = row.GetStatus(statusItem);
        // Growth applies only to a stat the row already has: base 10 with growth 2 gives 16 at
        // level 4, while 0 stays 0.
        return value > 0 ? value + row.growth * (level - 1) : value;
    }

    public int GetNeedQuantity_LevelUP() => CardCosts.Copies(level);

    public long GetPrice_LevelUP() => CardCosts.Gold(level);

    public bool CheckQuantity() => quantity >= GetNeedQuantity_LevelUP();

    public bool IsLevelUP() => CardCosts.CanPay(this);

    public bool LevelUP()
    {
        if (!IsLevelUP())
            return false;

        // Both costs are worked out from level, so they must be paid before it rises.
        SpendQuantity(GetNeedQuantity_LevelUP());
        ZNRecord.wealth.SpendWealth(ZNWealth.WealthType.gold, GetPrice_LevelUP());
        level++;
        NamedEvents.Send("item_Levelup", ("item_id", dataID), ("Grade", data?.grade ?? 0));
        return true;
    }

    public override JSONObject ExportData() => SaveJson.Object(("key", key), ("dataID", dataID), ("level", level), ("quantity", quantity));

    public override void ImportData(JSONObject? data)
    {
        base.ImportData(data);
        level = data?.GetInt("level", level) ?? level;
    }
}
