/*
 * Takes a stage number, limits it to the stages cleared and moves the battle there. The button is
 * redrawn on every update, since it shows a count-down while the move is cooling down. ApplyStage
 * checks that same cool-down itself and also refuses while a run is on.
 */
using StageType = Velmora.Record.BattleRecord.StageType;

namespace Velmora.UI;

/// <summary>Moves the battle to any normal stage that has been cleared, once an hour.</summary>
public sealed class StageSelectPopup : UIPopup
{
    public Label helpText = null!;
    public TextField stageInput = null!;
    public Sprite btnSprite = null!;
    public Label btnText = null!;

    static BattleRecord Progress => ZNRecord.battleRecord;

    static int BestStage => Progress.GetClearStage(StageType.Normal);

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        _UpdateBtn();
        stageInput.Focus();
    }

    public override void Refresh() => helpText.Text = Terms.Format("StageSelectHelp", BestStage);

    /// <summary>
    /// With a best stage of 40, "75" becomes 40, and "0" or unreadable text becomes 1. The lower
    /// bound is applied last, so a best stage of 0 still gives 1.
    /// </summary>
    public void InpuChange() => stageInput.Text = $"{Math.Max(Math.Min(TypedOr(1), BestStage), 1)}";

    public void InpuComplete() => InpuChange();

    public void ApplyStage()
    {
        if (Progress.IsStageMoveCool || !Runs.CheckNoneIsOn())
            return;

        SoundManager.Click();
        Progress.ChangeStageType(StageType.Normal);
        // Chosen before the fade, whose load names no stage. Text that is no number keeps the
        // current stage.
        Progress.SelectStage(TypedOr(Progress.currentStage));
        StageManager.Instance.AbandonStage();
        Runs.FadeTo(static () => StageManager.Instance.LoadPVEStage());
        HideUI();
    }

    public void OnClickCloseBtn() => ClickToClose();

    protected override void OnUpdate() => _UpdateBtn();

    int TypedOr(int otherwise) => int.TryParse(stageInput.Text, out var stage) ? stage : otherwise;

    void _UpdateBtn() => (btnText.Text, btnSprite.SpriteName) = Progress.IsStageMoveCool
        ? (CountdownText.Of((float)Progress.stageMoveCoolTime.TotalSeconds), "btn_main_gray")
        : (Terms.Get("StageMove"), "btn_main_blue");
}
