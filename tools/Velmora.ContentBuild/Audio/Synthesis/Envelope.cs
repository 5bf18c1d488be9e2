namespace Velmora.ContentBuild.Audio;

/// <summary>How the volume of a layer rises and falls. Times are in seconds.</summary>
/// <param name="Decay">The time to fall by 60 dB; infinite for a sustained tone.</param>
/// <param name="Release">The fade after the note ends. Without one the tone rings out, whatever the note's length.</param>
sealed record Envelope(float Attack, float Decay, float? Release)
{
    public float Length(float noteLength) => Math.Min(Attack + Decay, noteLength + Release ?? float.PositiveInfinity);

    public void Apply(float[] samples)
    {
        var attack = Math.Max(1f, Signal.Samples(Attack));
        var release = Math.Max(1f, Signal.Samples(Release ?? 0));
        var falloff = Signal.Falloff(Decay);
        var level = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= level * Signal.Fade(i / attack) * Signal.Fade((samples.Length - 1 - i) / release);
            if (i >= attack)
                level *= falloff;
        }
    }
}
