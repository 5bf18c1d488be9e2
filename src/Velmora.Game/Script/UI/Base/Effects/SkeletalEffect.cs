/*
 * Shows a skeleton animation and ties the hiding of the object to its end. Both ShowObject
 * overloads go through PlayAnimation, and HideAfter subscribes to the playback it returns. When
 * that completes, HideNextFrame schedules HideObject, which clears the skeleton before the base
 * class hides the object.
 */
namespace Velmora.UI;

/// <summary>An effect that plays one animation and, unless that loops, hides at its end.</summary>
public class SkeletalEffect : EffectObject
{
    public SkeletonView skeleton = null!;
    public string animationName = "animation";
    public bool isLoop;

    Routine? hiding;

    // Made once: an effect that is shown again and again subscribes each time.
    Action<Playback>? hideNextFrame;
    Action? hideObject;

    public override void ShowObject(Action? endAction)
    {
        base.ShowObject(endAction);
        // An unknown animation name still shows the object, but nothing is played, so no
        // completion will hide it.
        if (skeleton.Rig.FindAnimation(animationName) is not null)
            PlayAnimation(animationName, isLoop, completeHide: true);
    }

    /// <summary>Plays the animation once, whatever the loop flag says.</summary>
    public void ShowObject(string animationName, bool isLoop, Action? endCallback)
    {
        base.ShowObject(endCallback);
        PlayAnimation(animationName, isLoop: false, completeHide: true);
    }

    public override void HideObject()
    {
        if (!isShow)
            return;

        hiding?.Stop();
        skeleton.Clear();
        base.HideObject();
    }

    public new void SetDepth(int depth) => skeleton.SortingOrder = depth;

    public Playback? PlayAnimation(string animationName, bool isLoop, bool completeHide) =>
        HideAfter(skeleton.Play(animationName, isLoop), completeHide);

    public Playback? AddAnimation(string animationName, bool isLoop, float delayTime, bool completeHide) =>
        HideAfter(skeleton.Queue(animationName, isLoop, delayTime), completeHide);

    public IEnumerator<Wait> delayAction(float delayTime, Action? action) => After(delayTime, action);

    protected override void OnCreate()
    {
        skeleton ??= Node.Require<SkeletonView>();
        // The skeleton's own loop flag replaces whatever isLoop held before.
        isLoop = skeleton.Loop;
    }

    /// <summary>
    /// A looping playback, or null when there is none, passes through without a subscription, so
    /// the caller must hide the effect itself.
    /// </summary>
    Playback? HideAfter(Playback? playback, bool completeHide)
    {
        if (playback is { Loop: false } && completeHide)
            playback.Completed += hideNextFrame ??= HideNextFrame;
        return playback;
    }

    void HideNextFrame(Playback _)
    {
        if (!IsHopping)
            hiding = CallAfter(0, hideObject ??= HideObject);
    }
}
