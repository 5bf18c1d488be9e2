/*
 * Shows the windows of the dungeon, the challenge and the stage choice, in the lounge or in the
 * middle of a run. All the helpers work through the shared battle record: AtStage and AtTier write
 * to it and then open a window, while InRun and Ending first let StartRun enter a stage and fill
 * in its gains.
 */
using static Velmora.Record.BattleRecord;
using static Velmora.Record.ZNRecord;

namespace Velmora.Tools.Gallery;

sealed class ModeGallery : IWindowGallery
{
    /// <summary>
    /// AtTier records one less than this as the previous tier, so its windows see a step from 3 to
    /// 4.
    /// </summary>
    const int Tier = 4;
    const int Floor = 12;

    public IEnumerable<Exhibit> Exhibits =>
    [
        AtTier(UIWindowType.DungeonEnterPopup),
        AtTier(UIWindowType.TierInfoPopup),
        AtTier(UIWindowType.TierIncreasePopup),
        Exhibit.Of(UIWindowType.ResetTimeInfoPopup),
        Exhibit.Of(UIWindowType.DungeonPopup),
        new("DungeonRun", player => StartRun(player, StageType.Dungeon)),
        InRun(UIWindowType.DungeonExit, StageType.Dungeon),
        InRun(UIWindowType.DungeonResult, StageType.Dungeon),
        AtStage(UIWindowType.ChallengeEnterPopup, 60),
        new("ChallengeLocked", _ => UIManager.Open(UIWindowType.ChallengeEnterPopup)),
        Exhibit.Of(UIWindowType.ChallengeClearCountHelp),
        Exhibit.Of(UIWindowType.ChallengeGuidePopup),
        InRun(UIWindowType.ChallengeExit, StageType.Challeng_1),
        Ending(nameof(UIWindowType.ChallengeResult), stage => stage.StageClear()),
        Ending("ChallengeTimedOut", stage => stage.GameOver(isTimeOut: true)),
        AtStage(UIWindowType.SelectStagePopup, 230),
    ];

    static Exhibit AtStage(UIWindowType type, int stage) => new(type, _ =>
    {
        // Selects the stage after the given number, so 60 selects 61 and 230 selects 231.
        battleRecord.SelectManualStage(stage + 1);
        UIManager.Open(type);
    });

    static Exhibit AtTier(UIWindowType type) => new(type, _ =>
    {
        (battleRecord.prevDungeonTier, battleRecord.dungeonTier) = (Tier - 1, Tier);
        UIManager.Open(type);
    });

    static Exhibit InRun(UIWindowType window, StageType type) => new(window, player =>
    {
        StartRun(player, type);
        UIManager.Open(window);
    })
    { Seconds = 1.6f };

    /// <summary>
    /// Ends the run through the stage manager instead of opening a window, so what appears is what
    /// the game itself brings up.
    /// </summary>
    static Exhibit Ending(string name, Action<StageManager> end) => new(name, player =>
    {
        StartRun(player, StageType.Challeng_1);
        end(StageManager.Instance);
    })
    { Seconds = 1.6f };

    static void StartRun(Player player, StageType type)
    {
        // The reset comes before the tier and floor are written, so that it cannot undo them.
        battleRecord.DungeonReset();
        (battleRecord.dungeonTier, battleRecord.dungeonFloor) = (Tier, Floor);
        Runs.Enter(type);
        player.Wait(3);
        // Score and booty are added once the run has been entered and given time to start, so that
        // they belong to this run.
        battleRecord.AddScore(48_260);
        battleRecord.AddBattleBooty(RewardType.gold, 21_400);
        battleRecord.AddBattleBooty(RewardType.cash, 7);
        battleRecord.AddBattleBooty(RewardType.keyPiece, 186);
        // The item's id is that of the first item in the inventory, which must therefore not be
        // empty.
        battleRecord.AddBattleBooty(RewardType.item, 2, itemIven.hasItems[0].dataID);
    }
}
