using StageType = Velmora.Record.BattleRecord.StageType;

namespace Velmora.UI;

/// <summary>The way out of a run, with its clock: a dungeon floor counts up, a challenge down.</summary>
public sealed class DungeonExitBtn : UIParts
{
    public SceneObject btnObj = null!;
    public Label timeLabel = null!;

    double shownSeconds = -1;

    static BattleRecord Progress => ZNRecord.battleRecord;

    static bool IsDungeon => Progress.selectStageType == StageType.Dungeon;

    public override void Refresh()
    {
        btnObj.SetActive(Progress.selectStageType != StageType.Normal);
        ShowTime();
    }

    public void OnClickExitBtn()
    {
        SoundManager.Click();
        UIManager.Open(IsDungeon ? UIWindowType.DungeonExit : UIWindowType.ChallengeExit)?.Require<RunExitPopup>().SetCallBack(Runs.Leave);
    }

    protected override void OnActivate() =>
        Listen((int _) => Refresh(), h => Progress.OnChangeStageType += h, h => Progress.OnChangeStageType -= h);

    protected override void OnUpdate() => ShowTime();

    void ShowTime()
    {
        if (!btnObj.IsActive)
            return;

        // Until a loaded stage starts, the play time is still that of the one before.
        var stage = StageManager.Instance;
        var played = stage.currentState == StageManager.StageState.Ready ? 0 : stage.playTime;
        var seconds = IsDungeon ? played : Math.Max(Progress.currentStageData.limitTime - played, 0);
        if (seconds != shownSeconds)
            (shownSeconds, timeLabel.Text) = (seconds, FormattableString.Invariant($"{seconds:f2}"));
    }
}
