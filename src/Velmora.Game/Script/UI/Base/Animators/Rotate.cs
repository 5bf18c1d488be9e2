namespace Velmora.UI;

/// <summary>Turns its object clockwise by a fixed angle every frame.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a frame.</summary>
    public int speed = 2;

    protected override void OnUpdate() => Node.LocalRotation = (Node.LocalRotation - speed) % 360;
}
