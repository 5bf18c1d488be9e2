namespace Velmora.ContentBuild.Audio;

/// <summary>The raw tone of a layer. Edges and corners are rounded over two samples, which keeps aliasing out of earshot.</summary>
sealed class Oscillator(Wave wave, float hertz, float fmRatio, Random random)
{
    readonly PluckedString? pluck = wave == Wave.Pluck ? new PluckedString(hertz, random) : null;
    float phase, modulatorPhase;
    float step, fmIndex;

    public void Tune(float frequency, float index)
    {
        step = Math.Min(frequency, Signal.Ceiling) / Signal.Rate;
        fmIndex = index;
    }

    public float Next()
    {
        phase = Wrap(phase + step);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1 + 8 * step * (Corner(Wrap(phase + 0.5f)) - Corner(phase)),
            Wave.Saw => Saw(phase),
            Wave.Square => Saw(Wrap(phase + 0.5f)) - Saw(phase),
            Wave.Fm => MathF.Sin(MathF.Tau * phase + fmIndex * NextModulator()),
            Wave.Pluck => pluck!.Next(),
            _ => 2 * random.NextSingle() - 1,
        };
    }

    static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    float NextModulator()
    {
        modulatorPhase = Wrap(modulatorPhase + step * fmRatio);
        return MathF.Sin(MathF.Tau * modulatorPhase);
    }

    float Saw(float at) => 2 * at - 1 + MathF.CopySign(Nearness(at) * Nearness(at), 0.5f - at);

    float Corner(float at) => Nearness(at) * Nearness(at) * Nearness(at) / 6;

    /// <summary>1 at the start of a cycle, falling to 0 one sample to either side.</summary>
    float Nearness(float at) => Math.Max(0, 1 - Math.Min(at, 1 - at) / step);
}
