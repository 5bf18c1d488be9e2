namespace Velmora.Engine.Routines;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float duration = 0, object? target = null) => (Kind, Duration, Target) = (kind, duration, target);

    internal enum WaitKind
    {
        Seconds,
        RealSeconds,
        EndOfFrame,
        Steps,
        Routine,
    }

    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Target { get; }

    /// <summary>Engine time. Even zero seconds take a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Runs the steps as part of this routine, starting at once, and goes on in the frame in which they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, target: steps);

    /// <summary>Until a routine that runs by itself has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, target: routine);
}
