/*
 * Ending a tween, by completion, replacement or clearing, only sets a flag; the frame update drops
 * flagged entries after its loop, so callbacks can add or clear tweens meanwhile. Undelayed tweens
 * start on being added, delayed ones from the update. Starting one captures its apply step.
 */
namespace Velmora.Engine.Tweens;

/// <summary>Plays one object's tweens. The first tween adds it.</summary>
public sealed class Tweener : Component
{
    readonly List<Playing> tweens = [];

    /// <param name="begin">Called when the delay is over; gives the step that applies a progress.</param>
    internal void Add(string? property, Tween tween, Func<Action<float>> begin)
    {
        // A delay of 0.5 starts the clock at -0.5; progress begins at zero.
        var playing = new Playing(property, tween, begin) { Elapsed = -tween.Delay };
        tweens.Add(playing);
        if (tween.Delay <= 0)
            Begin(playing)(0);
    }

    internal void Clear() => tweens.ForEach(static playing => playing.IsOver = true);

    protected override void OnUpdate()
    {
        // Tweens added by callbacks lie beyond this count and first advance next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
            Advance(tweens[i]);
        tweens.RemoveAll(static playing => playing.IsOver);
    }

    Action<float> Begin(Playing playing)
    {
        // The new tween's own Apply is still null here, so it does not end itself.
        foreach (var other in tweens)
            other.IsOver |= other.Apply is not null && other.Property is not null && other.Property == playing.Property;
        return playing.Apply = playing.Begin();
    }

    void Advance(Playing playing)
    {
        var tween = playing.Tween;
        playing.Elapsed += tween.UsesRealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        if (playing.IsOver || playing.Elapsed < 0)
            return;

        var apply = playing.Apply ?? Begin(playing);
        // Zero seconds skips this branch, and so the division.
        if (playing.Elapsed < tween.Seconds)
        {
            apply(tween.Ease(playing.Elapsed / tween.Seconds));
            return;
        }

        playing.IsOver = true;
        // Bypasses Ease, so the end is exact whatever the curve returns.
        apply(1);
        tween.Completed?.Invoke();
    }

    sealed record Playing(string? Property, Tween Tween, Func<Action<float>> Begin)
    {
        public float Elapsed { get; set; }

        public Action<float>? Apply { get; set; }

        public bool IsOver { get; set; }
    }
}
