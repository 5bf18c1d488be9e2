namespace Velmora.UI;

/// <summary>Spins its object steadily.</summary>
public sealed class AutoRotation : Component
{
    /// <summary>Degrees a second about each axis. The scene is flat, so a turn about x or y shows as a narrowing.</summary>
    public Vector3 rot;

    Vector2 tilt;
    Vector3 restScale;

    protected override void OnCreate() => restScale = Node.LocalScale;

    protected override void OnLateUpdate()
    {
        Node.LocalRotation = (Node.LocalRotation + (rot.Z * Clock.DeltaTime)) % 360;
        if (rot.XY() == Vector2.Zero)
            return;

        tilt += Vector2.DegreesToRadians(rot.XY()) * Clock.DeltaTime;
        Node.LocalScale = restScale * new Vector3(MathF.Cos(tilt.Y), MathF.Cos(tilt.X), 1);
    }
}
