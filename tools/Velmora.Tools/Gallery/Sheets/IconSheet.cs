/*
 * Splits the sprites by their longer side into a dense grid of icons and a coarse one of pictures,
 * where a side of exactly 256 still counts as an icon. The lookup keeps the sorted order within
 * both groups, and a group without sprites is simply empty.
 */
namespace Velmora.Tools.Gallery;

/// <summary>Every sprite but the pieces of skeletons, atlas by atlas. None is shown larger than its own size.</summary>
sealed class IconSheet : IContactSheet
{
    const float LargestIcon = 256;

    static readonly SheetLayout Icons = new(14, 7);
    static readonly SheetLayout Pictures = new(4, 4);

    public IEnumerable<Page> Pages
    {
        get
        {
            var sprites = BakedArt.ReadSprites(Device.ContentFolder).Where(sprite => !sprite.Name.Contains(AtlasFormat.PieceMark))
                .OrderBy(AtlasOf).ThenBy(sprite => sprite.Name)
                .ToLookup(sprite => Math.Max(sprite.Size.X, sprite.Size.Y) <= LargestIcon);
            return PagesOf("icons", Icons, sprites[true]).Concat(PagesOf("pictures", Pictures, sprites[false]));
        }
    }

    /// <summary>
    /// Cuts the file name at its last underscore, so "a_b_1" gives "a_b"; a name without an
    /// underscore would throw.
    /// </summary>
    static string AtlasOf(SpriteImage sprite) => sprite.Texture.File![..sprite.Texture.File!.LastIndexOf('_')];

    static IEnumerable<Page> PagesOf(string name, SheetLayout layout, IEnumerable<SpriteImage> sprites) =>
        layout.Pages(name, sprites, sprite => sprite.Name, (cell, sprite) => layout
            .Fit(cell, Rect.Around(Vector2.Zero, sprite.Size), largestScale: 1)
            .AddChild(sprite.Name, new Sprite { Image = sprite }));
}
