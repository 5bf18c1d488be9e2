namespace Velmora.UI;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>One finger in one frame, at a position on the screen.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position);
