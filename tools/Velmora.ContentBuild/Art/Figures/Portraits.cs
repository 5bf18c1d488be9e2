/*
 * Frames a unit's painted skeleton for its portraits: a rounded icon of the face with a grey copy,
 * a card of the whole figure and, for a summon, a banner. Each portrait is a cutout that pairs an
 * area in skeleton coordinates with a fixed size, and its drawing runs only when the cutout is
 * painted. The shadow bone is left out of both measuring and drawing.
 */
using SkiaSharp;

namespace Velmora.ContentBuild.Art;

/// <summary>Composes a unit's icon, card and skill banner from its figure. Their backgrounds are clear.</summary>
static class Portraits
{
    const float IconCorner = 0.14f;

    static readonly SKSize IconSize = new(96, 96);
    static readonly SKSize CardSize = new(160, 160);
    static readonly SKSize BannerSize = new(260, 200);

    /// <summary>
    /// Must list the same names that Icons and Cards give their cutouts: three for a unit, four for
    /// a summon.
    /// </summary>
    public static IEnumerable<string> Names(SkeletonArt unit) =>
        [unit.Name, unit.Name + SpriteArt.GreySuffix, CardName(unit), .. unit.IsSummon ? [BannerName(unit)] : Array.Empty<string>()];

    public static IReadOnlyList<Cutout> Icons(SkeletonArt unit)
    {
        var area = Face(unit);
        var icon = new Cutout(unit.Name, area, IconSize, canvas =>
        {
            // The radius is in the area's coordinates and shrinks with it: 0.14 of the width comes
            // to about 13 of the icon's 96 pixels.
            canvas.ClipRoundRect(new SKRoundRect(area, IconCorner * area.Width), antialias: true);
            unit.Painted.Draw(canvas, unit.Painted.Layout.PoseAt(null), WithoutShadow(unit));
        });
        return [icon, icon.InGrey()];
    }

    public static IReadOnlyList<Cutout> Cards(SkeletonArt unit)
    {
        var card = WholeFigure(unit, CardName(unit), CardSize, unit.Element.Get("card"));
        var windUp = unit.Element.Get("banner") ?? "attack_special .3";
        return unit.IsSummon ? [card, WholeFigure(unit, BannerName(unit), BannerSize, windUp)] : [card];
    }

    static string CardName(SkeletonArt unit) => $"card_{unit.Name}";

    static string BannerName(SkeletonArt unit) => $"summon_skill_{unit.Name}";

    static Func<int, bool> WithoutShadow(SkeletonArt unit) => bone => unit.Painted.Rig.Bones[bone].Name != SkeletonArt.ShadowBone;

    static Cutout WholeFigure(SkeletonArt unit, string name, SKSize size, string? moment)
    {
        var pose = unit.File.Blame(name, () => unit.Painted.Layout.PoseAt(moment));
        var bounds = unit.Painted.Bounds(pose, WithoutShadow(unit));
        // The larger ratio wins, so that the whole figure fits, with 3% to spare. Bounds of 200 by
        // 320 on a card of 160 by 160 give ratios of 1.25 and 2, so a zoom of 2.06 and an area
        // about 330 wide and high.
        var zoom = 1.03f * Math.Max(bounds.Width / size.Width, bounds.Height / size.Height);
        var area = Around(bounds.MidX, bounds.MidY, size.Width * zoom, size.Height * zoom);
        return new Cutout(name, area, size, canvas => unit.Painted.Draw(canvas, pose, WithoutShadow(unit)));
    }

    /// <summary>A square that rests on the chin, so that a tall hat is cropped rather than the face made small.</summary>
    static SKRect Face(SkeletonArt unit)
    {
        var (figure, scale) = (unit.Painted, unit.Painted.Rig.Scale);
        // A declared face is its centre and side in units before scaling, hence the factor on each
        // number.
        if (Numbers(unit.Element.Get("icon")) is [var x, var y, var declared])
            return Around(x * scale, y * scale, declared * scale, declared * scale);

        var pose = figure.Layout.PoseAt(null);
        var headBone = figure.Rig.IndexOfBone("head");
        var head = figure.Bounds(pose, bone => figure.Rig.IsWithin(bone, headBone));
        if (head.IsEmpty)
            head = figure.Bounds(pose, WithoutShadow(unit));

        // A head 100 wide and 200 high counts as 115 high, which gives a side of about 124. The
        // square's lower edge then lies 0.07 of the side, about 9, below the head's bottom.
        var side = 1.08f * Math.Clamp(head.Height, 0.9f * head.Width, 1.15f * head.Width);
        return Around(head.MidX, head.Bottom - 0.43f * side, side, side);
    }

    static SKRect Around(float x, float y, float width, float height) => SKRect.Create(x - width / 2, y - height / 2, width, height);
}
