/*
 * Reads a sprite's settings from the attributes of its SVG element and turns its drawing into
 * cutouts. Settings are looked up through the ancestors too, so a symbol takes what it lacks from
 * the root of its sheet. They are parsed again on each access, and a malformed one fails only
 * then. Cutouts expands the source to plain SVG, renders that once, and wraps the result with its
 * size, pivot and border.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.ContentBuild.Art;

/// <summary>A sprite as its source declares it.</summary>
sealed record SpriteArt(string Name, ArtFile File, XElement Element)
{
    public const string GreySuffix = "_gray";

    /// <summary>What is shown, in the drawing's coordinates.</summary>
    public SKRect Box => Numbers(Element.Inherited("viewBox")) is [var x, var y, > 0 and var width, > 0 and var height]
        ? SKRect.Create(x, y, width, height)
        : throw new FormatException("A sprite needs viewBox=\"X Y WIDTH HEIGHT\".");

    /// <summary>In design pixels.</summary>
    public SKSize Size => Numbers(Element.Inherited("size")) switch
    {
        [var width] => new SKSize(width, width * Box.Height / Box.Width),
        [var width, var height] => new SKSize(width, height),
        _ => Box.Size,
    };

    /// <summary>In the drawing's coordinates.</summary>
    public SKPoint Pivot => Numbers(Element.Inherited("pivot")) is [var x, var y] ? new SKPoint(x, y) : new SKPoint(Box.MidX, Box.MidY);

    /// <summary>
    /// Follows the same test as Cutouts, so that names and cutouts agree in number and order.
    /// </summary>
    public IEnumerable<string> Names => Element.Inherited("gray") is null ? [Name] : [Name, Name + GreySuffix];

    public IReadOnlyList<Cutout> Cutouts(ArtCatalog catalog) => File.Blame<IReadOnlyList<Cutout>>(Name, () =>
    {
        // The same expander must do both steps, because it holds the gradients and clips that the
        // expanded group refers to.
        var expander = new SvgExpander(catalog);
        var vectors = expander.Render(expander.Expand(File, Element));
        // The pivot becomes a fraction of the box, measured from the bottom left. In a box of 0 0
        // 100 200, the pivot 50 150 gives (0.5, 0.25).
        var cutout = new Cutout(Name, Box, Size, canvas => vectors.Draw(canvas))
        {
            Density = Numbers(Element.Inherited("density")).FirstOrDefault(Cutout.StandardDensity),
            Pivot = new SKPoint((Pivot.X - Box.Left) / Box.Width, (Box.Bottom - Pivot.Y) / Box.Height),
            Border = Numbers(Element.Inherited("border")) switch
            {
                [] => default,
                [var all] => (all, all, all, all),
                [var sides, var ends] => (sides, ends, sides, ends),
                [var left, var top, var right, var bottom] => (left, top, right, bottom),
                _ => throw new FormatException("A border has one, two or four numbers."),
            },
        };
        return Element.Inherited("gray") is null ? [cutout] : [cutout, cutout.InGrey()];
    });
}
