/*
 * Takes the records that MidGame.Arrange leaves and raises them: more stages, a higher level, more
 * wealth, 500 further copies of each item and summon card held, then heroes and full card slots.
 * It works on the shared records of ZNRecord, so these must be loaded first. FillCardSlots equips
 * the cards that MidGame put in the inventories, so that call has to stay in front.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Tools;

/// <summary>The records of someone near the end: every hero, high levels, every card slot bought and filled, and a wallet close to its cap.</summary>
public static class LateGame
{
    const int ClearedStages = 495;
    const int Levels = 300;
    const int TopHeroGrade = 15;
    const int Copies = 500;

    public static void Arrange()
    {
        MidGame.Arrange();
        userInfo.userLv = 200;
        // Goes on from the 46 stages MidGame has cleared, so 449 more calls bring the sum to 495.
        for (var stage = MidGame.ClearedStages; stage < ClearedStages; stage++)
            battleRecord.ClearStage(0);

        wealth.SetWealth(ZNWealth.WealthType.gold, ZNWealth.MaxAmount - 1000);
        wealth.SetWealth(ZNWealth.WealthType.cash, 500_000);
        wealth.SetWealth(ZNWealth.WealthType.keyPiece, 500_000);
        wealth.SetWealth(ZNWealth.WealthType.powerStone, 5000);
        itemIven.hasItems.ToList().ForEach(item => itemIven.AddItem(item.data!, Copies, isSave: false));
        unitIven.hasSummons.ToList().ForEach(summon => unitIven.AddSummon(summon.data!, Copies, isSave: false));
        GiveHeroes(Levels);
        FillCardSlots();
    }

    /// <summary>Every hero at one level, and the best of them on the team.</summary>
    public static void GiveHeroes(int levels)
    {
        var heroes = BODataTable.GetUnitDatas_Grade(RaceType.Human, UnitInventory.TopNormalGrade + 1, TopHeroGrade)
            .FindAll(row => row.rarity == Rarity.Hero);
        foreach (var hero in heroes)
        {
            unitIven.AddUnit(hero, 1, isSave: false);
            // Starts at 1, so 300 levels take 299 calls, and 1 or less takes none.
            for (var level = 1; level < levels; level++)
                temple.IncreaseLevel(hero.id);
        }

        // Takes the last heroes in the order the table gives them, so "best" rests on that order.
        foreach (var (slot, hero) in heroes.TakeLast(UnitInventory.MAX_EQUIP_SLOT).Index())
            unitIven.Equip(slot, unitIven.FindUnit(hero.id));
        unitIven.ClearNewUnit();
    }

    static void FillCardSlots()
    {
        // Zip stops at the shorter side: with 5 cards and 8 slots, three slots stay as they were.
        foreach (var (slot, summon) in unitIven.equipSummonSlots.Zip(unitIven.hasSummons))
        {
            slot.isBuy = true;
            slot.EquipUnit(summon);
        }

        foreach (var (slot, item) in itemIven.equipSlots.Zip(itemIven.hasItems))
        {
            slot.isBuy = true;
            slot.EquipUnit(item);
        }
    }
}
