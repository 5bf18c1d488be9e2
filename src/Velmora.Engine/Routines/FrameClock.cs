namespace Velmora.Engine.Routines;

/// <summary>The state behind <see cref="Clock"/>.</summary>
sealed class FrameClock
{
    /// <summary>Seconds. A longer frame counts as this long, so that a hitch never makes things leap.</summary>
    const float LongestFrame = 0.25f;

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    /// <summary>The frame's whole length, however long it took.</summary>
    public float UncappedDeltaTime { get; private set; }

    public void Advance(float seconds, bool frozen)
    {
        Frame++;
        UncappedDeltaTime = Math.Max(seconds, 0);
        RealDeltaTime = Math.Min(UncappedDeltaTime, LongestFrame);
        DeltaTime = RealDeltaTime * Scale;
        if (frozen)
            return;

        RealTime += RealDeltaTime;
        Time += DeltaTime;
    }
}
