namespace Velmora.UI;

/// <summary>Fits the UI root on its object to the screen, once: by width where the screen is narrower than the design, else by height.</summary>
public sealed class CanvasScalerSetter : Component
{
    public Vector2 referenceResolution = Screen.Design;

    protected override void OnCreate() =>
        Node.Get<UIRoot>()?.Height = Screen.RootHeight(Screen.Width, Screen.Height, referenceResolution.X, referenceResolution.Y);
}
