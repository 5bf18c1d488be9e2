/*
 * Shows the dungeon's tier, floor, high score and enemy level from the battle record, and offers
 * either the free entry or the paid retry. RefreshButtons decides which of the two is open, and
 * runs again when a reset falls due while the popup is up. Each button makes its own check and
 * payment before calling the shared Enter, which itself charges nothing.
 */
using StageType = Velmora.Record.BattleRecord.StageType;

namespace Velmora.UI;

/// <summary>Shows how far the day's dungeon has come, and starts a run: the first free, each further one for diamonds.</summary>
public sealed class DungeonEnterPopup : RunEntryPopup
{
    public Sprite tierIcon = null!;
    public Label tierlabel = null!;
    public Label floorLabel = null!;

    protected override TimeSpan TimeToReset => Progress.remainResetTime_dungeon;

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("tommy_skill");
        // Runs before the base shows the popup, so that the figures drawn are those after any
        // reset that was due.
        Progress.DungeonResetCheck();
        base.ShowUI(datas);
        PlumexAnalyticsManager.DesignEvent("Behavior", "impression", "Dungeon", extra: "");
    }

    public override void Refresh()
    {
        const int Floors = BattleRecord.DUNGEON_MAX_FLOOR;
        base.Refresh();
        var (tier, floor) = (Progress.dungeonTier, Progress.dungeonFloor);
        (tierIcon.SpriteName, tierlabel.Text) = (RunTexts.TierIcon(tier), RunTexts.TierName(tier));
        // The stored floor can pass the last one, so it is capped: one past the maximum still
        // reads as the maximum.
        floorLabel.Text = $"[b3f84e]{Math.Min(floor, Floors)}[-] / {Floors}";
        highScoreLabel.Text = $"{Progress.GetHighScore(StageType.Dungeon)}";
        enemyLvLabel.Text = Terms.Format("enemy_lv", Progress.GetEnemyLevel(StageType.Dungeon, tier, floor));
        RefreshButtons();
    }

    public void OnClickEnterBtn()
    {
        // The order matters: a play is spent only once it is known that no other run is on.
        if (Runs.CheckNoneIsOn() && Progress.SpendDungeonPlayCount())
            Enter();
    }

    public void OnClickADBtn()
    {
        if (Runs.CheckNoneIsOn() && TryPayRetry("Dungeon_Continue"))
            Enter();
    }

    public void OnClickLeaderboard()
    {
        Journal.Error("排行榜 ？again ??？");
        SoundManager.Click();
    }

    public void OnClickHelp_Tier() => OpenHelp(UIWindowType.TierInfoPopup);

    public void OnClickHelp_Time() => OpenHelp(UIWindowType.ResetTimeInfoPopup);

    protected override void ResetIfDue()
    {
        // The check reports whether a reset has just happened, and only then are the buttons
        // worked out again.
        if (Progress.DungeonResetCheck())
            RefreshButtons();
    }

    static void Enter()
    {
        PlumexAnalyticsManager.DesignEvent("Behavior", "Enter", "Dungeon", extra: "");
        SoundManager.Click();
        Runs.Enter(StageType.Dungeon);
        NamedEvents.Send("Dungeon_Play", ("tier", Progress.dungeonTier));
        ZNRecord.IncreaseRecord(RecordType.dungeonPlay, 1);
    }

    void RefreshButtons()
    {
        // The tutorial's run leaves the free one unspent. After a clear, that would start past the last floor and win a second tier.
        var (isOpen, hasFreeRun) = (!Progress.dungeonClear, Progress.dungeonRemainPlayCount > 0);
        // An uncleared dungeon with a play left opens the free entry, and with none left the
        // retry. A cleared one passes false for both.
        ShowEntry(isRetry: isOpen && !hasFreeRun, isFreeEntryOpen: isOpen && hasFreeRun);
    }
}
