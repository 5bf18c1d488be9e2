using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Resources;
using Velmora.Engine.Skeletons;

namespace Velmora.ContentBuild.Art;

/// <summary>A skeleton with its pieces rendered and measured: gives its atlas pictures and its rig file, and paints any pose.</summary>
sealed class PaintedSkeleton
{
    /// <summary>Atlas pixels to a skeleton unit. A unit is 0.4 design pixels in battle and up to one in a portrait.</summary>
    const float StandardDensity = 1.5f;

    const float UsualHeight = 240;

    /// <summary>Clear space around a piece, so that its edge stays smooth when it is drawn small and turned.</summary>
    const float Margin = 3;

    readonly SkeletonArt art;
    readonly Dictionary<Piece, (Vectors Vectors, SKRect Bounds)> pictures = [];

    public PaintedSkeleton(SkeletonArt art, SvgExpander expander)
    {
        this.art = art;
        var layout = art.Cut(expander.Expand(art.File, art.Element));
        foreach (var piece in layout.Pieces)
        {
            var vectors = expander.Render(piece.Shapes);
            pictures[piece] = (vectors, vectors.Measure());
        }

        Layout = layout with { Pieces = [.. layout.Pieces.Where(piece => !pictures[piece].Bounds.IsEmpty)] };
    }

    public SkeletonLayout Layout { get; }

    public Rig Rig => Layout.Rig;

    public IReadOnlyList<Cutout> Cutouts => [.. Layout.Pieces.Select(CutOut)];

    /// <summary>The whole rig, as the game reads it.</summary>
    public string RigText => string.Join('\n',
    [
        Layout.Script,
        $"size {Size.Width} {Size.Height}",
        .. from indexed in Layout.Pieces.Index()
           let piece = indexed.Item
           let area = Area(piece)
           select $"part {piece.Bone} {SpriteName(indexed.Index)} {area.Left} {area.Top} {area.Width} {area.Height} {piece.Skin}",
    ]);

    /// <summary>As declared, or else that of its body in the setup pose; before scaling.</summary>
    public SKSize Size
    {
        get
        {
            if (Numbers(art.Element.Inherited("size")) is [var width, var height])
                return new SKSize(width, height);
            if (Rig.Width > 0)
                return new SKSize(Rig.Width / Rig.Scale, Rig.Height / Rig.Scale);

            var body = Bounds(Layout.PoseAt(null), bone => !IsLoose(bone));
            return new SKSize(body.Width / Rig.Scale, (art.IsUnit ? -body.Top : body.Height) / Rig.Scale);
        }
    }

    public SKRect Bounds(Pose pose, Func<int, bool>? includes = null, string? skin = null) => Shown(pose, includes, skin)
        .Select(piece => Matrix(pose[Layout.Bone(piece.Bone)].Transform).MapRect(pictures[piece].Bounds))
        .DefaultIfEmpty().Aggregate(SKRect.Union);

    public void Draw(SKCanvas canvas, Pose pose, Func<int, bool>? includes = null, string? skin = null)
    {
        foreach (var piece in Shown(pose, includes, skin))
        {
            var bone = pose[Layout.Bone(piece.Bone)];
            var tint = (SKColor)new SKColorF(bone.Color.X, bone.Color.Y, bone.Color.Z, bone.Color.W);
            using var paint = tint == SKColors.White && !bone.IsAdditive ? null : new SKPaint
            {
                ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate),
                BlendMode = bone.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
            };
            canvas.Save();
            canvas.Concat(Matrix(bone.Transform));
            canvas.ClipRect(Area(piece));
            pictures[piece].Vectors.Draw(canvas, paint);
            canvas.Restore();
        }
    }

    static SKMatrix Matrix(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    Cutout CutOut(Piece piece, int index) =>
        new(SpriteName(index), Area(piece), Area(piece).Size, canvas => pictures[piece].Vectors.Draw(canvas))
        {
            Density = Density(piece),
            Soft = FlashesBy(piece),
        };

    /// <summary>A large unit is drawn smaller to fit a portrait, and a unit's hidden bones only flash by: both need fewer pixels.</summary>
    float Density(Piece piece)
    {
        if (Numbers(art.Element.Inherited("density")) is [var declared])
            return declared * Rig.Scale;
        if (!art.IsUnit)
            return StandardDensity * Rig.Scale;

        return StandardDensity * Rig.Scale * Math.Min(1, MathF.Sqrt(UsualHeight / (Size.Height * Rig.Scale))) * (FlashesBy(piece) ? 0.5f : 1);
    }

    /// <summary>A piece of a unit's hidden bone: a flash, a smear or flying rubble, seen for a moment at a time.</summary>
    bool FlashesBy(Piece piece) => art.IsUnit && Rig.Bones[Layout.Bone(piece.Bone)].Traits.HasFlag(BoneTraits.Hidden);

    IEnumerable<Piece> Shown(Pose pose, Func<int, bool>? includes, string? skin) =>
        Layout.Visible(pose, skin).Where(piece => includes?.Invoke(Layout.Bone(piece.Bone)) ?? true);

    bool IsLoose(int bone) => bone >= 0 && (Rig.Bones[bone].Traits.HasFlag(BoneTraits.Loose) || IsLoose(Rig.Bones[bone].Parent));

    SKRect Area(Piece piece) => SKRect.Inflate(pictures[piece].Bounds, Margin, Margin);

    string SpriteName(int piece) => $"{art.Name}{AtlasFormat.PieceMark}{piece}";
}
