/*
 * Builds instruments from text, one layer for each indented line, and reads the same kind of layer
 * for sounds that carry their own. ReadFile works inside Line.ReadFile, which afterwards faults
 * any setting left unread, so the lookups in ReadLayer also decide which keys a layer may have.
 * The parsers throw FormatException, which Line turns into a fault with the line's number.
 */
namespace Velmora.ContentBuild.Audio;

/// <summary>Reads layers, and the instruments that sounds and scores share.</summary>
static class InstrumentReader
{
    /// <summary>Seconds. Soft enough not to click, quick enough for a drum.</summary>
    const float DefaultAttack = 0.003f;

    const float DefaultRelease = 0.05f;

    public static Dictionary<string, Instrument> ReadFile(string file) => Line.ReadFile(file, lines =>
    {
        Dictionary<string, Instrument> instruments = [];
        foreach (var line in lines)
            line.Expect("instrument").Define(instruments, new Instrument([.. line.Body.Select(ReadLayer)]));
        return instruments;
    });

    public static Layer ReadLayer(Line line)
    {
        if (!Enum.TryParse<Wave>(line.Head, ignoreCase: true, out var wave))
            throw line.Fault($"There is no wave '{line.Head}'.");
        if (line.Words is [var stray, ..])
            throw line.Fault($"'{stray}' is not a key=value setting.");

        return new Layer(wave, ReadEnvelope(line))
        {
            Pitch = line.Setting("pitch", ParseCurve) ?? new Curve(1),
            Glide = line.Positive("glide"),
            Hold = line.Positive("hold"),
            Delay = line.Positive("at") ?? 0,
            Gain = line.Number("gain") ?? 1,
            FmRatio = line.Positive("ratio") ?? 1,
            FmIndex = line.Setting("index", ParseCurve) ?? new Curve(1),
            LowPass = line.Setting("low", ParseCurve),
            HighPass = line.Setting("high", ParseCurve),
            BandPass = line.Setting("band", ParseCurve),
            Resonance = line.Positive("q") ?? Filter.Flat,
            Formants = line.Setting("vowel", text => Mouth.Formants(text.Split('>'))),
            Vibrato = line.Setting("vibrato", ParseWobble),
            Tremolo = line.Setting("tremolo", ParseWobble),
        };
    }

    static Envelope ReadEnvelope(Line line)
    {
        var decay = line.Positive("decay");
        // With neither setting the tone is sustained and fades over 0.05 s after the note. A decay
        // alone leaves the release null, so Envelope.Length ignores the note's length: decay=0.4
        // with the default attack lasts 0.003 + 0.4 = 0.403 s.
        var release = line.Positive("release") ?? (decay is null ? DefaultRelease : null);
        return new Envelope(line.Positive("attack") ?? DefaultAttack, decay ?? float.PositiveInfinity, release);
    }

    /// <summary>
    /// Takes notes and positive numbers alike: "A4&gt;220" gives 440 and 220, and Curve.At(0.5) is
    /// then 440 * 0.5^0.5, about 311. Zero is refused, as Curve divides by its points.
    /// </summary>
    static Curve ParseCurve(string text) => new([
        .. text.Split('>').Select(point => Pitch.StartsWithLetter(point) ? Pitch.Hertz(Pitch.Parse(point)) : Line.ParsePositive(point)),
    ]);

    static Wobble ParseWobble(string text) => text.Split(':') is [var hertz, var depth]
        ? new Wobble(Line.ParsePositive(hertz), Line.ParsePositive(depth))
        : throw new FormatException($"'{text}' is not rate:depth.");
}
