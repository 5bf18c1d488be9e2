namespace Velmora.Engine.Graphics;

/// <summary>A picture that stands in the world by itself, outside any panel: scenery, shadows, the sky.</summary>
public sealed class Picture : Drawable, IImageHolder
{
    public SpriteImage? Image { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool Additive { get; set; }

    /// <summary>How many of the picture's design pixels make one local unit.</summary>
    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>In local units; when set, the picture is stretched to it.</summary>
    public Vector2? Size { get; set; }

    /// <summary>How many copies stand side by side, from the first one to the right.</summary>
    public int Repeat { get; set; } = 1;

    /// <summary>What all the copies cover, in local units.</summary>
    public Rect Bounds => Image is null ? default : AreaOf(Image, 0).Union(AreaOf(Image, Repeat - 1));

    protected internal override void Draw(DrawList list)
    {
        if (Image is null)
            return;

        var toScreen = list.ToScreen(Node);
        for (var i = 0; i < Repeat; i++)
            list.Add(Image, AreaOf(Image, i), toScreen, Color, Additive);
    }

    Rect AreaOf(SpriteImage image, int copy)
    {
        var size = Size ?? (image.Size / PixelsPerUnit);
        return new Rect((copy - image.Pivot.X) * size.X, -image.Pivot.Y * size.Y, size.X, size.Y);
    }
}
