namespace Velmora.Engine.Input;

/// <summary>A widget as a collider on the same object sees it.</summary>
public interface IPickShape
{
    /// <summary>In the object's own space.</summary>
    Rect Bounds { get; }

    /// <summary>Its place among the widgets of its panel.</summary>
    int Depth { get; }
}
