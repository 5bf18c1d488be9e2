namespace Velmora.UI;

/// <summary>Names a button that shows only an icon, in a tooltip, while the pointer rests on it.</summary>
public sealed class Tip : Component, IHoverHandler, IPressHandler
{
    /// <summary>The term of the name.</summary>
    public string term = "";

    /// <summary>What fills the term's places, such as the stage that opens a locked control.</summary>
    public object[] args = [];

    /// <summary>
    /// The mark drawn on the button that the name belongs to, such as the "?" at a picture's corner: the name stands by the mark, over
    /// the rest of the button if need be, and never over the mark.
    /// </summary>
    public Widget? mark;

    /// <summary>The button's area on the screen, or its mark's, which the tooltip leaves uncovered.</summary>
    public Rect ScreenArea
    {
        get
        {
            if (Camera.Showing(Node.Layer) is not { } camera)
                return Rect.Around(Pointer.Position, Vector2.Zero);
            if (mark is not null)
                return OnScreen(mark.Node, mark.Bounds, camera);
            if (Node.Get<Collider>() is not BoxCollider { Bounds: var box })
                return Rect.Around(Pointer.Position, Vector2.Zero);

            return OnScreen(Node, box, camera);
        }
    }

    static Rect OnScreen(SceneObject node, Rect bounds, Camera camera)
    {
        var (a, b) = (camera.WorldToScreen(node.ToWorld(bounds.Min.WithZ())), camera.WorldToScreen(node.ToWorld(bounds.Max.WithZ())));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public void OnHover(bool hovered)
    {
        if (hovered)
            Tooltip.Instance?.Begin(this);
        else
            Tooltip.Instance?.End(this);
    }

    public void OnPress(bool pressed)
    {
        if (pressed)
            Tooltip.Instance?.Pressed(this);
    }

    protected override void OnDeactivate() => Tooltip.Instance?.End(this);
}
