namespace Velmora.ContentBuild.Audio;

/// <summary>One player in a score.</summary>
/// <param name="Level">Its loudness among the others, in decibels, whatever its instrument and however many notes it has.</param>
/// <param name="Pan">From -1, left, to 1, right.</param>
/// <param name="Floor">The lowest note that it takes from a chord symbol.</param>
sealed record Track(string Name, Instrument Instrument, float Level, float Pan, int Floor)
{
    const int DefaultFloor = 55;

    public static Track Read(Line line, IReadOnlyDictionary<string, Instrument> instruments) => new(
        line.Name,
        line.Find(instruments, "instrument", line.Name),
        line.Number("level") ?? 0,
        line.Number("pan") ?? 0,
        line.Setting<int?>("floor", text => Pitch.Parse(text)) ?? DefaultFloor);
}
