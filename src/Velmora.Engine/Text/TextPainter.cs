namespace Velmora.Engine.Text;

/// <summary>
/// Turns a layout into quads. Text at rest is painted pixel for pixel on the window's grid; scaled text borrows the nearest of a few
/// sizes, so that a scale tween does not fill the glyph cache.
/// </summary>
readonly struct TextPainter
{
    const float SizesPerDoubling = 2;

    /// <summary>The part of a step between two sizes by which text may be magnified before the larger size is taken.</summary>
    const float MagnificationSlack = 0.25f;

    const float SmallestPixelSize = 6;
    const float LargestPixelSize = 256;

    /// <summary>Below this pixel size, letters on whole pixels would look unevenly spaced, and are placed to a third of one.</summary>
    const float FineSpacingLimit = 28;

    /// <summary>From a line's top to its baseline, as a fraction of the font size. It centres capitals and ideographs.</summary>
    const float Ascent = 0.855f;

    readonly DrawList list;
    readonly GlyphCache cache;
    readonly TextLayout layout;
    readonly float pixelsPerUnit;
    readonly Vector2 origin;
    readonly Matrix3x2 pixelsToScreen;

    public TextPainter(DrawList list, TextLayout layout, in Matrix3x2 toScreen, GlyphCache cache)
    {
        (this.list, this.layout, this.cache) = (list, layout, cache);
        var scale = Math.Max(toScreen.X.Length(), toScreen.Y.Length());
        var steppedScale = float.Exp2(MathF.Ceiling((float.Log2(scale) * SizesPerDoubling) - MagnificationSlack) / SizesPerDoubling);
        pixelsPerUnit = Math.Clamp(steppedScale * list.PixelScale, SmallestPixelSize / layout.FontSize, LargestPixelSize / layout.FontSize);

        pixelsToScreen = Matrix3x2.CreateScale(1 / pixelsPerUnit) * toScreen;
        if (IsNear(pixelsToScreen.X * list.PixelScale, Vector2.UnitX) && IsNear(pixelsToScreen.Y * list.PixelScale, Vector2.UnitY))
            (origin, pixelsToScreen) = (toScreen.Translation * list.PixelScale, Matrix3x2.CreateScale(1 / list.PixelScale));
    }

    /// <param name="area">The rectangle around the lines.</param>
    /// <param name="alignment">0 for left, 0.5 for centred, 1 for right.</param>
    /// <param name="outline">How far the letters are fattened, in local units.</param>
    /// <param name="withRunColors">Lets the markup's colours replace the given one.</param>
    public void Paint(Rect area, float alignment, Color color, float outline, bool withRunColors)
    {
        var pixelSize = layout.FontSize * pixelsPerUnit;
        var request = new GlyphCache.Request(null!, ToQuarters(pixelSize), ToQuarters(outline * pixelsPerUnit), 0);
        var packed = list.Pack(color);
        var baseline = area.Top - (Ascent * layout.FontSize);
        foreach (var line in layout.Lines)
        {
            var pen = origin + (new Vector2(area.Left + ((area.Width - line.Width) * alignment), baseline) * pixelsPerUnit);
            foreach (var letter in layout.LettersOf(line))
            {
                var ink = withRunColors && letter.RunColor is { } run ? list.Pack(run.WithAlpha(color.A)) : packed;
                if (!letter.IsBlank)
                    Stamp(request with { Glyph = letter.Glyph }, pen, ink);
                pen.X += letter.Glyph.Advance * pixelSize;
            }

            baseline -= layout.LineStep;
        }
    }

    static bool IsNear(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-6f;

    static float ToQuarters(float pixels) => MathF.Round(pixels * 4) / 4;

    void Stamp(GlyphCache.Request request, Vector2 pen, uint ink)
    {
        var placesPerPixel = request.PixelSize < FineSpacingLimit ? 3f : 1f;
        var place = MathF.Round(pen.X * placesPerPixel);
        var (x, y) = (MathF.Floor(place / placesPerPixel), MathF.Round(pen.Y));
        if (cache.Find(request with { Shift = (place - (x * placesPerPixel)) / placesPerPixel }) is not { } stamp)
            return;

        var area = stamp.Area with { X = stamp.Area.X + x, Y = stamp.Area.Y + y };
        list.Add(stamp.Page, area, stamp.UvTopLeft, stamp.UvBottomRight, pixelsToScreen, ink);
    }
}
