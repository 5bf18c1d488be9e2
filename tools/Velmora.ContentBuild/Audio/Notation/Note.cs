namespace Velmora.ContentBuild.Audio;

/// <summary>A note to be played. Its times are in beats in a score and in seconds in a sound.</summary>
readonly record struct Note(double Start, double Length, float Hertz, float Strength)
{
    public const float Unpitched = 1;

    const float SoftStroke = 0.45f;

    /// <summary>Reads tokens into notes: "." rests, "-" holds on, "x" and "o" are hard and soft strokes, "+" joins pitches.</summary>
    /// <param name="pitches">The note numbers that any other token stands for at a given time.</param>
    public static List<Note> Read(IEnumerable<(string Token, double Length)> steps, Func<string, double, IEnumerable<int>> pitches)
    {
        List<Note> notes = [];
        var firstSounding = 0;
        var time = 0.0;
        foreach (var (token, length) in steps)
        {
            if (token == "-")
            {
                for (var i = firstSounding; i < notes.Count; i++)
                    notes[i] = notes[i] with { Length = notes[i].Length + length };
            }
            else
            {
                firstSounding = notes.Count;
                notes.AddRange(token switch
                {
                    "." => [],
                    "x" => [new Note(time, length, Unpitched, 1)],
                    "o" => [new Note(time, length, Unpitched, SoftStroke)],
                    _ => token.Split('+').SelectMany(part => pitches(part, time))
                        .Select(pitch => new Note(time, length, Pitch.Hertz(pitch), 1)),
                });
            }

            time += length;
        }

        return notes;
    }
}
