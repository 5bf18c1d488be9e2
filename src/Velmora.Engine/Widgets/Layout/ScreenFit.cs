namespace Velmora.Engine.Widgets;

/// <summary>
/// Lays its object out for the screen: when it becomes active, and whenever the screen changes its size while it is. An object that
/// was inactive through a change catches up when it is shown again.
/// </summary>
public sealed class ScreenFit(Action fit) : Component
{
    Vector2 fitted;

    /// <summary>Lays out again, even for a screen of the size that it last fitted.</summary>
    public void Refit()
    {
        fitted = Screen.Size;
        fit();
    }

    protected override void OnActivate()
    {
        Fit();
        Listen(Fit, static handler => Screen.Changed += handler, static handler => Screen.Changed -= handler);
    }

    void Fit()
    {
        if (fitted != Screen.Size)
            Refit();
    }
}
