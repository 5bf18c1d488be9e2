namespace Velmora.Engine.Input;

public sealed class BoxCollider : Collider
{
    /// <summary>When not set, the box covers the widget on the same object.</summary>
    public Vector2? Size { get; set; }

    public Vector2 Offset { get; set; }

    public Rect Bounds => Size is { } size ? Rect.Around(Offset, size) : Node.Get<IPickShape>()?.Bounds ?? default;

    public override Vector2 Center => Bounds.Center;

    public override bool Contains(Vector2 localPoint) => Bounds is { IsEmpty: false } bounds && bounds.Contains(localPoint);
}
