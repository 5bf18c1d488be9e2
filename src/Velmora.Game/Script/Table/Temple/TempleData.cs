namespace Velmora.Table;

/// <summary>A permanent bonus sold in the temple. The temple record keeps its level; this row turns the level into a value.</summary>
public class TempleData : ZNData
{
    public TempleData(JSONObject? row) => Init(row);

    /// <summary>The row ids.</summary>
    public enum TempleType
    {
        Population = 5001,
        PotionSpeed,
        PotionSize,
        AutoPotion,
        AutoMerge,
        Bless,
        Atk = 5011,
        AtkSpeed,
        MoveSpeed,
        Cri,
        Recovery,
        OutOfIndex,
    }

    /// <summary>The row ids under the names that analytics knows them by.</summary>
    public enum TempleLogType
    {
        Pr_WaitRoomUp = 5001,
        Pr_PotionSpeedUp,
        Pr_PotionMaxUp,
        Pr_PotionAutoUse,
        Pr_MergeAutoUse,
        Pr_MergeLvJump,
        Battle_AttackPowerUp = 5011,
        Battle_AttackSpeedUp,
        Battle_MoveSpeedUp,
        Battle_CriticalUp,
        Battle_HpRecoverUp,
    }

    /// <summary>The tabs of the temple.</summary>
    public enum TempleGroup
    {
        NormalUnit,
        HeroUnit,
        Create,
        Battle,
        None,
    }

    /// <summary>The value at level 1.</summary>
    public float defaultVal { get; private set; }

    /// <summary>What each further level adds to the value.</summary>
    public float increaseVal { get; private set; }

    public ZNWealth.WealthType priceType { get; private set; }

    /// <summary>The price of leaving level 1.</summary>
    public float price { get; private set; }

    /// <summary>What each further level adds to the price.</summary>
    public float increasePrice { get; private set; }

    public int maxLv { get; private set; }

    /// <summary>The player level needed.</summary>
    public int openCondition_Lv { get; private set; }

    /// <summary>The normal stage to clear.</summary>
    public int openCondition_Stage { get; private set; }

    /// <summary>The result of the last open test.</summary>
    public bool isOpened { get; private set; }

    public string icon { get; private set; } = "";

    /// <summary>Whether the temple marks this upgrade as newly opened.</summary>
    public bool isNew { get; set; }

    public int lv => ZNRecord.temple.GetLevel(id);

    public bool isMaxlevel => lv >= maxLv;

    public bool isOpen
    {
        get
        {
            ApplyIsOpen();
            return isOpened;
        }
    }

    /// <summary>What the levels bought add, rounded down to two decimals.</summary>
    public float Increment => MathF.Floor(IncrementAt(lv) * 100) / 100;

    public float totalVal => isOpen ? defaultVal + Increment : defaultVal;

    public string statusText => Terms.Format($"status_{id}", defaultVal, Increment, totalVal);

    public int lvForEnemy => ZNRecord.enemyInfo.enemyTemple.GetLevel(id);

    public float IncrementForEnemy => IncrementAt(lvForEnemy);

    public float totalValForEnemy => defaultVal + IncrementForEnemy;

    public void ApplyIsOpen() => isOpened =
        ZNRecord.userInfo.userLv >= openCondition_Lv
        && ZNRecord.battleRecord.GetClearStage(BattleRecord.StageType.Normal) >= openCondition_Stage;

    /// <summary>Raises the level; the caller has taken the price.</summary>
    public bool LevelUP()
    {
        if (isMaxlevel)
            return false;

        ZNRecord.IncreaseRecord(RecordType.templeLevelUP, 1);
        ZNRecord.temple.IncreaseLevel(id);
        NamedEvents.Send("temple_upgrade", ("temple_id", ((TempleLogType)id).ToString()), ("temple_lv", lv));
        return true;
    }

    protected override void Read(JSONObject row, bool initialize)
    {
        defaultVal = row.GetFloat("defaultVal");
        increaseVal = row.GetFloat("increaseVal");
        price = row.GetFloat("price");
        openCondition_Stage = row.GetInt("openCondition_Stage");
        openCondition_Lv = row.GetInt("openCondition_Lv");
        maxLv = row.GetInt("maxLv");
        increasePrice = row.GetInt("increasePrice");
        icon = row.Text("icon");
        priceType = row.Member("priceType", ZNWealth.WealthType.gold);
    }

    float IncrementAt(int level) => increaseVal * Math.Max(level - 1, 0);
}
