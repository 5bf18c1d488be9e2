using SkiaSharp;
using Velmora.Engine.Resources;

namespace Velmora.ContentBuild.Art;

/// <summary>One texture of an atlas: finds room for pictures, then paints them.</summary>
/// <param name="height">At most <see cref="AtlasFormat.TallestPage"/>; the width is always <see cref="Width"/>.</param>
sealed class AtlasPage(int height)
{
    public const int Width = AtlasFormat.PageWidth;
    public const int LargestPicture = Width - 2 * Gutter;

    // Cells lie on a grid and repeat their picture's edge into a gutter, so that the first three mipmaps mix no neighbours.
    const int Gutter = 4;
    const int Grid = 8;

    List<SKRectI> free = [new SKRectI(0, 0, Width, height)];
    List<(Cutout Cutout, SKRectI Cell)> cells = [];

    /// <summary>Of each cell, the part of its picture that hides what lies under it, as found by <see cref="Paint"/>.</summary>
    readonly Dictionary<int, SKRectI> opaque = [];

    public SKSizeI Size => new(cells.Max(placed => placed.Cell.Right), cells.Max(placed => placed.Cell.Bottom));

    /// <summary>
    /// Where each picture lies on the page, and the part of it that hides all that is drawn under it, in its own pixels: known once it
    /// is painted.
    /// </summary>
    public IEnumerable<(Cutout Cutout, SKRectI Area, SKRectI Opaque)> Pictures => cells.Select((placed, index) =>
        (placed.Cutout, SKRectI.Create(new SKPointI(placed.Cell.Left + Gutter, placed.Cell.Top + Gutter), placed.Cutout.Pixels),
         opaque.GetValueOrDefault(index)));

    /// <summary>Takes all of the pictures or none.</summary>
    public bool TryAdd(IEnumerable<Cutout> cutouts)
    {
        var before = (free, cells.ToList());
        if (cutouts.All(TryAdd))
            return true;

        (free, cells) = before;
        return false;
    }

    public SKBitmap Paint()
    {
        var page = Raster.Blank(Size.Width, Size.Height);
        opaque.Clear();
        Parallel.ForEach(cells.Index(), entry =>
        {
            var (index, placed) = entry;
            using var picture = Raster.Paint(placed.Cutout.Area, placed.Cutout.Pixels, placed.Cutout.Draw);
            Copy(picture, page, placed.Cell);

            // The gutter repeats the picture's edge and its cell lies on the grid, so the mipmaps that are sampled keep an opaque
            // picture opaque to its very edge.
            var hiding = OpaqueArea.Find(picture, placed.Cell.Size, Gutter);
            if (!hiding.IsEmpty)
            {
                lock (opaque)
                    opaque.Add(index, hiding);
            }
        });
        return page;
    }

    static void Copy(SKBitmap picture, SKBitmap page, SKRectI cell)
    {
        var source = Raster.Pixels(picture);
        var target = Raster.Pixels(page);
        var (width, height, stride) = (picture.Width, picture.Height, page.Width);
        for (var y = 0; y < cell.Height; y++)
        {
            var from = source.Slice(Math.Clamp(y - Gutter, 0, height - 1) * width, width);
            var to = target.Slice((cell.Top + y) * stride + cell.Left, cell.Width);
            to[..Gutter].Fill(from[0]);
            from.CopyTo(to[Gutter..]);
            to[(Gutter + width)..].Fill(from[^1]);
        }
    }

    bool TryAdd(Cutout cutout)
    {
        var size = new SKSizeI(CellLength(cutout.Pixels.Width), CellLength(cutout.Pixels.Height));
        var room = free.Where(area => area.Width >= size.Width && area.Height >= size.Height)
            .OrderBy(area => area.Top).ThenBy(area => area.Left).FirstOrDefault();
        if (room.IsEmpty)
            return false;

        var cell = SKRectI.Create(room.Location, size);
        cells.Add((cutout, cell));
        var kept = free.Where(area => !area.IntersectsWith(cell)).ToList();
        var split = free.Where(area => area.IntersectsWith(cell)).SelectMany(area => Around(cell, area)).Distinct().ToList();
        free = [.. kept, .. split.Where(area => !kept.Concat(split).Any(other => other != area && other.Contains(area)))];
        return true;
    }

    static int CellLength(int pixels) => (pixels + 2 * Gutter + Grid - 1) / Grid * Grid;

    /// <summary>The largest rectangles that remain of a free area when a cell is taken out of it.</summary>
    static IEnumerable<SKRectI> Around(SKRectI cell, SKRectI area) => new[]
    {
        area with { Right = cell.Left },
        area with { Left = cell.Right },
        area with { Bottom = cell.Top },
        area with { Top = cell.Bottom },
    }.Where(rest => rest.Width > 0 && rest.Height > 0);
}
