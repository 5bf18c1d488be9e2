/*
 * Gives the UI tests their shared steps: bring a player to a chosen stage, press a button and wait
 * out the slide, and wait until a fight starts.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

static class RunPlay
{
    public static Player AtStage(int stage) => Player.OnMainScreen(() =>
    {
        MidGame.Arrange();
        battleRecord.SelectManualStage(stage);
    });

    /// <summary>Clicks, and lets the window that this opens or closes finish its slide.</summary>
    public static void Open(this Player player, string button)
    {
        player.Click(button);
        player.Wait(0.7f);
    }

    /// <summary>
    /// Tests mode, fade and stage state together, since one alone may hold too early.
    /// </summary>
    public static void WaitForFight(this Player player, BattleRecord.StageType type) => player.WaitUntil(() =>
        battleRecord.selectStageType == type
        && !UIManager.Instance.IsFadingIngame
        && StageManager.Instance is { IsSelectedModeLoaded: true, currentState: StageManager.StageState.Start });
}
