/*
 * Does the rectangle arithmetic for drawing and picking, with y growing upwards. Around,
 * Intersect, Union and Transform all end in Between, which does not sort its corners, so a size
 * can come out negative; IsEmpty counts that as empty.
 */
namespace Velmora.Engine.Graphics;

/// <summary>An upright rectangle, from its lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Right => X + Width;

    public float Bottom => Y;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - (size / 2), center + (size / 2));

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Edges that only touch do not overlap, though Contains accepts points on them.
    /// </summary>
    public bool Overlaps(Rect other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>
    /// Spans 0 to 2 and 5 to 6 give 5 to 2, a width of -3.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The upright rectangle around this one's transformed corners.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // A 4 by 2 rectangle turned by 90 degrees gets (0, 4) + (2, 0) = (2, 4).
        var extent = (Vector2.Abs(matrix.X) * Width) + (Vector2.Abs(matrix.Y) * Height);
        return Around(Vector2.Transform(Center, matrix), extent);
    }
}
