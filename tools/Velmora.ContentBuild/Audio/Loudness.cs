namespace Velmora.ContentBuild.Audio;

/// <summary>Measures how loud a signal seems, as an amplitude: deep bass counts for less and treble for more.</summary>
static class Loudness
{
    const float BassHertz = 90;
    const float TrebleHertz = 1700;
    const float TrebleLift = 0.6f;
    const int Window = Signal.Rate / 100;

    /// <summary>Windows that make up the tenth of a second over which the ear sums a short sound.</summary>
    const int WindowsPerMoment = 10;

    /// <summary>Windows that make up the stretch by which a rest is told from playing.</summary>
    const int WindowsPerStretch = 40;

    /// <summary>A stretch with less than this share of the average power is a rest.</summary>
    const float RestShare = 0.1f;

    /// <summary>The loudest moment, for sounds.</summary>
    public static float AtPeak(float[] samples)
    {
        var powers = Powers(samples);
        return MathF.Sqrt(powers.Select((_, start) => powers.Skip(start).Take(WindowsPerMoment).Sum()).Max() / WindowsPerMoment);
    }

    /// <summary>The average without the rests, for music.</summary>
    public static float WhilePlaying(float[] samples)
    {
        var stretches = Powers(samples).Chunk(WindowsPerStretch).Select(stretch => stretch.Average()).ToList();
        var rest = stretches.Average() * RestShare;
        return MathF.Sqrt(stretches.Where(power => !(power < rest)).Average());
    }

    /// <summary>The gain that takes a measured loudness to a target. Silence stays silent, to be rejected as such.</summary>
    public static float GainTo(float decibels, float measured) => measured > 1e-5f ? Signal.Gain(decibels) / measured : 0;

    static float[] Powers(float[] samples)
    {
        Filter bass = new(BassHertz, 0.5f), treble = new(TrebleHertz);
        var powers = new float[(samples.Length + Window - 1) / Window];
        for (var i = 0; i < samples.Length; i++)
        {
            var heard = bass.High(samples[i]);
            heard += TrebleLift * (heard - treble.Low(heard));
            powers[i / Window] += heard * heard / Window;
        }

        return powers;
    }
}
