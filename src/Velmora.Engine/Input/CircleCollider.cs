/*
 * Hits a circle in the object's own space, rim included, comparing squares to avoid a root.
 */
namespace Velmora.Engine.Input;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; }

    public Vector2 Offset { get; set; }

    public override Vector2 Center => Offset;

    public override bool Contains(Vector2 localPoint) => Vector2.DistanceSquared(localPoint, Offset) <= Radius * Radius;
}
