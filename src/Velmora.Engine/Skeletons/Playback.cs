namespace Velmora.Engine.Skeletons;

/// <summary>One run of an animation on a skeleton.</summary>
public sealed class Playback
{
    int nextCue;
    float lapTime;
    int laps;

    internal Playback(RigAnimation animation, bool loop, float delay) => (Animation, Loop, Delay) = (animation, loop, delay);

    public event Action<Playback, Cue>? Cued;

    /// <summary>Raised at the end, and for a loop at the end of every lap.</summary>
    public event Action<Playback>? Completed;

    public RigAnimation Animation { get; }

    public bool Loop { get; }

    /// <summary>Seconds played, over all laps. It runs on after the end.</summary>
    public float Time { get; private set; }

    public bool IsFinished => !Loop && laps > 0;

    /// <summary>How long the playback before it plays until this one takes over; 0 to let it come to its end.</summary>
    internal float Delay { get; }

    internal float PoseTime => IsFinished ? Animation.Duration : lapTime;

    internal float SecondsToNextMark => IsFinished ? float.PositiveInfinity : Math.Max(NextMark - lapTime, 0);

    float NextMark => nextCue < Animation.Cues.Count ? Animation.Cues[nextCue].Time : Animation.Duration;

    internal void Run(float seconds)
    {
        Time += seconds;
        lapTime += seconds;
    }

    /// <summary>Moves over the mark just reached, and gives its cue, or null when it was the end of a lap.</summary>
    internal Cue? PassMark()
    {
        if (nextCue < Animation.Cues.Count)
            return Animation.Cues[nextCue++];

        (nextCue, lapTime, laps) = (0, 0, laps + 1);
        return null;
    }

    internal void RaiseCued(Cue cue) => Cued?.Invoke(this, cue);

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
