using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Velmora.Engine.Text;

/// <summary>A typeface of the game, then the game's Chinese face, then the system's fonts for the characters both lack. Safe to share between worlds.</summary>
public sealed class Font
{
    /// <summary>The face of Chinese texts, for both weights. It holds GB 2312 and every character of the game's texts.</summary>
    public const string ChineseFile = "NotoSansSC-Bold.otf";

    const float MeasuringSize = 256;
    static readonly string[] FallbackLanguages = ["zh-Hans", "zh-CN"];
    static readonly Lazy<SKTypeface> Chinese = new(() => LoadOwnTypeface(ChineseFile));

    readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();
    readonly Lock searching = new();
    readonly List<SKTypeface> typefaces = [];
    readonly string file;

    Font(string file) => this.file = file;

    /// <summary>The heavy face of titles, numbers and buttons.</summary>
    public static Font Black { get; } = new("Roboto-Black.ttf");

    /// <summary>The lighter face of running text.</summary>
    public static Font Bold { get; } = new("Roboto-Bold.ttf");

    /// <summary>Whether this machine has a shape for every character of the text.</summary>
    public bool CanShow(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            if (!Rune.IsControl(character) && GlyphOf(character).IsMissing)
                return false;
        }

        return true;
    }

    internal Glyph GlyphOf(Rune character) => glyphs.GetOrAdd(character, static (wanted, font) => font.Search(wanted), this);

    Glyph Search(Rune character)
    {
        lock (searching)
        {
            if (typefaces.Count == 0)
                typefaces.AddRange([LoadOwnTypeface(file), Chinese.Value]);

            foreach (var typeface in typefaces)
            {
                if (Measure(typeface, character) is { IsMissing: false } glyph)
                    return glyph;
            }

            var fallback = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, FallbackLanguages, character.Value);
            if (fallback is not null)
                typefaces.Add(fallback);
            return Measure(fallback ?? typefaces[0], character);
        }
    }

    static SKTypeface LoadOwnTypeface(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "fonts", file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} is missing or damaged.", path);
    }

    static Glyph Measure(SKTypeface typeface, Rune character)
    {
        using var font = Glyph.Unhinted(typeface, MeasuringSize);
        var index = font.GetGlyph(character.Value);
        return new Glyph(typeface, index, font.GetGlyphWidths([index])[0] / MeasuringSize);
    }
}
