/*
 * Drives the game's static records directly, so that a test can play without any screen. The small
 * helpers give units, clear stages, raise levels or let time pass, and TouchEveryRecord strings
 * such actions into one long game. State then renders the records as JSON, keyed by record, for
 * comparison before and after a save. Everything acts on shared static state, so a test starts its
 * world before calling in.
 */
using static Velmora.Record.BattleRecord;
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests.Records;

/// <summary>What a player does to the records, with no screen in between.</summary>
static class Player
{
    /// <summary>Seconds. A power of two, so that the timers add up exactly.</summary>
    public const float Frame = 1f / 16;

    public static long Gold => wealth.GetWealth(ZNWealth.WealthType.gold);

    public static IEnumerable<int> Grades => unitIven.hasUnits.Select(unit => unit.grade);

    public static int Counted(RecordType type) => achievementRecord.GetRecord(type);

    public static UnitData Row(int id) => BODataTable.GetUnitData(id)!;

    public static BOUnit Give(int id)
    {
        unitIven.AddUnit(Row(id), 1, isSave: false);
        // Takes the last match as the new unit, which relies on FindUnits listing units in the
        // order they were added.
        return unitIven.FindUnits(id)[^1];
    }

    public static UnitInventory.MergeResult MergeTwo(int id) => unitIven.Merge(Give(id), Give(id), callEvent: true);

    public static void ReachStage(int stage) => battleRecord.SelectManualStage(stage);

    public static void RaiseLevel(int id, int times)
    {
        for (int i = 0; i < times; i++)
            temple.IncreaseLevel(id);
    }

    public static void ClearStages(int count)
    {
        for (int i = 0; i < count; i++)
            battleRecord.ClearStage(0);
    }

    public static void Wait(float seconds)
    {
        // Whole frames are stepped: 0.5 seconds takes exactly eight, and a length between two
        // frames is rounded up.
        for (float waited = 0; waited < seconds; waited += Frame)
        {
            World.Current.Step(Frame);
            TickRecords();
        }
    }

    public static void TickRecords()
    {
        boostRecord.UpdateTimer();
        goldBoostRecord.UpdateTimer();
        potionBoostRecord.UpdateTimer();
        factory.UpdateTimer();
        unitIven.UpdateDeltaTime(Clock.DeltaTime);
    }

    /// <summary>Every record's JSON by its key.</summary>
    public static Dictionary<string, string> State() => entityDatas.ToDictionary(record => record.key, record => $"{record.ExportData()}");

    /// <summary>Leaves no record with its first-start values.</summary>
    public static void TouchEveryRecord()
    {
        ClearStages(6);
        factory.UsePotion(isSave: true);
        unitIven.Equip(0, Give(1101));
        unitIven.hasUnits[0].Damage(12.5f);
        wealth.IncreaseWealth(ZNWealth.WealthType.cash, 9_000_000_000);
        unitIven.AddSummon(Row(1701), 3, isSave: false);
        unitIven.equipSummonSlots[3].Buy("", null, 1, 0);
        unitIven.EquipSummon(3, unitIven.hasSummons[0]);
        itemIven.AddItem(ItemTable.GetItem(7201)!, 3, isSave: false);
        itemIven.hasItems[0].LevelUP();
        itemIven.Equip(0, itemIven.hasItems[0]);
        itemIven.FindKey(7101)!.Create(2);
        Row(1001).LevelUP();
        ProductTable.GetProductData(502)!.Buy("", null, 1, 0);
        optionRecord.isOnDamage = false;
        tutorialRecord.TutorialComplete(TutorialRecord.TutorialType.ChestTutorial);
        goldBoostRecord.Charge(300);
        potionBoostRecord.BoostOn();
        battleRecord.IncreaseKillCount(1501);
        // Comes after the six normal clears, so the two clears below count as dungeon floors:
        // floor 3 is reached while the selected normal stage stays at 7.
        battleRecord.ChangeStageType(StageType.Dungeon);
        ClearStages(2);
        battleRecord.AddScore(5_000_000_000);
        battleRecord.UpdateHighScore();
        // Half a second moves the running timers off their round values, for example the gold
        // boost from 300 to 299.5.
        Wait(0.5f);
    }
}
