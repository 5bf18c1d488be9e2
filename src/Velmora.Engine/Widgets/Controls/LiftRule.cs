namespace Velmora.Engine.Widgets;

/// <summary>What makes a <see cref="Draggable"/> leave its place.</summary>
public enum LiftRule
{
    /// <summary>Holding it still for a moment.</summary>
    Hold,
    AnyDrag,
    HorizontalDrag,
    VerticalDrag,
}
