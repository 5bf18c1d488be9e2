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

    /// <summary>The local date and time. It never runs back, whatever the computer's clock or time zone does.</summary>
    public static DateTime Now => World.Current.WallClock.LocalNow;

    /// <summary>The UTC date and time, which never runs back either: spans between two readings are never negative.</summary>
    public static DateTime UtcNow => World.Current.WallClock.UtcNow;
}
