/*
 * Turns the tab-separated atlas files and the rig files of a content folder into resources that a
 * ResourceStore finds by name. Mount registers one source for each kind, and both put off reading
 * until a lookup. The first sprite lookup parses all atlases through ReadSprites, ReadAtlas and
 * Sprite, while a rig file is read when its own name is asked for.
 */
using System.Globalization;
using Velmora.Engine.Skeletons;

namespace Velmora.Engine.Resources;

/// <summary>Offers the sprites and skeletons of a content folder by name. A page's pixels are read only when it is first drawn.</summary>
public static class BakedArt
{
    public static void Mount(ResourceStore store, string contentFolder)
    {
        // Sprite names must be unique across all atlases, because ToDictionary throws on a
        // duplicate. Lazy keeps a failure too, so later lookups throw the same exception.
        var sprites = new Lazy<Dictionary<string, SpriteImage>>(() => ReadSprites(contentFolder).ToDictionary(sprite => sprite.Name));
        store.AddSource(name => sprites.Value.GetValueOrDefault(name));
        store.AddSource(name =>
        {
            var file = Path.Combine(contentFolder, AtlasFormat.RigPath(name));
            return File.Exists(file) ? RigReader.Read(File.ReadAllText(file)) : null;
        });
    }

    /// <summary>Every sprite, the pieces of skeletons included.</summary>
    /// <exception cref="InvalidDataException">An atlas file is damaged; the message names it.</exception>
    public static IEnumerable<SpriteImage> ReadSprites(string contentFolder) =>
        Files(contentFolder, AtlasFormat.Folder, "*.tsv").SelectMany(file => ReadAtlas(contentFolder, file));

    static List<SpriteImage> ReadAtlas(string contentFolder, string file)
    {
        // Filled completely before it is returned, since C# allows no yield return inside a try
        // that has a catch.
        var sprites = new List<SpriteImage>();
        Texture? page = null;
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var cells = line.Split('\t');
                var numbers = Array.ConvertAll(cells[1..], cell => float.Parse(cell, CultureInfo.InvariantCulture));
                // Two numbers after the name open a page, and the sprite rows below belong to it
                // until the next such row. A blank line yields no numbers and so counts as damage.
                if (numbers is [var width, var height])
                    page = new Texture(Path.Combine(contentFolder, cells[0]), (int)width, (int)height);
                else
                    sprites.Add(Sprite(cells[0], page ?? throw new InvalidDataException("A sprite comes before its page."), numbers));
            }
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or InvalidDataException)
        {
            // What a damaged file holds is no help to the player, and the log has it.
            throw AtlasFormat.Damaged(file, fault);
        }

        return sprites;
    }

    /// <summary>
    /// A rig at "a/b.rig" below the rig folder gives "a/b" on any system.
    /// </summary>
    public static IEnumerable<string> SkeletonNames(string contentFolder) =>
        from file in Files(contentFolder, AtlasFormat.RigFolder, "*.rig")
        let path = Path.GetRelativePath(Path.Combine(contentFolder, AtlasFormat.RigFolder), file)
        select Path.ChangeExtension(path, null).Replace('\\', '/');

    static SpriteImage Sprite(string name, Texture page, float[] numbers)
    {
        if (numbers is not [var x, var y, var across, var down, var width, var height, var pivotX, var pivotY, var left, var top, var right, var bottom, var soft, var opaqueLeft, var opaqueTop, var opaqueRight, var opaqueBottom])
            throw new InvalidDataException($"The atlas entry of '{name}' is damaged.");

        var pageSize = new Vector2(page.Width, page.Height);
        // Pixels become fractions of the page: x = 256 on a page 1024 wide gives 0.25.
        var corner = new Vector2(x, y) / pageSize;
        // The opaque area is a fraction of the sprite's size on the page, with the vertical axis
        // flipped: down = 100, opaqueTop = 10 and opaqueBottom = 80 give 0.2 to 0.9.
        return new SpriteImage(name, page, corner, corner + new Vector2(across, down) / pageSize, new Vector2(width, height))
        {
            Pivot = new Vector2(pivotX, pivotY),
            Border = new Border(left, top, right, bottom),
            Soft = soft != 0,
            OpaqueArea = Rect.Between(
                new Vector2(opaqueLeft / across, (down - opaqueBottom) / down), new Vector2(opaqueRight / across, (down - opaqueTop) / down)),
        };
    }

    /// <summary>
    /// A missing folder counts as empty. Ordinal sorting keeps the order independent of file system
    /// and culture.
    /// </summary>
    static IEnumerable<string> Files(string contentFolder, string folder, string pattern) =>
        Path.Combine(contentFolder, folder) is var path && Directory.Exists(path)
            ? Directory.EnumerateFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
}
