/*
 * Plans a copy job for each .otf and .txt file below the fonts folder, and for each term table a
 * job that looks up its characters in the game's typefaces. Such a check writes no file: it either
 * passes or throws, which the build reports as a fault. The Chinese typeface is kept in a static
 * field, because the checks run in parallel and share it.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Velmora.ContentBuild.Art;
using Velmora.Engine.Localization;
using Velmora.Engine.Text;

namespace Velmora.ContentBuild.Fonts;

/// <summary>Ships the game's own typefaces, and makes sure that they hold every character of every text.</summary>
sealed class FontStep : IContentStep
{
    const string Remake = "content/fonts/remake-subset";

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        var chinese = Path.Combine(folders.Sources, "fonts", Font.ChineseFile);
        // As this is an iterator, the exception comes when the plan is enumerated, before any job
        // is yielded.
        if (!File.Exists(chinese))
            throw new ContentException(chinese, $"The Chinese typeface is missing. {Remake} makes it.");

        var latin = Path.Combine(AppContext.BaseDirectory, "Roboto-Black.ttf");
        foreach (var source in folders.Find("fonts", "*.otf").Concat(folders.Find("fonts", "*.txt")))
        {
            var path = folders.Relative(source);
            yield return new ContentJob(path, [source], output => output.Write(path, File.ReadAllBytes(source)));
        }

        foreach (var terms in folders.Find("terms", "*.tsv"))
        {
            // The suffix keeps the name apart from that of the CopyStep job for the same table;
            // the ledger is keyed by name. Both typefaces are inputs, so that a changed one has
            // the texts checked again.
            yield return new ContentJob($"{folders.Relative(terms)} glyphs", [terms, chinese, latin, .. folders.Code("Fonts")],
                _ => Check(terms, [Geometry.Typeface.Value, LoadChinese(chinese)]));
        }
    }

    /// <exception cref="ContentException">Names the first term with a character that no typeface of the game holds.</exception>
    static void Check(string terms, IReadOnlyList<SKTypeface> typefaces)
    {
        SKFont[] faces = [.. typefaces.Select(typeface => new SKFont(typeface))];
        try
        {
            var file = TermFile.Parse(File.ReadAllText(terms));
            foreach (var row in file.Rows)
            {
                foreach (var (language, text) in file.Languages.Zip(row.Texts))
                {
                    // Runes keep a character outside the basic plane whole, where chars would
                    // split it in two. Glyph 0 means that a face lacks the character. If nothing
                    // is missing, the default rune has value 0, which can't be mistaken for a find
                    // because U+0000 is a control character and already filtered out.
                    var missing = text.EnumerateRunes().Where(character => !Rune.IsControl(character))
                        .FirstOrDefault(character => !faces.Any(face => face.GetGlyph(character.Value) != 0));
                    if (missing.Value != 0)
                    {
                        throw new ContentException(terms, string.Create(CultureInfo.InvariantCulture,
                            $"line {row.Line}: the {language} text of {row.Key} has '{missing}' (U+{missing.Value:X4}), which the game's typefaces lack. {Remake} adds it."));
                    }
                }
            }
        }
        finally
        {
            // Only the fonts made here are disposed. The typefaces belong to the whole process,
            // and other checks may still be using them.
            foreach (var face in faces)
                face.Dispose();
        }
    }

    static readonly Lock loading = new();
    static (string Path, SKTypeface Face)? loaded;

    /// <summary>Loaded once for all jobs.</summary>
    static SKTypeface LoadChinese(string path)
    {
        // Later jobs wait here while the first one loads the file. A failed load leaves the field
        // as it was, so the next job tries again and reports the fault for its own table's check
        // too.
        lock (loading)
        {
            if (loaded is not { } known || known.Path != path)
                loaded = (path, SKTypeface.FromFile(path) ?? throw new ContentException(path, $"The Chinese typeface is damaged. {Remake} makes it anew."));
            return loaded.Value.Face;
        }
    }
}
