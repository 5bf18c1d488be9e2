namespace Velmora.ContentBuild.Audio;

/// <summary>One oscillator with its filters and envelope: what instruments and sounds are stacked from.</summary>
sealed record Layer(Wave Wave, Envelope Envelope)
{
    /// <summary>Samples between two readings of the curves.</summary>
    const int Block = 16;

    const float VibratoOnset = 0.2f;

    /// <summary>Multiplies the note's frequency. An unpitched note is 1 Hz, so that this is then the frequency itself.</summary>
    public Curve Pitch { get; init; } = new(1);

    /// <summary>Seconds that the curves take; the whole layer when absent.</summary>
    public float? Glide { get; init; }

    /// <summary>Seconds until the release, in place of the note's length.</summary>
    public float? Hold { get; init; }

    public float Delay { get; init; }

    public float Gain { get; init; } = 1;

    public float FmRatio { get; init; } = 1;

    public Curve FmIndex { get; init; } = new(1);

    public Curve? LowPass { get; init; }

    public Curve? HighPass { get; init; }

    public Curve? BandPass { get; init; }

    public float Resonance { get; init; } = Filter.Flat;

    public Curve[]? Formants { get; init; }

    /// <summary>Its depth is in semitones.</summary>
    public Wobble Vibrato { get; init; }

    public Wobble Tremolo { get; init; }

    public float[] Render(float hertz, float noteLength, Random random)
    {
        var length = Envelope.Length(Hold ?? noteLength);
        var samples = new float[Signal.Samples(length)];
        var glide = (Glide ?? length) * Signal.Rate;

        Oscillate(samples, hertz, glide, random);
        Colour(samples, glide);
        Envelope.Apply(samples);
        return samples;
    }

    void Oscillate(float[] samples, float hertz, float glide, Random random)
    {
        var oscillator = new Oscillator(Wave, hertz * Pitch.At(0), FmRatio, random);
        var volume = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
            {
                var seconds = (float)i / Signal.Rate;
                var semitones = Vibrato.At(seconds) * Signal.Fade(seconds / VibratoOnset);
                oscillator.Tune(hertz * Pitch.At(i / glide) * MathF.Pow(2, semitones / 12), FmIndex.At(i / glide));
                volume = 1 + Tremolo.At(seconds);
            }

            samples[i] = oscillator.Next() * volume;
        }
    }

    void Colour(float[] samples, float glide)
    {
        Filter low = default, high = default, band = default;
        var mouth = Formants is null ? null : new Mouth(Formants);
        for (var start = 0; start < samples.Length; start += Block)
        {
            var progress = start / glide;
            mouth?.Tune(progress);
            if (LowPass is not null)
                low.Tune(LowPass.At(progress), BandPass is null ? Resonance : Filter.Flat);
            if (HighPass is not null)
                high.Tune(HighPass.At(progress));
            if (BandPass is not null)
                band.Tune(BandPass.At(progress), Resonance);

            foreach (ref var sample in samples.AsSpan(start, Math.Min(Block, samples.Length - start)))
            {
                sample = mouth?.Shape(sample) ?? sample;
                sample = LowPass is null ? sample : low.Low(sample);
                sample = HighPass is null ? sample : high.High(sample);
                sample = BandPass is null ? sample : band.Band(sample);
            }
        }
    }
}
