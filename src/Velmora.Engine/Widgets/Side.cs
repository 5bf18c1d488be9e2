namespace Velmora.Engine.Widgets;

/// <summary>A corner, the middle of an edge, or the centre of a rectangle.</summary>
public enum Side
{
    BottomLeft,
    Left,
    TopLeft,
    Top,
    TopRight,
    Right,
    BottomRight,
    Bottom,
    Center,
}

public static class Sides
{
    /// <summary>The point in fractions of the rectangle, from its lower left corner.</summary>
    public static Vector2 Fraction(this Side side) => new(
        side is Side.BottomLeft or Side.Left or Side.TopLeft ? 0 : side is Side.BottomRight or Side.Right or Side.TopRight ? 1 : 0.5f,
        side is Side.BottomLeft or Side.Bottom or Side.BottomRight ? 0 : side is Side.TopLeft or Side.Top or Side.TopRight ? 1 : 0.5f);

    public static Vector2 PointAt(this Rect area, Side side) => area.Min + (area.Size * side.Fraction());

    /// <summary>The rectangle of a size that has this side at the origin.</summary>
    public static Rect Place(this Side side, Vector2 size) => Rect.Between(-size * side.Fraction(), size * (Vector2.One - side.Fraction()));
}
