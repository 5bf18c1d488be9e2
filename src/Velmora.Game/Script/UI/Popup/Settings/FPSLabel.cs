using System.Globalization;

namespace Velmora.UI;

/// <summary>A readout of the frame rate.</summary>
public sealed class FPSLabel : Component
{
    /// <summary>Seconds between readings.</summary>
    public float frequency = 0.5f;

    public int nbDecimal = 1;
    public Label fpsLabel = null!;

    float accum;
    int frames;

    protected override void OnFirstFrame() => Run(Report());

    protected override void OnUpdate()
    {
        if (Clock.DeltaTime <= 0)
            return;

        accum += Clock.Scale / Clock.DeltaTime;
        frames++;
    }

    IEnumerator<Wait> Report()
    {
        while (true)
        {
            var fps = accum / Math.Max(frames, 1);
            (accum, frames) = (0, 0);
            fpsLabel.Text = Terms.Format("Debug_Fps", fps.ToString($"f{Math.Clamp(nbDecimal, 0, 10)}", CultureInfo.InvariantCulture));
            yield return Wait.Seconds(frequency);
        }
    }
}
