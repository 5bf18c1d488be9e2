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

    SceneObject? m_cachedTransform;

    SceneObject cachedTransform => m_cachedTransform ??= Node;

    /// <summary>0 puts the indicator at one end, 1 at the other.</summary>
    public void SetValue(float value) =>
        cachedTransform.LocalPosition = (scrollDir == ScrollDir.Horizontal ? Vector3.UnitX : Vector3.UnitY) * scrollLength * (0.5f - value);
}
