namespace Velmora.Engine.Widgets;

/// <summary>A rectangle of the user interface, drawn by the nearest <see cref="Panel"/> above it. By itself, an invisible box.</summary>
public class Widget : Component, IPickShape, IChangesLook
{
    float? width;
    float? height;

    /// <summary>Until it is set, that of the picture or the text.</summary>
    public float Width
    {
        get => width ?? NaturalSize.X;
        set => width = value;
    }

    /// <inheritdoc cref="Width"/>
    public float Height
    {
        get => height ?? NaturalSize.Y;
        set => height = value;
    }

    /// <inheritdoc cref="Width"/>
    public Vector2 Size
    {
        get => new(Width, Height);
        set => (width, height) = (value.X, value.Y);
    }

    /// <summary>The point of the rectangle that stands at the object's position.</summary>
    public Side Pivot { get; set; } = Side.Center;

    /// <summary>In the object's own space.</summary>
    public Rect Bounds => Pivot.Place(Size);

    /// <summary>The opacity, but not the hue, multiplies into the widgets below this one.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Lifts this widget, and those below it, over its panel's others. At equal depth, the hierarchy decides.</summary>
    public int Depth { get; set; }

    int IPickShape.Depth
    {
        get
        {
            var depth = 0;
            for (var node = Node; node is not null; node = node.Get<Panel>() is null ? node.Parent : null)
                depth += node.Get<Widget>()?.Depth ?? 0;
            return depth;
        }
    }

    /// <summary>The size that was set, with 0 for a side that was not.</summary>
    protected Vector2 GivenSize => new(width ?? 0, height ?? 0);

    protected virtual Vector2 NaturalSize => Vector2.Zero;

    void IChangesLook.Change(ref Look look) => look = look with { Tint = look.Tint.Faded(Alpha), Depth = look.Depth + Depth };

    /// <summary>Adds the quads. The list's tint already holds this widget's opacity.</summary>
    /// <param name="isHighlighted">The pointer rests on the button whose face this is.</param>
    protected internal virtual void Draw(DrawList list, in Matrix3x2 toScreen, bool isHighlighted)
    {
    }
}
