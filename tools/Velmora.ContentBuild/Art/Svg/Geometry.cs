/*
 * Turns SVG shapes into Skia paths and paths back into SVG elements. Most shapes are first written
 * as path data and go through one parser; rectangles and text are built by Skia. A group counts as
 * the union of its children, each of which comes back through the same entry point. The paths are
 * new objects, which the caller disposes.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.ContentBuild.Art;

/// <summary>Gives the outline of an SVG shape as a path.</summary>
static class Geometry
{
    /// <summary>
    /// Loaded at the first text, so that drawings without any do not need the font file.
    /// </summary>
    public static readonly Lazy<SKTypeface> Typeface =
        new(() => SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "Roboto-Black.ttf")));

    public static bool IsShape(XElement element) =>
        element.Tag is "path" or "circle" or "ellipse" or "rect" or "polygon" or "polyline" or "line" or "text";

    /// <summary>
    /// An element with any other tag is taken for a joined group, so callers test for a shape or a
    /// join first.
    /// </summary>
    public static SKPath Of(XElement shape) => shape.Tag switch
    {
        "path" => Parse(shape.Get("d") ?? ""),
        "polygon" => Parse($"M{shape.Get("points")}Z"),
        "polyline" => Parse($"M{shape.Get("points")}"),
        "line" => Parse($"M{shape.Number("x1")} {shape.Number("y1")}L{shape.Number("x2")} {shape.Number("y2")}"),
        "circle" or "ellipse" => Oval(shape),
        "rect" => Rectangle(shape),
        "text" => Lettering(shape),
        _ => Union(shape),
    };

    /// <summary>
    /// Leaves the given path as it was and returns a second one to dispose.
    /// </summary>
    public static SKPath Moved(SKPath path, SKMatrix matrix)
    {
        var moved = new SKPath();
        path.Transform(matrix, moved);
        return moved;
    }

    /// <summary>
    /// Path data does not carry the fill rule, so even-odd has to be written beside it or holes
    /// would fill up. A null value writes no attribute.
    /// </summary>
    public static XElement ToElement(SKPath path) => new XElement("path").With("d", path.ToSvgPathData())
        .With("fill-rule", path.FillType == SKPathFillType.EvenOdd ? "evenodd" : null);

    static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException($"The path \"{data}\" is broken: count its numbers.");

    static SKPath Oval(XElement shape)
    {
        // A circle has only r, which then stands in for both radii. With cx=10, cy=10 and r=5 the
        // data is M5 10, an arc 10 to the right and an arc 10 back.
        var (x, y) = (shape.Number("rx", shape.Number("r")), shape.Number("ry", shape.Number("r")));
        return Parse($"M{shape.Number("cx") - x} {shape.Number("cy")}a{x} {y} 0 0 1 {2 * x} 0a{x} {y} 0 0 1 {-2 * x} 0Z");
    }

    static SKPath Rectangle(XElement shape)
    {
        using var builder = new SKPathBuilder();
        var area = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
        builder.AddRoundRect(area, shape.Number("rx"), shape.Number("ry", shape.Number("rx")));
        return builder.Detach();
    }

    /// <summary>Text is set in the game's own typeface, so that it does not depend on the fonts of the machine that builds.</summary>
    static SKPath Lettering(XElement text)
    {
        // The size may come from an ancestor, so the element must still be in its tree here.
        using var font = new SKFont(Typeface.Value, Numbers(text.Inherited("font-size")) is [var size] ? size : 16);
        var indent = font.MeasureText(text.Value) * text.Inherited("text-anchor") switch { "middle" => 0.5f, "end" => 1, _ => 0 };
        return font.GetTextPath(text.Value, new SKPoint(text.Number("x") - indent, text.Number("y")));
    }

    static SKPath Union(XElement group)
    {
        // Paths are joined in the group's own coordinates, and a child's transform would be lost.
        // The group's own transform is allowed, since only descendants are checked.
        if (group.Descendants().Any(shape => shape.Has("transform")))
            throw new FormatException("The shapes of a joined group cannot have transforms of their own.");
        // There is no starting value, so a joined group without children throws.
        return group.Elements().Select(Of).Aggregate((all, shape) => all.Op(shape, SKPathOp.Union) ?? all);
    }
}
