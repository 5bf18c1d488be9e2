/*
 * Splits a signal into low, band and high parts, sample by sample. Low, Band and High each advance
 * the same state through Step, so a filter takes one such call per sample. Tune changes only the
 * coefficients and keeps that state, so it can run mid-signal.
 */
namespace Velmora.ContentBuild.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
struct Filter
{
    public const float Flat = 0.707f;

    float slope, damping, scale;
    float bandState, lowState;

    public Filter(float hertz, float resonance = Flat) => Tune(hertz, resonance);

    public void Tune(float hertz, float resonance = Flat)
    {
        // The tangent grows without bound towards half the sample rate, so hertz is capped first.
        slope = MathF.Tan(MathF.PI * Math.Min(hertz, Signal.Ceiling) / Signal.Rate);
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float Low(float input) => Step(input).Low;

    public float Band(float input) => Step(input).Band;

    public float High(float input)
    {
        var (low, band) = Step(input);
        // The three parts add up to the input, given that Step has already scaled band by damping.
        return input - low - band;
    }

    (float Low, float Band) Step(float input)
    {
        var band = scale * (bandState + slope * (input - lowState));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band * damping);
    }
}
