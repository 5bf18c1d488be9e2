/*
 * Checks the units a player owns: their status values, slots, healing, reinforcement and merging.
 * Each test starts a fixture game, fills the shared inventory through Give or AddUnit, and acts on
 * unitIven or on a unit itself. Results are read from the returned merge result, from recorded
 * events and from the record counters. Where an action must be refused, State is compared before
 * and after it.
 */
using static Velmora.Game.Tests.Records.Player;
using static Velmora.Record.UnitInventory;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests.Records;

public class UnitTests
{
    [Fact]
    public void StatusFollowsLevelReinforcementAndTheCampsOwnTemple() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        RaiseLevel(1001, 2);
        RaiseLevel((int)TempleData.TempleType.AtkSpeed, 25);
        RaiseLevel((int)TempleData.TempleType.Cri, 3);
        var own = new BOUnit(Row(1001), reinforce: 5);
        var enemy = new BOUnit(Row(1001), BattleCamp.Enemy, BOUnit.LevelType.Self, lv: 2);
        var summon = new BOSummon(Row(1701), lv: 4);

        Assert.Equal([2300, 230, 0.75f, 8], Read(own, StatusItem.remain_hp, StatusItem.atk, StatusItem.atkSpeed, StatusItem.critical));
        // The enemy shows the values without the player's temples: critical 5 against 5 + 3 = 8,
        // and attack speed 1 against 1 - 25 * 0.01 = 0.75.
        Assert.Equal([1100, 110, 1, 5], Read(enemy, StatusItem.hp, StatusItem.atk, StatusItem.atkSpeed, StatusItem.critical));
        Assert.Equal([8, 0, 0, 3], Read(summon, StatusItem.atkFactor, StatusItem.hpFactor, StatusItem.recovery, StatusItem.critical));
        Assert.Equal(600, new BOFence(BODataTable.GetFence(1801)!, level: 4).remain_HP);

        static IEnumerable<float> Read(BOUnit unit, params StatusItem[] items) => items.Select(unit.GetStatus);
    });

    [Fact]
    public void CopiesOfAHeroReinforceItIntoItsUpgradeWhichKeepsTheHerosLevel() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        RaiseLevel(1101, 1);
        unitIven.AddUnit(Row(1101), 10, isSave: false);
        var hero = Assert.Single(unitIven.hasUnits);
        // The first copy becomes the unit and the other nine reinforce it, so ten copies give 9.
        Assert.Equal((9, Rarity.Hero, 0), (hero.reinforce, hero.rarity, unitIven.collectionCount_Legend));

        unitIven.AddUnit(Row(1101), 15, isSave: false);
        // Reinforcement would reach 9 + 15 = 24 but ends at 20, and the same object now carries
        // row 1201.
        Assert.Equal((20, 1201, 2, 90_000), (hero.reinforce, hero.unitData.id, hero.level, hero.remain_HP));
        // Both ids must lead to the one object, since callers may still look the hero up by its
        // former id.
        Assert.Equal([hero, hero], [unitIven.FindUnit(1101), unitIven.FindUnit(1201)]);
        Assert.Equal([1101, 1201], unitIven.newUnitList);
        Assert.Equal((25, 1, 33), (Counted(RecordType.heroGet), Counted(RecordType.lezendGet), unitIven.collectionRate_Hero));
    });

    [Fact]
    public void UnitsSwapSlotsAndOnlyOpenSlotsTakeOne() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        for (int slot = 0; slot < 4; slot++)
            unitIven.Equip(slot, Give(1001 + slot));
        List<(int, int?)> events = [];
        // Subscribes after the slots are filled, so that only the later changes are recorded.
        unitIven.OnEquip += (slot, unit) => events.Add((slot, unit?.grade));

        Assert.Equal(-1, unitIven.GetEmptySlotIndex());
        Assert.All([-1, 4, 6], slot => Assert.False(unitIven.Equip(slot, unitIven.hasUnits[0])));
        unitIven.Equip(0, unitIven.FindUnit(1003));
        unitIven.RemoveUnit(Row(1002));

        // Unit 1003 sat in slot 2, so the grade 1 unit moves there first and 1003 then takes slot
        // 0. The refused slots raised no event.
        Assert.Equal([(2, 1), (0, 3), (1, null)], events);
        Assert.Equal(1, unitIven.GetEmptySlotIndex());
    });

    [Fact]
    public void AFallenUnitHealsAndStandsUpAfterTwentySeconds() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var (fighter, idler) = (Give(1001), Give(1001));
        unitIven.Equip(2, fighter);
        List<int> revived = [];
        unitIven.OnRevival += (slot, _) => revived.Add(slot);
        fighter.Damage(500);
        idler.Damage(500);

        Wait(19.5f);
        // Healing comes in whole seconds: after 19.5 seconds there have been 19 steps of 1.01.
        Assert.Equal(19 * 1.01, idler.remain_HP, precision: 2);
        // A hit on a fallen unit must not restart its twenty seconds.
        fighter.Damage(500);
        Assert.Empty(revived);

        Wait(0.5f);
        // Both units stand up, but only the one in a slot is announced.
        Assert.Equal([2], revived);
        Assert.Equal((1, BOUnit.UnitState.Idle), (fighter.remain_HP, idler.unitState));
    });

    [Fact]
    public void OnlyTwoNormalRoomUnitsOfOneGradeMerge() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var (unit, equipped) = (Give(1005), Give(1005));
        unitIven.Equip(0, equipped);
        (BOUnit, BOUnit?)[] pairs = [(unit, unit), (unit, null), (unit, Give(1006)), (unit, equipped), (Give(1101), Give(1102))];
        // Taken after the pairs are built, because Give changes the inventory too.
        var before = State();

        Assert.All(pairs, pair => Assert.Equal(default, unitIven.Merge(pair.Item1, pair.Item2, callEvent: true)));
        Assert.Equal(before, State());
    });

    [Fact]
    public void TheBlessingMakesMergesJumpAGradeButNeverPastTheTop() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        RaiseLevel((int)TempleData.TempleType.Bless, 9);
        // The temple level alone gives no jump; the stage has to be reached as well.
        Assert.Equal(0, Jumps(1001));

        ReachStage(11);
        // Jumps are random, so a range over 1000 merges is checked instead of an exact count.
        Assert.InRange(Jumps(1001), 240, 345);
        Assert.InRange(Jumps(1008), 1, 25);
        // A jump from grade 9 would land on 11, above the top grade 10.
        Assert.Equal(0, Jumps(1009));

        static int Jumps(int id) => Enumerable.Range(0, 1000).Count(_ =>
        {
            var result = MergeTwo(id);
            // The success value doubles as the number of grades gained.
            Assert.Equal([Row(id).grade + result.success], Grades);
            // Empties the inventory again, so that Grades holds a single unit in each round.
            unitIven._RemoveUnit(result.resultUnit!, isSave: false);
            return result.success == MergeResult.Jumped;
        });
    });

    [Fact]
    public void TheFirstHeroesAreNewAndLaterDuplicatesReinforceOrPayAPowerStone() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        Assert.All([MergeTwo(1010), MergeTwo(1010)], result => Assert.Equal((true, MergeResult.Merged), (result.isNew, result.success)));
        // Which of the two heroes comes first is open, hence the sorting.
        Assert.Equal([1101, 1102], unitIven.hasUnits.Select(unit => unit.dataID).Order());
        Assert.Equal(2, ZNEntity.Unpack(Prefs.GetText("AchievementRecord"))!.GetInt("mixCount"));

        // The third hero must be new too, but every open row down to grade 9 is in the collection.
        Give(1009);
        var (first, second) = (Give(1010), Give(1010));
        var before = State();
        // With no new hero to give, the merge is refused and both units are kept.
        Assert.Equal(default, unitIven.Merge(first, second, callEvent: true));
        Assert.Equal(before, State());

        // Moves the count from 2 to 3, past the heroes that must be new, so the same pair now
        // merges into a duplicate.
        IncreaseRecord(RecordType.heroGet, 1);
        var duplicate = unitIven.Merge(first, second, callEvent: true);
        Assert.Equal((false, MergeResult.Reinforced, 1), (duplicate.isNew, duplicate.success, duplicate.resultUnit!.reinforce));

        unitIven.GetHeroUnits(isRoom: false).ForEach(hero => hero.Reinforce(20));
        Assert.Equal(MergeResult.PaidPowerStone, MergeTwo(1010).success);
        // The count is 2 + 1 + 1 + 1 = 5, as the merge paid with a stone counts too. The three
        // units are both heroes and the 1009.
        Assert.Equal((1, 5, 3), (wealth.GetWealth(ZNWealth.WealthType.powerStone), Counted(RecordType.heroGet), unitIven.hasUnits.Count));
    });
}
