namespace Velmora.Engine.Routines;

/// <summary>
/// The wall clock as the game reads it: never earlier than the latest moment already read, in this run or, once the save has
/// told it, in any run before. A clock set back, or a time zone moved west, reads as that latest moment until the real time has
/// caught up, so that whatever the game counts from the clock is counted once. UTC and local time each keep their own latest, and
/// a reading of either raises both, so that neither is ever left behind the other.
/// </summary>
sealed class SteadyWallClock(TimeProvider wall)
{
    DateTime latestUtc = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
    DateTime latestLocal = DateTime.MinValue;

    public DateTime UtcNow => Read().Utc;

    public DateTime LocalNow => Read().Local;

    /// <summary>The latest moments read, this one included: what a save must hold for the next run.</summary>
    public (DateTime Utc, DateTime Local) Latest => Read();

    /// <summary>Raises the latest moments to those of an earlier run. A moment earlier than one already read changes nothing.</summary>
    public void NotBefore(DateTime utc, DateTime local)
    {
        Raise(ref latestUtc, DateTime.SpecifyKind(utc, DateTimeKind.Utc));
        Raise(ref latestLocal, DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
    }

    (DateTime Utc, DateTime Local) Read()
    {
        // A system clock can run on past the last moment, even to the calendar's end.
        var now = wall.GetUtcNow();
        if (now.UtcDateTime > Clock.LastMoment)
            now = new DateTimeOffset(Clock.LastMoment, TimeSpan.Zero);
        Raise(ref latestUtc, now.UtcDateTime);
        Raise(ref latestLocal, Within(TimeZoneInfo.ConvertTime(now, wall.LocalTimeZone).DateTime));
        return (latestUtc, latestLocal);
    }

    static DateTime Within(DateTime moment) => moment > Clock.LastMoment ? Clock.LastMoment : moment;

    static void Raise(ref DateTime latest, DateTime moment)
    {
        if (moment > latest)
            latest = moment;
    }
}
