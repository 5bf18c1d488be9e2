namespace Velmora.Engine.Skeletons;

/// <summary>A playing animation and those queued behind it. It walks from event to event, so a long frame loses none.</summary>
sealed class PlaybackTrack(SkeletonView owner)
{
    /// <summary>How long after its end an animation is still faded from. A pooled effect that is used again must start afresh.</summary>
    const float FreshSeconds = 0.1f;

    readonly Queue<Playback> waiting = [];
    Playback? fadingOut;
    bool isCut;

    public Playback? Current { get; private set; }

    float SecondsToHandOver => waiting.TryPeek(out var next) && (next.Delay > 0 || Current!.IsFinished)
        ? Math.Max(next.Delay - Current!.Time, 0)
        : float.PositiveInfinity;

    public void Play(Playback playback)
    {
        waiting.Clear();
        Start(playback);
    }

    public void Queue(Playback playback)
    {
        if (Current is null)
            Start(playback);
        else
            waiting.Enqueue(playback);
    }

    public void Clear()
    {
        waiting.Clear();
        Current = fadingOut = null;
    }

    public void Advance(float seconds)
    {
        var interruptions = owner.Interruptions;
        while (Current is { } playing && owner.Interruptions == interruptions)
        {
            var (toMark, toHandOver) = (playing.SecondsToNextMark, SecondsToHandOver);
            var step = Math.Min(toMark, toHandOver);
            playing.Run(Math.Min(step, seconds));
            if (step > seconds)
                return;

            seconds -= step;
            if (toMark <= toHandOver)
                PassMark(playing);
            else
                Start(waiting.Dequeue());
        }
    }

    public void Apply(Pose pose, float fadeSeconds)
    {
        if (Current is null)
            return;

        if (fadingOut is not null && Current.Time < fadeSeconds)
            pose.Blend(fadingOut.Animation, fadingOut.PoseTime, Current.Animation, Current.PoseTime, Current.Time / fadeSeconds);
        else
            pose.Apply(Current.Animation, Current.PoseTime);
    }

    /// <summary>Makes the next animation start without a cross-fade from what was playing.</summary>
    public void CutFade() => (fadingOut, isCut) = (null, true);

    void Start(Playback playback)
    {
        if (isCut || (Current is { IsFinished: true } over && over.Time > over.Animation.Duration + FreshSeconds))
            fadingOut = null;
        else if (Current is { Time: > 0 })
            fadingOut = Current;
        (Current, isCut) = (playback, false);
    }

    void PassMark(Playback playing)
    {
        if (playing.PassMark() is { } cue)
        {
            owner.Announce(playing, cue);
            return;
        }

        owner.AnnounceCompletion(playing);
        if (Current == playing && waiting.TryPeek(out var next) && next.Delay <= 0)
            Start(waiting.Dequeue());
    }
}
