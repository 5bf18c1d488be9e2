/*
 * Checks quests and achievements, whose kind follows from the range that their id lies in: 1 to
 * 200 guide the player, 201 to 300 repeat, 301 to 400 are daily and those from 401 weekly. Check
 * first makes sure that the ids in each range have no gaps, then tests goals and rewards of every
 * row, and last applies the rules of single ranges. The guiding quests are also tied to tutorials,
 * which expect certain goals and rewards early on.
 */
namespace Velmora.Tools.Lint;

/// <summary>Quests and achievements: each can be finished, and none can be claimed for nothing.</summary>
static class QuestRules
{
    const int FirstRepeating = 201;
    const int FirstDaily = 301;
    const int FirstWeekly = 401;
    const int FirstAchievement = 801;

    /// <summary>Where the first summon slot opens. Its tutorial needs a card, and grants none.</summary>
    const int SummonTutorialStage = 25;

    /// <summary>Counters that may be locked or run out, and so would block the one current quest.</summary>
    static readonly string[] Scarce =
        [nameof(RecordType.adShow), nameof(RecordType.dungeonPlay), nameof(RecordType.challengePlay), nameof(RecordType.templeLevelUP)];

    public static void Check(TableSet tables)
    {
        var quests = tables.Quests;
        // The bounds of Between belong to the range, hence the - 1 before the start of the next
        // one.
        quests.RequireConsecutive(quests.Between(0, FirstRepeating - 1), 1);
        quests.RequireConsecutive(quests.Between(FirstRepeating, FirstDaily - 1), FirstRepeating, atLeast: 2);
        quests.RequireConsecutive(quests.Between(FirstDaily, FirstWeekly - 1), FirstDaily);
        quests.RequireConsecutive(quests.Between(FirstWeekly, int.MaxValue), FirstWeekly);
        tables.Achievements.RequireConsecutive(tables.Achievements.Rows, FirstAchievement);

        foreach (var quest in quests.Rows.Concat(tables.Achievements.Rows))
        {
            CheckGoal(quest);
            LootRules.CheckRewards(tables, quest, "rewardTypes", "rewardIDs", "rewardVals", allowDrops: false);
        }

        foreach (var quest in quests.Between(0, FirstRepeating - 1))
            quest.Require(quest.Pieces("checkCounts").Length == 1, "checkCounts", "A guiding quest has one step.");
        // Covers the guiding and the repeating quests. Daily and weekly ones may use the scarce
        // counters.
        foreach (var quest in quests.Between(0, FirstDaily - 1))
            quest.Require(!Scarce.Contains(quest["recordType"]), "recordType", "May be out of reach, and this quest can't be skipped.");
        // CheckGoal demands cumulative for stageClear and lezendGet, so together the two rules
        // keep both records out of all quests from 201 on.
        foreach (var quest in quests.Between(FirstRepeating, int.MaxValue))
            quest.RequireOneOf("checkType", nameof(QuestCheckType.normal));
        foreach (var achievement in tables.Achievements.Rows)
            achievement.RequireOneOf("checkType", nameof(QuestCheckType.cumulative));

        CheckTutorials(quests);
    }

    static void CheckTutorials(Sheet quests)
    {
        if (quests.Find(1) is { } first)
        {
            var isDone = first["recordType"] == nameof(RecordType.potionUse) && first.Whole("checkCounts") == 1;
            first.Require(isDone, "checkCounts", "Must ask for one potion: the first tutorial claims this quest.");
        }

        // Stops at the first quest that asks for stage 25 or more, and leaves that quest out: a
        // summon that it pays itself comes too late. Quests for earlier stages, such as 10, don't
        // end the search.
        var early = quests.Between(0, FirstRepeating - 1)
            .TakeWhile(quest => quest["recordType"] != nameof(RecordType.stageClear) || quest.Whole("checkCounts") < SummonTutorialStage);
        // Compares the whole cell, so a summon listed together with other rewards doesn't count.
        var paysSummon = early.Any(quest => quest["rewardTypes"] == nameof(RewardType.summon));
        quests.Require(paysSummon, "rewardTypes", $"A guiding quest must pay a summon before stage {SummonTutorialStage}.");
    }

    static void CheckGoal(Row quest)
    {
        quest.RequireMember<RecordType>("recordType");
        quest.RequireMember<QuestCheckType>("checkType");
        if (quest["recordType"] is nameof(RecordType.stageClear) or nameof(RecordType.lezendGet))
            quest.RequireOneOf("checkType", nameof(QuestCheckType.cumulative));

        // Counts and amounts are matched by position, so 10/20/30 needs three amounts. A count of
        // 0 would be reached before the player did anything. Two empty cells would match here, but
        // CheckRewards refuses a quest without amounts.
        var counts = quest.Wholes("checkCounts");
        var matches = counts.Length == quest.Pieces("rewardVals").Length && counts.All(count => count > 0);
        quest.Require(matches, "checkCounts", "Needs one count above 0 per reward.");
    }
}
