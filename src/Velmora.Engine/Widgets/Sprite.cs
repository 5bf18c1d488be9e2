using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine.Widgets;

/// <summary>A picture in the user interface: an icon, a frame, a bar, an illustration.</summary>
public class Sprite : Widget, IImageHolder
{
    static readonly Color Highlight = new(1, 1, 1, 0.2f);

    string spriteName = "";
    SpriteImage? image;

    /// <summary>The quads of the last drawing, and all that they were made from: a sprite that is still the same hands them over.</summary>
    Quad[] painted = [];
    int paintedCount;
    Painting? paintedFrom;

    /// <summary>Chooses the picture from the resource store. An empty name shows nothing.</summary>
    [AllowNull]
    public string SpriteName
    {
        get => spriteName;
        set
        {
            if (value != spriteName)
                (spriteName, image) = (value ?? "", Assets.Sprite(value));
        }
    }

    /// <summary>The picture itself, for one that is already at hand. <see cref="SpriteImage.Solid"/> gives a flat colour.</summary>
    public SpriteImage? Image
    {
        get => image;
        set => (spriteName, image) = (value?.Name ?? "", value);
    }

    public SpriteMode Mode { get; set; }

    public FillDirection Fill { get; set; }

    /// <summary>How much shows, from 0 to 1. A frame shortens and keeps its ends; any other picture is cut off.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive { get; set; }

    protected override Vector2 NaturalSize => image?.Size ?? Vector2.Zero;

    /// <summary>Gives the sprite the size of its present picture.</summary>
    public void UseNativeSize()
    {
        if (image is not null)
            Size = image.Size;
    }

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, bool isHighlighted)
    {
        if (image is null || FillAmount == 0 || Bounds is not { IsEmpty: false } area)
            return;

        var painting = new Painting(
            image, toScreen, list.Clip, list.Tint, area, Color, Mode, Fill, FillAmount, FlipX, FlipY, Additive, isHighlighted);
        if (painting == paintedFrom)
        {
            list.AddMade(painted.AsSpan(0, paintedCount));
            return;
        }

        var mark = list.Count;
        if (Mode == SpriteMode.Fit)
            area = Pivot.Place(image.Size * Math.Min(area.Width / image.Size.X, area.Height / image.Size.Y));
        var matrix = FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, area.Center) * toScreen : toScreen;
        var color = Color.WithAlpha(1);
        Paint(new SpritePainter(list, image, matrix, list.Pack(color, Additive)), image, area);
        if (isHighlighted)
            Paint(new SpritePainter(list, image, matrix, list.Pack(color * Highlight, additive: true)), image, area);
        (paintedCount, paintedFrom) = (list.CopyFrom(mark, ref painted), painting);
    }

    void Paint(in SpritePainter painter, SpriteImage picture, Rect area)
    {
        if (FillAmount < 1 && Fill is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            painter.Sector(area, FillAmount, Fill == FillDirection.Clockwise);
            return;
        }

        var part = FilledPart();
        var filled = Rect.Between(area.Min + (area.Size * part.Min), area.Min + (area.Size * part.Max));
        if (Mode == SpriteMode.Tile)
            painter.Tiles(filled);
        else if (Mode == SpriteMode.Stretch && picture.Border != default)
            painter.Frame(filled);
        else
            painter.Patch(filled, part);
    }

    Rect FilledPart() => Fill switch
    {
        FillDirection.Left => new Rect(1 - FillAmount, 0, FillAmount, 1),
        FillDirection.Up => new Rect(0, 0, 1, FillAmount),
        FillDirection.Down => new Rect(0, 1 - FillAmount, 1, FillAmount),
        _ => new Rect(0, 0, FillAmount, 1),
    };

    /// <summary>What the quads of a drawing are made from. The bounds hold the pivot and the size; the picture is compared as itself.</summary>
    readonly record struct Painting(
        SpriteImage Image, Matrix3x2 ToScreen, Rect Clip, Color Tint, Rect Area, Color Color, SpriteMode Mode, FillDirection Fill,
        float FillAmount, bool FlipX, bool FlipY, bool Additive, bool IsHighlighted)
    {
        // Field by field, without the equality comparers that a record would fetch, and the picture's own equality, which reads every field.
        public bool Equals(Painting other) =>
            ReferenceEquals(Image, other.Image) && ToScreen == other.ToScreen && Clip == other.Clip && Tint == other.Tint
            && Area == other.Area && Color == other.Color && Mode == other.Mode && Fill == other.Fill && FillAmount == other.FillAmount
            && FlipX == other.FlipX && FlipY == other.FlipY && Additive == other.Additive && IsHighlighted == other.IsHighlighted;

        public override int GetHashCode() => HashCode.Combine(ToScreen, Area, Tint, FillAmount);
    }
}
