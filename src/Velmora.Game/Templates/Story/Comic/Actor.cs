namespace Velmora.Templates;

/// <summary>A skeleton in a comic panel.</summary>
/// <param name="Scale">At 100 a zombie is about 220 tall.</param>
/// <param name="Y">Of the feet. Below 0 it makes a close-up.</param>
sealed record Actor(string Figure, float X, float Scale = 62, float Y = 26) : IShotPart
{
    const string Fall = "die";

    /// <summary>The moment of a fall at which the figure lies flat with its eyes shut.</summary>
    const float LyingDown = 0.62f;

    /// <summary>Keeps a wide figure's balloon near its head, in skeleton units.</summary>
    const float MaxReach = 130;

    string Animation { get; init; } = "idle";

    bool FacesLeft { get; init; }

    bool Snores { get; init; }

    (string Term, float Wrap)? Speech { get; init; }

    public Actor Left() => this with { FacesLeft = true };

    public Actor Doing(string animation) => this with { Animation = animation };

    public Actor Asleep() => this with { Snores = true, Animation = Fall };

    public Actor Dozing() => this with { Snores = true, Animation = "exhaust" };

    public Actor Says(string term, float wrap = 220) => this with { Speech = (term, wrap) };

    public void AddTo(ShotSet set)
    {
        var view = set.Stand(Kit.Figure(Figure, Scale, Animation), X, Y);
        var (pixels, facing) = (Scale / 100, FacesLeft ? -1 : 1);
        view.FlipX = FacesLeft;

        // A crowd must not breathe in step.
        view.TimeScale = 0.8f + (view.SortingOrder % 3 * 0.1f);
        if (Animation == Fall)
            LayDown(view);

        if (Snores)
        {
            var head = Animation == Fall ? new Vector2(-0.4f * view.Rig.Height, 170) : new(view.Rig.Width * 0.4f, view.Rig.Height * 0.7f);
            set.Stand(Kit.Figure("comic_snore", Scale * 1.4f), X + (facing * head.X * pixels), Y + (head.Y * pixels));
        }

        if (Speech is var (term, wrap))
            set.Speak(term, wrap, new(X, Y + (view.Rig.Height * pixels)), facing * Math.Min(view.Rig.Width / 2, MaxReach) * pixels);
    }

    static void LayDown(SkeletonView view)
    {
        view.TimeScale = 1;
        view.Advance((view.Play(Fall)?.Animation.Duration ?? 0) * LyingDown);
        view.TimeScale = 0;
    }
}
