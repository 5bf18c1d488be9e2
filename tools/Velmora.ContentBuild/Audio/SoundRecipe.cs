namespace Velmora.ContentBuild.Audio;

/// <summary>Renders a sound effect from its lines: layers of its own, and notes played on instruments.</summary>
static class SoundRecipe
{
    /// <summary>Decibels below full scale of the loudest moment of a sound at level 0.</summary>
    const float Reference = -16;

    const float DefaultRoom = 0.12f;
    const float DefaultStep = 0.08f;
    const float EchoSeconds = 1.1f;
    const float FadeOutSeconds = 0.03f;

    /// <summary>The tail is cut where it stays below this amplitude, which frees its voice sooner.</summary>
    const float Inaudible = 0.0008f;

    /// <summary>Below this there is only rumble and offset, which use up headroom.</summary>
    const float LowestHertz = 35;

    public static Recording Render(Line sound, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var dry = Instrument.Stack([.. sound.Body.SelectMany(line => line.Head == "play" ? Play(line, instruments) : [Strike(line)])]);
        var samples = AddRoom(dry, sound.Number("room") ?? DefaultRoom);
        Signal.Scale(samples, Loudness.GainTo(Reference + (sound.Number("level") ?? 0), Loudness.AtPeak(samples)));
        return new Recording([Trim(samples)], Loops: false);
    }

    static (int, float, float[]) Strike(Line line) => (0, 1, new Instrument([InstrumentReader.ReadLayer(line)]).Play(Note.Unpitched, 0));

    static IEnumerable<(int, float, float[])> Play(Line line, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var instrument = line.Find(instruments, "instrument", line.Name);
        var delay = line.Positive("at") ?? 0;
        var gain = line.Number("gain") ?? 1;
        double step = line.Positive("step") ?? DefaultStep;
        var notes = line.Parse(() => Note.Read(line.Words.Skip(1).Select(token => (token, step)), (token, _) => [Pitch.Parse(token)]));
        return notes.Select(note =>
            (Signal.Samples(delay + note.Start), gain * note.Strength, instrument.Play(note.Hertz, (float)note.Length)));
    }

    static float[] AddRoom(float[] dry, float room)
    {
        var reverb = new Reverb(EchoSeconds);
        var rumble = new Filter(LowestHertz);
        float[] samples = [.. dry, .. new float[Signal.Samples(EchoSeconds)]];
        foreach (ref var sample in samples.AsSpan())
            sample = rumble.High(sample + room * reverb.Next(sample).Left);
        return samples;
    }

    static float[] Trim(float[] samples)
    {
        var fade = Signal.Samples(FadeOutSeconds);
        var end = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > Inaudible) + fade;
        var trimmed = samples[..Math.Min(end, samples.Length)];
        new Envelope(Attack: 0, float.PositiveInfinity, FadeOutSeconds).Apply(trimmed);
        return trimmed;
    }
}
