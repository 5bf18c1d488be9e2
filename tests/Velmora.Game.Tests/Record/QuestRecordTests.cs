/*
 * Checks how quests follow the game's counters, pay their rewards and survive a save. Tests raise
 * counters through ZNRecord, which passes them on to the quest record, and then claim rewards or
 * compare the exported JSON. Wallet comes from ProductTests. The quests and rows used are those of
 * the fixture's tables.
 */
using static Velmora.Game.Tests.Tables.ProductTests;

namespace Velmora.Game.Tests.Records;

public class QuestRecordTests
{
    static QuestRecord Quests => ZNRecord.questRecord;

    [Fact]
    public void ADailyQuestStopsAtItsGoalPaysOnceAndCountsAsCleared() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var (kills, clears) = (Quests.dailyQuests[0], Quests.dailyQuests[1]);
        var changes = 0;
        Quests.OnChange += () => changes++;
        Assert.Null(Quests.AcceptReward(kills));

        // No quest here counts chests, so this raises no OnChange; the single change below comes
        // from the kills.
        ZNRecord.IncreaseRecord(RecordType.openChest, 1);
        ZNRecord.IncreaseRecord(RecordType.kill, 25);
        // The same 25 kills stop at the daily goal of 10 but count in full for the weekly quest.
        Assert.Equal((10, 25, 1, true), (kills.progress, Quests.weeklyQuests[0].progress, changes, Quests.isAcceptReward));

        Assert.NotNull(Quests.AcceptReward(kills));
        // More kills do not reopen a quest that has been paid.
        ZNRecord.IncreaseRecord(RecordType.kill, 25);
        Assert.Null(Quests.AcceptReward(kills));
        Assert.Equal((110, true), (Wallet(ZNWealth.WealthType.cash), clears.isAcceptReward));
    });

    [Fact]
    public void AnAchievementFollowsTheLifetimeCounterThroughItsSteps() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var kills = Quests.achievements[0];

        ZNRecord.IncreaseRecord(RecordType.kill, 60);
        // Claims run in order, and each moves the achievement on: 60 kills cover two steps, and
        // the third is still out of reach. With 100 kills one more step pays 7.
        Assert.Equal([100, 5, null], [Take(), Take(), Take()]);

        ZNRecord.IncreaseRecord(RecordType.kill, 40);
        Assert.Equal([7, null], [Take(), Take()]);

        int? Take() => Quests.AcceptAchevementReward(kills)?.rewardVal;
    });

    [Fact]
    public void TheSavedFormIsStable() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        ZNRecord.IncreaseRecord(RecordType.kill, 12);
        ZNRecord.SetRecord(RecordType.lezendGet, 99);

        const string saved = """
            {"dailyQuests":[{"key":null,"dataID":301,"progress":10,"step":0},{"key":null,"dataID":302,"progress":0,"step":0}],
            "weeklyQuests":[{"key":null,"dataID":401,"progress":12,"step":0}],
            "currentQuest":{"key":null,"dataID":1,"progress":0,"step":0},
            "achievements":[{"key":null,"dataID":801,"progress":12,"step":0},{"key":null,"dataID":802,"progress":0,"step":0}],
            "tutorialProgress":0,"m_recordYear":2024,"m_recordWeek":3,"m_recordDay":10}
            """;
        Assert.Equal(saved.ReplaceLineEndings(""), Quests.ExportData().ToString());

        var counters = ZNRecord.achievementRecord.ExportData();
        // The counters are saved by enum name, so renaming a RecordType would change the saved
        // form.
        Assert.Equal(Enum.GetNames<RecordType>(), counters.Data!.Keys);
        Assert.Equal((12, 0), (counters.GetInt("kill"), counters.GetInt("lezendGet")));
    });

    /// <summary>
    /// The current quest is in turn unknown, already stepped on or missing; with tutorialProgress 1
    /// each case ends at quest 2.
    /// </summary>
    [Theory]
    [InlineData("""{"dataID":150}""")]
    [InlineData("""{"dataID":1,"step":1}""")]
    [InlineData("null")]
    public void ASaveFromOtherTablesKeepsWhatStillExists(string currentQuest) => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();

        Quests.ImportData(new JSONObject($$"""
            {"dailyQuests":[{"dataID":399},{"dataID":301,"progress":999}],"achievements":[{"dataID":802,"step":1},{"dataID":899}],
             "currentQuest":{{currentQuest}},"tutorialProgress":1}
            """));

        // The unknown row 399 is dropped and progress 999 is cut to the goal of 10. Daily quest
        // 302 is not added, whereas the missing achievement 801 is appended at step 0.
        Assert.Equal([(301, 10)], Quests.dailyQuests.Select(quest => (quest.dataID, quest.progress)));
        Assert.Equal([(802, 1), (801, 0)], Quests.achievements.Select(quest => (quest.dataID, quest.step)));
        Assert.Equal(2, Quests.currentQuest!.dataID);
    });
}
