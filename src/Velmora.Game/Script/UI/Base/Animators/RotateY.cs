namespace Velmora.UI;

/// <summary>Turns its object about the upright axis by one degree a second, which in a flat scene shows as a narrowing.</summary>
public sealed class RotateY : Component
{
    float degrees;
    float restWidth;

    protected override void OnCreate() => restWidth = Node.LocalScale.X;

    protected override void OnUpdate()
    {
        degrees += Clock.DeltaTime;
        Node.LocalScale = Node.LocalScale with { X = restWidth * MathF.Cos(float.DegreesToRadians(degrees)) };
    }
}
