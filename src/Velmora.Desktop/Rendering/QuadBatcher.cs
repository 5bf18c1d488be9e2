using System.Numerics;
using System.Runtime.InteropServices;

namespace Velmora.Desktop.Rendering;

/// <summary>
/// Sorts a frame's quads into few batches of one texture each. A quad joins an earlier batch when it overlaps nothing that is drawn
/// after that batch, so the picture stays the same.
/// </summary>
sealed class QuadBatcher
{
    public const int CornersPerQuad = 4;

    /// <summary>
    /// Design pixels. Quads that touch the same cell of the screen count as overlapping, so a coarser grid splits batches that
    /// merely lie side by side, as a label does beside its icon.
    /// </summary>
    const int CellSize = 2;

    readonly List<Batch> batches = [];
    int[] lastBatchInCell = [];
    Rect screen;
    int columns, rows;
    readonly List<int> batchOfQuad = [];

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The quads' corners, batch by batch.</summary>
    public Vertex[] Vertices { get; private set; } = new Vertex[4096 * CornersPerQuad];

    /// <param name="screenSize">In design pixels.</param>
    public void Sort(ReadOnlySpan<Quad> quads, Vector2 screenSize)
    {
        screen = Rect.Between(Vector2.Zero, screenSize);
        (columns, rows) = ((int)MathF.Ceiling(screenSize.X / CellSize), (int)MathF.Ceiling(screenSize.Y / CellSize));
        if (lastBatchInCell.Length != columns * rows)
            lastBatchInCell = new int[columns * rows];
        Array.Clear(lastBatchInCell);
        batches.Clear();
        batchOfQuad.Clear();
        foreach (ref readonly var quad in quads)
            batchOfQuad.Add(Place(quad));
        GatherVertices(quads);
    }

    static bool Covers(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>
    /// The fewest texels that a quad spends on a design pixel along either axis of the screen: what the graphics card reckons its
    /// mipmap level from. It is at most what any card reckons, so that a level finer than the one it implies is never sampled.
    /// </summary>
    public static float TexelsPerPixel(in Quad quad)
    {
        var size = new Vector2(quad.Texture.Width, quad.Texture.Height);
        return Math.Min(InTriangle(quad.A, quad.B, quad.C, size), InTriangle(quad.A, quad.C, quad.D, size));
    }

    /// <summary>The <see cref="TexelsPerPixel"/> that a quad asks of the card's copy of its page; a soft picture takes what is held.</summary>
    public static float TexelsWanted(in Quad quad) => quad.Soft ? float.PositiveInfinity : TexelsPerPixel(quad);

    /// <summary>The largest term of the matrix from screen to texels; each triangle is mapped in one piece.</summary>
    static float InTriangle(in Vertex a, in Vertex b, in Vertex c, Vector2 size)
    {
        var (across, along) = (b.Position - a.Position, c.Position - a.Position);
        var (uvAcross, uvAlong) = ((b.Uv - a.Uv) * size, (c.Uv - a.Uv) * size);
        var determinant = (across.X * along.Y) - (across.Y * along.X);
        if (determinant == 0)
            return float.PositiveInfinity; // It covers no pixel.

        var perX = ((uvAcross * along.Y) - (uvAlong * across.Y)) / determinant;
        var perY = ((uvAlong * across.X) - (uvAcross * along.X)) / determinant;
        var largest = Vector2.Max(Vector2.Abs(perX), Vector2.Abs(perY));
        return Math.Max(largest.X, largest.Y);
    }

    static int Latest(ReadOnlySpan<int> cells)
    {
        var (latest, i) = (Vector<int>.Zero, 0);
        for (; i <= cells.Length - Vector<int>.Count; i += Vector<int>.Count)
            latest = Vector.Max(latest, new Vector<int>(cells[i..]));

        var found = 0;
        for (var lane = 0; lane < Vector<int>.Count; lane++)
            found = Math.Max(found, latest[lane]);
        for (; i < cells.Length; i++)
            found = Math.Max(found, cells[i]);
        return found;
    }

    static (int First, int Last) Cells(float from, float to, int count) =>
        (Math.Clamp((int)(from / CellSize), 0, count - 1), Math.Clamp((int)(to / CellSize), 0, count - 1));

    int Place(in Quad quad)
    {
        var onScreen = quad.Bounds.Intersect(screen);
        var cut = Covers(quad.Clip, onScreen) ? (Rect?)null : quad.Clip.Intersect(screen);
        var shown = cut?.Intersect(onScreen) ?? onScreen;
        var (left, right) = Cells(shown.Left, shown.Right, columns);
        var (bottom, top) = Cells(shown.Bottom, shown.Top, rows);

        var earliest = 0;
        for (var row = bottom; row <= top && left <= right; row++)
            earliest = Math.Max(earliest, Latest(lastBatchInCell.AsSpan((row * columns) + left, right - left + 1)));

        var batch = Join(earliest, quad.Texture, shown, cut, TexelsWanted(quad));
        for (var row = bottom; row <= top && left <= right; row++)
            lastBatchInCell.AsSpan((row * columns) + left, right - left + 1).Fill(batch);
        return batch;
    }

    /// <param name="cut">The quad's clip, if it takes anything away.</param>
    /// <param name="texels">The quad's <see cref="TexelsWanted"/>.</param>
    int Join(int earliest, Texture texture, Rect shown, Rect? cut, float texels)
    {
        var all = CollectionsMarshal.AsSpan(batches);
        for (var i = earliest; i < all.Length; i++)
        {
            ref var batch = ref all[i];
            if (batch.Texture != texture || !batch.Admits(shown, cut))
                continue;

            (batch.Clip, batch.Extent) = (batch.Clip ?? cut, batch.Extent.Union(shown));
            batch.TexelsPerPixel = Math.Min(batch.TexelsPerPixel, texels);
            batch.Count++;
            return i;
        }

        batches.Add(new Batch { Texture = texture, Clip = cut, Extent = shown, TexelsPerPixel = texels, Count = 1 });
        return all.Length;
    }

    void GatherVertices(ReadOnlySpan<Quad> quads)
    {
        if (Vertices.Length < quads.Length * CornersPerQuad)
            Vertices = new Vertex[quads.Length * CornersPerQuad * 2];

        // Each batch is filled from its end, which leaves First at its start.
        var all = CollectionsMarshal.AsSpan(batches);
        var end = 0;
        foreach (ref var batch in all)
            batch.First = end += batch.Count;

        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var quad = ref quads[i];
            var corners = Vertices.AsSpan(--all[batchOfQuad[i]].First * CornersPerQuad, CornersPerQuad);
            (corners[0], corners[1], corners[2], corners[3]) = (quad.A, quad.B, quad.C, quad.D);
        }
    }

    /// <summary>A run of quads that one call can draw.</summary>
    public struct Batch
    {
        public Texture Texture;

        /// <summary>Null while none of the quads is cut by its clip.</summary>
        public Rect? Clip;

        public Rect Extent;

        /// <summary>The least of its quads' <see cref="QuadBatcher.TexelsWanted"/>.</summary>
        public float TexelsPerPixel;

        public int First;
        public int Count;

        public readonly bool Admits(Rect shown, Rect? cut) => (Clip, cut) switch
        {
            ({ } own, { } other) => own == other,
            ({ } own, null) => Covers(own, shown),
            (null, { } other) => Covers(other, Extent),
            _ => true,
        };
    }
}
