using System.Globalization;

namespace Velmora.Record;

/// <summary>The one way to the player's state: it loads the tables, owns every record, and saves and loads them as a set.</summary>
public static partial class ZNRecord
{
    /// <summary>The entry of the player's level, without which a save holds no player.</summary>
    public const string ProgressKey = UserInfo.Key;

    public static UserInfo userInfo { get; private set; } = null!;
    public static BattleRecord battleRecord { get; private set; } = null!;
    public static ZNWealth wealth { get; private set; } = null!;
    public static Temple temple { get; private set; } = null!;
    public static UnitFactory factory { get; private set; } = null!;
    public static UnitInventory unitIven { get; private set; } = null!;
    public static ItemInventory itemIven { get; private set; } = null!;
    public static QuestRecord questRecord { get; private set; } = null!;
    public static OptionRecord optionRecord { get; private set; } = null!;
    public static AchievementRecord achievementRecord { get; private set; } = null!;
    public static BuyRecord buyRecord { get; private set; } = null!;
    public static BoostRecord boostRecord { get; private set; } = null!;
    public static GoldBoostRecord goldBoostRecord { get; private set; } = null!;
    public static PotionBoostRecord potionBoostRecord { get; private set; } = null!;
    public static TutorialRecord tutorialRecord { get; private set; } = null!;
    public static EnemyInfo enemyInfo { get; } = new();

    /// <summary>The saved records, in the order of loading, of saving and of the snapshot's members.</summary>
    public static IReadOnlyList<ZNEntity> entityDatas { get; private set; } = [];

    /// <summary>How many games have been started. Only the snapshot stores it.</summary>
    public static int playCount { get; set; }

    public static bool s_inited { get; private set; }

    static bool s_tablesLoaded;

    public static string AppStoreURL => BuildSettings.Current.AppStoreAddress;
    public static string PlayStoreURL => BuildSettings.Current.PlayStoreAddress;

    public static event Action? OnIncreaseRecord;

    /// <summary>Loads the tables and creates every record with its first-start values, once.</summary>
    public static void Init()
    {
        if (s_inited)
            return;

        LoadTables();
        _CreateData();
        s_inited = true;
    }

    /// <summary>Loads every table once. The start of the game calls it, so that a damaged table stops the game before play.</summary>
    /// <exception cref="TableException">Names the table, and where known the row and column, that can't be used.</exception>
    public static void LoadTables()
    {
        if (s_tablesLoaded)
            return;

        _LoadTable();
        s_tablesLoaded = true;
    }

    /// <summary>Counts a player action towards the achievements and the quests.</summary>
    public static void IncreaseRecord(RecordType recordType, int increase)
    {
        achievementRecord.IncreaseRecord(recordType, increase);
        questRecord.ProgressQuest(recordType, increase);
        OnIncreaseRecord?.Invoke();
    }

    public static void SetRecord(RecordType recordType, int value) => achievementRecord.SetRecord(recordType, value);

    public static void ResetData()
    {
        foreach (var record in entityDatas)
            record.ResetData();
        SaveData();
    }

    public static string ConvertToStringFromList(IEnumerable<int> numbers) =>
        string.Join('/', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));

    public static List<int> ConvertToListInfoFromString(string? text) =>
        string.IsNullOrEmpty(text) ? [] : [.. text.Split('/').Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];

    static void _LoadTable()
    {
        UnitGrowthTable.LoadTable();
        BODataTable.LoadTable();
        ChapterTable.LoadTable();
        StageTable.LoadTable();
        ActionTable.LoadTable();
        SkillTable.LoadTable();
        TempleTable.LoadTable();
        ItemTable.LoadTable();
        DropTable.LoadTable();
        LevelUpRewardTable.LoadTable();
        QuestTable.LoadTable();
        ProductTable.LoadTable();
    }

    static void _CreateData()
    {
        // The factory starts with a full store, whose size depends on the player level, the cleared stages and the temple.
        userInfo = new UserInfo();
        battleRecord = new BattleRecord();
        wealth = new ZNWealth();
        temple = new Temple(Temple.DefaultKey);
        factory = new UnitFactory();
        unitIven = new UnitInventory();
        unitIven.Init();
        itemIven = new ItemInventory();
        itemIven.Init();
        questRecord = new QuestRecord();
        optionRecord = new OptionRecord();
        achievementRecord = new AchievementRecord();
        buyRecord = new BuyRecord("DailyBuyRecord");
        boostRecord = new BoostRecord("Boost");
        goldBoostRecord = new GoldBoostRecord("GoldBoost");
        potionBoostRecord = new PotionBoostRecord("PotionBoost");
        tutorialRecord = new TutorialRecord();

        entityDatas =
        [
            userInfo, battleRecord, factory, wealth, temple, unitIven, itemIven, questRecord, optionRecord, achievementRecord,
            buyRecord, boostRecord, goldBoostRecord, potionBoostRecord, tutorialRecord,
        ];

        if (ReadDate(StartTimeKey) is null)
            startTime = Clock.UtcNow;
    }
}
