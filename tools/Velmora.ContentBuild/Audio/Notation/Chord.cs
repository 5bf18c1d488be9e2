namespace Velmora.ContentBuild.Audio;

/// <summary>A chord symbol, from which accompaniments take their notes.</summary>
sealed record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6],
        ["sus"] = [0, 5, 7],
    };

    public static Chord Parse(string text)
    {
        var (root, kind) = Pitch.SplitLetter(text);
        return Kinds.TryGetValue(kind, out var intervals)
            ? new Chord(root, intervals)
            : throw new FormatException($"'{text}' is not a chord.");
    }

    /// <summary>All its notes within the octave above a floor. One chord then leads to the next by small steps.</summary>
    public IEnumerable<int> Above(int floor) => Intervals.Select(interval => Lift(Root + interval, floor));

    /// <summary>The note for 1, 3, 5 or 8, counted from the first root above a floor.</summary>
    /// <remarks>An apostrophe after it adds an octave, and a comma takes one off.</remarks>
    public int Degree(string token, int floor)
    {
        var interval = token.TrimEnd('\'', ',') switch
        {
            "1" => 0,
            "3" => Intervals[1],
            "5" => Intervals[2],
            "8" => Pitch.Octave,
            _ => throw new FormatException($"'{token}' is not a note."),
        };
        return Lift(Root, floor) + interval + Pitch.Octave * (token.Count('\'') - token.Count(','));
    }

    static int Lift(int note, int floor) => floor + ((note - floor) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
}
