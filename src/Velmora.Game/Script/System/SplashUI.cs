/*
 * Runs the splash as a small state machine driven by one timer. The first frame starts the logo
 * step; OnUpdate then advances the timer, sets the transparency for the current step and moves on
 * when its time is up. SetStep does the work of entering a step, and the last one loads the main
 * scene.
 */
namespace Velmora.Shell;

/// <summary>Fades the logo in and out, then loads the main scene.</summary>
public sealed class SplashUI : Component
{
    const float LogoSeconds = 2.1f;
    const float DelaySeconds = 0.4f;

    /// <summary>The share of the logo's time that each of its fades takes.</summary>
    const float FadeShare = 0.44f;

    public float ManualHeight = 640;
    public float ManualWidth = 1136;
    public UIRoot uiRoot = null!;

    /// <summary>The logo.</summary>
    public Widget logo_2 = null!;

    /// <summary>The cover that fades away after the logo.</summary>
    public Widget bg_2 = null!;

    /// <summary>Pictures that a splash may show without fading them; this one has none.</summary>
    public Widget? logo_1, bg_1, logo;

    bool isStart;
    float animationTImer;
    float animationEndTIme = 0.5f;

    /// <summary>
    /// The order matters, because SetNextStep goes to the next value by adding 1.
    /// </summary>
    public enum animationStep
    {
        None,
        Logo_Show,
        Delay,
        End,
    }

    public animationStep mStep { get; private set; }

    public void SetStep(animationStep step)
    {
        (mStep, animationTImer) = (step, 0);
        switch (step)
        {
            case animationStep.Logo_Show:
                (animationEndTIme, logo_2.Alpha) = (LogoSeconds, 0);
                SoundManager.instance.PlaySound_Forced("logo", 1);
                break;
            case animationStep.Delay:
                animationEndTIme = DelaySeconds;
                break;
            case animationStep.End:
                // Stops OnUpdate, which would otherwise keep timing and step past the last value
                // while the scene changes.
                isStart = false;
                GoToLobby();
                break;
        }
    }

    public void SetNextStep() => SetStep(mStep + 1);

    public void GoToLobby() => Scene.Load("Main");

    protected override void OnCreate() => uiRoot.Height = Screen.RootHeight(Screen.Width, Screen.Height, ManualWidth, ManualHeight);

    protected override void OnFirstFrame()
    {
        isStart = true;
        SetStep(animationStep.Logo_Show);
    }

    protected override void OnUpdate()
    {
        if (!isStart)
            return;

        animationTImer += Clock.DeltaTime;
        // Capped at 1 so that a long frame can't overshoot: the logo and the cover end at exactly
        // their final transparency before the step changes below.
        var t = Math.Min(animationTImer / animationEndTIme, 1);
        if (mStep == animationStep.Logo_Show)
            logo_2.Alpha = LogoAlpha(t);
        else if (mStep == animationStep.Delay)
            bg_2.Alpha = 1 - t;

        if (animationTImer > animationEndTIme)
            SetNextStep();
    }

    /// <summary>
    /// With a share of 0.44 of 2.1 seconds, the logo takes about 0.92 seconds to appear, stays full
    /// for about 0.25 and takes 0.92 to vanish.
    /// </summary>
    static float LogoAlpha(float t) => t switch
    {
        <= FadeShare => Ease.sineOut(t / FadeShare),
        < 1 - FadeShare => 1,
        _ => 1 - Ease.sineOut((t - (1 - FadeShare)) / FadeShare),
    };
}
