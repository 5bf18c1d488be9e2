/*
 * Checks the frame pacer against a fake clock, so no test waits in real time. The pacer gets
 * clock.Advance as its way to sleep: when it waits, the clock jumps ahead by that much. The tests
 * add the time a frame's work would take, then count frames or look at the seconds that
 * WaitForFrame returns for play to advance by.
 */
using Microsoft.Extensions.Time.Testing;

namespace Velmora.Desktop.Tests;

public sealed class FramePacerTests
{
    /// <summary>A second with the focus, a second in the background, and a second with the focus again; each frame works 5 ms.</summary>
    [Fact]
    public void InTheBackgroundFramesComeHalfAsOftenAQuarterAreDrawnAndPlayStillKeepsUpWithTheClock()
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock, clock.Advance);
        var (start, played) = (clock.GetTimestamp(), 0.0);
        var (frames, drawn) = (new List<int>(), new List<int>());
        foreach (var inBackground in new[] { false, true, false })
        {
            var (count, draws, end) = (0, 0, clock.GetElapsedTime(start) + TimeSpan.FromSeconds(1));
            for (; clock.GetElapsedTime(start) < end; count++)
            {
                played += pacer.WaitForFrame(inBackground);
                // Draws is read after the wait, since it tells whether the frame that has just
                // begun is to be drawn.
                draws += pacer.Draws ? 1 : 0;
                clock.Advance(TimeSpan.FromMilliseconds(5));
            }

            frames.Add(count);
            drawn.Add(draws);
        }

        Assert.Collection(frames, count => Assert.InRange(count, 59, 61), count => Assert.InRange(count, 29, 31), count => Assert.InRange(count, 59, 61));
        // In the background about 30 frames come in the second and every other one is drawn, which
        // makes 15, a quarter of the usual 60.
        Assert.Collection(drawn, count => Assert.InRange(count, 59, 61), count => Assert.InRange(count, 14, 16), count => Assert.InRange(count, 59, 61));
        // The work of the last frame, 5 ms, is on the clock but not yet played; the tolerance
        // leaves room for it.
        Assert.Equal(clock.GetElapsedTime(start).TotalSeconds, played, tolerance: 0.01);
    }

    /// <summary>With the focus the frames follow the display, within bounds; in the background they keep to 30 whatever the display.</summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    [InlineData(75, 75)]
    [InlineData(0, 60)] // the display does not tell
    [InlineData(20, 30)]
    [InlineData(1000, 240)]
    public void WithTheFocusFramesFollowTheDisplaysRate(int displayRate, int expected)
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock, clock.Advance);
        // Counts the frames that start within one second of the fake clock, with 1 ms of work in
        // each, little enough for even 240 frames to fit.
        int FramesInASecond(bool inBackground)
        {
            var (count, end) = (0, clock.GetUtcNow() + TimeSpan.FromSeconds(1));
            for (; clock.GetUtcNow() < end; count++)
            {
                pacer.WaitForFrame(inBackground, displayRate);
                clock.Advance(TimeSpan.FromMilliseconds(1));
            }

            return count;
        }

        Assert.InRange(FramesInASecond(inBackground: false), expected - 1, expected + 1);
        Assert.InRange(FramesInASecond(inBackground: true), 29, 31);
    }

    [Fact]
    public void AHitchIsNotChasedWithAFlurryOfFrames()
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock, clock.Advance);
        pacer.WaitForFrame();
        clock.Advance(TimeSpan.FromMilliseconds(200));

        // The hitch is handed to play whole, as 0.2 s. It spans 12 frames at 60 a second, yet the
        // next wait is a normal 1/60 s, so the missed frames aren't made up.
        Assert.Equal(0.2, pacer.WaitForFrame(), tolerance: 0.001);
        Assert.Equal(1.0 / 60, pacer.WaitForFrame(), tolerance: 0.001);
    }
}
