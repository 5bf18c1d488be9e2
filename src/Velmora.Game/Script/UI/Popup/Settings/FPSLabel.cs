using System.Globalization;

namespace Velmora.UI;

/// <summary>A readout of the frame rate.</summary>
public sealed class FPSLabel : Component
{
    /// <summary>Seconds between readings.</summary>
    public float frequency = 0.5f;

    public int nbDecimal = 1;
    public Label fpsLabel = null!;

    /// <summary>Whether the readout may take a colour by the rate; it keeps the label's own.</summary>
    public bool updateColor = true;

    /// <summary>Whether the readout may be dragged aside; it stays where the window puts it.</summary>
    public bool allowDrag = true;

    float accum;
    int frames;
    string sFPS = "";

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
            sFPS = fps.ToString($"f{Math.Clamp(nbDecimal, 0, 10)}", CultureInfo.InvariantCulture);
            (accum, frames) = (0, 0);
            fpsLabel.Text = Terms.Format("Debug_Fps", sFPS);
            yield return Wait.Seconds(frequency);
        }
    }
}
