using Microsoft.Extensions.Time.Testing;

namespace Velmora.Game.Tests;

/// <summary>
/// A game without screens on the small tables in Fixtures/tables. Make it outside <see cref="Fresh.Run(Action)"/> and start it inside:
/// the clock and the disk carry over from one run to the next.
/// </summary>
public sealed class FixtureGame
{
    /// <summary>Starts on Wednesday, 10 January 2024, at 09:00 local time.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2024, 1, 10, 9, 0, 0, TimeSpan.Zero));

    public MemoryDisk Disk { get; } = new();

    public List<string> Warnings { get; } = [];

    /// <summary>The tab-separated text of each table by file name. Change it before a start.</summary>
    public Dictionary<string, string> Tables { get; } = Directory
        .GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tables"))
        .ToDictionary(file => Path.GetFileNameWithoutExtension(file), File.ReadAllText);

    public string CacheFolder { get; init; } = new WorldOptions().CacheFolder;

    /// <summary>The world of a new player, for a test that needs no clock or restart.</summary>
    public static World StartNew() => new FixtureGame().Start();

    /// <summary>Turns lines whose cells are separated by '|' into the text of a table.</summary>
    public static string Table(params string[] lines) => string.Join('\n', lines).Replace('|', '\t');

    /// <summary>Saves every record and writes the disk, as leaving the game does.</summary>
    public static void SaveAndQuit()
    {
        ZNRecord.SaveData();
        World.Current.Quit();
    }

    /// <summary>A world with the tables and the saved preferences in place, in which nothing is loaded yet.</summary>
    public World Open()
    {
        var world = VelmoraGame.Create(new WorldOptions { WallClock = Clock, CacheFolder = CacheFolder, Log = Record });
        world.Service<PreferenceStore>().Open(Disk);
        foreach (var (name, text) in Tables)
            Assets.Store.Add(TableFile.PathOf(name), new TextFile(TableFile.Encode(text, BuildSettings.Current)));
        return world;
    }

    /// <summary>A world with the tables and the records loaded.</summary>
    public World Start()
    {
        var world = Open();
        ZNRecord.Init();
        ZNRecord.LoadData();
        return world;
    }

    public void GoTo(DateTime localTime) => Clock.AdjustTime(new DateTimeOffset(localTime, TimeSpan.Zero));

    void Record(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
            Warnings.Add(message);
    }
}
