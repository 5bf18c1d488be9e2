/*
 * Extends BOUnit with a level that the card stores itself, a cool-down, and a level-up paid in
 * spare copies and gold. ApplyCoolTime starts the timer, UpdateCoolTimer counts it down, and
 * IsCool holds while it is above 0; the inherited ExportData leaves the timer out.
 */
namespace Velmora.Record;

/// <summary>A summon card: a unit with a level of its own and a cool-down, whose factors strengthen the whole camp.</summary>
public sealed class BOSummon : BOUnit, ICard
{
    public const int MAX_LEVEL = CardCosts.MaxLevel;

    public BOSummon(JSONObject? json) : base(json, LevelType.Self, 1)
    {
    }

    public BOSummon(UnitData row, BattleCamp campType = BattleCamp.Player, int lv = 1) : base(row, campType, LevelType.Self, lv)
    {
    }

    public float coolTimer { get; set; }

    public bool isMaxLevel => level >= MAX_LEVEL;
    public bool IsCool => coolTimer > 0;

    public void ResetCoolTime() => coolTimer = 0;

    public void ApplyCoolTime() => coolTimer = unitData.coolTime;

    public void UpdateCoolTimer(float deltaTime) => coolTimer -= deltaTime;

    public override float GetStatus(StatusItem statusItem)
    {
        // With a row in effect, statuses from hpFactor to recovery skip the temple bonuses that
        // the base would add.
        if (statusItem is < StatusItem.hpFactor or > StatusItem.recovery || RowInEffect is not { } row)
            return base.GetStatus(statusItem);

        float value = row.GetStatus(statusItem);
        // A factor of 0 stays 0 at every level. With value 5, growth 2 and level 4, the result is
        // 5 + 2 * 3 = 11.
        return value > 0 ? value + row.growth * LevelsGained : value;
    }

    public int GetNeedQuantity_LevelUP() => CardCosts.Copies(level);

    public long GetPrice_LevelUP() => CardCosts.Gold(level);

    public bool CheckQuantity() => quantity >= GetNeedQuantity_LevelUP();

    public bool IsLevelUP() => CardCosts.CanPay(this);

    public bool LevelUP()
    {
        if (!IsLevelUP())
            return false;

        // Both costs depend on the level, so they are paid before it rises.
        SpendQuantity(GetNeedQuantity_LevelUP());
        ZNRecord.wealth.SpendWealth(ZNWealth.WealthType.gold, GetPrice_LevelUP());
        level++;
        NamedEvents.Send("summon_Levelup", ("Summon_id", dataID), ("Grade", data?.grade ?? 0));
        return true;
    }
}
