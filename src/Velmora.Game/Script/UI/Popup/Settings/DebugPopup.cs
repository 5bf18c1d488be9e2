/*
 * Each button handler calls straight into the player's records, whose bare names here
 * (battleRecord, wealth, itemIven and so on) are static members of ZNRecord. Some handlers save
 * with SaveData at the end, others through the isSave argument of each call. Those that change the
 * stage finish with RestartStage, so that the fight on screen is loaded anew from the changed
 * record.
 */
using static Velmora.Record.ZNRecord;
using static Velmora.Table.ItemTable;

namespace Velmora.UI;

/// <summary>A developer's panel that changes the player's state directly. No control of the game opens it.</summary>
public sealed class DebugPopup : UIPopup
{
    public TextField stageInput = null!;
    public TextField dungeonTierInput = null!;

    /// <summary>
    /// Despite its name, this asks for units of the Human race. UnitLevelUP and AddAllUnitRoom both
    /// work on this set, which is requested again at each use.
    /// </summary>
    static List<UnitData> Zombies => BODataTable.GetUnitDatas_Grade(RaceType.Human, 1, 15);

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        // The current value is also the placeholder, so it stays visible in a field that has been
        // emptied; an empty field still counts as 0 when applied.
        stageInput.Text = stageInput.Placeholder = $"{battleRecord.currentStage}";
        dungeonTierInput.Text = dungeonTierInput.Placeholder = $"{battleRecord.dungeonTier}";
    }

    public void OnClickCloseBtn() => ClickToClose();

    public void OnClickTempleReset()
    {
        SoundManager.Click();
        temple.ResetData();
        SaveData();
    }

    public void OnClickAddWealth()
    {
        SoundManager.Click();
        wealth.IncreaseWealth(ZNWealth.WealthType.gold, 1_000_000);
        wealth.IncreaseWealth(ZNWealth.WealthType.cash, 10_000);
        wealth.IncreaseWealth(ZNWealth.WealthType.powerStone, 2);
        SaveData();
    }

    public void OnClickAddChestAndKey()
    {
        SoundManager.Click();
        All(ItemType.Chest).ForEach(row => itemIven.AddChest(row, 1, isSave: true));
        All(ItemType.Key).ForEach(row => itemIven.AddKey(row, 1, isSave: true));
        wealth.IncreaseWealth(ZNWealth.WealthType.keyPiece, 100);
    }

    public void OnClickAddItemAndSummon()
    {
        SoundManager.Click();
        All(ItemType.Item).ForEach(row => itemIven.AddItem(row, 1, isSave: true));
        BODataTable.GetSummonDatas(group: 0, grade: 0).ForEach(row => unitIven.AddSummon(row, 1, isSave: true));
    }

    public void ApplyStage()
    {
        // Type and stage are both set before the restart, which loads from the record; this also
        // leaves a dungeon or challenge run.
        battleRecord.ChangeStageType(BattleRecord.StageType.Normal);
        battleRecord.SelectManualStage(NumberIn(stageInput));
        RestartStage();
    }

    /// <summary>
    /// Only sets the tier; unlike ApplyStage, it restarts nothing.
    /// </summary>
    public void ApplyTier() => battleRecord.SetDungeonTier(NumberIn(dungeonTierInput));

    public void UserLevelUP()
    {
        SoundManager.Click();
        // Each pass grants exactly what is missing from the current level: with 30 of 100, it adds
        // 70. Both figures are read again every time, because a new level can change them.
        for (var i = 0; i < 10; i++)
            userInfo.IncreaseExp(userInfo.needUserExp - userInfo.userExp);
    }

    public void UnitLevelUP()
    {
        SoundManager.Click();
        Zombies.ForEach(row => row.LevelUP());
    }

    public void AddAllUnitRoom()
    {
        SoundManager.Click();
        Zombies.ForEach(row => unitIven.AddUnit(row, 1, isSave: true));
    }

    public void ResetHeroRoom()
    {
        SoundManager.Click();
        unitIven.RemoveAllUnit();
        unitIven.RemoveSummons();
        itemIven.RemoveItems();
    }

    public void ResetLevelAndWealth()
    {
        SoundManager.Click();
        userInfo.ResetData();
        wealth.ResetData();
        achievementRecord.ResetData();
        // The stage is reset before RestartStage, which would otherwise load the old one.
        battleRecord.DebugResetStage();
        RestartStage();
    }

    /// <summary>Despite its name, this gives back the day's dungeon run.</summary>
    public void ResetItemAndSummon()
    {
        SoundManager.Click();
        battleRecord.DungeonReset();
    }

    static List<ItemData> All(ItemType kind) => GetItems(kind, AnyGroup, AnyGrade);

    /// <summary>
    /// Text that is empty, not a whole number or too large for an int gives 0, which the callers
    /// pass on as it is.
    /// </summary>
    static int NumberIn(TextField field) => int.TryParse(field.Text, out var number) ? number : 0;

    /// <summary>
    /// Hands the fade two steps, loading the stage and then starting it, so the restart is queued
    /// and need not be over when this returns.
    /// </summary>
    static void RestartStage() =>
        UIManager.Instance.QueueFadeIngame(() => StageManager.Instance.LoadPVEStage(), () => StageManager.Instance.StartStage());
}
