using Microsoft.Extensions.Time.Testing;

namespace Velmora.Tools;

/// <summary>What a <see cref="Player"/> plays on. Make it outside <see cref="Fresh"/>, and clock and disk carry over to a restart.</summary>
public sealed class Computer
{
    public int Seed { get; init; } = 1;

    public string Language { get; init; } = "en";

    /// <summary>Moves with the frames played. It starts on a Wednesday morning.</summary>
    public FakeTimeProvider WallClock { get; init; } = new(new DateTimeOffset(2030, 1, 9, 9, 0, 0, TimeSpan.Zero));

    public ISaveDisk Disk { get; init; } = new MemoryDisk();

    /// <summary>Off, an exception in the game is logged and play goes on, as in the window.</summary>
    public bool Strict { get; init; } = true;

    /// <summary>The warnings and errors that the game has logged.</summary>
    public List<(LogLevel Level, string Message)> Log { get; } = [];

    public List<Uri> OpenedPages { get; } = [];

    /// <summary>The size in pixels of the window that the game's screen takes the shape of.</summary>
    public (int Width, int Height) Window { get; init; } = ((int)Screen.Design.X, (int)Screen.Design.Y);

    /// <summary>Sets the clock forward or back.</summary>
    public void MoveClock(TimeSpan time) => WallClock.AdjustTime(WallClock.GetUtcNow() + time);

    /// <summary>The game's world with the save in place and an empty scene.</summary>
    internal World SwitchOn()
    {
        var world = VelmoraGame.Create(new WorldOptions
        {
            Seed = Seed,
            Strict = Strict,
            SystemLanguage = Language,
            WallClock = WallClock,
            Log = Record,
            OpenUrl = OpenedPages.Add,
        });
        world.Service<PreferenceStore>().Open(Disk);
        world.FitScreen(Window.Width, Window.Height);
        return world;
    }

    void Record(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
            Log.Add((level, message));
    }
}
