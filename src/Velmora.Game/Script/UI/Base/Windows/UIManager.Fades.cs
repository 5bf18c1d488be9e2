namespace Velmora.UI;

// The two fades: one over the whole screen, one over the battle alone. Each covers, calls back, uncovers and calls back again.
public sealed partial class UIManager
{
    /// <summary>Real seconds of each half of a fade.</summary>
    public float fadeInDuration = 0.85f;

    public Sprite fadeScreen = null!;
    /// <summary>Rises to the stage's scenery without the fight, so that the fighters fade out against it and the next ones fade in.</summary>
    public Reprise fadeIngameScreen = null!;

    /// <summary>What the battle's fade shows under the scenery, the stage's own sky, where the strip has drawn none of its own yet.</summary>
    public Func<SpriteImage?>? ingameFadeLook;

    readonly FadeTurns screenFade = new();
    readonly FadeTurns ingameFade = new();

    /// <summary>Whether a fade of the battle runs or waits for its turn.</summary>
    public bool IsFadingIngame => ingameFade.IsBusy;

    /// <returns>False, with nothing done, while another full-screen fade runs.</returns>
    public bool FadeInOutScreen(Color color, Action? fadeInComplete, Action? fadeOutComplete) =>
        screenFade.TryStart(() => Run(_FadeInOutScreen(color, fadeInComplete, fadeOutComplete)));

    /// <returns>False, with nothing done, while another fade of the battle runs.</returns>
    public bool FadeInOutIngameScreen(Action? fadeInComplete, Action? fadeOutComplete) =>
        ingameFade.TryStart(() => Run(_FadeInOutScreenIngame(fadeInComplete, fadeOutComplete)));

    /// <summary>A full-screen fade that is never refused: it waits for those before it.</summary>
    public void QueueFadeScreen(Color color, Action? fadeInComplete, Action? fadeOutComplete) =>
        screenFade.Queue(() => Run(_FadeInOutScreen(color, fadeInComplete, fadeOutComplete)));

    /// <summary>A fade of the battle that is never refused: it waits for those before it.</summary>
    public void QueueFadeIngame(Action? fadeInComplete, Action? fadeOutComplete) =>
        ingameFade.Queue(() => Run(_FadeInOutScreenIngame(fadeInComplete, fadeOutComplete)));

    public IEnumerator<Wait> FadeIn(Color color, Action? fadeInComplete) => FadeThrough(color, 1, fadeInComplete);

    public IEnumerator<Wait> FadeOut(Color color, Action? fadeOutComplete) => FadeThrough(color, 0, fadeOutComplete);

    public IEnumerator<Wait> FadeColor(Color endColor, Action? fadeComplete) => Fade(fadeScreen, endColor, fadeComplete);

    public IEnumerator<Wait> FadeInIngame(Action? fadeInComplete) => FadeColorIngame(fadeIngameScreen.Color.WithAlpha(1), fadeInComplete);

    public IEnumerator<Wait> FadeOutIngame(Action? fadeOutComplete) => FadeColorIngame(fadeIngameScreen.Color.WithAlpha(0), fadeOutComplete);

    public IEnumerator<Wait> FadeColorIngame(Color endColor, Action? fadeComplete) => Fade(fadeIngameScreen, endColor, fadeComplete);

    IEnumerator<Wait> _FadeInOutScreen(Color color, Action? covered, Action? uncovered)
    {
        yield return Wait.For(FadeIn(color, covered));
        yield return Wait.For(FadeOut(color, uncovered));
    }

    IEnumerator<Wait> _FadeInOutScreenIngame(Action? covered, Action? uncovered)
    {
        if (fadeIngameScreen.Alpha == 0 && ingameFadeLook?.Invoke() is { } look)
            (fadeIngameScreen.Image, fadeIngameScreen.Mode, fadeIngameScreen.Color) = (look, SpriteMode.Stretch, Color.White.WithAlpha(0));

        yield return Wait.For(FadeInIngame(covered));
        yield return Wait.For(FadeOutIngame(uncovered));
    }

    IEnumerator<Wait> FadeThrough(Color color, float alpha, Action? complete)
    {
        fadeScreen.Color = color.WithAlpha(fadeScreen.Alpha);
        yield return Wait.For(FadeColor(color.WithAlpha(alpha), complete));
    }

    IEnumerator<Wait> Fade(Sprite sprite, Color endColor, Action? complete)
    {
        var (startColor, startTime) = (sprite.Color, Clock.RealTime);
        while (Clock.RealTime - startTime < fadeInDuration)
        {
            sprite.Color = Color.Lerp(startColor, endColor, (float)(Clock.RealTime - startTime) / fadeInDuration);
            yield return Wait.NextFrame;
        }

        sprite.Color = endColor;
        try
        {
            complete?.Invoke();
        }
        catch (Exception error) when (World.Current.Survives(error))
        {
            // The fade must go on, or the screen would stay covered.
        }
    }

    /// <summary>Lets the fades of one kind run one after another.</summary>
    sealed class FadeTurns
    {
        readonly Queue<Func<Routine>> waiting = [];
        Routine? running;

        public bool IsBusy => running is { IsRunning: true } || waiting.Count > 0;

        public bool TryStart(Func<Routine> start)
        {
            if (IsBusy)
                return false;

            running = start();
            return true;
        }

        public void Queue(Func<Routine> start)
        {
            if (!TryStart(start))
                waiting.Enqueue(start);
        }

        public void StartNextIfFree()
        {
            if (running is not { IsRunning: true } && waiting.TryDequeue(out var start))
                running = start();
        }
    }
}
