using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine.Text;

/// <summary>Paints glyphs in white onto a few texture pages as they are first drawn, and starts afresh when the pages are full.</summary>
sealed class GlyphCache : IWorldService
{
    const int PageSize = 1024;
    const int PageLimit = 8;
    const int BytesPerPixel = 4;
    const int AlphaOffset = 3;

    /// <summary>How far a thin typeface's strokes are widened on each side, as a fraction of the font size.</summary>
    const float Emboldening = 0.014f;

    readonly Dictionary<Request, Stamp?> stamps = [];
    readonly List<InkPage> pages = [];
    int pagesInUse;
    int shelfLeft;
    int shelfTop;
    int shelfHeight;

    public int Count => stamps.Count;

    /// <summary>Counts the fresh starts: a stamp found before one may point at pixels that have since been painted over.</summary>
    public int Generation { get; private set; }

    public int BytesHeld => pages.Sum(page => page.BytesHeld);

    /// <summary>Null for a glyph without ink.</summary>
    public Stamp? Find(in Request request)
    {
        if (!stamps.TryGetValue(request, out var stamp))
            stamps[request] = stamp = Paint(request);
        return stamp;
    }

    // Only between frames, when no draw list points into the pages.
    void IWorldService.BeginFrame()
    {
        if (pagesInUse < PageLimit)
            return;

        stamps.Clear();
        pagesInUse = 0;
        Generation++;
    }

    Stamp? Paint(in Request request)
    {
        using var contour = request.Glyph.Trace(request.PixelSize);
        if (contour is null || contour.IsEmpty)
            return null;

        var spread = request.Outline + (request.Glyph.IsThin ? request.PixelSize * Emboldening : 0);
        var ink = SKRect.Inflate(contour.TightBounds, spread + 1, spread + 1);
        ink.Offset(request.Shift, 0);
        var box = SKRectI.Ceiling(ink, outwards: true);
        if (Math.Max(box.Width, box.Height) > PageSize)
            return null;

        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        (paint.Style, paint.StrokeWidth) = (spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, spread * 2);
        canvas.Clear();
        canvas.Translate(request.Shift - box.Left, -box.Top);
        canvas.DrawPath(contour, paint);
        return Store(bitmap, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    Stamp Store(SKBitmap bitmap, Rect area)
    {
        MakeRoom(bitmap.Width, bitmap.Height);
        var page = pages[pagesInUse - 1];
        var painted = bitmap.GetPixelSpan();
        for (var row = 0; row < bitmap.Height; row++)
        {
            var alphas = page.Row(shelfTop + row).Slice(shelfLeft, bitmap.Width);
            var pixels = painted.Slice(row * bitmap.RowBytes, bitmap.Width * BytesPerPixel);
            for (var x = 0; x < alphas.Length; x++)
                alphas[x] = pixels[(x * BytesPerPixel) + AlphaOffset];
        }

        page.Texture.MarkChanged(shelfTop, bitmap.Height);
        var corner = new Vector2(shelfLeft, shelfTop);
        shelfLeft += bitmap.Width;
        shelfHeight = Math.Max(shelfHeight, bitmap.Height);
        return new Stamp(page.Texture, area, corner / PageSize, (corner + area.Size) / PageSize);
    }

    void MakeRoom(int width, int height)
    {
        if (shelfLeft + width > PageSize)
            (shelfLeft, shelfTop, shelfHeight) = (0, shelfTop + shelfHeight, 0);
        if (pagesInUse > 0 && shelfTop + height <= PageSize)
            return;

        if (pagesInUse == pages.Count)
            pages.Add(new InkPage(PageSize));
        var page = pages[pagesInUse++];
        page.Clear();
        page.Texture.MarkChanged(0, PageSize);
        (shelfLeft, shelfTop, shelfHeight) = (0, 0, 0);
    }

    /// <param name="Outline">Pixels added all round the shape.</param>
    /// <param name="Shift">The fraction of a pixel by which the pen stands to the right of the pixel grid.</param>
    public readonly record struct Request(Glyph Glyph, float PixelSize, float Outline, float Shift);

    /// <param name="Area">In pixels from the pen.</param>
    public sealed record Stamp(Texture Page, Rect Area, Vector2 UvTopLeft, Vector2 UvBottomRight);

    /// <summary>
    /// A page of white ink, of which only the alpha is kept, one byte a pixel, and only for the bands of rows that have been painted.
    /// The renderer gets the full colour, which is the same as the alpha in every channel.
    /// </summary>
    sealed class InkPage : IPixelRows
    {
        const int BandRows = 64;

        readonly List<byte[]> bands = [];
        readonly int size;

        public InkPage(int size) => (this.size, Texture) = (size, new Texture(size, size, this));

        public Texture Texture { get; }

        /// <summary>How much memory the painted bands take.</summary>
        public int BytesHeld => bands.Count * BandRows * size;

        public Span<byte> Row(int row)
        {
            while (bands.Count <= row / BandRows)
                bands.Add(new byte[BandRows * size]);
            return bands[row / BandRows].AsSpan(row % BandRows * size, size);
        }

        public void Clear()
        {
            foreach (var band in bands)
                band.AsSpan().Clear();
        }

        public void CopyRows(int firstRow, int rowCount, Span<byte> target)
        {
            var colours = MemoryMarshal.Cast<byte, uint>(target);
            for (var row = 0; row < rowCount; row++)
            {
                var pixels = colours.Slice(row * size, size);
                var (band, offset) = Math.DivRem(firstRow + row, BandRows);
                if (band >= bands.Count)
                {
                    pixels.Clear();
                    continue;
                }

                var alphas = bands[band].AsSpan(offset * size, size);
                for (var x = 0; x < size; x++)
                    pixels[x] = alphas[x] * 0x01010101u;
            }
        }
    }
}
