/*
 * Folds and unfolds a row of shortcut buttons. ChangeState flips the status and restarts one named
 * routine, which fades the buttons over the first half of the animation and lets them take clicks
 * only once the second half has passed. Refresh sets the news icons separately, driven by events
 * of the units, the quests and the records.
 */
namespace Velmora.UI;

/// <summary>The folding menu with the shortcuts to the achievements, the library, the messages and the settings.</summary>
public sealed class SubMenu : UIParts
{
    public SkeletonView mainBtn = null!;

    /// <summary>They start clear.</summary>
    public Sprite[] subBtns = [];

    /// <summary>They start disabled.</summary>
    public BoxCollider[] subBtnColliders = [];

    public Sprite achievementNewIcon = null!;
    public Sprite libNewIcon = null!;
    public Sprite mainNewIcon = null!;

    /// <summary>True while the menu is folded.</summary>
    public bool status { get; private set; } = true;

    public override void Refresh()
    {
        var hasReward = ZNRecord.questRecord.achievements.Exists(static quest => quest.isAcceptReward);
        var hasNewUnit = ZNRecord.unitIven.isNewUnit;
        achievementNewIcon.Node.SetActive(hasReward);
        libNewIcon.Node.SetActive(hasNewUnit);
        // The main button gathers the news of both shortcuts, so it can be seen while they are
        // folded away.
        mainNewIcon.Node.SetActive(hasReward || hasNewUnit);
    }

    public void ChangeState()
    {
        // Flipped before the routine starts, because the routine reads the status as its target.
        status = !status;
        // A second press during the motion must end the first routine, or two would write the same
        // alphas and colliders.
        StopRoutine(nameof(_ChangeState));
        Run(_ChangeState(), nameof(_ChangeState));
    }

    public void OnClickMainBtn()
    {
        SoundManager.Play("btn_hamburger");
        ChangeState();
    }

    public void OnClickAchievement() => Open(UIWindowType.AchievementPopup);

    public void OnClickLib() => Open(UIWindowType.LibraryPopup);

    public void OnClcikSetting() => Open(UIWindowType.SettingPopup);

    public void OnClickMessage()
    {
        var text = Terms.Get(OperatingSystem.IsAndroid() ? "LoginWarningPopup" : "LoginWarningPopup2");
        Open(UIWindowType.YesNoPopup, true)?.Get<YesNoPopup>()?.SetData(Terms.Get("Warning_Title"), text, null, null, null, null);
    }

    protected override void OnActivate()
    {
        Listen(Refresh, h => ZNRecord.unitIven.OnChangeNewUnitList += h, h => ZNRecord.unitIven.OnChangeNewUnitList -= h);
        Listen(Refresh, h => ZNRecord.questRecord.OnChangeAchevement += h, h => ZNRecord.questRecord.OnChangeAchevement -= h);
        Listen(Refresh, h => ZNRecord.OnIncreaseRecord += h, h => ZNRecord.OnIncreaseRecord -= h);
    }

    static SceneObject? Open(UIWindowType window, params object?[] datas)
    {
        SoundManager.Click();
        return UIManager.Open(window, datas);
    }

    IEnumerator<Wait> _ChangeState()
    {
        // Without a track the half is 0: the fade loop is skipped, nothing is divided by 0, and
        // the final alpha is set at once.
        var halfSeconds = (mainBtn.Play(status ? "end" : "start", loop: false)?.Animation.Duration ?? 0) / 2;
        if (status)
            mainBtn.Queue("idle", loop: true);
        // Half-faded buttons must not take clicks.
        EnableColliders(false);

        for (var timer = 0f; timer < halfSeconds; timer += Clock.DeltaTime)
        {
            // With a half of 0.4 s, at 0.1 s the alpha is 0.25 when opening and 0.75 when folding.
            SetAlpha(status ? 1 - (timer / halfSeconds) : timer / halfSeconds);
            yield return Wait.NextFrame;
        }

        // The loop stops short of the exact end value, so it is set here.
        SetAlpha(status ? 0 : 1);
        yield return Wait.Seconds(halfSeconds);
        EnableColliders(!status);
    }

    void SetAlpha(float alpha)
    {
        foreach (var button in subBtns)
            button.Alpha = alpha;
        // The main button's icon is left out, so it doesn't fade with the row.
        achievementNewIcon.Alpha = libNewIcon.Alpha = alpha;
    }

    void EnableColliders(bool enabled)
    {
        foreach (var collider in subBtnColliders)
            collider.Enabled = enabled;
    }
}
