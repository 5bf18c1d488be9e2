using SkiaSharp;
using Svg.Skia;

namespace Velmora.ContentBuild.Art;

/// <summary>A drawing that is ready to be painted at any size.</summary>
sealed class Vectors(SKSvg svg)
{
    /// <summary>How far from the origin a drawing may extend.</summary>
    public const int Reach = 4096;

    const int ProbeReach = 1024;
    const int ProbeStep = 4;

    public void Draw(SKCanvas canvas, SKPaint? paint = null) => canvas.DrawPicture(svg.Picture!, -Reach, -Reach, paint);

    /// <summary>The area it really paints, strokes and blurs included; empty when it paints nothing.</summary>
    public SKRect Measure()
    {
        var rough = Painted(new SKRect(-ProbeReach, -ProbeReach, ProbeReach, ProbeReach), ProbeStep);
        return rough.IsEmpty ? rough : Painted(SKRect.Inflate(rough, ProbeStep, ProbeStep), 1);
    }

    SKRect Painted(SKRect area, int step)
    {
        using var probe = Raster.Paint(area, new SKSizeI((int)area.Width / step, (int)area.Height / step), canvas => Draw(canvas));
        var pixels = Raster.PaintedArea(probe);
        return pixels.IsEmpty
            ? SKRect.Empty
            : SKRect.Create(area.Left + pixels.Left * step, area.Top + pixels.Top * step, pixels.Width * step, pixels.Height * step);
    }
}
