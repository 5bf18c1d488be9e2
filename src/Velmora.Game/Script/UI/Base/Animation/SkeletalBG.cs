namespace Velmora.UI;

/// <summary>Loops the animation of a skeleton in the scenery.</summary>
public sealed class SkeletalBG : Component
{
    /// <summary>The one on this object, unless set.</summary>
    public SkeletonView? skeletonAnimation;

    /// <summary>Seconds of head start, so that neighbours do not move in step.</summary>
    public float delayTime;

    public string animationName = "animation";

    protected override void OnFirstFrame()
    {
        skeletonAnimation ??= Node.Require<SkeletonView>();
        skeletonAnimation.Play(animationName, loop: true);
        skeletonAnimation.Advance(delayTime);
    }
}
