using Microsoft.Extensions.Time.Testing;

namespace Velmora.Game.Tests;

/// <summary>
/// The game's world with an empty scene, a wall clock that stands still, a cache folder of its own and its log in a list.
/// </summary>
public sealed class Bench : IDisposable
{
    readonly DirectoryInfo cache = Directory.CreateTempSubdirectory("velmora-");

    public Bench(string language = "en") => World = VelmoraGame.Create(new WorldOptions
    {
        WallClock = WallClock,
        CacheFolder = cache.FullName,
        SystemLanguage = language,
        Log = (_, line) => Log.Add(line),
    });

    public World World { get; }

    public FakeTimeProvider WallClock { get; } = new(new DateTimeOffset(2030, 12, 31, 12, 0, 0, TimeSpan.Zero));

    public List<string> Log { get; } = [];

    public void Play(float seconds) => World.Play(seconds);

    /// <summary>Plays frames that take no game time until work on another thread has had its effect.</summary>
    public void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            World.Step(0);
            return condition();
        },
        TimeSpan.FromMinutes(1)));

    public void Dispose()
    {
        World.Dispose();
        cache.Delete(recursive: true);
    }
}
