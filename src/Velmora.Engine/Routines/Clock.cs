namespace Velmora.Engine.Routines;

/// <summary>Engine time, which follows <see cref="Scale"/>; real time, which does not; and the wall clock. Times are in seconds.</summary>
public static class Clock
{
    public static long Frame => World.Current.Clock.Frame;

    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = value;
    }

    /// <summary>Since the start. A double, because an idle game is left running for days.</summary>
    public static double Time => World.Current.Clock.Time;

    public static float DeltaTime => World.Current.Clock.DeltaTime;

    /// <inheritdoc cref="Time"/>
    public static double RealTime => World.Current.Clock.RealTime;

    public static float RealDeltaTime => World.Current.Clock.RealDeltaTime;

    /// <summary>
    /// The latest moment that the wall clock reads, far ahead of any real date. A computer's clock set past it, or a save stamped past
    /// it, reads as this moment: everything that the game counts from the clock keeps a day to spare within the calendar, and a day
    /// counted from the clock is one that a save can hold.
    /// </summary>
    public static readonly DateTime LastMoment = new(9998, 12, 31, 23, 59, 59);

    /// <summary>The local date and time. It never runs back, whatever the computer's clock or time zone does.</summary>
    public static DateTime Now => World.Current.WallClock.LocalNow;

    /// <summary>The UTC date and time, which never runs back either: spans between two readings are never negative.</summary>
    public static DateTime UtcNow => World.Current.WallClock.UtcNow;
}
