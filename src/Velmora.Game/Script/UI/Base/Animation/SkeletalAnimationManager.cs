namespace Velmora.UI;

/// <summary>Plays, pauses and stops the skeleton on its object, and passes its events on to one listener. It starts out stopped.</summary>
public sealed class SkeletalAnimationManager : Component
{
    /// <summary>The track that a play goes to unless it names another.</summary>
    const int m_currentTrackIndex = 0;

    readonly bool m_isActive = false;
    readonly float m_timeScale = 1;
    Playback? m_currentTrack;
    SkeletonView? m_skeletonAnimation;
    AnimationEventListener? m_eventTrigger;
    AnimationEndListener? m_endEventTrigger;
    bool m_isPause;
    bool m_isStop = true;
    bool m_catchEvent;

    public delegate void AnimationEventListener(string eventName, int param);

    public delegate void AnimationEndListener();

    public bool isActive => m_isActive;

    public float timeScale => m_timeScale;

    public float currentTimeScale => timeScale;

    /// <summary>The last animation that was played or queued.</summary>
    public Playback? currentTrack => m_currentTrack;

    public SkeletonView skeletonAnimation => m_skeletonAnimation ??= Node.Require<SkeletonView>();

    /// <summary>The skeleton plays its own tracks, so it is its own animation state.</summary>
    public SkeletonView skeletalAnimationState => skeletonAnimation;

    public AnimationEventListener? EventTrigger { set => m_eventTrigger = value; }

    /// <summary>Hears of the end of every animation, and of every lap of a loop.</summary>
    public AnimationEndListener? EndEventTrigger { set => m_endEventTrigger = value; }

    /// <summary>Resumes a stopped or paused skeleton.</summary>
    public bool Play(float speed)
    {
        skeletonAnimation.Enabled |= m_isStop;
        SetCatchEvent(true);
        m_isPause = m_isStop = false;
        SetSpeed(timeScale * speed);
        return currentTrack is not null;
    }

    /// <param name="speed">Counts only when the skeleton was stopped or paused.</param>
    public bool Play(string animationName, bool loop, float speed = 1, int track = m_currentTrackIndex)
    {
        if (!Wake(animationName, speed))
            return false;

        m_currentTrack = skeletonAnimation.Play(animationName, loop, track);
        return true;
    }

    public bool CrossFadeAuto(string animationName, bool loop, float speed = 1, int track = m_currentTrackIndex)
    {
        var followsAnother = currentTrack is not null;
        var started = Play(animationName, loop, speed, track);
        if (started && followsAnother)
            SetSpeed(timeScale * speed);
        return started;
    }

    /// <summary>Plays an animation when the present one ends. Speed and delay have no part in it.</summary>
    public bool PlayQueued(string animationName, bool loop, float speed = 1, int track = m_currentTrackIndex, float delay = 0)
    {
        if (!Wake(animationName, speed: 1))
            return false;

        m_currentTrack = skeletonAnimation.Queue(animationName, loop, track: track);
        return true;
    }

    public bool IsPlaying() => currentTrack is { IsFinished: false };

    public bool IsPlaying(string name) => IsPlaying() && currentTrack?.Animation.Name == name;

    public void Pause()
    {
        SetSpeed(0);
        m_isPause = true;
    }

    /// <summary>Stops and hides the skeleton.</summary>
    public void Stop()
    {
        if (m_isStop)
            return;

        skeletonAnimation.Clear();
        skeletonAnimation.Enabled = false;
        (m_currentTrack, m_isStop) = (null, true);
    }

    /// <summary>Like <see cref="SetSpeed"/>, but leaves a paused skeleton alone.</summary>
    public void SetTimeScale(float timeScale)
    {
        if (!m_isPause)
            SetSpeed(timeScale);
    }

    public void SetSpeed(float speed) => skeletonAnimation.TimeScale = speed;

    public void SetCatchEvent(bool isCatch) => m_catchEvent = isCatch;

    public bool AvailableAnimtion() => skeletonAnimation.Rig.Animations.Count > 0;

    public bool AvailableAnimtion(string? animationName) => GetAnimation(animationName) is not null;

    public RigAnimation? GetAnimation(string? animationName) => skeletonAnimation.Rig.FindAnimation(animationName);

    public void Track_Event(Playback entry, Cue cue)
    {
        if (m_catchEvent)
            m_eventTrigger?.Invoke(cue.Name, cue.Value);
    }

    public void Track_Complete(Playback entry)
    {
        if (m_catchEvent)
            Track_End(entry);
    }

    public void Track_End(Playback entry) => m_endEventTrigger?.Invoke();

    protected override void OnCreate()
    {
        skeletonAnimation.Cued += Track_Event;
        skeletonAnimation.Completed += Track_Complete;
    }

    protected override void OnActivate() => SetCatchEvent(true);

    protected override void OnDeactivate() => SetCatchEvent(false);

    bool Wake(string animationName, float speed)
    {
        if (!AvailableAnimtion(animationName))
            return false;

        if (m_isStop || m_isPause)
            Play(speed);
        return true;
    }
}
