namespace Velmora.Desktop.Windowing;

/// <summary>
/// Keeps to the display's rate by sleeping, or to 30 frames a second while the window is in the background, of which every other one is
/// drawn: a game left open beside other work plays on, at a quarter of the drawing or less.
/// </summary>
/// <param name="clock">What the frames are timed by.</param>
/// <param name="sleep">Waits for that long on the clock.</param>
sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    /// <summary>The rate kept where the display can't tell its own.</summary>
    public const int UsualRate = 60;

    public static readonly TimeSpan BackgroundFrameTime = TimeSpan.FromSeconds(1.0 / 30);

    /// <summary>No display is drawn for faster than this, and none slower than the background's rate.</summary>
    const int FastestRate = 240;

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
    /// <param name="displayRate">The refreshes a second of the display that shows the window, or 0 where it can't be told.</param>
    /// <returns>The seconds since the frame before.</returns>
    public float WaitForFrame(bool inBackground = false, int displayRate = UsualRate)
    {
        var length = inBackground ? BackgroundFrameTime : FrameTimeAt(displayRate);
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

    public static TimeSpan FrameTimeAt(int displayRate) =>
        TimeSpan.FromSeconds(1.0 / (displayRate <= 0 ? UsualRate : Math.Clamp(displayRate, 30, FastestRate)));

    TimeSpan Now => clock.GetElapsedTime(start);
}
