using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Velmora.Desktop.Rendering;

/// <summary>
/// Sorts a frame's quads into few batches of one texture each. A quad joins an earlier batch when it overlaps nothing that is drawn
/// after that batch, so the picture stays the same. A quad that an opaque quad drawn after it hides whole is left out, and one that
/// it hides in good part is cut into the pieces that show.
/// </summary>
sealed class QuadBatcher
{
    public const int CornersPerQuad = 4;

    /// <summary>
    /// Design pixels. Quads that touch the same cell of the screen count as overlapping, so a coarser grid splits batches that
    /// merely lie side by side, as a label does beside its icon.
    /// </summary>
    const int CellSize = 2;

    /// <summary>
    /// Cells along each side of a tile. A quad that takes in a whole tile marks the tile, and one that takes in part of it adds the
    /// cells that it takes in to the tile's marks, so no cell is written one by one.
    /// </summary>
    const int TileCells = 32;

    /// <summary>The opaque quads that are looked at for what they hide: the largest, as a few of them hide nearly all that is hidden.</summary>
    const int MostCovers = 16;

    /// <summary>In square design pixels. A smaller opaque quad hides too little to be worth looking at.</summary>
    const float SmallestCover = 32 * 32;

    /// <summary>In square design pixels. A quad is cut where a cover hides at least this much of it.</summary>
    const float LeastCut = 16 * 16;

    /// <summary>How many times over a quad's pieces are cut by further covers.</summary>
    const int DeepestCut = 5;

    const int Left = -1;

    const int None = -1;

    /// <summary>The most marks that a tile keeps of one frame.</summary>
    const int MostMarks = 128;

    readonly List<Batch> batches = [];

    /// <summary>The pieces of the quads that are cut, each quad's together and in order.</summary>
    readonly List<Quad> pieces = [];

    /// <summary>Of the opaque quads after the one being looked at, the parts of the screen that they surely fill.</summary>
    readonly Rect[] covers = new Rect[MostCovers];

    int coverCount;

    /// <summary>The batch of each quad, or <see cref="Left"/> out; as long as the longest list sorted.</summary>
    int[] batchOfQuad = [];

    /// <summary>Of each quad, its pieces in <see cref="pieces"/>: none if it is drawn whole.</summary>
    (int First, int Count)[] piecesOf = [];

    /// <summary>The batch of each piece.</summary>
    int[] batchOfPiece = [];

    /// <summary>The edges of <see cref="covers"/>, in the same order, for testing all of them against a quad at once.</summary>
    readonly Edges coverEdges = new();

    /// <summary>
    /// The batches as numbered in the grid: <see cref="firstOfFrame"/> stands for the frame's first batch, and anything lower is left
    /// from an earlier frame.
    /// </summary>
    Tile[] tiles = [];

    /// <summary>The marks of this frame that take in part of a tile, each tile's linked from the latest back.</summary>
    Mark[] marks = new Mark[4096];

    int markCount;

    int firstOfFrame;

    /// <summary>Of the list being sorted.</summary>
    Rect screen;

    /// <summary>The clip of the last quad placed that its clip cut, and the part of the screen within it.</summary>
    Rect lastClip, lastClipOnScreen;

    /// <summary>The last rectangle that was <see cref="Grown"/>, by how much, and the result.</summary>
    (Rect Area, float Length, Rect Grown) lastGrown;

    (int Columns, int Rows, int TileColumns, int TileRows) grid;

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The quads' corners, batch by batch.</summary>
    public Vertex[] Vertices { get; private set; } = new Vertex[4096 * CornersPerQuad];

    /// <summary>Of the list last sorted, the quads that were left out as hidden.</summary>
    public int Hidden { get; private set; }

    /// <param name="screenSize">In design pixels.</param>
    /// <param name="pixel">The design size of a pixel of the render target, to which the edge of a clip is rounded.</param>
    public void Sort(ReadOnlySpan<Quad> quads, Vector2 screenSize, float pixel = 1)
    {
        screen = Rect.Between(Vector2.Zero, screenSize);
        (lastClip, lastClipOnScreen, lastGrown) = (screen, screen, (screen, 0, screen));
        BeginFrame();
        batches.Clear();
        FindHidden(quads, pixel);
        var cutPieces = CollectionsMarshal.AsSpan(pieces);
        for (var i = 0; i < quads.Length; i++)
        {
            if (batchOfQuad[i] == Left)
                continue;

            var (first, count) = piecesOf[i];
            if (count == 0)
                batchOfQuad[i] = Place(quads[i]);
            for (var piece = first; piece < first + count; piece++)
                batchOfPiece[piece] = Place(cutPieces[piece]);
        }

        GatherVertices(quads);
    }

    /// <summary>Whether the inner rectangle's corners lie within the outer, edges included.</summary>
    static bool Covers(Rect outer, Rect inner)
    {
        var (edges, corners) = (EdgesOf(outer), EdgesOf(inner));
        return Vector128.GreaterThanOrEqualAll(corners, Vector128.Shuffle(edges, Vector128.Create(0, 1, 0, 1)))
            && Vector128.LessThanOrEqualAll(corners, Vector128.Shuffle(edges, Vector128.Create(2, 3, 2, 3)));
    }

    /// <summary>A rectangle's left, bottom, right and top, reckoned as <see cref="Rect"/> does.</summary>
    static Vector128<float> EdgesOf(Rect area)
    {
        var numbers = Unsafe.BitCast<Rect, Vector128<float>>(area);
        return Vector128.Shuffle(numbers, Vector128.Create(0, 1, 0, 1)) + (numbers & Vector128.Create(0, 0, -1, -1).AsSingle());
    }

    /// <summary>The rectangle between edges, as <see cref="Rect.Between"/> makes it.</summary>
    static Rect FromEdges(Vector128<float> edges) =>
        Unsafe.BitCast<Vector128<float>, Rect>(edges - (Vector128.Shuffle(edges, Vector128.Create(0, 1, 0, 1)) & Vector128.Create(0, 0, -1, -1).AsSingle()));

    /// <summary>As <see cref="Rect.Intersect"/>, all four edges at once.</summary>
    static Rect Overlap(Rect one, Rect other)
    {
        var (a, b) = (EdgesOf(one), EdgesOf(other));
        return FromEdges(Vector128.ConditionalSelect(Vector128.Create(-1, -1, 0, 0).AsSingle(), Vector128.MaxNative(a, b), Vector128.MinNative(a, b)));
    }

    /// <summary>As <see cref="Rect.Union"/>, all four edges at once.</summary>
    static Rect Hull(Rect one, Rect other)
    {
        var (a, b) = (EdgesOf(one), EdgesOf(other));
        return FromEdges(Vector128.ConditionalSelect(Vector128.Create(-1, -1, 0, 0).AsSingle(), Vector128.MinNative(a, b), Vector128.MaxNative(a, b)));
    }

    /// <summary>Whether two rectangles are the same, all four numbers compared at once.</summary>
    static bool Same(Rect one, Rect other) =>
        Unsafe.BitCast<Rect, Vector128<float>>(one) == Unsafe.BitCast<Rect, Vector128<float>>(other);

    /// <summary>Whether two rectangles have the same two edges along one axis and meet along the other, so that their union is filled.</summary>
    static bool Joins(Rect one, Rect other) =>
        (one.Bottom == other.Bottom && one.Top == other.Top && one.Left <= other.Right && other.Left <= one.Right)
        || (one.Left == other.Left && one.Right == other.Right && one.Bottom <= other.Top && other.Bottom <= one.Top);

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

        // Rounding keeps the order of quotients by one divisor, so the largest term is the largest numerator over it.
        var perX = (uvAcross * along.Y) - (uvAlong * across.Y);
        var perY = (uvAlong * across.X) - (uvAcross * along.X);
        var largest = Vector2.Max(Vector2.Abs(perX), Vector2.Abs(perY));
        return Math.Max(largest.X, largest.Y) / Math.Abs(determinant);
    }

    /// <summary>A rectangle's edges moved out by a length, but not beyond the screen, whose edges are the same for every quad.</summary>
    /// <remarks>Quads in a row mostly share a clip, so the last clip's is kept.</remarks>
    Rect Grown(Rect area, float length)
    {
        if (!Same(area, lastGrown.Area) || length != lastGrown.Length)
            lastGrown = (area, length, Overlap(Rect.Between(area.Min - new Vector2(length), area.Max + new Vector2(length)), screen));
        return lastGrown.Grown;
    }

    /// <summary>
    /// The part of a quad's <see cref="Quad.Cover"/> that surely hides what is under it: where a clip inside the screen cuts it, a pixel
    /// less. The screen's own edges round alike for every quad.
    /// </summary>
    Rect Cover(in Quad quad, float pixel)
    {
        var (bounds, clip) = (quad.Cover, Overlap(quad.Clip, screen));
        var (min, max) = (Vector2.Max(bounds.Min, clip.Min), Vector2.Min(bounds.Max, clip.Max));
        var (left, bottom) = (clip.Left > bounds.Left && clip.Left > screen.Left, clip.Bottom > bounds.Bottom && clip.Bottom > screen.Bottom);
        var (right, top) = (clip.Right < bounds.Right && clip.Right < screen.Right, clip.Top < bounds.Top && clip.Top < screen.Top);
        min += new Vector2(left ? pixel : 0, bottom ? pixel : 0);
        max -= new Vector2(right ? pixel : 0, top ? pixel : 0);
        return Rect.Between(min, max);
    }

    /// <summary>
    /// Marks the quads that the covers of quads after them hide whole, and cuts those that they hide in good part. A quad's own edges fall on the same pixels as another's at
    /// the same place, but a clip rounds to whole pixels: its edge is taken to lie a pixel further out for the quad beneath and a
    /// pixel further in for the one above.
    /// </summary>
    void FindHidden(ReadOnlySpan<Quad> quads, float pixel)
    {
        if (batchOfQuad.Length < quads.Length)
            (batchOfQuad, piecesOf) = (new int[quads.Length * 2], new (int, int)[quads.Length * 2]);
        pieces.Clear();
        coverCount = 0;
        Hidden = 0;
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var quad = ref quads[i];
            var shown = Overlap(quad.Bounds, Grown(quad.Clip, pixel));
            var (hiding, hidden, all) = MostHiding(shown);
            var cut = !all && hidden >= LeastCut && IsCuttable(quad);
            piecesOf[i] = cut ? Cut(quad, hiding, pixel) : default;

            // Its pieces may all lie under further covers.
            if (all || (cut && piecesOf[i].Count == 0))
            {
                batchOfQuad[i] = Left;
                Hidden++;
                continue;
            }

            batchOfQuad[i] = 0;
            if (!quad.Cover.IsEmpty)
                AddCover(Cover(quad, pixel));
        }

        if (batchOfPiece.Length < pieces.Count)
            batchOfPiece = new int[pieces.Count * 2];
    }

    /// <summary>The cover that hides the most of what a quad shows, how much it hides, and whether it hides all.</summary>
    (Rect Cover, float Area, bool All) MostHiding(Rect shown)
    {
        var (most, area) = (default(Rect), 0f);
        for (var meeting = coverEdges.Meeting(shown, coverCount); meeting != 0; meeting &= meeting - 1)
        {
            ref readonly var cover = ref covers[BitOperations.TrailingZeroCount(meeting)];
            if (Covers(cover, shown))
                return (cover, shown.Width * shown.Height, true);

            var hidden = Overlap(cover, shown);
            if (hidden.Width * hidden.Height > area)
                (most, area) = (cover, hidden.Width * hidden.Height);
        }

        return (most, area, false);
    }

    /// <summary>Whether the quad is an upright rectangle of one colour, whose pieces show the same as it does.</summary>
    static bool IsCuttable(in Quad quad) =>
        quad.A.Color == quad.B.Color && quad.B.Color == quad.C.Color && quad.C.Color == quad.D.Color
        && ((quad.A.Position.Y == quad.B.Position.Y && quad.B.Position.X == quad.C.Position.X && quad.C.Position.Y == quad.D.Position.Y
                && quad.D.Position.X == quad.A.Position.X)
            || (quad.A.Position.X == quad.B.Position.X && quad.B.Position.Y == quad.C.Position.Y && quad.C.Position.X == quad.D.Position.X
                && quad.D.Position.Y == quad.A.Position.Y));

    /// <summary>
    /// Cuts a quad into the bands beside and between the part that a cover hides: below and above it across the whole quad, and left
    /// and right of it. Pieces that meet share an edge, so each pixel is drawn by one of them.
    /// </summary>
    /// <param name="depth">How many cuts made the quad, a piece itself.</param>
    (int First, int Count) Cut(in Quad quad, Rect cover, float pixel, int depth = 1)
    {
        var (whole, first) = (quad.Bounds, pieces.Count);
        var hidden = Overlap(cover, whole);
        AddPiece(quad, Rect.Between(whole.Min, new Vector2(whole.Right, hidden.Bottom)), pixel, depth);
        AddPiece(quad, Rect.Between(new Vector2(whole.Left, hidden.Top), whole.Max), pixel, depth);
        AddPiece(quad, Rect.Between(new Vector2(whole.Left, hidden.Bottom), new Vector2(hidden.Left, hidden.Top)), pixel, depth);
        AddPiece(quad, Rect.Between(new Vector2(hidden.Right, hidden.Bottom), new Vector2(whole.Right, hidden.Top)), pixel, depth);
        return (first, pieces.Count - first);
    }

    /// <summary>
    /// The part of an upright quad within an area, its texture coordinates carried along its edges; left out if a cover hides it, and
    /// cut again if one hides much of it.
    /// </summary>
    void AddPiece(in Quad quad, Rect area, float pixel, int depth)
    {
        if (area.IsEmpty || !area.Overlaps(quad.Clip))
            return;

        // Many pieces lie under further covers whole, and those need no corners.
        var (hiding, hidden, all) = MostHiding(Overlap(area, Grown(quad.Clip, pixel)));
        if (all)
            return;

        var (a, b, c, d) = (Corner(quad, quad.A, area), Corner(quad, quad.B, area), Corner(quad, quad.C, area), Corner(quad, quad.D, area));
        var piece = quad with { A = a, B = b, C = c, D = d, Bounds = area, Cover = Overlap(quad.Cover, area) is { IsEmpty: false } kept ? kept : default };
        if (hidden >= LeastCut && depth < DeepestCut)
            Cut(piece, hiding, pixel, depth + 1);
        else
            pieces.Add(piece);
    }

    /// <summary>A corner of an upright quad moved into an area, and the point of the texture that shows there.</summary>
    static Vertex Corner(in Quad quad, in Vertex corner, Rect area)
    {
        var at = Vector2.Clamp(corner.Position, area.Min, area.Max);
        if (at == corner.Position)
            return corner;

        var (across, down, from) = (quad.B.Position - quad.A.Position, quad.D.Position - quad.A.Position, at - quad.A.Position);
        var (along, over) = (Vector2.Dot(from, across) / across.LengthSquared(), Vector2.Dot(from, down) / down.LengthSquared());
        return corner with { Position = at, Uv = quad.A.Uv + (along * (quad.B.Uv - quad.A.Uv)) + (over * (quad.D.Uv - quad.A.Uv)) };
    }

    /// <summary>Keeps the largest covers. Covers that line up and meet are kept as one, as the pieces of a stretched frame are.</summary>
    void AddCover(Rect cover)
    {
        if (cover.IsEmpty)
            return;

        // The latest that joins it first, as often as one does.
        for (var joining = coverEdges.Joining(cover, coverCount); joining != 0; joining = coverEdges.Joining(cover, coverCount))
        {
            var i = 31 - BitOperations.LeadingZeroCount(joining);
            cover = Hull(covers[i], cover);
            coverCount--;
            Array.Copy(covers, i + 1, covers, i, coverCount - i);
            coverEdges.Remove(i, coverCount);
        }

        var area = cover.Width * cover.Height;
        if (area < SmallestCover)
            return;
        if (coverCount < MostCovers)
        {
            (covers[coverCount], coverEdges[coverCount]) = (cover, cover);
            coverCount++;
            return;
        }

        var (smallest, least) = (0, float.PositiveInfinity);
        for (var i = 0; i < coverCount; i++)
        {
            if (covers[i].Width * covers[i].Height < least)
                (smallest, least) = (i, covers[i].Width * covers[i].Height);
        }

        if (area > least)
            (covers[smallest], coverEdges[smallest]) = (cover, cover);
    }

    /// <summary>Forgets the last frame's batches by numbering this frame's above them, and makes the grid anew only for a new screen.</summary>
    void BeginFrame()
    {
        var (columns, rows) = ((int)MathF.Ceiling(screen.Width / CellSize), (int)MathF.Ceiling(screen.Height / CellSize));
        if (grid.Columns != columns || grid.Rows != rows || firstOfFrame > int.MaxValue / 2)
        {
            var (tileColumns, tileRows) = ((columns + TileCells - 1) / TileCells, (rows + TileCells - 1) / TileCells);
            grid = (columns, rows, tileColumns, tileRows);
            tiles = new Tile[tileColumns * tileRows];
            firstOfFrame = 0;
        }

        firstOfFrame += batches.Count + 1;
        markCount = 0;
    }

    static (int First, int Last) Cells(float from, float to, int count) =>
        (Math.Clamp((int)(from / CellSize), 0, count - 1), Math.Clamp((int)(to / CellSize), 0, count - 1));

    int Place(in Quad quad)
    {
        var onScreen = Overlap(quad.Bounds, screen);
        var whole = Covers(quad.Clip, onScreen);
        if (!whole && !Same(quad.Clip, lastClip))
            (lastClip, lastClipOnScreen) = (quad.Clip, Overlap(quad.Clip, screen));
        var shown = whole ? onScreen : Overlap(lastClipOnScreen, onScreen);
        var (left, right) = Cells(shown.Left, shown.Right, grid.Columns);
        var (bottom, top) = Cells(shown.Bottom, shown.Top, grid.Rows);
        var texels = TexelsWanted(quad);
        if (left > right || bottom > top)
            return Join(0, quad.Texture, shown, whole, lastClipOnScreen, texels);

        var batch = Join(Math.Max(LatestIn(left, right, bottom, top) - firstOfFrame, 0), quad.Texture, shown, whole, lastClipOnScreen, texels);
        MarkCells(left, right, bottom, top, firstOfFrame + batch);
        return batch;
    }

    /// <summary>The latest batch, as numbered in the grid, that touches any of the cells; from an earlier frame if none does.</summary>
    int LatestIn(int left, int right, int bottom, int top)
    {
        var (columns, rows, tileColumns) = (grid.Columns, grid.Rows, grid.TileColumns);
        var (first, latest) = (firstOfFrame, 0);
        var (allTiles, allMarks) = (tiles, marks);
        for (var tileRow = bottom / TileCells; tileRow <= top / TileCells; tileRow++)
        {
            var (low, high) = (tileRow * TileCells, Math.Min((tileRow + 1) * TileCells, rows) - 1);
            var (lowest, highest) = (Math.Max(bottom, low), Math.Min(top, high));
            var acrossRows = bottom <= low && top >= high;
            for (var tileColumn = left / TileCells; tileColumn <= right / TileCells; tileColumn++)
            {
                ref readonly var tile = ref allTiles[(tileRow * tileColumns) + tileColumn];
                if (tile.Latest <= latest)
                    continue;

                var (start, end) = (tileColumn * TileCells, Math.Min((tileColumn + 1) * TileCells, columns) - 1);
                if (tile.Latest == tile.Floor || tile.Latest < first || (acrossRows && left <= start && right >= end))
                {
                    latest = tile.Latest;
                    continue;
                }

                // No mark of the tile is later than the tile's latest, so the search ends when that is found.
                var (from, to) = (Math.Max(left, start), Math.Min(right, end));
                latest = Math.Max(latest, tile.Floor);
                for (var at = tile.Marks; at >= 0; at = allMarks[at].Before)
                {
                    ref readonly var mark = ref allMarks[at];
                    if (mark.Batch > latest && mark.Left <= to && mark.Right >= from && mark.Bottom <= highest && mark.Top >= lowest)
                    {
                        latest = mark.Batch;
                        if (latest == tile.Latest)
                            break;
                    }
                }
            }
        }

        return latest;
    }

    /// <summary>Marks the cells as touched by the batch, which is at least as late as any that touches them.</summary>
    void MarkCells(int left, int right, int bottom, int top, int batch)
    {
        var (columns, rows, tileColumns) = (grid.Columns, grid.Rows, grid.TileColumns);
        var (allTiles, first, count) = (tiles, firstOfFrame, markCount);
        for (var tileRow = bottom / TileCells; tileRow <= top / TileCells; tileRow++)
        {
            var (low, high) = (tileRow * TileCells, Math.Min((tileRow + 1) * TileCells, rows) - 1);
            var (lowest, highest) = (Math.Max(bottom, low), Math.Min(top, high));
            var acrossRows = bottom <= low && top >= high;
            var row = allTiles.AsSpan(tileRow * tileColumns, tileColumns);
            for (var tileColumn = left / TileCells; tileColumn <= right / TileCells; tileColumn++)
            {
                ref var tile = ref row[tileColumn];
                var (start, end) = (tileColumn * TileCells, Math.Min((tileColumn + 1) * TileCells, columns) - 1);
                if (acrossRows && left <= start && right >= end)
                {
                    tile = new Tile(batch, Floor: batch, Marks: None, Count: 0);
                    continue;
                }

                // What an earlier frame marked, or what the floor holds as late, need not be looked at again.
                var (latest, floor, before, marked) = (tile.Latest, tile.Floor, tile.Marks, tile.Count);
                if (latest < first)
                    (before, marked) = (None, 0);
                if (batch == floor)
                {
                    tile = new Tile(latest, floor, before, marked);
                    continue;
                }

                // So many marks in one tile cost more to look through than they save: the tile then counts as touched all over.
                latest = Math.Max(latest, batch);
                if (marked == MostMarks)
                {
                    tile = new Tile(latest, Floor: latest, None, 0);
                    continue;
                }

                if (count == marks.Length)
                    Array.Resize(ref marks, marks.Length * 2);
                marks[count] = new Mark(Math.Max(left, start), Math.Min(right, end), lowest, highest, batch, before);
                tile = new Tile(latest, floor, count++, marked + 1);
            }
        }

        markCount = count;
    }

    /// <param name="whole">Whether the quad's clip takes nothing away; else <paramref name="cut"/> is the clip.</param>
    /// <param name="texels">The quad's <see cref="TexelsWanted"/>.</param>
    int Join(int earliest, Texture texture, Rect shown, bool whole, Rect cut, float texels)
    {
        var all = CollectionsMarshal.AsSpan(batches);
        for (var i = earliest; i < all.Length; i++)
        {
            ref var batch = ref all[i];
            if (batch.Texture != texture || !batch.Admits(shown, whole, cut))
                continue;

            if (!batch.IsClipped && !whole)
                (batch.IsClipped, batch.Cut) = (true, cut);
            batch.Extent = Hull(batch.Extent, shown);
            batch.TexelsPerPixel = Math.Min(batch.TexelsPerPixel, texels);
            batch.Count++;
            return i;
        }

        batches.Add(new Batch { Texture = texture, IsClipped = !whole, Cut = whole ? default : cut, Extent = shown, TexelsPerPixel = texels, Count = 1 });
        return all.Length;
    }

    void GatherVertices(ReadOnlySpan<Quad> quads)
    {
        if (Vertices.Length < (quads.Length + pieces.Count) * CornersPerQuad)
            Vertices = new Vertex[(quads.Length + pieces.Count) * CornersPerQuad * 2];

        // Each batch is filled from its end, which leaves First at its start.
        var all = CollectionsMarshal.AsSpan(batches);
        var end = 0;
        foreach (ref var batch in all)
            batch.First = end += batch.Count;

        var cutPieces = CollectionsMarshal.AsSpan(pieces);
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            if (batchOfQuad[i] == Left)
                continue;

            var (first, count) = piecesOf[i];
            if (count == 0)
                Gather(all, quads[i], batchOfQuad[i]);
            for (var piece = first + count - 1; piece >= first; piece--)
                Gather(all, cutPieces[piece], batchOfPiece[piece]);
        }
    }

    void Gather(Span<Batch> all, in Quad quad, int batch)
    {
        var corners = Vertices.AsSpan(--all[batch].First * CornersPerQuad, CornersPerQuad);
        (corners[0], corners[1], corners[2], corners[3]) = (quad.A, quad.B, quad.C, quad.D);
    }

    /// <summary>
    /// The last batch to touch a tile, the last to touch every cell of it, and the marks of later batches that took in part of it:
    /// the latest that touches a cell is the latest of the floor and of the marks that take it in.
    /// </summary>
    readonly record struct Tile(int Latest, int Floor, int Marks, int Count)
    {
        /// <summary>Whether no cell has been touched since the tile was last taken in whole.</summary>
        public bool IsWhole => Latest == Floor;
    }

    /// <summary>The edges of up to <see cref="MostCovers"/> rectangles, as <see cref="Rect"/> reckons them, each edge in an array of its own.</summary>
    sealed class Edges
    {
        const int Lanes = 8;

        readonly float[] left = new float[MostCovers];
        readonly float[] bottom = new float[MostCovers];
        readonly float[] right = new float[MostCovers];
        readonly float[] top = new float[MostCovers];

        public Rect this[int index]
        {
            set => (left[index], bottom[index], right[index], top[index]) = (value.Left, value.Bottom, value.Right, value.Top);
        }

        /// <summary>A bit for each of the first rectangles that overlaps the area.</summary>
        public uint Meeting(Rect area, int count)
        {
            var (areaLeft, areaBottom) = (Vector256.Create(area.Left), Vector256.Create(area.Bottom));
            var (areaRight, areaTop) = (Vector256.Create(area.Right), Vector256.Create(area.Top));
            var meeting = 0u;
            for (var first = 0; first < count; first += Lanes)
            {
                var lanes = Vector256.LessThan(Lane(left, first), areaRight) & Vector256.LessThan(areaLeft, Lane(right, first))
                    & Vector256.LessThan(Lane(bottom, first), areaTop) & Vector256.LessThan(areaBottom, Lane(top, first));
                meeting |= lanes.ExtractMostSignificantBits() << first;
            }

            return meeting & Below(count);
        }

        /// <summary>A bit for each of the first rectangles that has the same two edges as the area along one axis and meets it along the other.</summary>
        public uint Joining(Rect area, int count)
        {
            var (areaLeft, areaBottom) = (Vector256.Create(area.Left), Vector256.Create(area.Bottom));
            var (areaRight, areaTop) = (Vector256.Create(area.Right), Vector256.Create(area.Top));
            var joining = 0u;
            for (var first = 0; first < count; first += Lanes)
            {
                var (l, b, r, t) = (Lane(left, first), Lane(bottom, first), Lane(right, first), Lane(top, first));
                var across = Vector256.Equals(b, areaBottom) & Vector256.Equals(t, areaTop)
                    & Vector256.LessThanOrEqual(l, areaRight) & Vector256.LessThanOrEqual(areaLeft, r);
                var along = Vector256.Equals(l, areaLeft) & Vector256.Equals(r, areaRight)
                    & Vector256.LessThanOrEqual(b, areaTop) & Vector256.LessThanOrEqual(areaBottom, t);
                joining |= (across | along).ExtractMostSignificantBits() << first;
            }

            return joining & Below(count);
        }

        /// <summary>Moves the rectangles after one down over it.</summary>
        public void Remove(int index, int remaining)
        {
            foreach (var edge in (ReadOnlySpan<float[]>)[left, bottom, right, top])
                Array.Copy(edge, index + 1, edge, index, remaining - index);
        }

        static uint Below(int count) => count >= 32 ? uint.MaxValue : (1u << count) - 1;

        static Vector256<float> Lane(float[] edge, int first) => Vector256.Create(edge.AsSpan(first, Lanes));
    }

    /// <summary>Cells of one tile that a batch touched, and the tile's mark before it, or <see cref="None"/>.</summary>
    readonly record struct Mark(int Left, int Right, int Bottom, int Top, int Batch, int Before);

    /// <summary>A run of quads that one call can draw.</summary>
    public struct Batch
    {
        public Texture Texture;

        /// <summary>Whether any of the quads is cut by its clip, <see cref="Cut"/>.</summary>
        public bool IsClipped;

        public Rect Cut;

        public Rect Extent;

        /// <summary>The least of its quads' <see cref="QuadBatcher.TexelsWanted"/>.</summary>
        public float TexelsPerPixel;

        public int First;
        public int Count;

        /// <summary>Null while none of the quads is cut by its clip.</summary>
        public readonly Rect? Clip => IsClipped ? Cut : null;

        public readonly bool Admits(Rect shown, bool whole, Rect cut) => (IsClipped, whole) switch
        {
            (true, false) => Same(Cut, cut),
            (true, true) => Covers(Cut, shown),
            (false, false) => Covers(cut, Extent),
            _ => true,
        };
    }
}
