/*
 * Turns families of cutouts into compressed page files and one tab-separated index. Packing ends
 * before any page is encoded, because a page may gain pictures until the last family is placed.
 * The pages are then compressed in parallel, while their files and index lines are written in page
 * order.
 */
using Velmora.Engine.Resources;

namespace Velmora.ContentBuild.Art;

/// <summary>Packs pictures into the pages of one atlas and writes them with their index.</summary>
static class AtlasWriter
{
    /// <param name="families">Pictures that are drawn together. Each family stays on one page, unless it is larger than a page.</param>
    /// <param name="pageHeight">The tallest that a page of this atlas may be.</param>
    public static void Write(JobOutput output, string atlas, IEnumerable<IReadOnlyList<Cutout>> families, int pageHeight = AtlasPage.Width)
    {
        var pages = Pack(families, pageHeight);
        // AsOrdered keeps the results in page order, so that encoded[number] belongs to the page
        // of that number.
        var encoded = pages.AsParallel().AsOrdered().Select(Encode).ToList();
        var index = new List<string>();
        foreach (var (number, page) in pages.Index())
        {
            var path = $"{AtlasFormat.Folder}/{atlas}_{number}.page";
            output.Write(path, encoded[number]);
            // A page's line has 3 fields, a picture's has 18. A picture's line names no page, so
            // it must follow the line of the page that holds it.
            index.Add($"{path}\t{page.Size.Width}\t{page.Size.Height}");
            foreach (var (cutout, area, opaque) in page.Pictures)
            {
                var (size, pivot, border) = (cutout.Size, cutout.Pivot, cutout.Border);
                index.Add(string.Join('\t', cutout.Name, area.Left, area.Top, area.Width, area.Height, size.Width, size.Height,
                    pivot.X, pivot.Y, border.Left, border.Top, border.Right, border.Bottom, cutout.Soft ? 1 : 0,
                    opaque.Left, opaque.Top, opaque.Right, opaque.Bottom));
            }
        }

        output.Write($"{AtlasFormat.Folder}/{atlas}.tsv", string.Join('\n', index));
    }

    static List<AtlasPage> Pack(IEnumerable<IReadOnlyList<Cutout>> families, int pageHeight)
    {
        var pages = new List<AtlasPage>();
        foreach (var family in families.Where(family => family.Count > 0))
        {
            var tallestFirst = family.OrderByDescending(cutout => cutout.Pixels.Height).ToList();
            // A family that fits neither an earlier page nor a fresh one is split, and its
            // pictures are placed one by one, still tallest first.
            if (!TryPlace(tallestFirst, pages, pageHeight))
                tallestFirst.ForEach(cutout => TryPlace([cutout], pages, pageHeight));
        }

        return pages;
    }

    static bool TryPlace(List<Cutout> cutouts, List<AtlasPage> pages, int pageHeight)
    {
        if (pages.Any(page => page.TryAdd(cutouts)))
            return true;

        // Joins the list only once it has taken the cutouts, so a failed try leaves no empty page.
        var fresh = new AtlasPage(pageHeight);
        if (!fresh.TryAdd(cutouts))
            return false;

        pages.Add(fresh);
        return true;
    }

    static byte[] Encode(AtlasPage page)
    {
        using var bitmap = page.Paint();
        return AtlasFormat.Compress(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height);
    }
}
