namespace Velmora.Templates;

/// <summary>
/// Keeps a widget at a size that follows the screen, and the pieces put into it against their sides, so that a window stands on the
/// edges that it belongs to in a window of any shape. Its panel's clip, and its collider where that has a size, follow too. A piece
/// moves by as much as its side does, so a piece that a script has moved keeps its offset.
/// </summary>
/// <remarks>
/// A template lays its pieces out on the layout's own screen: the box is built at its size for that screen, and takes the size for the
/// screen as it is when it first becomes active.
/// </remarks>
sealed class ScreenBox(Vector2 designSize, Func<Vector2> size) : Component
{
    readonly List<(SceneObject Piece, Side Side)> pieces = [];
    readonly List<Panel> clips = [];

    /// <summary>As large as the screen.</summary>
    public static ScreenBox Whole() => new(Screen.Design, static () => Screen.Size);

    /// <summary>At a size for the layout's own screen, grown by a share of what the screen exceeds that by on each side.</summary>
    public static ScreenBox Growing(Vector2 designSize, Vector2 share) => new(designSize, () => designSize + (Screen.Growth * share));

    /// <summary>Puts the box on a widget's object.</summary>
    public T On<T>(T widget) where T : Widget
    {
        widget.Size = designSize;
        widget.Node.Add(this);
        widget.Node.Add(new ScreenFit(Fit));
        return widget;
    }

    /// <summary>Keeps a piece against a side of the box. It may stand deeper, below children that stay at the box's middle.</summary>
    internal void Keep(SceneObject piece, At at) => pieces.Add((piece, at.Follows ?? at.Side));

    /// <summary>Has a clip below the box, centred on it, take the box's size.</summary>
    internal void Clip(Panel clip) => clips.Add(clip);

    void Fit()
    {
        var widget = Node.Require<Widget>();
        var (before, fitted) = (widget.Bounds, size());
        if (fitted == widget.Size)
            return;

        widget.Size = fitted;
        if (Node.Get<Panel>() is { ClipSize: not null } panel)
            panel.ClipSize = fitted;
        foreach (var clip in clips)
            clip.ClipSize = fitted;
        if (Node.Get<BoxCollider>() is { Size: not null } collider)
            collider.Size = fitted;

        var after = widget.Bounds;
        foreach (var (piece, side) in pieces)
            piece.LocalPosition += (after.PointAt(side) - before.PointAt(side)).WithZ();

        // Where this box itself stands against a side of a box that follows the screen, that side of it must stay put.
        if (Node.Parent?.Get<ScreenBox>()?.SideOf(Node) is { } own)
            Node.LocalPosition -= ((after.PointAt(own) - before.PointAt(own)) * Node.LocalScale.XY()).WithZ();
    }

    Side? SideOf(SceneObject piece) => pieces.Find(kept => kept.Piece == piece) is { Piece: not null } found ? found.Side : null;
}
