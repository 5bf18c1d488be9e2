using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine.Widgets;

/// <summary>
/// A text with colour <see cref="Markup"/>. With a width it wraps; when it then exceeds its height or its lines, it shrinks.
/// A side that is not set follows the text.
/// </summary>
public class Label : Widget
{
    /// <summary>The smallest font size that is comfortable to read.</summary>
    public const float LegibleSize = 12;

    readonly TextLayout layout = new();
    (string Text, Font Font, bool UsesMarkup) lastRead;
    (Vector2 Box, float FontSize, float LineSpacing, int MaxLines)? lastFit;

    /// <summary>Counts the times that the text was read or fitted anew.</summary>
    int shapes;

    /// <summary>The glyph quads of the last drawing, and all that they were made from: a label that is still the same hands them over.</summary>
    Quad[] painted = [];
    int paintedCount;
    Painting? paintedFrom;

    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public Font Font { get; set; } = Font.Black;

    /// <summary>The size before any shrinking.</summary>
    public float FontSize { get; set; } = 20;

    /// <summary>From one baseline to the next, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>0 for any number.</summary>
    public int MaxLines { get; set; }

    /// <summary>Until it is set, the text keeps to the pivot's side, as it always does vertically.</summary>
    public TextAlign? Align { get; set; }

    /// <summary>Off for what the player has typed.</summary>
    public bool UsesMarkup { get; set; } = true;

    /// <summary>How far the outline reaches beyond the letters; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Where the shadow falls; zero for none.</summary>
    public Vector2 Shadow { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>The room that the present text takes.</summary>
    public Vector2 PrintedSize => Layout.Size;

    public float PrintedFontSize => Layout.FontSize;

    /// <summary>The rectangle around the printed lines, in the object's own space.</summary>
    public Rect PrintedBounds
    {
        get
        {
            var (box, printed) = (Bounds, PrintedSize);
            var corner = box.Min + ((box.Size - printed) * Pivot.Fraction() with { X = Alignment });
            return Rect.Between(corner, corner + printed);
        }
    }

    /// <summary>The text does not fit its box even at the smallest size.</summary>
    public bool Overflows => Layout.Overflows;

    /// <inheritdoc cref="TextLayout.EndsInWidow"/>
    public bool EndsInWidow => Layout.EndsInWidow;

    /// <summary>The lines as they are printed, without markup.</summary>
    public IEnumerable<string> PrintedLines
    {
        get
        {
            var printed = Layout;
            foreach (var line in printed.Lines.ToArray())
                yield return string.Concat(printed.LettersOf(line).ToArray().Select(letter => letter.Character.ToString()));
        }
    }

    /// <summary>The text overflows, or had to shrink below <see cref="LegibleSize"/>: a fault of the layout or the translation.</summary>
    public bool IsCramped => Overflows || PrintedFontSize < Math.Min(FontSize, LegibleSize);

    protected override Vector2 NaturalSize => PrintedSize;

    float Alignment => Align is { } align ? (int)align / 2f : Pivot.Fraction().X;

    TextLayout Layout
    {
        get
        {
            if (lastRead != (Text, Font, UsesMarkup))
            {
                layout.Read(Text, Font, UsesMarkup);
                (lastRead, lastFit) = ((Text, Font, UsesMarkup), null);
                shapes++;
            }

            if (lastFit != (GivenSize, FontSize, LineSpacing, MaxLines))
            {
                layout.Fit(GivenSize, FontSize, LineSpacing, MaxLines);
                lastFit = (GivenSize, FontSize, LineSpacing, MaxLines);
                shapes++;
            }

            return layout;
        }
    }

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, bool isHighlighted)
    {
        var area = PrintedBounds;
        var reach = new Vector2(Outline + Shadow.Length() + (layout.FontSize / 2));
        if (area.IsEmpty || Rect.Between(area.Min - reach, area.Max + reach).Transform(toScreen).Intersect(list.Clip).IsEmpty)
            return;

        var cache = World.Current.Service<GlyphCache>();
        var painting = new Painting(
            shapes, toScreen, list.Clip, list.Tint, list.PixelScale, area, Alignment, Color, Outline, OutlineColor, Shadow, ShadowColor,
            cache, cache.Generation);
        if (painting == paintedFrom)
        {
            list.AddMade(painted.AsSpan(0, paintedCount));
            return;
        }

        var mark = list.Count;
        var painter = new TextPainter(list, layout, toScreen, cache);
        var outline = Outline * layout.FontSize / FontSize;
        if (Shadow != Vector2.Zero)
            painter.Paint(Rect.Around(area.Center + Shadow, area.Size), Alignment, ShadowColor, outline, withRunColors: false);
        if (outline > 0)
            painter.Paint(area, Alignment, OutlineColor, outline, withRunColors: false);
        painter.Paint(area, Alignment, Color.WithAlpha(1), outline: 0, withRunColors: true);
        (paintedCount, paintedFrom) = (list.CopyFrom(mark, ref painted), painting);
    }

    /// <summary>What the quads of a drawing are made from; the glyph cache starts afresh only between frames.</summary>
    readonly record struct Painting(
        int Shapes, Matrix3x2 ToScreen, Rect Clip, Color Tint, float PixelScale, Rect Area, float Alignment, Color Color, float Outline,
        Color OutlineColor, Vector2 Shadow, Color ShadowColor, GlyphCache Cache, int Generation)
    {
        // Field by field, without the equality comparers that a record would fetch, and make, the first time that it compares.
        public bool Equals(Painting other) =>
            Shapes == other.Shapes && ToScreen == other.ToScreen && Clip == other.Clip && Tint == other.Tint && PixelScale == other.PixelScale
            && Area == other.Area && Alignment == other.Alignment && Color == other.Color && Outline == other.Outline
            && OutlineColor == other.OutlineColor && Shadow == other.Shadow && ShadowColor == other.ShadowColor && Cache == other.Cache
            && Generation == other.Generation;

        public override int GetHashCode() => HashCode.Combine(Shapes, ToScreen, Area, Tint, Generation);
    }
}
