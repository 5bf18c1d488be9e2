/*
 * Writes the stage captions from the battle record and the score from StageManager. Refresh picks
 * the captions by stage type: stage number and best stage, dungeon floor and tier, or boss and
 * difficulty. Events of the record run Refresh again, while a change of score goes straight to the
 * number and leaves the captions alone. The two click handlers open the stage selection and end
 * the repeat.
 */
using StageType = Velmora.Record.BattleRecord.StageType;

namespace Velmora.Battle;

/// <summary>Says which stage is being played, and in a dungeon or challenge what the run has scored.</summary>
public sealed class StageUI : UIParts
{
    /// <summary>The best stage from which the player may choose where to fight.</summary>
    const int StageSelectStage = 105;

    public Label label_stage = null!;
    public Label label_stageName = null!;
    public ChangeNumberAnimate score = null!;

    /// <summary>Marks the caption as a button.</summary>
    public SceneObject arrow = null!;

    /// <summary>Says, by the title, that the stage is played again and again; a press on it stops that.</summary>
    public SceneObject repeatSign = null!;

    static BattleRecord Progress => ZNRecord.battleRecord;

    static int BestStage => Progress.GetClearStage(StageType.Normal);

    /// <summary>
    /// Both the arrow and the click handler ask this, so they agree: in a normal stage a best of
    /// 104 gives false, 105 true.
    /// </summary>
    static bool CanSelectStage => Progress.selectStageType == StageType.Normal && BestStage >= StageSelectStage;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        // The score is set here because Refresh only shows or hides it, and the listener below
        // acts only on a later change.
        score.SetText(StageManager.Instance.totalScore);
    }

    public override void Refresh()
    {
        arrow.SetActive(CanSelectStage);
        repeatSign.SetActive(Progress.IsRepeatStage && Progress.selectStageType == StageType.Normal);
        score.Node.SetActive(Progress.selectStageType != StageType.Normal);
        if (Progress.selectStageType == StageType.Normal)
        {
            label_stage.Text = Terms.Format("StageNumber", Progress.currentStage);
            label_stageName.Text = $"[FFB400]{Terms.Format("BestStage", BestStage)}[-]";
        }
        else if (Progress.selectStageType == StageType.Dungeon)
        {
            const int Floors = BattleRecord.DUNGEON_MAX_FLOOR;
            var floor = Terms.Get("Floor");
            // The floor is capped, so a current stage one past the last floor still reads as the
            // last.
            label_stage.Text = $"[b3f84e]{Math.Min(Progress.currentStage, Floors)}{floor}[-] / {Floors}{floor}";
            label_stageName.Text = $"[a39379]{Terms.Format("Tier_Line", Terms.Get("Tier"), Terms.Get($"Tier_{Progress.dungeonTier}"))}[-]";
        }
        else if (Progress.currentChapterData.GetLastBoss() is { } boss)
        {
            label_stage.Text = boss.name;
            label_stageName.Text = $"[a39379]{Terms.Get($"difficult_{Progress.GetDifficult()}")}[-]";
        }
    }

    public void OnClickStageBtn()
    {
        // Hiding the arrow does not in itself stop a press on the caption, so the condition is
        // checked again.
        if (!CanSelectStage)
            return;

        SoundManager.Click();
        UIManager.OpenOnce(UIWindowType.SelectStagePopup);
    }

    public void OnClickRepeatSign()
    {
        SoundManager.Click();
        // The sign is not hidden here; that happens when OnRepeatChange brings about a Refresh.
        Progress.IsRepeatStage = false;
    }

    protected override void OnActivate()
    {
        // Held in locals so that each handler is removed from the same object it was added to,
        // even if the properties later return another.
        var (progress, stage) = (Progress, StageManager.Instance);
        Listen(Refresh, h => progress.OnChangeCurrentStage += h, h => progress.OnChangeCurrentStage -= h);
        Listen(Refresh, h => progress.OnClearStage += h, h => progress.OnClearStage -= h);
        Listen((int _) => Refresh(), h => progress.OnChangeStageType += h, h => progress.OnChangeStageType -= h);
        Listen(Refresh, h => progress.OnRepeatChange += h, h => progress.OnRepeatChange -= h);
        Listen(() => score.SetValue(stage.totalScore), h => stage.OnChangeScore += h, h => stage.OnChangeScore -= h);
    }
}
