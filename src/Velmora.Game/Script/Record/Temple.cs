/*
 * Keeps one dictionary from id to level for unit rows and temple upgrades alike, so both share a
 * single id space, and an id without an entry counts as level 1. GetUpgradePrice works out a price
 * from the current level and IncreaseLevel raises that level; neither takes payment, so the price
 * must be read before the level goes up. The isNew properties read and write marks on the
 * TempleTable rows, which ExportData does not save.
 */
using TempleType = Velmora.Table.TempleData.TempleType;

namespace Velmora.Record;

/// <summary>The levels bought in the temple, of unit rows and of upgrades, and what the next one costs.</summary>
public sealed class Temple : ZNEntity
{
    public const string DefaultKey = "Temple";
    public const int unitMaxlevel = 500;

    const long FirstUnitPrice = 100;
    const int LastSteepLevel = 20;
    const int LastRisingLevel = 300;
    const float SteepGrowth = 1.2f;
    const float GentleGrowth = 1.025f;
    const long FlatNormalPrice = 5_000_000;
    const long FlatHeroPrice = 6_000_000;

    static readonly TempleType[] CreateUpgrades =
    [
        TempleType.Population, TempleType.PotionSpeed, TempleType.PotionSize, TempleType.AutoPotion, TempleType.AutoMerge, TempleType.Bless,
    ];

    static readonly TempleType[] BattleUpgrades =
        [TempleType.Atk, TempleType.AtkSpeed, TempleType.MoveSpeed, TempleType.Cri, TempleType.Recovery];

    readonly Dictionary<int, int> m_levelInfos = [];

    public Temple(string key) => this.key = key;

    /// <summary>Raised with the id of the unit row or upgrade, and its new level.</summary>
    public event Action<int, int>? OnIncreaseLevel;

    public bool isNew_Create
    {
        get => AnyNew(CreateUpgrades);
        set => MarkNew(CreateUpgrades, value);
    }

    public bool isNew_Battle
    {
        get => AnyNew(BattleUpgrades);
        set => MarkNew(BattleUpgrades, value);
    }

    public bool isNew
    {
        get => isNew_Create || isNew_Battle;
        set => isNew_Create = isNew_Battle = value;
    }

    /// <summary>What an upgrade is worth to a camp right now.</summary>
    public static float Bonus(TempleType type, BattleCamp camp = BattleCamp.Player) =>
        TempleTable.GetData(type) is { } upgrade ? camp == BattleCamp.Player ? upgrade.totalVal : upgrade.totalValForEnemy : 0;

    public static bool IsOpen(TempleType type) => TempleTable.GetData(type) is { isOpen: true };

    public int GetLevel(int targetID) => m_levelInfos.GetValueOrDefault(targetID, 1);

    /// <summary>
    /// Checks no maximum; the overloads that take a row do that first. The level is stored before
    /// the event is raised, so a handler that calls GetLevel sees the new one.
    /// </summary>
    public void IncreaseLevel(int targetID)
    {
        int level = GetLevel(targetID) + 1;
        m_levelInfos[targetID] = level;
        OnIncreaseLevel?.Invoke(targetID, level);
    }

    public void IncreaseLevel(UnitData unitData)
    {
        if (!unitData.isMaxlevel)
            IncreaseLevel(unitData.id);
    }

    public void IncreaseLevel(TempleData templeData)
    {
        if (!templeData.isMaxlevel)
            IncreaseLevel(templeData.id);
    }

    /// <summary>The gold for a unit row's next level.</summary>
    public long GetUpgradePrice(UnitData unitData)
    {
        int level = GetLevel(unitData.id);
        bool isNormal = unitData.rarity == Rarity.Normal;
        if (level > LastRisingLevel)
            return isNormal ? FlatNormalPrice : FlatHeroPrice;
        // Level 1 costs the plain 100, without the rarity factor that applies from level 2.
        if (level < 2)
            return FirstUnitPrice;

        // The curve grows by 1.2 per level up to level 21, where the exponent reaches 19, and by
        // 1.025 from level 22 on. A normal unit at level 3 pays 1.2 * (1.2 * 100) = 144.
        double curve = level <= LastSteepLevel
            ? Math.Pow(SteepGrowth, level - 2) * FirstUnitPrice
            : Math.Pow(SteepGrowth, LastSteepLevel - 1) * FirstUnitPrice * Math.Pow(GentleGrowth, level - LastSteepLevel - 1);
        return (long)Math.Floor(PriceFactor(level, isNormal) * curve);
    }

    /// <summary>The price of an upgrade's next level, in the row's own currency.</summary>
    public int GetUpgradePrice(TempleData templeData) =>
        (int)MathF.Floor(templeData.price + templeData.increasePrice * Math.Max(GetLevel(templeData.id) - 1, 0));

    public override void ResetData() => m_levelInfos.Clear();

    public override JSONObject ExportData() =>
        SaveJson.Object(("levelInfos", SaveJson.Array(m_levelInfos, entry => SaveJson.Object(("id", entry.Key), ("lv", entry.Value)))));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        // Saved levels replace the present ones altogether, without raising OnIncreaseLevel; null
        // data leaves them as they are.
        m_levelInfos.Clear();
        foreach (var entry in data.Objects("levelInfos"))
        {
            var id = entry.GetInt("id");
            // An id with an upgrade row is capped at that row's maxLv, any other at
            // UserInfo.MAX_LEVEL. If an id occurs twice, the later entry wins.
            var most = TempleTable.GetData(id) is { } upgrade ? upgrade.maxLv : UserInfo.MAX_LEVEL;
            m_levelInfos[id] = SaveJson.InRange($"level of {id}", entry.GetInt("lv", 1), 1, most);
        }
    }

    /// <summary>
    /// The last arm serves levels 251 to 300, because GetUpgradePrice answers with a flat price
    /// beyond that.
    /// </summary>
    static float PriceFactor(int level, bool isNormal) => level switch
    {
        <= 100 => isNormal ? 1.2f : 1.4f,
        <= 150 => isNormal ? 1.4f : 1.6f,
        <= 200 => isNormal ? 1.4f : 1.8f,
        <= 250 => isNormal ? 1.6f : 2.0f,
        _ => isNormal ? 1.6f : 2.2f,
    };

    static bool AnyNew(TempleType[] upgrades) => Array.Exists(upgrades, static type => TempleTable.GetData(type) is { isNew: true });

    static void MarkNew(TempleType[] upgrades, bool isNew)
    {
        foreach (var type in upgrades)
            TempleTable.GetData(type)?.isNew = isNew;
    }
}
