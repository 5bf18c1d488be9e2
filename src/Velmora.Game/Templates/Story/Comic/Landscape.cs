namespace Velmora.Templates;

/// <summary>A map's layers as a still backdrop that fills a box.</summary>
/// <param name="Pan">How far along the road the view stands, in the layers' pixels, of which a tile has 1000.</param>
sealed record Landscape(int MapType, float Pan = 0) : IShotPart
{
    /// <summary>The horizon's height, as a fraction of the box's.</summary>
    const float Horizon = 0.32f;

    /// <summary>How far the near layer reaches below the horizon, in its own pixels.</summary>
    const float GroundDepth = 130;

    static readonly string[] Layers = ["far", "mid", "near"];

    string Place => MapTemplates.PlaceOf(MapType);

    public void AddTo(ShotSet set)
    {
        PaintSky(set.Picture, set.Size);
        PaintLand(set.Picture, set.Size);
    }

    /// <returns>The sky.</returns>
    public Sprite PaintSky(SceneObject box, Vector2 size)
    {
        var sky = new Sprite { SpriteName = $"{Place}_sky" };
        Cover(sky, size);
        box.Put(sky, At.Top(), "Sky");
        box.Put(Kit.Icon($"{Place}_sun", size.Y * 0.6f), At.Center(size.X * 0.12f, size.Y * 0.14f));
        return sky;
    }

    /// <summary>Sizes a sky's picture, keeping its shape, to cover an area of a size.</summary>
    public static void Cover(Sprite sky, Vector2 size)
    {
        if (sky.Image is { } image)
            sky.Size = image.Size * Math.Max(size.X / image.Size.X, size.Y / image.Size.Y);
    }

    /// <param name="beyond">How far the land runs on past the box's sides, for a box that stands on a screen wider than itself.</param>
    public void PaintLand(SceneObject box, Vector2 size, float beyond = 0)
    {
        var zoom = size.Y * Horizon / GroundDepth;
        foreach (var image in Layers.Select(layer => Assets.Sprite($"{Place}_{layer}")).OfType<SpriteImage>())
        {
            var (tile, bottom) = (image.Size * zoom, (size.Y * Horizon) + (image.Bounds.Min.Y * zoom));

            // The tiles overlap by a pixel, so that no seam shows. Those that run on past the left side step back from the first by
            // whole tiles, so that the land in the box stands where it did.
            var pitch = tile.X - 1;
            var first = -Pan * zoom;
            first -= Math.Max(MathF.Ceiling((first + beyond) / pitch), 0) * pitch;
            for (var left = first; left < size.X + beyond; left += pitch)
                box.Put(new Sprite { Image = image, Size = tile }, At.BottomLeft(left, bottom));
        }
    }
}
