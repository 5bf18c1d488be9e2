/*
 * Ends a run and celebrates a new high score. EndRun has to come before AddTransitionComplete,
 * because _CheckHighScore compares the two scores it stores; without it both are zero and no stamp
 * appears. Confirming then fades the battle back to the normal stage.
 */
namespace Velmora.UI;

/// <summary>The end of a run. Opening it books the score; only its confirm button brings the normal stage back.</summary>
public abstract class RunResultPopup : UIPopup
{
    const float StampDelay = 0.1f;

    public ParticleEmitter particle = null!;
    public SkeletonView stamp = null!;
    public SkeletonView rewardEffect = null!;

    long prevHighScore;
    long highScore;

    public override bool BackBtnAction() => true;

    public void AddTransitionComplete()
    {
        rewardEffect.Play("animation", loop: false);
        Run(_CheckHighScore());
    }

    public void OnClickConfirmBtn()
    {
        SoundManager.Click();
        Runs.ShowSceneChange();
        HideUI();
        Runs.FadeToNormalStage();
    }

    public void OnClickCloseBtn() => ClickToClose();

    protected static void ShowFireworks() => EffectObjectPool.Instance.ShowObject("Firecracker")?.AttachTo(UIManager.Instance.Node, 1);

    protected void EndRun(BattleRecord.StageType type)
    {
        // Read on both sides of ComebackNormalMode, so a score booked by that call shows as a
        // difference: 120 then 150 earns the stamp, 150 twice does not.
        prevHighScore = ZNRecord.battleRecord.GetHighScore(type);
        StageManager.Instance.ComebackNormalMode();
        highScore = ZNRecord.battleRecord.GetHighScore(type);
    }

    protected virtual IEnumerator<Wait> _CheckHighScore()
    {
        yield return Wait.Seconds(StampDelay);
        if (highScore <= prevHighScore)
            yield break;

        SoundManager.Play("appear");
        particle.Node.SetActive(true);
        stamp.Node.SetActive(true);
        stamp.Play("animation", loop: false);
    }
}
