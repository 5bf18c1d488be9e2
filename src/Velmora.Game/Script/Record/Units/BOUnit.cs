using TempleType = Velmora.Table.TempleData.TempleType;

namespace Velmora.Record;

/// <summary>A unit of either camp: its level, its life state and the battle numbers that follow from them.</summary>
public class BOUnit : BOEntity
{
    /// <summary>Where a unit's level comes from.</summary>
    public enum LevelType
    {
        Temple,
        Stage,
        Self,
    }

    public enum UnitState
    {
        Idle,
        Die,
    }

    /// <summary>Seconds until a fallen unit stands up.</summary>
    public const float DIE_TIME = 20;

    /// <summary>The reinforce level from which a unit fights as its upgrade row.</summary>
    public const int UpgradeReinforce = 10;

    public BOUnit(JSONObject? json) : this(json, LevelType.Temple, 0)
    {
    }

    public BOUnit(
        UnitData row, BattleCamp campType = BattleCamp.Player, LevelType levelType = LevelType.Temple, int lv = 1, int reinforce = 0)
    {
        key = Util.GetUniqueID();
        this.campType = campType;
        this.levelType = levelType;
        this.reinforce = reinforce;
        level = lv;
        BeginAs(row);
    }

    protected BOUnit(JSONObject? json, LevelType levelType, int lv)
    {
        this.levelType = levelType;
        level = lv;
        ImportData(json);

        // No slot could hold a unit whose identity was lost from the save.
        if (string.IsNullOrEmpty(key))
            key = Util.GetUniqueID();
    }

    /// <summary>The level in effect. The one that is set counts only for <see cref="LevelType.Self"/>.</summary>
    public int level
    {
        get => levelType switch
        {
            LevelType.Temple => ZNRecord.temple.GetLevel(dataID),
            LevelType.Stage => ZNRecord.battleRecord.GetEnemyLevel(),
            _ => field,
        };
        set;
    }

    public LevelType levelType { get; set; }
    public BattleCamp campType { get; set; }
    public UnitState unitState { get; set; }
    public float dieTimer { get; set; }
    public bool isNew { get; set; }

    /// <summary>The unit's own row, also after its upgrade.</summary>
    public override UnitData? data => BODataTable.GetUnitData(dataID);

    public UnitData? upgradeUnit => data is { } row ? BODataTable.GetUnitData(row.upgradeUnitID) : null;

    /// <summary>The row in effect, which gives the grade, the model, the skills and the status.</summary>
    public UnitData unitData => RowInEffect ?? throw new InvalidOperationException($"The unit table has no row {dataID}.");

    public int grade => unitData.grade;
    public Rarity rarity => unitData.rarity;
    public float depth => unitData.depth;
    public SkillData? action_1 => unitData.action_1;
    public SkillData? action_2 => unitData.action_2;
    public SkillData? skill => unitData.skill;

    /// <summary>One number for the unit's strength: damage per second times hit points, in thousands.</summary>
    public int power => GetStatus(StatusItem.atkSpeed) is > 0 and float interval
        ? (int)MathF.Floor(GetStatus(StatusItem.atk) / interval * GetStatus(StatusItem.hp) / 1000)
        : 0;

    protected UnitData? RowInEffect => (reinforce >= UpgradeReinforce ? upgradeUnit : null) ?? data;

    protected int LevelsGained => Math.Max(level - 1, 0);

    public bool isOpenAction(int actionIndex) => actionIndex switch
    {
        1 when action_2 is null => false,
        2 when skill is null => false,
        _ => level >= unitData.m_actionOpenLv[actionIndex],
    };

    public override float GetStatus(StatusItem statusItem)
    {
        if (RowInEffect is not { } row)
            return 0;

        float value = row.GetStatus(statusItem);
        return statusItem switch
        {
            StatusItem.remain_hp => remain_HP,
            StatusItem.hp => value + Growth(row, statusItem, value),
            StatusItem.atk => (value + Growth(row, statusItem, value)) * (Bonus(TempleType.Atk) / 100 + 1),
            StatusItem.atkSpeed => value * ((100 - Bonus(TempleType.AtkSpeed)) / 100),
            StatusItem.speed => value * (Bonus(TempleType.MoveSpeed) / 100 + 1),
            StatusItem.critical => value + Bonus(TempleType.Cri),
            StatusItem.recovery => value + Bonus(TempleType.Recovery),
            _ => value,
        };
    }

    public override Template? GetModelPrefab() => RowInEffect?.GetModelPrefab();

    public override void Damage(float damage)
    {
        base.Damage(damage);
        if (remain_HP <= 0)
            SetState(UnitState.Die);
    }

    public void SetState(UnitState state)
    {
        if (state == unitState)
            return;

        unitState = state;
        if (state == UnitState.Die)
            dieTimer = DIE_TIME;
        else if (remain_HP <= 0)
            remain_HP = 1;
    }

    public void UpdateState(float deltaTime)
    {
        if (unitState != UnitState.Die)
            return;

        dieTimer -= deltaTime;
        if (dieTimer <= 0)
            SetState(UnitState.Idle);
    }

    public override JSONObject ExportData() =>
        base.ExportData().With(("level", level), ("levelType", (int)levelType), ("campType", (int)campType));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        if (data.Get("level") is not null)
            level = SaveJson.InRange("level", data.GetInt("level", 1), 1, UserInfo.MAX_LEVEL);
        levelType = (LevelType)data.GetInt("levelType", (int)levelType);
        campType = (BattleCamp)data.GetInt("campType", (int)campType);
        base.ImportData(data);
    }

    float Bonus(TempleType type) => Temple.Bonus(type, campType);

    float Growth(UnitData row, StatusItem statusItem, float value)
    {
        float rate = value > 0 ? UnitGrowthTable.GetData(row.growthType)?.GetStatus(statusItem) ?? 0 : 0;
        return MathF.Floor(value * ReinforceFactor * rate * LevelsGained);
    }
}
