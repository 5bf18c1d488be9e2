namespace Velmora.UI;

/// <summary>Takes the pointer anywhere on a figure's drawn body, in the pose it strikes now: head, hat and weapon as well as feet.</summary>
public sealed class FigureCollider : Collider
{
    public SkeletonView? Figure { get; set; }

    /// <summary>Half way up the figure.</summary>
    public override Vector2 Center =>
        Figure is { } figure ? Node.ToLocal(figure.Node.ToWorld(new Vector3(0, figure.Rig.Height * Rig.UnitSize / 2, 0))).XY() : default;

    public override bool Contains(Vector2 localPoint) =>
        Figure is { IsLive: true } figure && figure.Covers(figure.Node.ToLocal(Node.ToWorld(localPoint.WithZ())).XY());
}
