using SkiaSharp;

namespace Velmora.ContentBuild.Art;

/// <summary>One picture on its way into an atlas.</summary>
/// <param name="Area">What to paint, in the coordinates that <paramref name="Draw"/> uses.</param>
/// <param name="Size">In design pixels.</param>
sealed record Cutout(string Name, SKRect Area, SKSize Size, Action<SKCanvas> Draw)
{
    public const float StandardDensity = 2;

    /// <summary>Atlas pixels to a design pixel. A picture too large for a page gets fewer.</summary>
    public float Density { get; init; } = StandardDensity;

    /// <summary>From (0, 0) at the bottom left to (1, 1).</summary>
    public SKPoint Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>The edges that do not stretch, in design pixels.</summary>
    public (float Left, float Top, float Right, float Bottom) Border { get; init; }

    /// <summary>Seen only for a moment, so never worth its page's full size; see <c>SpriteImage.Soft</c>.</summary>
    public bool Soft { get; init; }

    public SKSizeI Pixels
    {
        get
        {
            var density = Math.Min(Density, AtlasPage.LargestPicture / Math.Max(Size.Width, Size.Height));
            return new SKSizeI(Math.Max((int)MathF.Round(Size.Width * density), 1), Math.Max((int)MathF.Round(Size.Height * density), 1));
        }
    }

    public Cutout InGrey() => this with { Name = Name + SpriteArt.GreySuffix, Draw = Raster.InGrey(Draw) };
}
