namespace Velmora.ContentBuild.Audio;

/// <summary>Note names and their numbers: semitones, with C4 at 60.</summary>
static class Pitch
{
    public const int Octave = 12;

    const string Scale = "C.D.EF.G.A.B";

    public static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69f) / Octave);

    public static bool StartsWithLetter(string text) => text is [>= 'A' and <= 'G', ..];

    /// <summary>Reads a note such as "F#4".</summary>
    public static int Parse(string text) => SplitLetter(text) is (var letter, [>= '0' and <= '9' and var octave])
        ? letter + Octave * (octave - '0' + 1)
        : throw new FormatException($"'{text}' is not a note.");

    /// <summary>Splits "Bbm7" into B flat, as semitones above C, and "m7".</summary>
    public static (int Semitones, string Suffix) SplitLetter(string text)
    {
        if (!StartsWithLetter(text))
            throw new FormatException($"'{text}' does not start with a note's letter.");

        var natural = Scale.IndexOf(text[0]);
        return text switch
        {
            [_, '#', .. var suffix] => (natural + 1, suffix),
            [_, 'b', .. var suffix] => (natural - 1, suffix),
            _ => (natural, text[1..]),
        };
    }
}
