namespace Velmora.Engine.Routines;

/// <summary>
/// The wall clock as the game reads it: never earlier than the latest moment already read, in this run or, once the save has
/// told it, in any run before. A clock set back, or a time zone moved west, reads as that latest moment until the real time has
/// caught up, so that whatever the game counts from the clock is counted once. UTC and local time each keep their own latest.
/// </summary>
sealed class SteadyWallClock(TimeProvider wall)
{
    DateTime latestUtc = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
    DateTime latestLocal = DateTime.MinValue;

    public DateTime UtcNow => Raise(ref latestUtc, wall.GetUtcNow().UtcDateTime);

    public DateTime LocalNow => Raise(ref latestLocal, wall.GetLocalNow().DateTime);

    public (DateTime Utc, DateTime Local) Latest => (latestUtc, latestLocal);

    /// <summary>Raises the latest moments to those of an earlier run. A moment earlier than one already read changes nothing.</summary>
    public void NotBefore(DateTime utc, DateTime local)
    {
        Raise(ref latestUtc, DateTime.SpecifyKind(utc, DateTimeKind.Utc));
        Raise(ref latestLocal, DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
    }

    static DateTime Raise(ref DateTime latest, DateTime moment)
    {
        if (moment > latest)
            latest = moment;
        return latest;
    }
}
