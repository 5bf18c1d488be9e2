/*
 * Creates bitmaps, paints drawings into them and finds which pixels were touched. The methods
 * share one pixel layout, four bytes each with premultiplied alpha, so a fully transparent pixel
 * is the number zero and can be searched for as such. New bitmaps belong to the caller.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.ContentBuild.Art;

/// <summary>Makes and inspects bitmaps of premultiplied RGBA pixels.</summary>
static class Raster
{
    /// <summary>
    /// The weights add up to 0.8, so white turns into a light grey of 204 rather than staying
    /// white. Alpha is unchanged.
    /// </summary>
    static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix(
    [
        0.24f, 0.47f, 0.09f, 0, 0,
        0.24f, 0.47f, 0.09f, 0, 0,
        0.24f, 0.47f, 0.09f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    public static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Paints an area of a drawing so that it fills a bitmap.</summary>
    public static SKBitmap Paint(SKRect area, SKSizeI pixels, Action<SKCanvas> draw)
    {
        var bitmap = Blank(pixels.Width, pixels.Height);
        using var canvas = new SKCanvas(bitmap);
        // The translation, although called second, acts on points first: the area's corner moves
        // to the origin and is then scaled.
        canvas.Scale(pixels.Width / area.Width, pixels.Height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        draw(canvas);
        return bitmap;
    }

    public static Action<SKCanvas> InGrey(Action<SKCanvas> draw) => canvas =>
    {
        using var paint = new SKPaint { ColorFilter = Grey };
        // The layer collects the whole drawing, so the filter is applied once to the finished
        // picture.
        canvas.SaveLayer(paint);
        draw(canvas);
        canvas.Restore();
    };

    /// <summary>
    /// The span points into the bitmap's own memory and must not outlive it.
    /// </summary>
    public static Span<uint> Pixels(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    public static SKRectI PaintedArea(SKBitmap bitmap)
    {
        // Starts inside out, so that the first painted row sets all sides. Right and bottom are
        // exclusive, so a bottom of 0 means that no row was painted.
        var area = new SKRectI(bitmap.Width, bitmap.Height, 0, 0);
        var pixels = Pixels(bitmap);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            var (first, last) = (row.IndexOfAnyExcept(0u), row.LastIndexOfAnyExcept(0u));
            if (first >= 0)
                area = new SKRectI(Math.Min(area.Left, first), Math.Min(area.Top, y), Math.Max(area.Right, last + 1), y + 1);
        }

        return area.Bottom == 0 ? SKRectI.Empty : area;
    }
}
