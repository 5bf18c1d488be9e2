namespace Velmora.UI;

/// <summary>
/// Celebrates a new level and shows its reward, which has been paid already. After its entrance the crest stays up with its texts
/// until the player presses, so that a level-up is never missed by someone who looked away; then it closes.
/// </summary>
public sealed class UserLevelUPPopup : UIPopup
{
    const float FadeSeconds = 0.3f;

    /// <summary>A press this soon after the crest appears belongs to what the player was doing before, so it does not close it.</summary>
    public const float DeafSeconds = 0.4f;

    public SkeletonView skeletal = null!;
    public Panel textPanel = null!;
    public Label prevLv = null!;
    public Label currentLv = null!;
    public Label goldLabel = null!;
    public Label diaLabel = null!;

    double shownAt;
    bool dismissed;

    /// <summary>Whether the entrance is over and the crest waits for the player's press.</summary>
    public bool IsHolding { get; private set; }

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        (shownAt, dismissed, IsHolding) = (Clock.RealTime, false, false);
        if (skeletal.Play("animation", loop: false) is not { } playback)
            return;

        playback.Cued += Track_Event;
        playback.Completed += Track_End;
    }

    public override void Refresh()
    {
        var level = ZNRecord.userInfo.userLv;
        var reward = LevelUpRewardTable.GetRewardData(level);
        prevLv.Text = $"LV.[ffb400]{level - 1}[-]";
        currentLv.Text = $"LV.[b3f84e]{level}[-]";
        goldLabel.Text = $"{reward?.rewardGold ?? 0}";
        diaLabel.Text = $"{reward?.rewardCash ?? 0}";
    }

    /// <summary>The press that ends the celebration, at any point of it once the crest has appeared.</summary>
    public void Dismiss()
    {
        if (dismissed || Clock.RealTime - shownAt < DeafSeconds)
            return;

        (dismissed, IsHolding) = (true, false);
        SoundManager.Click();
        HideUI();
    }

    void Track_Event(Playback entry, Cue cue)
    {
        if (cue.Name is not ("start" or "end"))
            return;

        // Until the player has pressed, the crest holds at its full size rather than leave by itself.
        if (cue.Name == "end" && !dismissed)
        {
            IsHolding = true;
            skeletal.Play("hold", loop: true);
            return;
        }

        StopRoutine(nameof(_ChangeAlpha));
        Run(_ChangeAlpha(cue.Name == "start" ? 1 : 0), nameof(_ChangeAlpha));
    }

    void Track_End(Playback entry) => HideUI();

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
