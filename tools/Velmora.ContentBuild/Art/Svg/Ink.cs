/*
 * Replaces shapes in an expanded drawing with groups of layers, changing the tree in place. The
 * walk hands shade, shine and tube down through plain groups until they reach a shape. Details
 * inside a shape are inked before the shape itself, which then clips them to its outline. Each
 * shape's path is computed once, and its layers are derived from that. Clip paths go to the
 * caller's define function, which must keep them for rendering.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.ContentBuild.Art;

/// <summary>Gives plain shapes the game's look: a shade, a highlight, clipped details, and the outline over them all.</summary>
static class Ink
{
    public const string Plum = "#24132e";

    /// <summary>What a <c>use</c> hands on to the shape it refers to.</summary>
    public static readonly string[] Attributes = ["shade", "shine", "tube"];

    const float ShadeDepth = 0.15f;
    const float ShineInset = 0.76f;
    const float ShineLength = 0.11f;
    const float ShadowHue = 265;

    static readonly string[] ShapeAttributes =
        ["d", "points", "x", "y", "width", "height", "cx", "cy", "r", "rx", "ry", "x1", "y1", "x2", "y2", "join", .. Attributes];

    /// <param name="define">Keeps a clip path and gives the reference to it.</param>
    public static void Apply(XElement element, Func<XElement, string> define)
    {
        var isShape = Geometry.IsShape(element) || element.Has("join");
        // The children of a join are only raw material for its path, so they are not inked
        // separately.
        if (!element.Has("join"))
        {
            // The list is a snapshot, because inking a child may replace it in the tree.
            foreach (var child in element.Elements().ToList())
            {
                // Only groups hand down. Details inside a shape do not take on its shade or shine.
                if (!isShape)
                    HandDown(element, child);
                Apply(child, define);
            }
        }

        if (!isShape)
            return;

        // The path and the layers read inherited attributes, so both must be finished before the
        // element is replaced.
        using var path = Geometry.Of(element);
        if (element.HasElements || element.Tag == "text" || Attributes.Any(element.Has))
            element.ReplaceWith(Layers(element, path, define));
    }

    static void HandDown(XElement group, XElement child)
    {
        // The child's own value wins, so shade="none" on a child switches off the shade of its
        // group.
        foreach (var name in Attributes)
            child.SetAttributeValue(name, child.Get(name) ?? group.Get(name));
    }

    static XElement Layers(XElement shape, SKPath path, Func<XElement, string> define)
    {
        // Fill, stroke, transform, id and the like move to the group, where the layers inherit
        // them. Attributes that describe the outline are already in the path.
        var group = new XElement("g", shape.Attributes().Where(attribute => !ShapeAttributes.Contains(attribute.Name.LocalName)));
        if (shape.Has("tube"))
        {
            // A tube is a stroke on top of a wider plum one. With stroke-width 4 and tube 3 the
            // lower stroke is 4 + 2 * 3 = 10 wide, which leaves 3 showing on each side. It gets no
            // shade, shine or clipped details.
            var width = Numbers(shape.Inherited("stroke-width")).FirstOrDefault(1) + 2 * shape.Number("tube");
            group.Add(Geometry.ToElement(path).With("stroke", Plum).With("stroke-width", width), Geometry.ToElement(path));
            return group;
        }

        // Without this, the fill, shade and details would inherit the shape's stroke. The outline
        // is a layer of its own.
        var inside = new XElement("g", Geometry.ToElement(path)).With("stroke", "none");
        if (shape.Get("shade") is { } shade and not "none")
            inside.Add(Shade(path, shade == "auto" ? Darker(FillOf(shape)) : shade));
        // The details still have a parent, so LINQ to XML adds copies of them. The children of a
        // join are left out because the path already contains them.
        if (shape.HasElements && !shape.Has("join"))
            inside.Add(new XElement("g", shape.Elements()).With("clip-path", define(new XElement("clipPath", Geometry.ToElement(path)))));
        if (shape.Number("shine") > 0)
            inside.Add(Shine(path, shape.Number("shine")));

        var outline = Geometry.ToElement(path).With("fill", "none");
        // The stroke of text lies below its fill, so that it does not eat into the letters. Other
        // shapes have it on top, where it covers the edges of the layers inside.
        group.Add(shape.Tag == "text" ? new[] { outline, inside } : [inside, outline]);
        return group;
    }

    static string? FillOf(XElement shape) =>
        shape.Inherited("fill") is var fill && fill == "currentColor" ? shape.Inherited("color") : fill;

    /// <summary>Light falls from the upper right, so the shade is what the shape no longer covers when moved that way.</summary>
    static XElement? Shade(SKPath path, string color)
    {
        var bounds = path.TightBounds;
        // The second limit keeps long shapes from being swallowed by their shade. A 100 by 100
        // shape gets a depth of 15, but one of 400 by 25 gets 0.15 * 40 = 6 rather than 15. Y
        // grows downwards, so the negative shift below goes up.
        var depth = ShadeDepth * Math.Min(MathF.Sqrt(bounds.Width * bounds.Height), 1.6f * Math.Min(bounds.Width, bounds.Height));
        using var lit = Geometry.Moved(path, SKMatrix.CreateTranslation(depth * 0.85f, -depth * 0.75f));
        using var crescent = path.Op(lit, SKPathOp.Difference);
        if (crescent is null)
            return null;
        return Geometry.ToElement(crescent).With("fill", color).With("fill-opacity", color == Plum ? 0.25f : null);
    }

    /// <summary>A shade leans towards violet; greys and gradients, which have no one hue, get a wash of the outline's colour.</summary>
    static string Darker(string? fill)
    {
        // A reference such as url(#def0) does not parse as a colour and ends here, as does a
        // missing fill.
        if (fill is null || !SKColor.TryParse(fill, out var color))
            return Plum;

        color.ToHsv(out var hue, out var saturation, out var value);
        if (saturation < 8)
            return Plum;

        // The remainder is the shorter way round the colour circle, limited to 11 degrees. Hue 100
        // is 165 away and becomes 111; hue 20 is -115 away and becomes 9. Adding 360 below keeps a
        // hue that drops under zero in range.
        var turn = Math.Clamp(MathF.IEEERemainder(ShadowHue - hue, 360), -11, 11);
        var darker = SKColor.FromHsv((hue + turn + 360) % 360, Math.Min(saturation + 9, 100), value * 0.8f);
        return $"#{darker.Red:x2}{darker.Green:x2}{darker.Blue:x2}";
    }

    /// <summary>A short stroke that follows the edge, a little inside it, where the shape faces the light.</summary>
    static XElement Shine(SKPath path, float opacity)
    {
        const int samples = 64;
        var bounds = path.TightBounds;
        using var inset = Geometry.Moved(path, SKMatrix.CreateScale(ShineInset, ShineInset, bounds.MidX, bounds.MidY));
        using var edge = new SKPathMeasure(inset, forceClosed: true);
        // A lap is a fraction of the way round the edge. Adding 1 before the remainder lets it
        // start below zero: -0.05 becomes 0.95.
        SKPoint At(float lap) => edge.GetPosition((lap + 1) % 1 * edge.Length);

        // Scores each sample by how far right and, with more weight, how far up it lies, in
        // proportion to the shape's size.
        var brightest = Enumerable.Range(0, samples).Select(index => (float)index / samples)
            .MaxBy(lap => 0.55f * At(lap).X / bounds.Width - At(lap).Y / bounds.Height);
        // Nine points, from 5.5% of the edge before the brightest spot to 5.5% after it.
        var points = Enumerable.Range(-4, 9).Select(index => At(brightest + ShineLength * index / 8));
        return new XElement("polyline").With("points", string.Join(' ', points.Select(point => $"{point.X},{point.Y}")))
            .With("fill", "none").With("stroke", "#fff").With("stroke-opacity", opacity)
            .With("stroke-width", Math.Clamp(0.08f * Math.Min(bounds.Width, bounds.Height), 2, 7))
            .With("stroke-linecap", "round").With("stroke-linejoin", "round");
    }
}
