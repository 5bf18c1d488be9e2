namespace Velmora.Engine.Input;

public enum GestureKind
{
    None,
    DragStart,
    Drag,
    DragEnd,
    TouchUp,
    LongTap,
    Pinch,
}

/// <summary>One report of <see cref="Gestures"/>. Positions are on the screen.</summary>
/// <param name="Picked">The object of the topmost collider at the moment of the press.</param>
public readonly record struct Gesture(GestureKind Kind, SceneObject? Picked, Vector2 StartPosition, Vector2 Position)
{
    /// <summary>A mouse is one finger.</summary>
    public int Finger => 0;

    /// <summary>The movement since the last report.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The speed of a pinch, in wheel notches a second: times the frame time, it is the notches turned in this frame.</summary>
    public float PinchDelta { get; init; }
}
