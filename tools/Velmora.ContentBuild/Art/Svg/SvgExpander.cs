/*
 * Rewrites a drawing as plain SVG and renders it. Expand copies the source recursively, resolving
 * classes, references and placed drawings on the way, and then inks the finished tree. Gradients,
 * clips and the like are collected under new ids in this instance, and Render writes out those
 * that the group needs. A group must therefore be rendered by the expander that made it. Sources
 * are copied rather than changed, so one library shape can be used many times.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Svg.Skia;

namespace Velmora.ContentBuild.Art;

/// <summary>Turns the shorthand of a source (classes, library shapes, placed sprites and figures, inking) into plain SVG.</summary>
sealed partial class SvgExpander(ArtCatalog catalog)
{
    /// <summary>
    /// Limits how many elements may be open inside each other, counted across references. A shape
    /// that uses itself ends here with a message instead of overflowing the stack.
    /// </summary>
    const int DeepestNesting = 100;

    static readonly XNamespace SvgNamespace = "http://www.w3.org/2000/svg";
    static readonly string[] Undrawn = ["defs", "style", "rig", "title", "desc"];
    /// <summary>
    /// Not drawn where they stand; they are brought in when an attribute refers to them.
    /// </summary>
    static readonly string[] Paints = ["linearGradient", "radialGradient", "clipPath", "mask", "filter", "pattern"];
    /// <summary>
    /// What a drawing's content must still receive from its ancestors once it is copied out of
    /// their tree.
    /// </summary>
    static readonly string[] Passed = ["class", "fill", "color", "stroke", "stroke-width"];

    /// <summary>
    /// From a source element to the complete reference, such as url(#def0), so that each is
    /// imported once.
    /// </summary>
    readonly Dictionary<XElement, string> definitionIds = [];
    readonly Dictionary<string, XElement> definitions = [];
    int nesting;

    /// <summary>A group with the plain form of everything that a sprite or skeleton draws.</summary>
    public XElement Expand(ArtFile file, XElement drawing)
    {
        var group = Content(file, drawing);
        // Inking comes last and covers the whole tree. Placed sprites and figures are inserted
        // without ink, so they get it once, together with everything around them.
        Ink.Apply(group, Define);
        return group;
    }

    /// <summary>Renders a group made by <see cref="Expand"/>, or part of one, in its own coordinates.</summary>
    public Vectors Render(XElement group)
    {
        // The group is copied because the loop below renames its elements, and the caller may
        // render it or its parts again.
        var root = new XElement("svg", new XElement("defs", UsedBy(group, [])), new XElement(group));
        foreach (var element in root.DescendantsAndSelf())
            element.Name = SvgNamespace + element.Tag;
        // The size equals the view box, so one unit is one pixel and the origin lies in the
        // middle. Vectors shifts the picture back by the same reach when it draws.
        root.With("width", 2 * Vectors.Reach).With("height", 2 * Vectors.Reach)
            .With("viewBox", $"{-Vectors.Reach} {-Vectors.Reach} {2 * Vectors.Reach} {2 * Vectors.Reach}");

        var svg = new SKSvg();
        return svg.FromSvg(root.ToString(SaveOptions.DisableFormatting)) is null
            ? throw new FormatException("It cannot be drawn.")
            : new Vectors(svg);
    }

    /// <summary>Keeps a gradient, clip or the like for the shapes that refer to it.</summary>
    string Define(XElement definition)
    {
        // Entries are only added, so the count gives an unused number. Ids from different files
        // cannot clash after this renaming.
        var id = $"def{definitions.Count}";
        definitions[id] = definition.With("id", id);
        return $"url(#{id})";
    }

    /// <summary>
    /// Follows references from definition to definition. One that was already found is not entered
    /// again, which also ends a circle. References must have come from Define, or the lookup
    /// throws.
    /// </summary>
    HashSet<XElement> UsedBy(XElement group, HashSet<XElement> found)
    {
        foreach (var attribute in group.DescendantsAndSelf().Attributes())
        {
            var match = Reference().Match(attribute.Value);
            if (match.Success && definitions[match.Groups[1].Value] is var used && found.Add(used))
                UsedBy(used, found);
        }

        return found;
    }

    XElement Content(ArtFile file, XElement drawing)
    {
        // The new group stands outside the source tree, so these values are looked up now. The
        // drawing's other attributes, such as its id and view box, are left behind.
        var paints = Passed.Where(name => drawing.Inherited(name) is not null)
            .Select(name => new XAttribute(name, drawing.Inherited(name)!));
        return Plain(file, new XElement("g", paints, drawing.Elements()));
    }

    XElement Child(ArtFile file, XElement source)
    {
        var element = Plain(file, source);
        return element.Has("id") && (Geometry.IsShape(element) || element.Has("join")) ? InOwnGroup(element) : element;
    }

    /// <summary>
    /// Styles go first, so that a class can also supply what a use reads. Children are expanded
    /// before Use runs, because they belong to this file while the target may belong to a library.
    /// </summary>
    XElement Plain(ArtFile file, XElement source)
    {
        if (++nesting > DeepestNesting)
            throw new FormatException("Something contains itself.");

        var element = new XElement(source.Tag == "symbol" ? "g" : source.Name, source.Attributes());
        ApplyStyles(file, element);
        // Only the characters are kept; elements nested in a text lose their own attributes.
        if (source.Tag == "text")
            element.Value = source.Value;
        else
            element.Add(source.Elements().Where(IsDrawn).Select(child => Child(file, child)));
        if (source.Tag == "use")
            element = Use(file, element);

        nesting--;
        return element;
    }

    /// <summary>Only groups become bones, so a shape with an id hands that to a group around it.</summary>
    static XElement InOwnGroup(XElement shape)
    {
        // The shape has no parent yet, so it moves into the group instead of being copied, and
        // Take changes the element that is now inside.
        var group = new XElement("g", shape);
        foreach (var name in SkeletonArt.BoneAttributes)
            group.SetAttributeValue(name, shape.Take(name));
        return group;
    }

    static bool IsDrawn(XElement element) => !Undrawn.Contains(element.Tag) && !Paints.Contains(element.Tag);

    /// <summary>Unlike in a browser, an attribute wins over a class, so that a class can be tuned where it is used.</summary>
    void ApplyStyles(ArtFile file, XElement element)
    {
        // A style overwrites attributes, while a class only fills gaps. Classes are read from the
        // last word backwards, so with class="a b" and a fill in both, b's fill is used.
        foreach (var (name, value) in ArtFile.Declarations(element.Take("style") ?? ""))
            element.SetAttributeValue(name, value);
        foreach (var (name, value) in Words(element.Take("class")).Reverse().SelectMany(file.Class))
            element.SetAttributeValue(name, element.Get(name) ?? value);
        // Comes after styles and classes so that references they brought in are renamed too.
        foreach (var attribute in element.Attributes())
            attribute.Value = Reference().Replace(attribute.Value, match => Import(file, match.Groups[1].Value));
    }

    string Import(ArtFile file, string id)
    {
        var (home, source) = file.Find(id);
        // The definition is expanded with its home file, so its own references are resolved from
        // there. It is remembered only afterwards, so a definition that refers to itself runs into
        // the nesting limit.
        if (!definitionIds.TryGetValue(source, out var reference))
            definitionIds[source] = reference = Define(Plain(home, source));
        return reference;
    }

    XElement Use(ArtFile file, XElement use)
    {
        var target = use.Take("href") ?? "";
        var content = target.Split(':', 2) switch
        {
            [['#', .. var id]] => Borrow(file, id, use),
            ["sprite", var name] => PlaceSprite(catalog.Sprite(name), use),
            ["figure", var name] => PlaceFigure(catalog.Skeleton(name), use),
            _ => throw new FormatException($"href=\"{target}\" is none of #ID, sprite:NAME and figure:NAME."),
        };

        // The presence of flip is enough, whatever its value. With x=10, y=20, rotate=90, scale=2
        // and flip, the content is scaled by (-2 2), then turned, then moved to (10 20).
        var (scale, mirror) = (use.Number("scale", 1), use.Has("flip") ? -1 : 1);
        var placement = $"translate({use.Number("x")} {use.Number("y")}) rotate({use.Number("rotate")}) scale({scale * mirror} {scale})";
        // Removed only now, because placing a sprite or figure has just read some of them. What
        // remains, such as id and fill, goes to the group.
        foreach (var name in new[] { "x", "y", "rotate", "scale", "flip", "width", "height", "pose", "only", "skin" })
            use.Take(name);
        return new XElement("g", use.Attributes(), content).With("transform", $"{use.Get("transform")} {placement}".Trim());
    }

    XElement Borrow(ArtFile file, string id, XElement use)
    {
        var (home, source) = file.Find(id);
        // The id would otherwise appear again with each use. Ink attributes are set on the copy
        // itself, since a value handed down from a group would lose to the shape's own. The use's
        // children become details of the borrowed shape.
        var copy = Plain(home, source).With("id", null);
        foreach (var name in Ink.Attributes.Where(use.Has))
            copy.SetAttributeValue(name, use.Take(name));
        copy.Add(use.Elements());
        return copy;
    }

    XElement PlaceSprite(SpriteArt sprite, XElement use)
    {
        // Width scales the sprite evenly. A box of 100 by 50 with a size of 200 by 100 and
        // width=50 gives a zoom of 0.25 and a scale of 0.5 both ways.
        var zoom = use.Has("width") ? use.Number("width") / sprite.Size.Width : 1;
        var (x, y) = (zoom * sprite.Size.Width / sprite.Box.Width, zoom * sprite.Size.Height / sprite.Box.Height);
        var frame = new XElement("rect").With("x", sprite.Box.Left).With("y", sprite.Box.Top)
            .With("width", sprite.Box.Width).With("height", sprite.Box.Height);
        // Cuts off what lies outside the box, in the drawing's own coordinates. The transform
        // below then brings the pivot to the origin of the use.
        var content = Anonymous(Content(sprite.File, sprite.Element)).With("clip-path", Define(new XElement("clipPath", frame)));
        return new XElement("g", content).With("transform", $"scale({x} {y}) translate({-sprite.Pivot.X} {-sprite.Pivot.Y})");
    }

    XElement PlaceFigure(SkeletonArt skeleton, XElement use)
    {
        // Faults in the figure's source are reported under its file, not under the file that
        // places it.
        var layout = skeleton.File.Blame(skeleton.Name, () => skeleton.Cut(Content(skeleton.File, skeleton.Element)));
        var pose = layout.PoseAt(use.Get("pose"));
        var only = Words(use.Get("only")).Select(layout.Bone).ToArray();
        var figure = new XElement("g");
        foreach (var piece in layout.Visible(pose, use.Get("skin")))
        {
            // Naming a bone in "only" keeps the pieces on it and on bones within it. Without
            // names, nothing is skipped.
            if (only.Length > 0 && !only.Any(bone => layout.Rig.IsWithin(layout.Bone(piece.Bone), bone)))
                continue;

            // Each piece is placed by its bone's transform in the pose. Of the bone's colour, only
            // W is used, as opacity.
            var bone = pose[layout.Bone(piece.Bone)];
            var m = bone.Transform;
            figure.Add(new XElement("g", Anonymous(piece.Shapes))
                .With("transform", $"matrix({m.M11} {m.M12} {m.M21} {m.M22} {m.M31} {m.M32})").With("opacity", bone.Color.W));
        }

        return figure;
    }

    /// <summary>Drops the ids of a placed drawing, which would otherwise become bones of the skeleton that it is placed in.</summary>
    static XElement Anonymous(XElement group)
    {
        group.DescendantsAndSelf().Attributes("id").Remove();
        return group;
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Reference();
}
