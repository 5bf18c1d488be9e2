namespace Velmora.UI;

// The end of a stage as the player sees it: the win, the defeat with its count-down, and the revive.
public sealed partial class Lounge
{
    const float SuccessSeconds = 1;
    const int CountDownSeconds = 3;
    const float InvincibleSeconds = 70;

    static readonly string[] FailTipTerms = ["FailTip_Upgrade", "FailTip_Heroes", "FailTip_Temple"];

    public SkeletonView warning = null!;
    public SceneObject ResultPanel = null!;
    public SceneObject SuccessPanel = null!;
    public SceneObject FailPanel = null!;
    public Label failTips = null!;
    public Label failCountDown = null!;

    /// <summary>The glow that flashes over the battle while a revive's invincibility lasts.</summary>
    public Flipbook shansuo = null!;

    /// <summary>The seconds that the invincibility has left, on a plate that shows while it lasts.</summary>
    public Label invincibleTime = null!;

    /// <summary>Defeats shown so far.</summary>
    int t;

    /// <summary>The term of the tip that the defeat shows, read again when the language changes.</summary>
    string failTip = FailTipTerms[0];

    /// <summary>The wait before continuing or replaying. It belongs to one result of one load of a stage.</summary>
    Routine? pendingResult;

    bool awaitsReviveVideo;

    bool IsCountingDown => pendingResult is { IsRunning: true } && FailPanel.IsActive;

    /// <summary>The win or the defeat that stands over the battle now, if one does.</summary>
    public SceneObject? ShownResult =>
        !ResultPanel.IsActiveInScene ? null : FailPanel.IsActiveInScene ? FailPanel : SuccessPanel.IsActiveInScene ? SuccessPanel : null;

    public void ShowWarning()
    {
        warning.Node.SetActive(true);
        warning.Play("animation", loop: false)?.Completed += _ => warning.Node.SetActive(false);
        SoundManager.Play("boss_warning");
    }

    public void Resurrection()
    {
        if (!IsCountingDown || awaitsReviveVideo)
            return;

        SoundManager.Click();
        awaitsReviveVideo = true;
        PXRewardAd.ShowRV("Revive", watched =>
        {
            awaitsReviveVideo = false;
            if (watched && IsCountingDown)
                Revive();
        });
    }

    void ListenToBattle()
    {
        var stage = StageManager.Instance;
        ListenTo("Success", SuccessFun);
        ListenTo("Fail", FailFun);
        Listen(CancelResult, h => stage.OnLoadStage += h, h => stage.OnLoadStage -= h);
        Listen(() => { failTips.Text = Terms.Get(failTip); }, h => Terms.LanguageChanged += h, h => Terms.LanguageChanged -= h);

        // The load that follows a change of mode comes only after a fade.
        Listen((int _) => CancelResult(), h => Battle.OnChangeStageType += h, h => Battle.OnChangeStageType -= h);
    }

    void ListenTo(string name, EventManager.EventCallBack handler) =>
        Listen(handler, h => EventManager.AddListener(name, h), h => EventManager.RemoveListener(name, h));

    void SuccessFun()
    {
        if (CutoutController.Instance.Exists() && Prefs.GetInt(TutorialProgress.FinishedKey) == 1)
            CutoutController.Instance.closeAll();
        ShowResult(SuccessPanel, ContinueSoon());
    }

    void FailFun()
    {
        // The first fight is watched from behind a shield, which only its end takes away.
        if (!TutorialScreen.HasInstance)
            CutoutController.Instance.closeAll();
        failTip = FailTipTerms[t++ % FailTipTerms.Length];
        failTips.Text = Terms.Get(failTip);
        ShowResult(FailPanel, CountDownToReplay());
    }

    void ShowResult(SceneObject face, IEnumerator<Wait> sequel)
    {
        CancelResult();
        ResultPanel.SetActive(true);
        face.SetActive(true);
        pendingResult = Run(sequel);
    }

    void CancelResult()
    {
        pendingResult?.Stop();
        HideResult();
    }

    void HideResult()
    {
        pendingResult = null;
        ResultPanel.SetActive(false);
        SuccessPanel.SetActive(false);
        FailPanel.SetActive(false);
    }

    IEnumerator<Wait> ContinueSoon()
    {
        yield return Wait.Seconds(SuccessSeconds);
        HideResult();
        StageManager.Instance.ContinueGame();
    }

    IEnumerator<Wait> CountDownToReplay()
    {
        for (var left = CountDownSeconds; left > 0; left--)
        {
            failCountDown.Text = $"{left}";
            yield return Wait.Seconds(1);
        }

        // A video begun at the last moment still buys its revive.
        while (awaitsReviveVideo)
            yield return Wait.NextFrame;

        HideResult();
        StageManager.Instance.ReplayGame();
    }

    void Revive()
    {
        CancelResult();
        PlumexAnalyticsManager.Instance.App_Operation("", "Revive", "", $"{Battle.currentStage}");
        StageManager.Instance.Resurrection();
        Run(StayInvincible());
    }

    IEnumerator<Wait> StayInvincible()
    {
        LOGManager.Instance.isInvincible = true;
        shansuo.Node.SetActive(true);
        shansuo.Play(nameof(shansuo));
        Journal.Debug("70s后无敌消失");
        var plate = invincibleTime.Node.Parent!;
        plate.SetActive(true);
        var shown = 0f;
        for (var left = InvincibleSeconds; left > 0; left -= Clock.DeltaTime)
        {
            var seconds = MathF.Ceiling(left);
            if (seconds != shown)
            {
                shown = seconds;
                invincibleTime.Text = Terms.Format("Result_InvincibleLeft", seconds);
            }

            yield return Wait.NextFrame;
        }

        LOGManager.Instance.isInvincible = false;
        shansuo.Node.SetActive(false);
        plate.SetActive(false);
        Journal.Debug("无敌消失");
    }
}
