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
        Walk(batcher, screen, (in QuadBatcher.Batch _, ReadOnlySpan<Vertex> _, double area) => filled += area);
        return filled / (screen.Width * screen.Height);
    }

    /// <summary>
    /// The pictures that fill the most of a frame, with how many screens each fills, most first. A picture is named with the opacity of
    /// its colour (<c>a179</c>; <c>a0</c> adds light), so that a dim and a plate of the same picture are told apart.
    /// </summary>
    /// <param name="pictures">The pictures that the quads may show; a quad of none is named by its page.</param>
    public static IEnumerable<(string Picture, double Screens)> Largest(QuadBatcher batcher, Rect screen, IEnumerable<SpriteImage> pictures, int count)
    {
        var pages = pictures.GroupBy(picture => picture.Texture).ToDictionary(page => page.Key, page => page.ToArray());
        var filled = new Dictionary<string, double>();
        Walk(batcher, screen, (in QuadBatcher.Batch batch, ReadOnlySpan<Vertex> vertices, double area) =>
        {
            var name = $"{NameOf(batch.Texture, vertices, pages)} a{vertices[0].Color >> 24}";
            filled[name] = filled.GetValueOrDefault(name) + area;
        });

        return filled.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value / (screen.Width * screen.Height)));
    }

    delegate void Filled(in QuadBatcher.Batch batch, ReadOnlySpan<Vertex> vertices, double area);

    /// <summary>Each drawn quad, with the pixels that it fills within its clip.</summary>
    static void Walk(QuadBatcher batcher, Rect screen, Filled filled)
    {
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
                filled(batch, vertices, Area(Clipped(corners, vertices.Length, clip, spare)));
            }
        }
    }

    static string NameOf(Texture page, ReadOnlySpan<Vertex> corners, Dictionary<Texture, SpriteImage[]> pages)
    {
        if (page == SpriteImage.Solid.Texture)
            return "solid";

        var (min, max) = (corners[0].Uv, corners[0].Uv);
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner.Uv), Vector2.Max(max, corner.Uv));
        var centre = (min + max) / 2;
        foreach (var picture in pages.GetValueOrDefault(page) ?? [])
        {
            if (centre.X >= picture.UvTopLeft.X && centre.X <= picture.UvBottomRight.X && centre.Y >= picture.UvTopLeft.Y && centre.Y <= picture.UvBottomRight.Y)
                return picture.Name;
        }

        return page.File is { } file ? Path.GetFileName(file) : $"page {page.Width}x{page.Height}";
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
