namespace Velmora.UI;

public static class SkeletonViews
{
    /// <summary>Loops an animation, without starting it again if it is the one playing.</summary>
    public static void KeepLooping(this SkeletonView view, string animation)
    {
        if (view.Current?.Animation.Name != animation)
            view.Play(animation, loop: true);
    }
}
