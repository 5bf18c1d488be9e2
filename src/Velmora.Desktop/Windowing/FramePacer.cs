namespace Velmora.Desktop.Windowing;

/// <summary>
/// Keeps to 60 frames a second by sleeping, or to 30 while the window is in the background, of which every other one is drawn: a game
/// left open beside other work plays on, at a quarter of the drawing.
/// </summary>
/// <param name="clock">What the frames are timed by.</param>
/// <param name="sleep">Waits for that long on the clock.</param>
sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);
    public static readonly TimeSpan BackgroundFrameTime = TimeSpan.FromSeconds(1.0 / 30);

    readonly long start = clock.GetTimestamp();

    /// <summary>When the frame before was due.</summary>
    TimeSpan scheduled;
    TimeSpan last;
    bool drewLast;

    public FramePacer()
        : this(TimeProvider.System, Thread.Sleep)
    {
    }

    /// <summary>Whether the frame that <see cref="WaitForFrame"/> gave is to be drawn, and not only played.</summary>
    public bool Draws { get; private set; } = true;

    /// <param name="inBackground">Whether another window has the focus, or the window is minimised.</param>
    /// <returns>The seconds since the frame before.</returns>
    public float WaitForFrame(bool inBackground = false)
    {
        var length = inBackground ? BackgroundFrameTime : FrameTime;
        var due = scheduled + length;
        if (due - Now is { Ticks: > 0 } spare)
            sleep(spare);

        // A sleep's error is made up for in the next frame, but a hitch is not chased.
        var now = Now;
        scheduled = now - due > length ? now : due;
        var elapsed = now - last;
        last = now;
        Draws = !inBackground || !drewLast;
        drewLast = Draws;
        return (float)elapsed.TotalSeconds;
    }

    TimeSpan Now => clock.GetElapsedTime(start);
}
