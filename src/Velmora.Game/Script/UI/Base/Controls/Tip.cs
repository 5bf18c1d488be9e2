namespace Velmora.UI;

/// <summary>Names a button that shows only an icon, in a tooltip, while the pointer rests on it.</summary>
public sealed class Tip : Component, IHoverHandler, IPressHandler
{
    /// <summary>The term of the name.</summary>
    public string term = "";

    /// <summary>What fills the term's places, such as the stage that opens a locked control.</summary>
    public object[] args = [];

    /// <summary>The button's area on the screen, which the tooltip leaves uncovered.</summary>
    public Rect ScreenArea
    {
        get
        {
            if (Node.Get<Collider>() is not BoxCollider { Bounds: var box } || Camera.Showing(Node.Layer) is not { } camera)
                return Rect.Around(Pointer.Position, Vector2.Zero);

            var (a, b) = (camera.WorldToScreen(Node.ToWorld(box.Min.WithZ())), camera.WorldToScreen(Node.ToWorld(box.Max.WithZ())));
            return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        }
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
