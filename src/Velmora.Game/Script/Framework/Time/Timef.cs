namespace Velmora.Framework;

/// <summary>The game's wall clock, in milliseconds since 1970. It reads the local time as if the zone were UTC+9.</summary>
public static class Timef
{
    /// <summary>Milliseconds added to the local time counted from the year 1.</summary>
    public static long timeSyncPrefix = -Milliseconds(DateTime.UnixEpoch.AddHours(9));

    /// <summary>Setting it makes the clock run on from that value.</summary>
    public static long timestamp
    {
        get => ToTimestamp(Clock.Now);
        set => timeSyncPrefix = value - Milliseconds(Clock.Now);
    }

    public static DateTime time => ToDateTime(timestamp / 1000.0);

    /// <summary>The date so many seconds after the start of 1970.</summary>
    public static DateTime ToDateTime(double timestamp) => new DateTime(1970, 1, 1).AddSeconds(Math.Max(timestamp, 0));

    public static long ToTimestamp(DateTime time) => Milliseconds(time) + timeSyncPrefix;

    static long Milliseconds(DateTime time) => time.Ticks / TimeSpan.TicksPerMillisecond;
}
