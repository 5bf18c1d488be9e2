namespace Velmora.ContentBuild.Audio;

/// <summary>The sample rate of everything that is synthesised, and the arithmetic that goes with it.</summary>
static class Signal
{
    /// <summary>Samples a second. It keeps all but the very top of hearing and makes the music a quarter smaller than at 44100.</summary>
    public const int Rate = 32000;

    /// <summary>The highest frequency that an oscillator or a filter is given, in hertz.</summary>
    public const float Ceiling = Rate * 0.45f;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The factor per sample that makes a sound fall by 60 dB in the given time.</summary>
    public static float Falloff(float seconds) => MathF.Pow(0.001f, 1 / (seconds * Rate));

    /// <summary>Rises from 0 to 1 without a corner at either end.</summary>
    public static float Fade(float progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    public static void Scale(Span<float> samples, float gain)
    {
        foreach (ref var sample in samples)
            sample *= gain;
    }

    /// <summary>Adds a sound to a buffer. What runs past the end comes in at the start, as it will when the buffer loops.</summary>
    public static void Mix(float[] target, int start, ReadOnlySpan<float> source, float gain)
    {
        var at = start % target.Length;
        foreach (var sample in source)
        {
            target[at] += sample * gain;
            if (++at == target.Length)
                at = 0;
        }
    }
}
