/*
 * Advances one clip at a time and writes its frame, alpha and scale to the object. Play resets the
 * shared clip, time and cue index together and shows the first pose at once. Each update then adds
 * time, shows the pose, calls due cues and finally ends or wraps the clip.
 */
namespace Velmora.Engine.Widgets;

/// <summary>Plays named clips on the widget of its object, in engine time.</summary>
public sealed class Flipbook : Component
{
    FlipbookClip? clip;
    float time;
    int nextCue;

    public Dictionary<string, FlipbookClip> Clips { get; } = [];

    /// <summary>The clip that starts whenever the object becomes active.</summary>
    public string? StartClip { get; set; }

    public bool IsPlaying => clip is not null;

    public void Play(string name)
    {
        (clip, time, nextCue) = (Clips.GetValueOrDefault(name), 0, 0);
        if (clip is null)
            Assets.Store.ReportMissing(nameof(FlipbookClip), name);
        else
            Show(clip);
    }

    public void Stop() => clip = null;

    protected override void OnActivate()
    {
        if (StartClip is not null)
            Play(StartClip);
    }

    protected override void OnUpdate()
    {
        if (clip is not { } playing)
            return;

        time += Clock.DeltaTime;
        Show(playing);

        // A cue may stop the clip or start another.
        while (ReferenceEquals(clip, playing) && nextCue < playing.Cues.Length && playing.Cues[nextCue].Time <= time)
            playing.Cues[nextCue++].Call();
        // Wrapping keeps the overshoot: 1.05 s into a 1 s loop becomes 0.05, and cues up to there
        // are called on the next update.
        if (ReferenceEquals(clip, playing) && time >= playing.Duration)
            (clip, time, nextCue) = (playing.Loop ? playing : null, time % playing.Duration, 0);
    }

    void Show(FlipbookClip playing)
    {
        var progress = Maths.Clamp01(time / playing.Duration);
        // With 4 frames, progress 0.5 gives index 2; progress 1 would give 4, so it is held at 3.
        if (playing.Frames is { Length: > 0 and var count } frames)
            Node.Require<Sprite>().SpriteName = frames[Math.Min((int)(progress * count), count - 1)];
        if (playing.Alpha is { } alpha)
            Node.Require<Widget>().Alpha = alpha.Evaluate(progress);
        if (playing.Scale is { } scale)
            Node.LocalScale = new Vector2(scale.Evaluate(progress)).WithZ(1);
    }
}
