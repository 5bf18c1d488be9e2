namespace Velmora.UI;

/// <summary>An indicator that slides along one axis with a scroll position.</summary>
public sealed class ListScrollBar : Component
{
    public ScrollDir scrollDir;
    public float scrollLength;

    public enum ScrollDir
    {
        Horizontal,
        Vertical,
    }

    public void SetValue(float value) =>
        Node.LocalPosition = (scrollDir == ScrollDir.Horizontal ? Vector3.UnitX : Vector3.UnitY) * scrollLength * (0.5f - value);
}
