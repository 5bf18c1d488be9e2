namespace Velmora.ContentBuild.Audio;

/// <summary>A wave that runs along a string and loses a little brightness on every trip.</summary>
sealed class PluckedString
{
    const float PickPlace = 0.18f;
    const float Scratch = 0.3f;

    readonly float[] wave;
    readonly float fineTuning;
    int at;
    float lastRead, lastSmoothed, lastTuned;

    public PluckedString(float hertz, Random random)
    {
        // Smoothing delays by half a sample; an all-pass filter supplies the fraction that the buffer can't.
        var period = Signal.Rate / Math.Min(hertz, Signal.Rate / 4f) - 0.5f;
        wave = new float[(int)(period - 0.5f)];
        var fraction = period - wave.Length;
        fineTuning = (1 - fraction) / (1 + fraction);

        for (var i = 0; i < wave.Length; i++)
        {
            var place = (float)i / wave.Length;
            wave[i] = 2 * Math.Min(place / PickPlace, (1 - place) / (1 - PickPlace)) + Scratch * (2 * random.NextSingle() - 1);
        }

        var offset = wave.Average();
        foreach (ref var sample in wave.AsSpan())
            sample -= offset;
    }

    public float Next()
    {
        var read = wave[at];
        var smoothed = (read + lastRead) / 2;
        wave[at] = lastTuned = fineTuning * (smoothed - lastTuned) + lastSmoothed;
        (lastRead, lastSmoothed) = (read, smoothed);
        at = (at + 1) % wave.Length;
        return read;
    }
}
