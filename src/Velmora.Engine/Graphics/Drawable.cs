namespace Velmora.Engine.Graphics;

/// <summary>Something that a camera draws: a panel with its widgets, a skeleton, a particle emitter, a picture in the world.</summary>
public abstract class Drawable : Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public DrawOrder Order => new(SortingLayer, SortingOrder, SortingDepth, Node.Position.Z, Age);

    /// <summary>Counts up as drawables first appear, so that of two otherwise equal ones the newer lies on top.</summary>
    internal long Age { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>Whether the drawer holds it among the drawables in order.</summary>
    internal bool IsOrdered { get; set; }

    /// <summary>Decides within one sorting order, before z does. Panels have a depth; everything else lies above them.</summary>
    protected virtual int SortingDepth => int.MaxValue;

    /// <summary>Adds the quads. The list's clip and tint already hold those of every group on this object and above it.</summary>
    protected internal abstract void Draw(DrawList list);

    protected override void OnActivate() => World.Service<SceneDrawer>().Enlist(this);
}
