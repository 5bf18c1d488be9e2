using Velmora.Desktop.Rendering;

namespace Velmora.Tools.Bench;

/// <summary>How much of the screen the renderer fills for a frame: every pixel of every quad that it draws, within its clip.</summary>
static class Fill
{
    const int MostCorners = 8;

    /// <returns>In screens.</returns>
    /// <param name="screen">The whole of what the quads were drawn on.</param>
    public static double Screens(QuadBatcher batcher, Rect screen)
    {
        var filled = 0.0;
        Span<Vector2> corners = stackalloc Vector2[MostCorners];
        Span<Vector2> spare = stackalloc Vector2[MostCorners];
        foreach (ref readonly var batch in batcher.Batches)
        {
            var clip = (batch.Clip ?? screen).Intersect(screen);
            for (var quad = batch.First; quad < batch.First + batch.Count; quad++)
            {
                var vertices = batcher.Vertices.AsSpan(quad * QuadBatcher.CornersPerQuad, QuadBatcher.CornersPerQuad);
                for (var i = 0; i < vertices.Length; i++)
                    corners[i] = vertices[i].Position;
                filled += Area(Clipped(corners, vertices.Length, clip, spare));
            }
        }

        return filled / (screen.Width * screen.Height);
    }

    /// <summary>Cuts a convex outline to the rectangle, an edge at a time.</summary>
    /// <param name="outline">Room for <see cref="MostCorners"/>; its start holds the outline.</param>
    /// <returns>The cut outline, in one of the two buffers.</returns>
    static Span<Vector2> Clipped(Span<Vector2> outline, int count, Rect clip, Span<Vector2> spare)
    {
        ReadOnlySpan<(Vector2 Normal, float Offset)> edges =
        [
            (Vector2.UnitX, clip.Left), (-Vector2.UnitX, -clip.Right), (Vector2.UnitY, clip.Bottom), (-Vector2.UnitY, -clip.Top),
        ];
        var from = outline;
        var to = spare;
        foreach (var (normal, offset) in edges)
        {
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var (here, next) = (from[i], from[(i + 1) % count]);
                var (inside, nextInside) = (Vector2.Dot(here, normal) - offset, Vector2.Dot(next, normal) - offset);
                if (inside >= 0)
                    to[kept++] = here;
                if ((inside >= 0) != (nextInside >= 0))
                    to[kept++] = Vector2.Lerp(here, next, inside / (inside - nextInside));
            }

            var emptied = from;
            from = to;
            to = emptied;
            count = kept;
        }

        return from[..count];
    }

    static float Area(ReadOnlySpan<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var (here, next) = (outline[i], outline[(i + 1) % outline.Length]);
            twice += (here.X * next.Y) - (next.X * here.Y);
        }

        return Math.Abs(twice) / 2;
    }
}
