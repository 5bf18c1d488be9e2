using SkiaSharp;

namespace Velmora.Engine.Text;

/// <summary>One character's shape in one typeface.</summary>
sealed class Glyph(SKTypeface typeface, ushort index, float advance)
{
    /// <summary>How far the pen moves on, as a fraction of the font size.</summary>
    public float Advance => advance;

    public bool IsMissing => index == 0;

    /// <summary>System fonts often come in a regular weight only, which looks frail beside the game's own.</summary>
    public bool IsThin => typeface.FontWeight < (int)SKFontStyleWeight.SemiBold;

    /// <summary>The contour in pixels, y down, with the pen at the origin.</summary>
    public SKPath? Trace(float pixelSize)
    {
        using var font = Unhinted(typeface, pixelSize);
        return font.GetGlyphPath(index);
    }

    /// <summary>Unhinted shapes scale linearly, so one layout serves every screen size.</summary>
    public static SKFont Unhinted(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
