/*
 * Turns one picture and a target rectangle into quads on a draw list, with the transform and
 * packed colour fixed at construction. Frame and Tiles split the rectangle and send each piece
 * through Patch, which skips empty ones, while Sector adds its quads directly.
 */
namespace Velmora.Engine.Widgets;

/// <summary>Cuts one picture into the quads of a frame, a tiling or a pie.</summary>
readonly struct SpritePainter(DrawList list, SpriteImage image, Matrix3x2 toScreen, uint color)
{
    /// <param name="part">In fractions of the picture.</param>
    public void Patch(Rect area, Rect part)
    {
        if (!area.IsEmpty)
        {
            list.Add(image.Texture, area, image.UvAt(part.Left, part.Top), image.UvAt(part.Right, part.Bottom), toScreen, color,
                opaque: image.OpaqueWithin(area, part));
        }
    }

    public void Frame(Rect area)
    {
        var (left, top, right, bottom) = image.Border;

        // Corners that would overlap shrink to meet in the middle.
        var across = Math.Min(1, area.Width / (left + right));
        // A side pair of zero gives infinity, which the minimum turns into 1. Borders of 20 and 20
        // in a height of 30 give 0.75, so each corner is 15 high.
        var up = Math.Min(1, area.Height / (bottom + top));
        ReadOnlySpan<float> x = [area.Left, area.Left + (left * across), area.Right - (right * across), area.Right];
        ReadOnlySpan<float> y = [area.Bottom, area.Bottom + (bottom * up), area.Top - (top * up), area.Top];
        // The cuts in the picture use the full border, so shrunken corners are squeezed, not
        // cropped.
        ReadOnlySpan<float> u = [0, left / image.Size.X, 1 - (right / image.Size.X), 1];
        ReadOnlySpan<float> v = [0, bottom / image.Size.Y, 1 - (top / image.Size.Y), 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                Patch(Cell(x, y, column, row), Cell(u, v, column, row));
        }
    }

    public void Tiles(Rect area)
    {
        for (var y = area.Bottom; y < area.Top; y += image.Size.Y)
        {
            for (var x = area.Left; x < area.Right; x += image.Size.X)
            {
                var tile = new Rect(x, y, image.Size.X, image.Size.Y).Intersect(area);
                // A tile cut short at the right or top shows only that share of the picture,
                // unscaled: 50 units of a 100-wide picture show its left half.
                Patch(tile, Rect.Between(Vector2.Zero, tile.Size / image.Size));
            }
        }
    }

    /// <summary>A slice from twelve o'clock, as a triangle for every eighth of the turn.</summary>
    public void Sector(Rect area, float turns, bool clockwise)
    {
        const float Eighth = 0.125f;
        var centre = VertexAt(area, new Vector2(0.5f));
        var sign = clockwise ? 1 : -1;
        // The corners lie at odd eighths, so no triangle cuts across one. A turn of 0.3 ends at
        // 0.125, 0.25 and 0.3.
        for (var start = 0f; start < turns; start += Eighth)
        {
            var end = VertexAt(area, OnRim(sign * Math.Min(start + Eighth, turns)));
            // Repeating the last vertex folds the quad into a triangle.
            list.Add(image.Texture, centre, VertexAt(area, OnRim(sign * start)), end, end, opaque: image.OpaqueArea == new Rect(0, 0, 1, 1));
        }
    }

    static Rect Cell(ReadOnlySpan<float> x, ReadOnlySpan<float> y, int column, int row) =>
        Rect.Between(new Vector2(x[column], y[row]), new Vector2(x[column + 1], y[row + 1]));

    /// <summary>Where a clock's hand meets the edge of the unit square.</summary>
    static Vector2 OnRim(float turns)
    {
        var (sin, cos) = float.SinCosPi(turns * 2);
        // The larger component becomes one half: an eighth of a turn gives (1, 1), the top right
        // corner.
        return new Vector2(0.5f) + (new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos))));
    }

    Vertex VertexAt(Rect area, Vector2 fraction) =>
        new(Vector2.Transform(area.Min + (area.Size * fraction), toScreen), image.UvAt(fraction.X, fraction.Y), color);
}
