/*
 * Reads a skeleton's declaration and cuts its drawing into a rig script and pieces of shapes.
 * Painted, on first use, builds a PaintedSkeleton, which calls back into Cut with the expanded
 * drawing. Cut starts from the shared rig's script, adds the drawing's bones, scale and attacks,
 * and ends with the skeleton's own rig text. Collect then gathers the shapes, each run tied to the
 * bone around it.
 */
using System.Text;
using System.Xml.Linq;
using Velmora.Engine.Skeletons;

namespace Velmora.ContentBuild.Art;

/// <summary>A skeleton as its source declares it: a drawing whose groups with ids are bones.</summary>
sealed class SkeletonArt
{
    public const string ShadowBone = "shadow";

    public static readonly string[] BoneAttributes = ["id", "on", "pivot", "hidden", "glow", "loose"];

    static readonly string[] Attacks = ["attack_1", "attack_2", "attack_special"];
    static readonly string[] TraitNames = ["hidden", "glow", "loose"];

    readonly RigShelf rigs;
    readonly Lazy<PaintedSkeleton> painted;

    public SkeletonArt(string name, ArtFile file, XElement element, ArtCatalog catalog)
    {
        (Name, File, Element, rigs) = (name, file, element, catalog.Rigs);
        // Lazy runs this once and keeps the outcome, so a failure is thrown again at each later
        // use.
        painted = new(() => file.Blame(name, () => new PaintedSkeleton(this, new SvgExpander(catalog))));
    }

    public string Name { get; }

    public ArtFile File { get; }

    public XElement Element { get; }

    public PaintedSkeleton Painted => painted.Value;

    /// <summary>Units are the figures that fight. They get portraits.</summary>
    public bool IsUnit => SharedRig.FindAnimation(Attacks[0]) is not null;

    public bool IsSummon => Element.Inherited("summon") is not null;

    string SharedScript => Element.Inherited("rig") is { Length: > 0 } name ? rigs.Script(name) : "";

    Rig SharedRig => Element.Inherited("rig") is { Length: > 0 } name ? rigs.Rig(name) : RigReader.Read("");

    /// <summary>
    /// An empty rig attribute is enough: the skeleton then starts from an empty shared rig.
    /// </summary>
    public static bool IsDeclaredBy(XElement element) => element.Inherited("rig") is not null || element.Element("rig") is not null;

    /// <param name="drawing">This skeleton's content in plain SVG.</param>
    public SkeletonLayout Cut(XElement drawing)
    {
        var script = new StringBuilder(SharedScript).AppendLine();
        // Seeded with the shared bones, so that a group with a known id changes only what it
        // declares.
        var bones = SharedRig.Bones.ToDictionary(
            bone => bone.Name,
            bone => new BoneLine(bone.Parent < 0 ? "" : SharedRig.Bones[bone.Parent].Name, $"{bone.Pivot.X} {bone.Pivot.Y}", bone.Traits));
        // Descendants come in document order, so an outer group is in the table before the groups
        // inside it look up its pivot.
        foreach (var group in drawing.Descendants().Where(IsBone))
            script.AppendLine(DeclareBone(group, bones));

        script.AppendLine($"scale {Numbers(Element.Inherited("scale")).FirstOrDefault(SharedRig.Scale)}");
        // Moves pair with attacks by position, and Zip stops at the shorter list: a second move
        // "stab:2" becomes "anim attack_2 = stab 2".
        foreach (var (attack, move) in Attacks.Zip(Words(Element.Inherited("attacks"))))
            script.AppendLine($"anim {attack} = {move.Replace(':', ' ')}");
        // Outermost first, so the element's own rig text comes after that of its ancestors.
        foreach (var own in Element.AncestorsAndSelf().Reverse().Elements("rig"))
            script.AppendLine(own.Value);

        var pieces = new List<Piece>();
        Collect(drawing, pieces);
        return new SkeletonLayout(script.ToString(), pieces);
    }

    static bool IsBone(XElement element) => element.Tag == "g" && element.Has("id");

    static bool StartsPiece(XElement element) => IsBone(element) || element.Has("skin");

    static string BoneAround(XElement? element) => element?.AncestorsAndSelf().FirstOrDefault(IsBone)?.Get("id") ?? RigReader.RootBone;

    static string DeclareBone(XElement group, Dictionary<string, BoneLine> bones)
    {
        var name = group.Get("id")!;
        if (name == RigReader.RootBone)
            return "";

        var known = bones.GetValueOrDefault(name);
        var outer = BoneAround(group.Parent);
        // The parent is the one named by "on", else the one already known, else the enclosing
        // bone. A new bone outside any other hangs on "body" if that is already in the table, or
        // else on the root.
        var parent = group.Get("on") ?? known?.Parent ?? (outer == RigReader.RootBone && bones.ContainsKey("body") ? "body" : outer);
        // Without a pivot of its own, a known bone keeps its old one, and a new bone takes its
        // parent's.
        var pivot = Numbers(group.Get("pivot")) is [var x, var y] ? $"{x} {y}" : (known ?? bones.GetValueOrDefault(parent))?.Pivot ?? "0 0";
        // Traits only add up: a drawing can't take away one that the shared rig gives.
        var traits = TraitNames.Where(group.Has)
            .Aggregate(known?.Traits ?? BoneTraits.None, (all, trait) => all | Enum.Parse<BoneTraits>(trait, true));
        bones[name] = new BoneLine(parent, pivot, traits);
        return $"bone {name} {parent} {pivot} {string.Join(' ', Words(traits.ToString().ToLowerInvariant()))}";
    }

    /// <summary>Each run of shapes between bones is a piece, wrapped in copies of its ancestors for their transforms and paints.</summary>
    static void Collect(XElement group, List<Piece> pieces)
    {
        XElement? run = null;
        foreach (var child in group.Elements())
        {
            if (child.Tag == "g" && child.DescendantsAndSelf().Any(StartsPiece))
            {
                Collect(child, pieces);
                // Ends the run, so that later shapes form a new piece and keep their place in the
                // paint order. A shape, a bone group and another shape give three pieces, the
                // first and last on the same bone.
                run = null;
                continue;
            }

            if (run is null)
            {
                run = new XElement("g", group.Attributes());
                // The run has no parent yet, so LINQ to XML attaches it to the wrapper itself
                // rather than a copy. Shapes added to it later therefore show up in the piece
                // already listed.
                var wrapped = group.Ancestors().Aggregate(run, (inner, outer) => new XElement("g", outer.Attributes(), inner));
                pieces.Add(new Piece(BoneAround(group), group.Inherited("skin"), wrapped));
            }

            run.Add(new XElement(child));
        }
    }

    sealed record BoneLine(string Parent, string Pivot, BoneTraits Traits);
}
