namespace Velmora.UI;

/// <summary>
/// Celebrates a new level and shows its reward, which has been paid already. It closes itself when its animation ends, which is long
/// enough to be read by someone who looked away for a few seconds; a press on it closes it sooner.
/// </summary>
public sealed class UserLevelUPPopup : UIPopup
{
    const float FadeSeconds = 0.3f;

    /// <summary>
    /// A press this soon after the crest appears was meant for what the player was doing before, so it does not close it. A press that
    /// began before the crest appeared never reaches it.
    /// </summary>
    public const float DeafSeconds = 0.4f;

    public SkeletonView skeletal = null!;
    public Panel textPanel = null!;
    public Label prevLv = null!;
    public Label currentLv = null!;
    public Label goldLabel = null!;
    public Label diaLabel = null!;

    double shownAt;
    bool dismissed;

    /// <summary>The level celebrated. It may wait its turn while the player climbs further, so it is the level that it was opened for.</summary>
    int? level;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        (shownAt, dismissed) = (Clock.RealTime, false);
        if (skeletal.Play("animation", loop: false) is not { } playback)
            return;

        playback.Cued += Track_Event;
        playback.Completed += Track_End;
    }

    public override void SetParam(object?[] datas) => level = datas is [int reached, ..] ? reached : null;

    public override void Refresh()
    {
        var shown = level ?? ZNRecord.userInfo.userLv;
        var reward = LevelUpRewardTable.GetRewardData(shown);
        prevLv.Text = $"LV.[ffb400]{shown - 1}[-]";
        currentLv.Text = $"LV.[b3f84e]{shown}[-]";
        goldLabel.Text = $"{reward?.rewardGold ?? 0}";
        diaLabel.Text = $"{reward?.rewardCash ?? 0}";
    }

    /// <summary>The press that ends the celebration early, at any point of it once the crest has appeared.</summary>
    public void Dismiss()
    {
        if (dismissed || Clock.RealTime - shownAt < DeafSeconds)
            return;

        dismissed = true;
        SoundManager.Click();
        HideUI();
    }

    void Track_Event(Playback entry, Cue cue)
    {
        if (cue.Name is not ("start" or "end"))
            return;

        StopRoutine(nameof(_ChangeAlpha));
        Run(_ChangeAlpha(cue.Name == "start" ? 1 : 0), nameof(_ChangeAlpha));
    }

    void Track_End(Playback entry)
    {
        if (!dismissed)
            HideUI();
    }

    IEnumerator<Wait> _ChangeAlpha(float target)
    {
        var start = textPanel.Alpha;
        for (var timer = 0f; timer < FadeSeconds; timer += Clock.DeltaTime)
        {
            textPanel.Alpha = float.Lerp(start, target, timer / FadeSeconds);
            yield return Wait.NextFrame;
        }

        textPanel.Alpha = target;
    }
}
