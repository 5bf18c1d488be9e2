namespace Velmora.ContentBuild.Audio;

/// <summary>A room: eight delay lines that feed one another, darker on every pass.</summary>
sealed class Reverb
{
    const float Brightness = 0.55f;
    const float Diffusion = 0.6f;

    /// <summary>Bass is kept out of the room, where it would turn to mud.</summary>
    const float LowestHertz = 260;

    readonly DelayLine[] diffusers = [new(149), new(241), new(397)];
    readonly DelayLine[] lines = [new(809), new(971), new(1163), new(1361), new(1583), new(1811), new(2069), new(2341)];
    readonly float[] losses;
    readonly float[] echoes;
    Filter lowCut = new(LowestHertz);

    /// <param name="seconds">The time in which the echo falls by 60 dB.</param>
    public Reverb(float seconds)
    {
        losses = [.. lines.Select(line => MathF.Pow(Signal.Falloff(seconds), line.Length))];
        echoes = new float[lines.Length];
    }

    /// <returns>The echo alone.</returns>
    public (float Left, float Right) Next(float input)
    {
        input = Diffuse(lowCut.High(input));

        var sum = 0f;
        for (var i = 0; i < lines.Length; i++)
            sum += echoes[i] += Brightness * (lines[i].Oldest * losses[i] - echoes[i]);
        for (var i = 0; i < lines.Length; i++)
            lines[i].Push(input + echoes[i] - 2 * sum / lines.Length);

        return ((echoes[0] - echoes[2] + echoes[5] - echoes[7]) / 2, (echoes[1] - echoes[3] + echoes[4] - echoes[6]) / 2);
    }

    float Diffuse(float sample)
    {
        foreach (var diffuser in diffusers)
        {
            var fed = sample + Diffusion * diffuser.Oldest;
            sample = diffuser.Oldest - Diffusion * fed;
            diffuser.Push(fed);
        }

        return sample;
    }

    sealed class DelayLine(int length)
    {
        readonly float[] samples = new float[length];
        int at;

        public int Length => samples.Length;

        public float Oldest => samples[at];

        public void Push(float sample)
        {
            samples[at] = sample;
            if (++at == samples.Length)
                at = 0;
        }
    }
}
