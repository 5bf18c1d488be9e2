using System.Runtime.InteropServices;
using System.Text;

namespace Velmora.Engine.Text;

/// <summary>A text broken into lines at the largest font size that fits a box. Needs glyph widths only, and reuses its buffers.</summary>
sealed class TextLayout
{
    const float SmallestSize = 6;
    const float Tolerance = 0.01f;

    /// <summary>Letters in the longest word that reads as stranded when it stands alone on a last line.</summary>
    const int ShortWord = 10;

    /// <summary>Letters and digits of a last line of several words, such as "to 7", that still reads as stranded.</summary>
    const int ShortFragment = 3;

    /// <summary>Ideographs in the longest highlighted run that is a word, which a line does not break.</summary>
    const int HighlightedWord = 4;

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];
    readonly Stack<Color> openRuns = new();
    bool splitsAWord;

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    public float FontSize { get; private set; }

    /// <summary>From one baseline to the next.</summary>
    public float LineStep { get; private set; }

    /// <summary>The widest line, by one font size plus a line step for every further line.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The text does not fit its box even at the smallest size.</summary>
    public bool Overflows { get; private set; }

    /// <summary>
    /// The text's own line break leaves a word or two ideographs alone under a line that could have given it more. Where wrapping
    /// strands them, it balances the lines instead, as far as the box lets it.
    /// </summary>
    public bool EndsInWidow => StrandsLastLine && FollowsBreak(lines[^1]);

    bool StrandsLastLine => lines.Count >= 2 && IsShort(lines[^1]) && CanGive(lines[^2]);

    public ReadOnlySpan<Letter> LettersOf(Line line) => CollectionsMarshal.AsSpan(letters)[line.Start..line.End];

    public void Read(ReadOnlySpan<char> text, Font font, bool withMarkup)
    {
        letters.Clear();
        openRuns.Clear();
        while (!text.IsEmpty)
        {
            if (withMarkup && Markup.ReadTag(text, out var opened) is > 0 and var tagLength)
            {
                if (opened is { } color)
                    openRuns.Push(color);
                else
                    openRuns.TryPop(out _);
                text = text[tagLength..];
            }
            else
            {
                Rune.DecodeFromUtf16(text, out var character, out var length);
                Append(character, font);
                text = text[length..];
            }
        }

        KeepHighlightedWordsWhole();
        KeepListedWordsWhole();
        KeepLatinNamesWhole();
        KeepNumbersWithWhatTheyCount();
    }

    /// <summary>
    /// Chinese sets a space only around Latin words, so in a text with ideographs a space between two Latin words lies inside a name:
    /// "Noto Sans SC" is not parted into "Noto" and "Sans SC".
    /// </summary>
    void KeepLatinNamesWhole()
    {
        if (!HasIdeographs())
            return;

        for (var i = 2; i < letters.Count; i++)
        {
            if (letters[i].MayStartLine && letters[i - 1].IsBlank && IsLatin(letters[i - 2].Character) && IsLatin(letters[i].Character))
                letters[i] = letters[i] with { MayStartLine = false };
        }
    }

    bool HasIdeographs()
    {
        foreach (var letter in letters)
        {
            if (LineBreaks.IsWide(letter.Character))
                return true;
        }

        return false;
    }

    static bool IsLatin(Rune character) => Rune.IsLetterOrDigit(character) && !LineBreaks.IsWide(character);

    /// <summary>In Chinese a number and the word after it are one: "5只僵尸" does not end a line on "5" and start the next on "只".</summary>
    void KeepNumbersWithWhatTheyCount()
    {
        for (var i = 1; i < letters.Count; i++)
        {
            if (letters[i].MayStartLine && Rune.IsDigit(letters[i - 1].Character) && LineBreaks.IsWide(letters[i].Character))
                letters[i] = letters[i] with { MayStartLine = false };
        }
    }

    void KeepListedWordsWhole()
    {
        if (!World.HasCurrent)
            return;

        var words = World.Current.Service<UnbrokenWords>();
        for (var i = 1; i < letters.Count; i++)
        {
            if (letters[i].MayStartLine && words.Joins(letters[i - 1].Character, letters[i].Character))
                letters[i] = letters[i] with { MayStartLine = false };
        }
    }

    /// <summary>Chinese has no spaces to show where a word ends, but a highlight does: "墓碑" in colour is not split over two lines.</summary>
    void KeepHighlightedWordsWhole()
    {
        for (var start = 0; start < letters.Count;)
        {
            var end = start + 1;
            while (end < letters.Count && letters[start].RunColor is not null && letters[end].RunColor == letters[start].RunColor)
                end++;
            if (end - start is > 1 and <= HighlightedWord && IsAllWide(start, end))
            {
                for (var i = start + 1; i < end; i++)
                    letters[i] = letters[i] with { MayStartLine = false };
            }

            start = end;
        }
    }

    bool IsAllWide(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (!LineBreaks.IsWide(letters[i].Character))
                return false;
        }

        return true;
    }

    /// <summary>A box side of 0, like a line limit of 0, sets no limit.</summary>
    public void Fit(Vector2 box, float fontSize, float lineSpacing, int maxLines)
    {
        for (FontSize = fontSize; ; FontSize = Math.Max(FontSize - 1, SmallestSize))
        {
            Wrap(box.X > 0 && maxLines != 1 ? (box.X + Tolerance) / FontSize : float.PositiveInfinity);
            LineStep = FontSize * lineSpacing;
            Size = Measure();
            Overflows = Exceeds(Size.X, box.X) || Exceeds(Size.Y, box.Y) || Exceeds(lines.Count, maxLines);
            if ((!Overflows && !splitsAWord) || FontSize <= SmallestSize)
                break;
        }

        if (box.X > 0 && maxLines != 1 && StrandsLastLine && !FollowsBreak(lines[^1]))
            Balance((box.X + Tolerance) / FontSize);
    }

    /// <summary>Wraps at the narrowest width that keeps the number of lines, where that gives the last line more.</summary>
    void Balance(float maxWidth)
    {
        var count = lines.Count;
        var (narrow, wide) = (maxWidth / 2, maxWidth);
        while (wide - narrow > 0.05f)
        {
            var middle = (narrow + wide) / 2;
            Wrap(middle);
            if (lines.Count == count && !splitsAWord)
                wide = middle;
            else
                narrow = middle;
        }

        Wrap(wide);
        if (StrandsLastLine)
            Wrap(maxWidth);
        Size = Measure();
    }

    bool FollowsBreak(Line line) => line.Start > 0 && letters[line.Start - 1].Character.Value == '\n';

    /// <summary>One short word, a fragment such as "to 7", or one or two ideographs; a counter such as "(0/10)" stands alone well.</summary>
    bool IsShort(Line line)
    {
        var (words, counted, wide, counter) = (1, 0, false, false);
        foreach (var letter in LettersOf(line))
        {
            if (letter.IsBlank)
                words++;
            else if (Rune.IsLetterOrDigit(letter.Character))
                (counted, wide) = (counted + 1, wide || LineBreaks.IsWide(letter.Character));
            else
                counter |= letter.Character.Value == '/';
        }

        return wide ? counted <= 2 : !counter && counted > 0 && ((words == 1 && counted <= ShortWord) || counted <= ShortFragment);
    }

    /// <summary>Whether a line holds enough to hand some to the line below.</summary>
    bool CanGive(Line line)
    {
        var (blanks, wide) = (0, 0);
        foreach (var letter in LettersOf(line))
        {
            blanks += letter.IsBlank ? 1 : 0;
            wide += LineBreaks.IsWide(letter.Character) ? 1 : 0;
        }

        return blanks > 0 || wide > 3;
    }

    static bool Exceeds(float amount, float limit) => limit > 0 && amount > limit + Tolerance;

    void Append(Rune character, Font font)
    {
        if (Rune.IsControl(character) && character.Value != '\n')
            return;

        var glyph = font.GlyphOf(character.Value == '\n' ? new Rune(' ') : character);
        var mayStartLine = letters.Count > 0 && LineBreaks.AllowedBetween(letters[^1].Character, character);
        letters.Add(new Letter(character, glyph, openRuns.TryPeek(out var color) ? color : null, mayStartLine));
    }

    void Wrap(float maxWidth)
    {
        lines.Clear();
        splitsAWord = false;
        for (var start = 0; start < letters.Count;)
            start = TakeLine(start, maxWidth);
    }

    /// <summary>Adds the line that begins at a letter, and tells where the next one begins.</summary>
    int TakeLine(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.Character.Value == '\n')
            {
                AddLine(start, WithoutTrailingBlanks(start, i));
                return i + 1;
            }

            if (letter.MayStartLine)
                lastBreak = i;
            width += letter.Glyph.Advance;
            if (width > maxWidth && i > start && !letter.IsBlank)
            {
                splitsAWord |= lastBreak == start;
                var next = lastBreak > start ? lastBreak : i;
                AddLine(start, WithoutTrailingBlanks(start, next));
                return next;
            }
        }

        AddLine(start, width > maxWidth ? WithoutTrailingBlanks(start, letters.Count) : letters.Count);
        return letters.Count;
    }

    int WithoutTrailingBlanks(int start, int end)
    {
        while (end > start && letters[end - 1].IsBlank)
            end--;
        return end;
    }

    void AddLine(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += letters[i].Glyph.Advance;
        lines.Add(new Line(start, end, width * FontSize));
    }

    Vector2 Measure()
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        return new Vector2(widest, lines.Count == 0 ? 0 : FontSize + ((lines.Count - 1) * LineStep));
    }

    public readonly record struct Letter(Rune Character, Glyph Glyph, Color? RunColor, bool MayStartLine)
    {
        public bool IsBlank => Character.Value == ' ';
    }

    public readonly record struct Line(int Start, int End, float Width);
}
