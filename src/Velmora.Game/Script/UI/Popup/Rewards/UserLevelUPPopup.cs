namespace Velmora.UI;

/// <summary>Celebrates a new level and shows its reward, which has been paid already. It closes when its animation ends.</summary>
public sealed class UserLevelUPPopup : UIPopup
{
    const float FadeSeconds = 0.3f;

    public SkeletonView skeletal = null!;
    public Panel textPanel = null!;
    public Label prevLv = null!;
    public Label currentLv = null!;
    public Label goldLabel = null!;
    public Label diaLabel = null!;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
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

    void Track_Event(Playback entry, Cue cue)
    {
        if (cue.Name is not ("start" or "end"))
            return;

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
