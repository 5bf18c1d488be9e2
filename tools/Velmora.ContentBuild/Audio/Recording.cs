using Velmora.Engine.Audio;

namespace Velmora.ContentBuild.Audio;

/// <summary>A finished clip: one array of samples for each channel.</summary>
sealed record Recording(float[][] Channels, bool Loops)
{
    const float QuietestPeak = 0.01f;
    const float LoudestPeak = 0.98f;

    /// <summary>Samples on either side of the loop's seam that it is compared with.</summary>
    const int SeamSurroundings = 64;

    /// <summary>A kink this small is not heard even in silence.</summary>
    const float InaudibleKink = 0.002f;

    /// <returns>Why the clip is unfit to be played, or nothing.</returns>
    public string? FindFault()
    {
        var peak = Channels.Max(channel => channel.Aggregate(0f, (most, sample) => MathF.Max(most, MathF.Abs(sample))));
        return peak switch
        {
            float.NaN => "holds samples that are not numbers",
            < QuietestPeak => "is silent",
            > LoudestPeak => $"clips: lower its level by {MathF.Ceiling(20 * MathF.Log10(peak / LoudestPeak))} dB",
            _ => Loops && Channels.Any(ClicksAtSeam) ? "clicks where it loops" : null,
        };
    }

    public byte[] ToWave()
    {
        var header = new WaveHeader(Signal.Rate, Channels.Length, Channels[0].Length);
        var file = new byte[WaveHeader.Size + header.DataSize];
        using var writer = new BinaryWriter(new MemoryStream(file));
        header.Write(writer);
        for (var frame = 0; frame < header.Frames; frame++)
        {
            foreach (var channel in Channels)
                writer.Write((short)MathF.Round(channel[frame] * short.MaxValue));
        }

        return file;
    }

    /// <summary>A click is a kink in the wave far sharper than any near it.</summary>
    static bool ClicksAtSeam(float[] samples)
    {
        var usual = Enumerable.Range(1, SeamSurroundings).Max(distance => Math.Max(Kink(distance), Kink(-1 - distance)));
        return Math.Max(Kink(0), Kink(-1)) > 2 * usual + InaudibleKink;

        float Kink(int at) => MathF.Abs(Sample(at - 1) - 2 * Sample(at) + Sample(at + 1));
        float Sample(int at) => samples[(at % samples.Length + samples.Length) % samples.Length];
    }
}
