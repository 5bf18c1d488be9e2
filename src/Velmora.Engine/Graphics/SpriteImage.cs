namespace Velmora.Engine.Graphics;

/// <summary>A picture: a region of a texture with its natural size.</summary>
/// <param name="UvTopLeft">In fractions of the texture, whose first row is the top one.</param>
/// <param name="Size">In design pixels.</param>
public sealed record SpriteImage(string Name, Texture Texture, Vector2 UvTopLeft, Vector2 UvBottomRight, Vector2 Size)
{
    /// <summary>Plain white, for flat fills.</summary>
    public static SpriteImage Solid { get; } = CreateSolid();

    /// <summary>The picture's origin, in fractions of its size from the lower left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The margins that keep their size when the picture is stretched as a frame.</summary>
    public Border Border { get; init; }

    /// <summary>
    /// Seen only for a moment, like a flash or a smear of motion, and baked with fewer pixels for it: however large it is shown, it
    /// does not call for its page's full size, and it is drawn from the half size when that is what the card holds.
    /// </summary>
    public bool Soft { get; init; }

    /// <summary>
    /// The part of the picture, in fractions of it from its lower left corner, that hides what lies under it wherever it is drawn
    /// without transparency: it has no texel less than opaque, nor any near enough to be filtered in. Empty if there is none.
    /// </summary>
    public Rect OpaqueArea { get; init; }

    /// <summary>The picture at its natural size around its origin.</summary>
    public Rect Bounds => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The texture coordinates of a point, given in fractions of the picture from its lower left corner.</summary>
    public Vector2 UvAt(float x, float y) => new(float.Lerp(UvTopLeft.X, UvBottomRight.X, x), float.Lerp(UvBottomRight.Y, UvTopLeft.Y, y));

    /// <summary>Of an area that a part of the picture is stretched over, the part that shows its <see cref="OpaqueArea"/>.</summary>
    /// <param name="part">In fractions of the picture from its lower left corner.</param>
    public Rect OpaqueWithin(Rect area, Rect part)
    {
        var shown = OpaqueArea.Intersect(part);
        if (shown.IsEmpty)
            return default;
        if (shown == part)
            return area;

        var scale = area.Size / part.Size;
        return Rect.Between(area.Min + ((shown.Min - part.Min) * scale), area.Min + ((shown.Max - part.Min) * scale));
    }

    static SpriteImage CreateSolid()
    {
        var texture = new Texture(1, 1);
        texture.Pixels.AsSpan().Fill(byte.MaxValue);
        return new SpriteImage("solid", texture, Vector2.Zero, Vector2.One, Vector2.One) { OpaqueArea = new Rect(0, 0, 1, 1) };
    }
}
