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

    public void PaintSky(SceneObject box, Vector2 size)
    {
        var sky = new Sprite { SpriteName = $"{Place}_sky" };
        sky.Size *= Math.Max(size.X / sky.Width, size.Y / sky.Height);
        box.Put(sky, At.Top());
        box.Put(Kit.Icon($"{Place}_sun", size.Y * 0.6f), At.Center(size.X * 0.12f, size.Y * 0.14f));
    }

    public void PaintLand(SceneObject box, Vector2 size)
    {
        var zoom = size.Y * Horizon / GroundDepth;
        foreach (var image in Layers.Select(layer => Assets.Sprite($"{Place}_{layer}")).OfType<SpriteImage>())
        {
            var (tile, bottom) = (image.Size * zoom, (size.Y * Horizon) + (image.Bounds.Min.Y * zoom));

            // The tiles overlap by a pixel, so that no seam shows.
            for (var left = -Pan * zoom; left < size.X; left += tile.X - 1)
                box.Put(new Sprite { Image = image, Size = tile }, At.BottomLeft(left, bottom));
        }
    }
}
