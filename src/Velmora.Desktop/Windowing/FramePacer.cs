using System.Diagnostics;

namespace Velmora.Desktop.Windowing;

/// <summary>Keeps to 60 frames a second by sleeping.</summary>
sealed class FramePacer
{
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    readonly Stopwatch clock = new();
    TimeSpan due;
    TimeSpan last;

    /// <returns>The seconds since the frame before.</returns>
    public float WaitForFrame()
    {
        clock.Start();
        if (due - clock.Elapsed is { Ticks: > 0 } spare)
            Thread.Sleep(spare);

        // A sleep's error is made up for in the next frame, but a hitch is not chased.
        var now = clock.Elapsed;
        due = (now - due > FrameTime ? now : due) + FrameTime;
        var elapsed = now - last;
        last = now;
        return (float)elapsed.TotalSeconds;
    }
}
