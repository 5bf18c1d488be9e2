/*
 * Plays one animation at double speed over the full screen, with sounds and a fade set off by
 * named cues in it. ShowUI starts the playback and subscribes to it; the animation's end and the
 * OK button then both go through CloseWindow, which hides the popup and hands control to the
 * callback from SetCallBack.
 */
namespace Velmora.UI;

/// <summary>The full-screen build-up before a hero or a summon is revealed. It closes when its animation ends.</summary>
public sealed class MergeEffectPopup : UIPopup
{
    const float AnimationSpeed = 2;

    public SkeletonView merge_1 = null!;
    public string animationName = "1";
    public string appearSound = "fusion_start";

    Action? m_okAction;

    public bool isEnd { get; private set; }

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play(appearSound);
        base.ShowUI(datas);
        merge_1.TimeScale = AnimationSpeed;
        if (merge_1.Play(animationName) is not { } playback)
            return;

        playback.Cued += OnCue;
        playback.Completed += OnEnd;
    }

    public void SetCallBack(Action? okAction) => m_okAction = okAction;

    public void CloseWindow()
    {
        HideUI();

        // Both the button and the animation's end lead here.
        var action = m_okAction;
        // Cleared before the call, so the callback runs once even if the second way of closing
        // follows or the callback itself closes the popup.
        m_okAction = null;
        action?.Invoke();
    }

    public void OnOkButtonPressed()
    {
        SoundManager.Click();
        CloseWindow();
    }

    public override bool BackBtnAction() => true;

    static void OnCue(Playback playback, Cue cue)
    {
        if (cue.Name == "hit_1")
            SoundManager.Play("hit_big_weapon");
        else if (cue.Name == "effect_1")
            SoundManager.Play("fusion_result");
        else if (cue.Name == "fadeout")
            UIManager.Instance.FadeInOutScreen(Color.White, null, null);
    }

    void OnEnd(Playback playback)
    {
        // Set before closing, so that the callback already sees it; the button's path leaves it
        // false.
        isEnd = true;
        CloseWindow();
    }
}
