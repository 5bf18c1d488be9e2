/*
 * Plays a new game from the first potion to a hero, through stages, chests and quests and over the
 * calendar, using the records as the game does. The steps build on each other: the gold, units and
 * items of one are what the next spends, so the checked numbers depend on the order. A second test
 * runs a prepared game frame by frame and measures that nothing is allocated.
 * BrewAndMergeUpToAHero, OpenChestsForAnItem and CrossTheCalendar hold the longer stretches.
 */
using static Velmora.Game.Tests.Records.Player;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests.Records;

public class PlayThroughTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the two tests do not share a game.
    /// </summary>
    readonly FixtureGame game = new();

    [Fact]
    public void ANewPlayerGoesFromTheFirstPotionToAHeroAndIntoTheNewYear() => Fresh.Run(() =>
    {
        using var world = game.Start();

        // The second unit of grade 10 takes one more place than a new room has.
        var room = TempleTable.GetData(TempleData.TempleType.Population)!;
        Assert.True(wealth.SpendWealth(room.priceType, temple.GetUpgradePrice(room)) && room.LevelUP());
        Assert.Equal((11, 4000), (unitIven.maxPopulation, Gold));

        var hero = BrewAndMergeUpToAHero();
        // A merge turns two units into one of the next grade, so a unit of grade 11 takes 2^10 =
        // 1024 potions. Each merge removes one unit, and going from 1024 to 1 takes 1023 of them.
        Assert.Equal((1024, 1023, 1), (Counted(RecordType.potionUse), Counted(RecordType.mixCount), Counted(RecordType.heroGet)));
        Assert.Equal([11], Grades);

        Assert.True(unitIven.Equip(unitIven.GetEmptySlotIndex(), hero));
        Assert.Equal(400, unitIven.GetTeamPower());
        Assert.True(wealth.SpendWealth(ZNWealth.WealthType.gold, temple.GetUpgradePrice(hero.unitData)) && hero.unitData.LevelUP());
        Assert.Equal((48_400, 22_000), (unitIven.GetTeamPower(), hero.remain_HP));

        ClearStages(5);
        Assert.Equal((6, 5, 5400), (battleRecord.currentStage, userInfo.userLv, Gold));

        var item = OpenChestsForAnItem();
        Assert.True(item.LevelUP() && itemIven.Equip(0, item));
        // The drops are random, so the expected value depends on the item: 7201 gives 11 attack,
        // while another one gives none.
        Assert.Equal(item.dataID == 7201 ? 11 : 0, itemIven.GetItemPower().GetStatus(StatusItem.atkFactor));

        // Accepting a reward moves currentQuest on, so the next line accepts a different quest.
        // After these two the tutorial quests are over.
        Assert.NotNull(questRecord.AcceptReward(questRecord.currentQuest!));
        Assert.NotNull(questRecord.AcceptReward(questRecord.currentQuest!));
        Assert.False(questRecord.currentQuest!.isTutorial);

        CrossTheCalendar();
    });

    [Fact]
    public void IdleFramesKillsAndStatusReadsAllocateNothing() => Fresh.Run(() =>
    {
        using var world = game.Start();
        TouchEveryRecord();
        foreach (int id in Enumerable.Range(1002, 9))
            Give(id);
        var (hero, summon, item) = (unitIven.equipSlots[0].unit!, unitIven.hasSummons[0], itemIven.hasItems[0]);

        // With a full room and no pair, both automatic functions try again every frame.
        Wait(20);
        // Both gauges are full and stay full, so each measured frame goes through the failing
        // attempt too.
        Assert.Equal((1, 1), (factory.autoMergeGauge, factory.autoPotionGauge));
        // The first round is a warm-up that lets caches fill and code compile. Only the second,
        // identical round is measured.
        PlayFrames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void PlayFrames()
        {
            for (int frame = 0; frame < 50; frame++)
            {
                TickRecords();
                battleRecord.IncreaseKillCount(1501);
                unitIven.UpdateSummonCoolTimer(Frame);
                for (var status = StatusItem.grade; status < StatusItem.OutOfIndex; status++)
                    _ = hero.GetStatus(status) + summon.GetStatus(status) + item.GetStatus(status);
                _ = (unitIven.GetTeamPower(), unitIven.GetEquipUnitCount(), hero.isOpenAction(2), battleRecord.GetEnemyLevel());
                _ = (factory.potionGauge, battleRecord.currentStageData, battleRecord.currentChapterData, temple.isNew, unitIven.isNew);
            }
        }
    });

    static BOUnit BrewAndMergeUpToAHero()
    {
        while (unitIven.GetNormalUnits(isRoom: true).FindAll(unit => unit.grade == 10).Count < 2)
        {
            // Merging is tried before a potion is used, which keeps places free. Time passes only
            // when neither is possible.
            if (!factory.AutoMerge() && !factory.UsePotion(isSave: true))
            {
                // A full room without a pair could never change again, so the loop would not end.
                // At the tightest point grades 10 to 1 fill ten places and the last potion needs
                // the eleventh.
                Assert.False(unitIven.isMaxPopulation);
                Wait(1);
            }
        }
        // When the second unit of grade 10 appears, all lower ones have been merged into it, so
        // the first two units are the pair.
        return unitIven.Merge(unitIven.hasUnits[0], unitIven.hasUnits[1], callEvent: true).resultUnit!;
    }

    static BOItem OpenChestsForAnItem()
    {
        var chests = itemIven.FindChest(7001)!;
        itemIven.AddChest(chests.data!, 2, isSave: false);
        Assert.True(itemIven.FindKey(7101)!.Create(2));
        while (chests.isOpen())
            chests.Open().ForEach(drop => drop.AddIventory());
        // The quantity counts only the copies beyond the first, hence the added 1. Two chests with
        // two drops each make 4.
        Assert.Equal(4, itemIven.hasItems.Sum(item => item.quantity + 1));
        // Levelling up consumes spare copies, so the item with the most of them is chosen.
        return itemIven.hasItems.MaxBy(item => item.quantity)!;
    }

    void CrossTheCalendar()
    {
        // The flags in each row tell what was renewed since the row before. Challenges renew at
        // noon and midnight, the dungeon at midnight and the week on Sunday, 14 January. New Year
        // 2025 falls on a Wednesday, so the week runs on.
        var weekly = ProductTable.GetProductData(520)!;
        (DateTime Moment, bool Challenges, bool Dungeon, bool Week)[] resets =
        [
            (new(2024, 1, 10, 11, 59, 59), false, false, false),
            (new(2024, 1, 10, 12, 0, 0), true, false, false),
            (new(2024, 1, 10, 23, 59, 59), false, false, false),
            (new(2024, 1, 11, 0, 0, 0), true, true, false),
            (new(2024, 1, 14, 0, 0, 0), true, true, true),
            (new(2024, 12, 31, 23, 0, 0), true, true, true),
            (new(2025, 1, 1, 0, 0, 0), true, true, false),
        ];

        // Any dungeon reset still pending from the start is settled here, so the first row can
        // expect none.
        battleRecord.DungeonResetCheck();
        foreach (var reset in resets)
        {
            // The weekly offer is used up before each jump. It can be bought again afterwards only
            // if the week was renewed.
            if (weekly.IsCanBuy())
                weekly.Buy("", null, 1, 0);
            game.GoTo(reset.Moment);
            buyRecord.ResetCheck();
            // The checks also carry out the reset they report, so each is called just once per
            // moment.
            Assert.Equal(reset, (reset.Moment, battleRecord.ChallengeResetCheck(), battleRecord.DungeonResetCheck(), weekly.IsCanBuy()));
        }
    }
}
