/*
 * Holds the quests in four lists and the achievements in a fifth, and finds a row by subtracting
 * its family's first id from its own. LoadTable fills the lists and must run before any lookup,
 * which otherwise gives null. While loading, FamilyOf picks a quest's list by id range; GetData
 * later turns an id into a position with the same bounds, so both must change together. Reordering
 * a list or removing an entry shifts what later ids resolve to.
 */
namespace Velmora.Table;

/// <summary>The quest families and the achievements. Rows are found by position, so each family's ids must run on without a gap.</summary>
public static class QuestTable
{
    /// <summary>
    /// Each of these constants is both the lower bound of a family and the id at position 0 of its
    /// list, so id 305 is dailyQuest[4].
    /// </summary>
    public const int FirstTutorialId = 1;
    public const int FirstChallengeId = 201;
    public const int FirstDailyId = 301;
    public const int FirstWeeklyId = 401;
    public const int FirstAchievementId = 801;

    public enum DataType
    {
        quest,
        achievement,
    }

    /// <summary>The tabs of the quest window.</summary>
    public enum QuestType
    {
        None,
        Daily,
        Weekly,
        Challenge,
    }

    public static bool isLoadTable { get; private set; }

    static readonly List<QuestData> s_tutorialQuest = [];

    public static List<QuestData> tutorialQuest => s_tutorialQuest;

    static readonly List<QuestData> s_quest = [];

    /// <summary>The challenge quests, which are drawn at random once the tutorial quests are done.</summary>
    public static List<QuestData> quest => s_quest;

    static readonly List<QuestData> s_dailyQuest = [];

    public static List<QuestData> dailyQuest => s_dailyQuest;

    static readonly List<QuestData> s_weeklyQuest = [];

    public static List<QuestData> weeklyQuest => s_weeklyQuest;

    static readonly List<QuestData> s_achievement = [];

    public static List<QuestData> achievement => s_achievement;

    public static void LoadTable()
    {
        if (isLoadTable)
            return;

        LoadTable("quest", DataType.quest);
        LoadTable("achievement", DataType.achievement);
        // Set last, so a load that throws leaves it false and the next call starts over with
        // cleared lists.
        isLoadTable = true;
    }

    /// <summary>
    /// Does not look at isLoadTable, so a direct call reads the file again. Only the lists of the
    /// given kind are emptied first.
    /// </summary>
    public static void LoadTable(string fileName, DataType dataType)
    {
        List<QuestData>[] lists = dataType == DataType.quest ? [tutorialQuest, quest, dailyQuest, weeklyQuest] : [achievement];
        foreach (var list in lists)
            list.Clear();

        TableFile.LoadShipped(fileName, row =>
        {
            var data = new QuestData(row);
            (dataType == DataType.quest ? FamilyOf(data.id) : achievement).Add(data);
        });
    }

    /// <summary>
    /// A position outside the list, negative ones included, gives null, so id 0 finds nothing.
    /// </summary>
    public static QuestData? GetTutorialQuest(int index) => tutorialQuest.ElementAtOrDefault(index);

    public static QuestData? GetChallengeQuest(int index) => quest.ElementAtOrDefault(index);

    public static QuestData? GetDailyQuest(int index) => dailyQuest.ElementAtOrDefault(index);

    public static QuestData? GetWeeklyQuest(int index) => weeklyQuest.ElementAtOrDefault(index);

    public static QuestData? GetAchievement(int index) => achievement.ElementAtOrDefault(index);

    /// <summary>
    /// The arms are tried from the top, so each needs only its upper bound: 203 fails the first,
    /// meets the second and becomes challenge position 2.
    /// </summary>
    public static QuestData? GetData(int id) => id switch
    {
        < FirstChallengeId => GetTutorialQuest(id - FirstTutorialId),
        < FirstDailyId => GetChallengeQuest(id - FirstChallengeId),
        < FirstWeeklyId => GetDailyQuest(id - FirstDailyId),
        < FirstAchievementId => GetWeeklyQuest(id - FirstWeeklyId),
        _ => GetAchievement(id - FirstAchievementId),
    };

    static List<QuestData> FamilyOf(int id) => id switch
    {
        < FirstChallengeId => tutorialQuest,
        < FirstDailyId => quest,
        < FirstWeeklyId => dailyQuest,
        _ => weeklyQuest,
    };
}
