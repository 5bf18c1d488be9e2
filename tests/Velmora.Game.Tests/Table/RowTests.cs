/*
 * Checks how table rows turn into typed data and how that data then behaves. The tests on single
 * rows build them with Row, which sends a header and one line of cells through the table parser,
 * and need no running game. Those that look rows up in the tables, or that change levels, start a
 * fixture world first, because the tables and ZNRecord are shared static state.
 */
using static Velmora.Table.RespawnData;

namespace Velmora.Game.Tests.Tables;

public class RowTests
{
    /// <summary>
    /// The cases sit on both sides of each border: ids 1500 and 1501, 1700 and 1701, grades 10.9
    /// and 11, 20 and 21. An empty grade counts as Normal.
    /// </summary>
    [Theory]
    [InlineData(1500, "10.9", RaceType.Human, Rarity.Normal)]
    [InlineData(1501, "11", RaceType.Monster, Rarity.Hero)]
    [InlineData(1700, "20", RaceType.Monster, Rarity.Hero)]
    [InlineData(1701, "21", RaceType.Summon, Rarity.Legend)]
    [InlineData(1801, "", RaceType.Object, Rarity.Normal)]
    public void RaceFollowsTheIdAndRarityTheGrade(int id, string grade, RaceType race, Rarity rarity)
    {
        var row = new BOData(Row("id|grade", $"{id}|{grade}"));

        Assert.Equal((race, rarity), (row.raceType, row.rarity));
    }

    [Fact]
    public void EmptyAndAbsentCellsHaveTheirOwnDefaults()
    {
        var empty = Row("id|class|skin|iconColor|bgColor_1|upgrade", "||||000000|");
        var unit = new UnitData(empty);

        // Empty id, class, skin and upgrade cells fall back to these values, and so does height,
        // whose column is absent.
        Assert.Equal((9999, ClassType.Warrior, "default", -1, -1f), (unit.id, unit.classType, unit.skin, unit.upgradeUnitID, unit.height));
        // The same empty class cell reads as Fence in a BOData but as Warrior in a UnitData.
        Assert.Equal(ClassType.Fence, new BOData(empty).classType);
        Assert.Equal((Color.White, Color.Black), (unit.iconColor, unit.bgColor_1));
        // An absent colour column has a default of its own, while the empty cell above gives
        // white.
        Assert.Equal(Util.hexToColor("f13c4d"), new BOData(Row("id", "1")).iconColor);
    }

    /// <summary>
    /// The field ends at 12 plus 24 for each wave, so 12, 36 or 60, and stage 3300 gets 10 more
    /// than 3299. Waves count only up to the first that names nothing: a full second wave behind an
    /// empty first gives 0. Neither -1 nor "x" names anything.
    /// </summary>
    [Theory]
    [InlineData("3001|1/2|1/2/3||-1|-1|-1", 1, 36)]
    [InlineData("3001||||1|1|1", 0, 12)]
    [InlineData("3001|-1|5|-1|x||", 1, 36)]
    [InlineData("3299||1|||1|", 2, 60)]
    [InlineData("3300||1|||1|", 2, 70)]
    public void TheFieldReachesToTheLastWaveThatNamesAnything(string cells, int lastWave, float end)
    {
        var stage = new StageData(Row("id|wave_1_object|wave_1_unit|wave_1_boss|wave_2_object|wave_2_unit|wave_2_boss", cells));

        Assert.Equal((lastWave, end), (stage.lastWave, stage.endXPos));
    }

    [Fact]
    public void AWaveSkipsPiecesThatAreNoNumbers()
    {
        var wave = new StageData(Row("wave_1_unit", "2/x/4")).waveInfos[0];

        // The "x" leaves no gap, so 4 moves up to index 1, and an index past the end gives -1.
        Assert.Equal([2, 4, -1], Enumerable.Range(0, 3).Select(wave.GetUnitID));
    }

    [Fact]
    public void QuestStepsRepeatTheLastRewardTypeAndClamp()
    {
        // Three counts make three steps. The two reward types are too few, so the third step takes
        // cash again.
        var quest = new QuestData(Row("checkCounts|rewardTypes|rewardIDs|rewardVals", "10/20/30|gold/cash|0|100/5/7"));

        Assert.Equal(
            [(RewardType.gold, 100), (RewardType.cash, 5), (RewardType.cash, 7)],
            quest.rewardData.Select(reward => (reward.rewardType, reward.rewardVal)));
        // A step below the first gives the first count and one beyond the last gives the last.
        Assert.Equal((10, 30), (quest.GetCheckCount(-1), quest.GetCheckCount(99)));
        // An empty checkCounts means no steps, even with a number in checkCount.
        Assert.Equal(0, new QuestData(Row("checkCounts|checkCount", "|5")).maxStep);
    }

    [Fact]
    public void StatusesAddUpByFactorAndANewRowZeroesTheRest()
    {
        var source = new BOData(Row("hp|atk", "100|10"));
        var sum = new BattleStatus();
        sum.AppendStatus(source, 0.5f);
        sum.AppendStatus(source, 2);
        // Each call adds to what is there: 100 * 0.5 + 100 * 2 = 250 and 10 * 0.5 + 10 * 2 = 25.
        Assert.Equal((250f, 25f), (sum.GetStatus(StatusItem.hp), sum.GetStatus(StatusItem.atk)));

        source.status.Init(Row("atk", "7.5"));
        // The hp that the new row lacks is set to 0 but stays in the export.
        Assert.Equal("""{"hp":0,"atk":7.5}""", source.status.ExportData().ToString());
    }

    [Fact]
    public void ASpawnSlotInheritsTheLastDropColumnsBeforeIt() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var chapter = ChapterTable.GetData(6001)!;

        // The third slot repeats the 2 of the slot before it, whereas the boss slot below has no
        // drops to inherit.
        Assert.Equal([1, 2, 2], chapter.respawnDatas[RespawnType.Unit].Select(slot => slot.dropInfo!.dropIDs[0]));
        Assert.Null(chapter.GetRespawnData(RespawnType.Boss, 1)!.dropInfo);
        // Index 0 finds nothing here although the chapter has three unit slots, while
        // GetRespawnObjectData does accept 0.
        Assert.Null(chapter.GetRespawnData(RespawnType.Unit, 0));
        Assert.Equal(1801, chapter.GetRespawnObjectData(RespawnType.Object, 0)!.id);
        Assert.Null(ChapterTable.GetData(6002)!.GetRespawnObjectData(RespawnType.Unit, 2));
        Assert.Equal((true, false), (chapter.isOpen, ChapterTable.GetData(6201)!.isOpen));
    });

    [Fact]
    public void AnyGradeIsZeroForUnitsAndMinusOneForItems() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();

        // Grade 0 lets units of each grade through. For items, below, 0 is a grade like any other
        // and matches none, so -1 has to be passed instead.
        Assert.Equal([1101, 1102, 1103], BODataTable.GetUnitDatas(RaceType.Human, group: 2, grade: 0).Select(unit => unit.id));
        Assert.DoesNotContain(BODataTable.FindActiveHumanUnitDatas(0), unit => unit.id == 1103);
        // The order is part of the check: 7202 comes before 7201.
        Assert.Equal([7202, 7201], ItemTable.GetItems(ItemTable.ItemType.Item, group: 0, grade: -1).Select(item => item.id));
        Assert.Empty(ItemTable.GetItems(ItemTable.ItemType.Item, group: 0, grade: 0));
    });

    [Fact]
    public void ASkillGrowsWithTheLevelAndReadsItsActions() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var skill = SkillTable.GetSkillData("blaze")!;
        var (hit, burn) = (skill.skillActions[0], skill.skillActions[1]);

        // Three levels add 21 to the power of 150.
        Assert.Equal((150f, 171f, 9f), (hit.GetPower(0), hit.GetPower(3), burn.GetApplyPower(4)));
        Assert.Equal((ActionType.Attack, TriggerCheck.Ratio, TriggerCheck.Time), (skill.actionType, skill.triggerCheck, burn.triggerCheck));
        Assert.Equal([BattleConditionType.fire, BattleConditionType.stun], burn.actionData!.battleCondition);
        Assert.Equal(-20, burn.GetAttribute("atkFactor"));
        Assert.Equal([1001, 1002], ActionTable.GetData("call")!.summonUnitIds);

        // The clone has a list of its own, so taking an action from it must leave the shared table
        // row with both.
        skill.Clone().RemoveAction(hit);
        Assert.Equal(2, skill.skillActions.Count);
    });

    [Fact]
    public void AUnitLevelHealsOwnedCopiesAndAnnouncesTheActionItOpens() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var row = BODataTable.GetUnitData(1001)!;
        ZNRecord.unitIven.AddUnit(row, 1, isSave: false);
        var unit = ZNRecord.unitIven.FindUnits(row.id)[0];
        var announced = new List<(int, string)>();
        // The handler reads the level while the event is being raised, which shows that the level
        // has already gone up by then. Assert.Single allows one message for each event.
        UnitData.OnOpenActions += messages => announced.Add((ZNRecord.temple.GetLevel(row.id), Assert.Single(messages)));

        // 119 steps lead from level 1 to 120, passing level 30, where the second action opens.
        for (var level = 1; level < 120; level++)
            row.LevelUP();

        Assert.Equal([(30, Terms.Format("LockoffAction", row.name, row.action_2!.name))], announced);
        Assert.True(unit.GetStatus(StatusItem.hp) > row.GetStatus(StatusItem.hp));
        // Full health after the last step shows that a level raises the remaining health of an
        // owned copy together with its maximum.
        Assert.Equal(unit.GetStatus(StatusItem.hp), unit.remain_HP, 0.1f);
        Assert.Equal(119, ZNRecord.achievementRecord.GetRecord(RecordType.unitLevelUP));
    });

    [Fact]
    public void ATempleUpgradeRoundsDownStopsAtItsTopAndCountsOnlyWhileOpen() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var attack = TempleTable.GetData(TempleData.TempleType.Atk)!;
        // The fourth call hits the top and returns false, and the record below counts just the
        // three that succeeded.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => attack.LevelUP()).ToList());
        Assert.Equal(0.99f, attack.totalVal);
        Assert.Equal(3, ZNRecord.achievementRecord.GetRecord(RecordType.templeLevelUP));

        var auto = TempleTable.GetData(TempleData.TempleType.AutoPotion)!;
        auto.LevelUP();
        // The level has been bought, but totalVal stays at 10 while the temple is closed. With
        // userLv at 5 the same level takes effect and gives 9.9.
        Assert.Equal(10, auto.totalVal);
        ZNRecord.userInfo.userLv = 5;
        Assert.Equal(9.9f, auto.totalVal);
    });

    /// <summary>
    /// The cells must match the header in number, since the parser rejects a row that is too short
    /// or too long.
    /// </summary>
    static JSONObject Row(string header, string cells) => TableFile.Parse("rows", FixtureGame.Table(header, cells))[0];
}
