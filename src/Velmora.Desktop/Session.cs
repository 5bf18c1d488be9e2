namespace Velmora.Desktop;

/// <summary>A world's life on a computer that may fall asleep or tell the program to end at any moment.</summary>
sealed class Session(World world)
{
    /// <summary>When the wall clock has moved on further than this between two frames, the computer has slept.</summary>
    static readonly TimeSpan LongestWakingGap = TimeSpan.FromSeconds(5);

    DateTimeOffset? lastFrame;
    volatile bool endRequested;

    public World World => world;

    public bool WantsToEnd => endRequested || world.QuitRequested;

    /// <summary>Safe to call from any thread.</summary>
    public void RequestEnd() => endRequested = true;

    /// <summary>
    /// The window's close button first asks the game, which quits once its progress is saved, or asks the player. A request to end
    /// from outside, or the game's own quit, lets the window close at once.
    /// </summary>
    public bool AllowsClose()
    {
        if (WantsToEnd)
            return true;

        world.RequestClose();
        return false;
    }

    public void Step(float seconds)
    {
        NoticeSleep();
        world.Step(seconds);
    }

    /// <summary>Runs the quit hooks and waits for the last save. Tells whether it reached the disk.</summary>
    public bool End()
    {
        NoticeSleep();
        world.Quit();
        return world.Service<PreferenceStore>().Flush();
    }

    /// <summary>Comes before anything that could save, or the time away would be stamped as played and earn nothing.</summary>
    void NoticeSleep()
    {
        var now = world.Options.WallClock.GetUtcNow();
        if (now - lastFrame > LongestWakingGap)
            world.Resume();
        lastFrame = now;
    }
}
