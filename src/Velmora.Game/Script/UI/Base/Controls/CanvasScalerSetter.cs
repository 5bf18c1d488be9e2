namespace Velmora.UI;

/// <summary>Fits the UI root on its object to the screen, once: by width where the screen is narrower than the design, else by height.</summary>
public sealed class CanvasScalerSetter : Component
{
    public Vector2 referenceResolution = Screen.Size;

    protected override void OnCreate() =>
        Node.Get<UIRoot>()?.Height = Math.Max(referenceResolution.Y, referenceResolution.X * Screen.Height / Screen.Width);
}
