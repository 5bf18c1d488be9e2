/*
 * On its first frame it turns the safe area's margins into the anchor's pixel offset, then enables
 * the anchor.
 */
namespace Velmora.UI;

/// <summary>Moves an anchored element inward by as much as the display hides of its edges.</summary>
public sealed class SetAnchorSafeArea : Component
{
    public bool ApplyXPos;
    public bool ApplyYPos = true;

    protected override void OnFirstFrame()
    {
        if (Node.Get<Anchor>() is not { } anchor)
            return;

        var safe = Util.GetSafeArea();
        var side = anchor.Side.Fraction();
        anchor.PixelOffset = Util.pixelSizeAdjustment * new Vector2(
            ApplyXPos ? Inset(side.X, safe.Left, safe.Right - Screen.Width) : 0,
            ApplyYPos ? Inset(side.Y, safe.Bottom, safe.Top - Screen.Height) : 0);
        anchor.Enabled = true;
    }

    /// <summary>
    /// Only edge-anchored sides move: on a screen 1000 wide with safe.Right at 960, fraction 1
    /// gives -40, and 0.5 gives 0.
    /// </summary>
    static float Inset(float fraction, float atStart, float atEnd) => fraction switch { 0 => atStart, 1 => atEnd, _ => 0 };
}
