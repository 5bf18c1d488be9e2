namespace Velmora.ContentBuild.Audio;

/// <summary>A piece of music as written: its tracks, and its sections in playing order.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Swing">How late the second half of a beat comes, as a share of the beat.</param>
/// <param name="Room">How much echo is mixed in.</param>
sealed record Score(float Tempo, float Swing, float Room, IReadOnlyCollection<Track> Tracks, IReadOnlyList<Section> Form)
{
    const int DefaultBeats = 4;
    const float DefaultRoom = 0.3f;

    public double Length => Seconds(Form.Sum(section => section.Beats));

    public static Score ReadFile(string file, IReadOnlyDictionary<string, Instrument> instruments) => Line.ReadFile(file, lines =>
    {
        var header = lines.FirstOrDefault()?.Expect("form") ?? throw new ContentException(file, "The score is empty.");
        var beats = (int)Math.Ceiling(header.Positive("beats") ?? DefaultBeats);
        Dictionary<string, Track> tracks = [];
        Dictionary<string, Section> sections = [];
        foreach (var line in lines.Skip(1))
        {
            if (line.Head == "track")
                line.Define(tracks, Track.Read(line, instruments));
            else
                line.Expect("section").Define(sections, new Section(line, beats, sections, tracks));
        }

        return new Score(
            header.Positive("tempo") ?? throw header.Fault("The tempo is missing."),
            header.Number("swing") ?? 0,
            header.Number("room") ?? DefaultRoom,
            tracks.Values,
            header.Words.Length > 0
                ? [.. header.Words.Select(name => header.Find(sections, "section", name))]
                : throw header.Fault("The form is empty."));
    });

    public IEnumerable<Note> Notes(Track track)
    {
        var start = 0;
        foreach (var section in Form)
        {
            foreach (var note in section.Notes(track))
                yield return note with { Start = start + note.Start };
            start += section.Beats;
        }
    }

    public double Seconds(double beat)
    {
        var lateness = Swing * (1 - Math.Abs(2 * (beat % 1) - 1));
        return (beat + lateness) * 60 / Tempo;
    }
}
