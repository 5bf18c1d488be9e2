namespace Velmora.ContentBuild.Audio;

/// <summary>Layers that sound together for every note.</summary>
sealed class Instrument(IReadOnlyList<Layer> layers)
{
    public float[] Play(float hertz, float noteLength)
    {
        // Seeded, so that every build gives the same clips.
        var random = new Random((int)hertz);
        var tones = layers.Select(layer => (Signal.Samples(layer.Delay), layer.Gain, layer.Render(hertz, noteLength, random)));
        return Stack([.. tones]);
    }

    /// <summary>Adds sounds into a buffer just long enough for them all.</summary>
    public static float[] Stack(IReadOnlyList<(int Start, float Gain, float[] Samples)> tones)
    {
        var mix = new float[tones.Select(tone => tone.Start + tone.Samples.Length).Append(1).Max()];
        foreach (var (start, gain, samples) in tones)
            Signal.Mix(mix, start, samples, gain);
        return mix;
    }
}
