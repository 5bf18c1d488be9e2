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
            }

            if (lastFit != (GivenSize, FontSize, LineSpacing, MaxLines))
            {
                layout.Fit(GivenSize, FontSize, LineSpacing, MaxLines);
                lastFit = (GivenSize, FontSize, LineSpacing, MaxLines);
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

        var painter = new TextPainter(list, layout, toScreen);
        var outline = Outline * layout.FontSize / FontSize;
        if (Shadow != Vector2.Zero)
            painter.Paint(Rect.Around(area.Center + Shadow, area.Size), Alignment, ShadowColor, outline, withRunColors: false);
        if (outline > 0)
            painter.Paint(area, Alignment, OutlineColor, outline, withRunColors: false);
        painter.Paint(area, Alignment, Color.WithAlpha(1), outline: 0, withRunColors: true);
    }
}
