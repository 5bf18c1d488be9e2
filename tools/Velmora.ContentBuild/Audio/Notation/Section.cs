/*
 * Turns a section's lines into bars for each track and, on request, into notes. The constructor
 * resolves inheritance, parses the chords and checks that bars fit; Notes relies on those checks
 * when it repeats bars and looks up the chord under a token. Times start at 0 in each section, and
 * Score.Notes shifts them into place.
 */
namespace Velmora.ContentBuild.Audio;

/// <summary>A stretch of a score: its chords, which give its length, and the bars of each track, which repeat to fill it.</summary>
sealed class Section
{
    const string ChordsHead = "chords";

    readonly int beats;
    readonly Dictionary<string, List<Bar>> staves;
    readonly Chord[][] chords;

    public Section(Line header, int beats, IReadOnlyDictionary<string, Section> earlier, IReadOnlyDictionary<string, Track> tracks)
    {
        this.beats = beats;
        // The copy lets this section replace lines without changing the earlier one. Replacement
        // is whole: a head that appears in the body drops the inherited bars under it.
        staves = header.Setting("like", name => new Dictionary<string, List<Bar>>(header.Find(earlier, "section", name).staves)) ?? [];
        foreach (var lines in header.Body.GroupBy(line => line.Head))
        {
            if (lines.Key != ChordsHead)
                lines.First().Find(tracks, "track", lines.Key);
            staves[lines.Key] = [.. lines.SelectMany(ReadBars)];
        }

        var symbols = header.Find(staves, "line", ChordsHead);
        chords = [.. symbols.Select(bar => bar.Line.Parse(() => Array.ConvertAll(bar.Tokens, Chord.Parse)))];
        // Eight chord bars take 1, 2, 4 or 8 bars of a track, but not 3, which would break off
        // mid-pattern.
        if (staves.Values.FirstOrDefault(bars => chords.Length % bars.Count != 0) is { } misfit)
            throw misfit[0].Line.Fault($"{misfit.Count} bars don't fill a section of {chords.Length}.");
    }

    public int Beats => chords.Length * beats;

    public List<Note> Notes(Track track)
    {
        if (!staves.TryGetValue(track.Name, out var bars))
            return [];

        var steps =
            from index in Enumerable.Range(0, chords.Length)
            let tokens = bars[index % bars.Count].Tokens
            from token in tokens
            select (token, (double)beats / tokens.Length);
        return Note.Read(steps, (token, beat) =>
        {
            // The nudge keeps a sum of thirds from falling just short of a chord change.
            var place = (beat + 1e-6) / beats;
            // With 4 beats to a bar, beat 6 gives place 1.5: bar 1 and, if that holds two chords,
            // index 1, the second.
            var bar = chords[(int)place];
            return bars[(int)place % bars.Count].Line.Parse(() => Pitches(token, bar[(int)(place % 1 * bar.Length)], track.Floor));
        });
    }

    /// <summary>
    /// Under the chord C with floor 55, "c" gives 60, 64 and 55, kept within the octave, whereas
    /// "5" gives 60 + 7 = 67.
    /// </summary>
    static int[] Pitches(string token, Chord chord, int floor) =>
        token == "c" ? [.. chord.Above(floor)] : [Pitch.StartsWithLetter(token) ? Pitch.Parse(token) : chord.Degree(token, floor)];

    List<Bar> ReadBars(Line line)
    {
        var texts = string.Join(' ', line.Words).Split('|');
        List<Bar> bars = [.. texts.Select(text => new Bar(line, text.Split(' ', StringSplitOptions.RemoveEmptyEntries)))];
        // With 4 beats, 1, 2, 4 or 8 tokens pass and 3 fail. An empty bar fails too, since Notes
        // divides by the token count.
        return bars.Find(bar => bar.Tokens.Length == 0 || (bar.Tokens.Length % beats != 0 && beats % bar.Tokens.Length != 0)) is { } uneven
            ? throw line.Fault($"'{string.Join(' ', uneven.Tokens)}' does not divide a bar of {beats} beats.")
            : bars;
    }

    sealed record Bar(Line Line, string[] Tokens);
}
