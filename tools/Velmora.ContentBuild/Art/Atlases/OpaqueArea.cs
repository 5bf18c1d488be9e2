using SkiaSharp;

namespace Velmora.ContentBuild.Art;

/// <summary>
/// Finds the largest upright rectangle of a picture that hides whatever lies under it, as the graphics card samples the picture from
/// its page: every level that the renderer may sample there, filtered between neighbouring texels, reads only opaque texels.
/// </summary>
static class OpaqueArea
{
    /// <summary>The coarsest mipmap level that the renderer samples.</summary>
    const int CoarsestLevel = 3;

    /// <summary>Texels given up at an edge inside the picture, for a card that places a sample a little off.</summary>
    const int Slack = 1;

    /// <summary>A smaller area hides too little to be worth telling.</summary>
    const int LeastTexels = 16 * 16;

    const uint OpaqueAlpha = 0xFF000000;

    /// <param name="picture">As painted.</param>
    /// <param name="cell">The picture's cell on its page, whose corner lies on a multiple of 8 texels and holds it at <paramref name="gutter"/>; the cell's edges repeat the picture's.</param>
    /// <returns>In the picture's pixels, top row first; empty if no area is worth telling.</returns>
    public static SKRectI Find(SKBitmap picture, SKSizeI cell, int gutter)
    {
        var (width, height) = (picture.Width, picture.Height);
        var pixels = Raster.Pixels(picture);
        if (!IsAnyOpaque(pixels))
            return SKRectI.Empty;

        var clear = ClearBefore(pixels, width, height, cell, gutter);
        var safe = new bool[width * height];
        var (columns, rows) = (Footprints(width, gutter, cell.Width), Footprints(height, gutter, cell.Height));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                safe[(y * width) + x] = IsAllOpaque(clear, cell.Width + 1, columns[x], rows[y]);
        }

        var found = Largest(safe, width, height);
        if (found.IsEmpty)
            return SKRectI.Empty;

        found = new SKRectI(
            found.Left > 0 ? found.Left + Slack : 0,
            found.Top > 0 ? found.Top + Slack : 0,
            found.Right < width ? found.Right - Slack : width,
            found.Bottom < height ? found.Bottom - Slack : height);
        var whole = found == new SKRectI(0, 0, width, height);
        return whole || (found.Width > 0 && found.Height > 0 && found.Width * found.Height >= LeastTexels) ? found : SKRectI.Empty;
    }

    static bool IsAnyOpaque(ReadOnlySpan<uint> pixels)
    {
        foreach (var pixel in pixels)
        {
            if (pixel >= OpaqueAlpha)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Of each texel of the cell, how many texels less than opaque lie above and left of it: a table from which any box of the cell is
    /// counted at once. It has a row and a column more than the cell, of zeros.
    /// </summary>
    static int[] ClearBefore(ReadOnlySpan<uint> pixels, int width, int height, SKSizeI cell, int gutter)
    {
        var stride = cell.Width + 1;
        var counts = new int[stride * (cell.Height + 1)];
        for (var y = 0; y < cell.Height; y++)
        {
            var row = pixels.Slice(Math.Clamp(y - gutter, 0, height - 1) * width, width);
            for (var x = 0; x < cell.Width; x++)
            {
                var clear = row[Math.Clamp(x - gutter, 0, width - 1)] < OpaqueAlpha ? 1 : 0;
                counts[((y + 1) * stride) + x + 1] = clear + counts[(y * stride) + x + 1] + counts[((y + 1) * stride) + x] - counts[(y * stride) + x];
            }
        }

        return counts;
    }

    /// <summary>
    /// For each texel of the picture along one axis, the texels of the cell that a sample anywhere in it may read, at any level up to
    /// the coarsest: two neighbours of that level, each the average of its block. A level's blocks line up with the cell's corner.
    /// </summary>
    static (int From, int To)[] Footprints(int length, int gutter, int cellLength)
    {
        var spans = new (int From, int To)[length];
        for (var i = 0; i < length; i++)
        {
            var texel = i + gutter;
            var (from, to) = (texel - 1, texel + 2);
            for (var level = 1; level <= CoarsestLevel; level++)
            {
                var size = 1 << level;
                var first = (int)Math.Floor((texel - (size / 2)) / (double)size) * size;
                (from, to) = (Math.Min(from, first), Math.Max(to, first + (2 * size)));
            }

            // Beyond the cell lie other pictures.
            spans[i] = from < 0 || to > cellLength ? (0, 0) : (from, to);
        }

        return spans;
    }

    static bool IsAllOpaque(int[] clear, int stride, (int From, int To) across, (int From, int To) down)
    {
        if (across.To == 0 || down.To == 0)
            return false;

        var count = clear[(down.To * stride) + across.To] - clear[(down.From * stride) + across.To] - clear[(down.To * stride) + across.From]
            + clear[(down.From * stride) + across.From];
        return count == 0;
    }

    /// <summary>The largest rectangle of true cells, row by row over the heights of the columns of true cells that end there.</summary>
    static SKRectI Largest(bool[] cells, int width, int height)
    {
        var heights = new int[width + 1];
        var stack = new Stack<int>();
        var (best, bestArea) = (SKRectI.Empty, 0L);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                heights[x] = cells[(y * width) + x] ? heights[x] + 1 : 0;

            stack.Clear();
            for (var x = 0; x <= width; x++)
            {
                while (stack.Count > 0 && heights[stack.Peek()] >= heights[x])
                {
                    var tallest = heights[stack.Pop()];
                    var left = stack.Count > 0 ? stack.Peek() + 1 : 0;
                    if ((long)tallest * (x - left) > bestArea)
                        (best, bestArea) = (new SKRectI(left, y + 1 - tallest, x, y + 1), (long)tallest * (x - left));
                }

                stack.Push(x);
            }
        }

        return best;
    }
}
