namespace Velmora.Templates;

/// <summary>Composes trees: <c>body.Put(Kit.Text(), At.Top(24))</c>. An object's box is that of its widget, or else just its origin.</summary>
static class Placing
{
    extension(SceneObject parent)
    {
        /// <summary>Adds a child with its box against the same side of this one's. A label grows away from that side.</summary>
        /// <remarks>In a box that follows the screen, the child keeps to its side whenever the screen changes.</remarks>
        public SceneObject Put(SceneObject child, At at)
        {
            if (child.Get<Label>() is { } label)
                label.Pivot = at.Side;

            Place(parent, child, at);
            parent.Get<ScreenBox>()?.Keep(child, at);
            return parent.AddChild(child);
        }

        /// <summary>Adds a component's object; one that has none yet gets its own.</summary>
        public T Put<T>(T component, At at, string? name = null) where T : Component
        {
            var node = parent.Put(component.Node ?? component.OnOwnObject().Node, at);
            node.Name = name ?? node.Name;
            return component;
        }

        /// <summary>Adds pieces side by side, their middles a pitch apart, centred on a place.</summary>
        public void PutRow(IReadOnlyList<SceneObject> pieces, float pitch, At at)
        {
            for (var i = 0; i < pieces.Count; i++)
                parent.Put(pieces[i], at with { Offset = at.Offset + new Vector2((i - ((pieces.Count - 1) / 2f)) * pitch, 0) });
        }
    }

    public static T OnOwnObject<T>(this T component, string? name = null) where T : Component =>
        new SceneObject(name ?? typeof(T).Name).Add(component);

    /// <summary>Switches the object off, for what starts hidden.</summary>
    public static T Hidden<T>(this T component) where T : Component
    {
        component.Node.SetActive(false);
        return component;
    }

    static void Place(SceneObject parent, SceneObject child, At at)
    {
        var own = BoxOf(child).PointAt(at.Side) * child.LocalScale.XY();
        child.LocalPosition = (BoxOf(parent).PointAt(at.Side) + at.Offset - own).WithZ(child.LocalPosition.Z);
    }

    static Rect BoxOf(SceneObject node) => node.Get<Widget>()?.Bounds ?? default;
}

/// <summary>The same for pieces. It stands apart because overloads can't differ in their constraints alone.</summary>
static class PiecePlacing
{
    public static T Put<T>(this SceneObject parent, T piece, At at, string? name = null) where T : Piece
    {
        parent.Put(piece.Node, at).Name = name ?? piece.Node.Name;
        return piece;
    }

    public static T Hidden<T>(this T piece) where T : Piece
    {
        piece.Node.SetActive(false);
        return piece;
    }
}
