namespace Velmora.Engine.Widgets;

/// <summary>Keeps its object at a side of the screen or of a widget.</summary>
public sealed class Anchor : Component
{
    public Side Side { get; set; } = Side.Center;

    /// <summary>Null for the screen.</summary>
    public Widget? Container { get; set; }

    /// <summary>In the parent's units.</summary>
    public Vector2 PixelOffset { get; set; }

    protected override void OnFirstFrame() => Place();

    protected override void OnLateUpdate() => Place();

    void Place()
    {
        var point = Container.Exists()
            ? Container.Node.ToWorld(Container.Bounds.PointAt(Side).WithZ())
            : Camera.Showing(Node.Layer)?.ViewportToWorld(Side.Fraction());
        if (point is not { } world)
            return;

        var local = Node.Parent?.ToLocal(world) ?? world;
        Node.LocalPosition = (local.XY() + PixelOffset).WithZ(Node.LocalPosition.Z);
    }
}
