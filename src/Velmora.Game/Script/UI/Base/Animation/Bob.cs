namespace Velmora.UI;

/// <summary>Swings its object to and fro around where it stands, to catch the eye.</summary>
public sealed class Bob : Component
{
    public Vector2 reach = new(0, 8);
    public float period = 0.7f;

    Vector3 rest;

    protected override void OnCreate() => rest = Node.LocalPosition;

    protected override void OnUpdate() => Node.LocalPosition = rest + (reach * (float)Math.Sin(Clock.Time * Math.Tau / period)).WithZ();
}
