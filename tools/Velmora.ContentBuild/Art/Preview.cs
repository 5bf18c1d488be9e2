/*
 * Collects tiles for the sprites and skeletons that match each wish, then lays them out in rows
 * and writes the sheet as a PNG. Add fills the tile list with cutouts already zoomed for the
 * sheet, and a null there forces a new row. Paint runs once all wishes are added, since the
 * sheet's size follows from the finished rows. A wish that fails ends the run before the file is
 * written.
 */
using System.IO.Enumeration;
using SkiaSharp;
using Velmora.Engine.Skeletons;

namespace Velmora.ContentBuild.Art;

/// <summary>Paints chosen art straight from its sources onto one sheet, for the artist who is working on it.</summary>
sealed class Preview(ArtCatalog catalog)
{
    const int SheetWidth = 1600;
    const int Gap = 10;
    const int CaptionHeight = 16;
    const int Frames = 10;
    const float BattleZoom = 0.4f;
    const float LargestFigure = 380;
    const float SmallSprite = 128;

    readonly List<Cutout?> tiles = [];

    /// <param name="wishes">Names, or paths below content/art, with * as a wildcard; NAME:ANIMATION,... shows animations.</param>
    /// <returns>The exit code.</returns>
    public static int Run(ContentFolders folders, string path, IEnumerable<string> wishes)
    {
        // Faults in the content become a message and exit code 1; other exceptions pass through.
        try
        {
            Write(folders, path, wishes);
            return 0;
        }
        catch (ContentException fault)
        {
            Console.Error.WriteLine($"{fault.File}: {fault.Message}");
            return 1;
        }
    }

    static void Write(ContentFolders folders, string path, IEnumerable<string> wishes)
    {
        var preview = new Preview(new ArtCatalog(folders));
        foreach (var wish in wishes)
            preview.Add(wish);

        using var sheet = preview.Paint();
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives even a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    static bool Matches(string pattern, string name) => FileSystemName.MatchesSimpleExpression(pattern, name);

    /// <summary>
    /// Changes the size alone. The area stays, and PaintTile gets its scale from the ratio of the
    /// two.
    /// </summary>
    static Cutout Zoomed(Cutout tile, float zoom) => tile with { Size = new SKSize(tile.Size.Width * zoom, tile.Size.Height * zoom) };

    /// <summary>
    /// Sprites of up to 128 on the longer side are doubled. Larger ones shrink only if wider than
    /// 1580: a width of 3160 is halved.
    /// </summary>
    static Cutout Legible(Cutout sprite) => Math.Max(sprite.Size.Width, sprite.Size.Height) <= SmallSprite
        ? Zoomed(sprite, 2)
        : Zoomed(sprite, Math.Min(1, (SheetWidth - 2 * Gap) / sprite.Size.Width));

    static Cutout Tile(string caption, PaintedSkeleton figure, Pose pose, SKRect area, string? skin = null) =>
        new(caption, area, area.Size, canvas => figure.Draw(canvas, pose, skin: skin));

    void Add(string wish)
    {
        // Just one colon splits a wish; with none or several, the whole wish is the pattern.
        var (pattern, animations) = wish.Split(':') is [var left, var right] ? (left, Words(right)) : (wish, []);
        bool IsWanted(string name, ArtFile file) => Matches(pattern, name) || Matches(pattern, file.RelativePath);

        var before = tiles.Count;
        foreach (var sprite in catalog.Sprites.Where(sprite => IsWanted(sprite.Name, sprite.File)))
            tiles.AddRange(sprite.Cutouts(catalog).Select(Legible));
        foreach (var skeleton in catalog.Skeletons.Where(skeleton => IsWanted(skeleton.Name, skeleton.File)))
        {
            if (animations.Length == 0)
                AddSetup(skeleton);
            foreach (var animation in skeleton.Painted.Rig.Animations.Where(each => animations.Any(name => Matches(name, each.Name))))
                AddFrames(skeleton, animation);
        }

        // Also thrown if a skeleton matches but none of its animations does, as no tile was added
        // then.
        if (tiles.Count == before)
            throw new ContentException(wish, "Nothing matches.");
    }

    void AddSetup(SkeletonArt skeleton)
    {
        var figure = skeleton.Painted;
        var pose = figure.Layout.PoseAt(null);
        foreach (var skin in figure.Rig.Skins)
        {
            var area = SKRect.Inflate(figure.Bounds(pose, skin: skin), 2, 2);
            var size = $"{figure.Size.Width * figure.Rig.Scale:0}x{figure.Size.Height * figure.Rig.Scale:0}";
            var tile = Tile(skin == Rig.DefaultSkin ? $"{skeleton.Name} {size}" : skin, figure, pose, area, skin);
            // Shrinks a figure until its longer side is at most 380, but never enlarges it. The
            // battle-sized tile below starts again from the unzoomed one.
            tiles.Add(Zoomed(tile, Math.Min(1, LargestFigure / Math.Max(area.Width, area.Height))));
            if (skeleton.IsUnit)
                tiles.AddRange(Zoomed(tile with { Name = "" }, BattleZoom), Portraits.Icons(skeleton)[0] with { Name = "" });
        }
    }

    void AddFrames(SkeletonArt skeleton, RigAnimation animation)
    {
        var figure = skeleton.Painted;
        var skin = figure.Rig.Skins[^1];
        // Both ends are included: ten frames lie at 0, 1/9, 2/9 and so on up to 1.
        var moments = Enumerable.Range(0, Frames).Select(frame => frame / (Frames - 1f)).ToList();
        var poses = moments.ConvertAll(moment => figure.Layout.PoseAt($"{animation.Name} {moment}"));
        // All frames share one area, the union of their bounds, so that the figure moves within
        // its tiles instead of being centred anew in each.
        var area = SKRect.Inflate(poses.Select(pose => figure.Bounds(pose, skin: skin)).Aggregate(SKRect.Union), 2, 2);
        // The first limit is 159 - 10 - 1 = 148 pixels of width, so ten tiles with their gaps take
        // at most 1580 of the 1600. The second is the width at which the height reaches 380. An
        // area of 200 by 400 gets min(148, 190) / 200 = 0.74.
        var zoom = Math.Min((SheetWidth - Gap) / Frames - Gap - 1, LargestFigure * area.Width / area.Height) / area.Width;
        tiles.Add(null);
        foreach (var (frame, pose) in poses.Index())
        {
            // A cue goes to the nearest frame: at a quarter of the animation, 0.25 * 9 = 2.25 puts
            // it on frame 2.
            var cues = animation.Cues.Where(cue => MathF.Round(cue.Time / animation.Duration * (Frames - 1)) == frame)
                .Select(cue => cue.Name);
            var caption = frame == 0 ? $"{skeleton.Name} {animation.Name}" : $"{moments[frame]:.00} {string.Join(' ', cues)}";
            tiles.Add(Zoomed(Tile(caption, figure, pose, area, skin), zoom));
        }

        tiles.Add(null);
    }

    SKBitmap Paint()
    {
        using var font = new SKFont(Geometry.Typeface.Value, 12);
        // A caption widens its tile up to 140 pixels at most. Rows and Paint must measure alike,
        // or rows would outgrow the sheet.
        float WidthOf(Cutout tile) => Math.Max(tile.Size.Width, Math.Min(font.MeasureText(tile.Name), 140)) + Gap;

        var rows = Rows(WidthOf);
        var heights = rows.ConvertAll(row => row.Max(tile => tile.Size.Height) + CaptionHeight + Gap);
        var sheet = Raster.Blank((int)rows.Max(row => row.Sum(WidthOf)) + Gap, (int)heights.Sum() + Gap);
        using var canvas = new SKCanvas(sheet);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x58, 0x47, 0x6b));
        var bottom = 0f;
        foreach (var (row, height) in rows.Zip(heights))
        {
            // Moved down first, because tiles are placed from the row's lower edge: pictures of
            // different heights stand on one line above their captions.
            bottom += height;
            var left = (float)Gap;
            foreach (var tile in row)
            {
                PaintTile(canvas, tile, left, bottom - CaptionHeight - tile.Size.Height);
                canvas.DrawText(tile.Name, left, bottom - 2, SKTextAlign.Left, font, white);
                left += WidthOf(tile);
            }
        }

        return sheet;
    }

    /// <summary>Breaks the tiles into rows where they reach the sheet's edge, and at every null.</summary>
    List<List<Cutout>> Rows(Func<Cutout, float> widthOf)
    {
        List<List<Cutout>> rows = [[]];
        foreach (var tile in tiles)
        {
            // Widths include the gap. With three tiles of 600, 1200 + 600 exceeds 1600, so the
            // third starts a row.
            if (tile is null || rows[^1].Sum(widthOf) + widthOf(tile) > SheetWidth)
                rows.Add([]);
            if (tile is not null)
                rows[^1].Add(tile);
        }

        // Neighbouring nulls, or a first tile wider than the sheet, leave empty rows, whose Max in
        // Paint would throw.
        return rows.FindAll(row => row.Count > 0);
    }

    static void PaintTile(SKCanvas canvas, Cutout tile, float x, float y)
    {
        canvas.Save();
        // The last transform applies first: a point loses the area's corner, is scaled, then moves
        // to the tile's place. The clip after them is therefore in the area's own coordinates.
        canvas.Translate(x, y);
        canvas.Scale(tile.Size.Width / tile.Area.Width, tile.Size.Height / tile.Area.Height);
        canvas.Translate(-tile.Area.Left, -tile.Area.Top);
        canvas.ClipRect(tile.Area);
        tile.Draw(canvas);
        canvas.Restore();
    }
}
