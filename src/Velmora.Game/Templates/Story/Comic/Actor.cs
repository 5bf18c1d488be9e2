namespace Velmora.Templates;

/// <summary>A skeleton in a comic panel.</summary>
/// <param name="Scale">At 100 a zombie is about 220 tall.</param>
/// <param name="Y">Of the feet. Below 0 it makes a close-up.</param>
sealed record Actor(string Figure, float X, float Scale = 62, float Y = 26) : IShotPart
{
    /// <summary>The moment of a fall at which the figure lies flat with its eyes shut.</summary>
    const float LyingDown = 0.62f;

    /// <summary>Keeps a wide figure's balloon near its head, in skeleton units.</summary>
    const float MaxReach = 130;

    string Animation { get; init; } = "idle";

    bool FacesLeft { get; init; }

    bool IsAsleep { get; init; }

    (string Term, float Wrap)? Speech { get; init; }

    public Actor Left() => this with { FacesLeft = true };

    public Actor Doing(string animation) => this with { Animation = animation };

    public Actor Asleep() => this with { IsAsleep = true };

    public Actor Says(string term, float wrap = 220) => this with { Speech = (term, wrap) };

    public void AddTo(ShotSet set)
    {
        var view = set.Stand(Kit.Figure(Figure, Scale, Animation), X, Y);
        var (pixels, facing) = (Scale / 100, FacesLeft ? -1 : 1);
        view.FlipX = FacesLeft;

        // A crowd must not breathe in step.
        view.TimeScale = 0.8f + (view.SortingOrder % 3 * 0.1f);
        if (IsAsleep)
        {
            LayDown(view);
            set.Stand(Kit.Figure("comic_snore", Math.Min(Scale * 1.4f, 100)), X - (facing * view.Rig.Height * pixels * 0.4f), Y + (Scale * 1.5f));
        }

        if (Speech is var (term, wrap))
            set.Speak(term, wrap, new(X, Y + (view.Rig.Height * pixels)), facing * Math.Min(view.Rig.Width / 2, MaxReach) * pixels);
    }

    static void LayDown(SkeletonView view)
    {
        view.TimeScale = 1;
        view.Advance((view.Play("die")?.Animation.Duration ?? 0) * LyingDown);
        view.TimeScale = 0;
    }
}
