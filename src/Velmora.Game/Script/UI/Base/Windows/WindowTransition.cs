/*
 * Runs a window's opening and closing as a start event, an optional slide and back layer fade,
 * then a completion event. OnWindowAdded and OnWindowRemove go through that whole sequence, with
 * Complete deciding whether the end comes after a delay or within the same call. The AnimateWindow
 * and Fade methods only play motion: they raise no events and leave IsClosing alone. Closing ends
 * in OnRemoveTransitionComplete, which destroys the window or switches it off.
 */
namespace Velmora.UI;

/// <summary>A window's way in and out: the content slides with an overshoot while the back layer fades.</summary>
public class WindowTransition : Component
{
    /// <summary>Seconds from the end of the motion to the completion event.</summary>
    const float CompletionDelay = 0.1f;

    public Vector2 animateStartPosition = new(-600, 0);
    public float backLayAlpah = 0.7f;
    public WindowType windowType;
    public bool doAnimateOnLoad = true;
    public bool doAnimateOnDestroy = true;
    public bool doFadeInBackLayOnLoad = true;
    public bool doFadeOutBacklayOnDestroy = true;

    /// <summary>Closing switches the window off instead of destroying it.</summary>
    public bool doActiveObjectOnDestroy;

    public Widget? BackLay;
    public Panel? BackPanel;
    public bool sendMessage_UpdateAlpha;
    public SceneObject? WindowContent;
    public float TransitionDuration = 0.35f;
    public Action? addTranstionStart;
    public Action? removeTransitionStart;
    public Action? addTranstionComplete;
    public Action? removeTransitionComplete;

    /// <summary>
    /// Set when the application quits, so that a close still running raises no event and destroys
    /// nothing.
    /// </summary>
    bool quit;

    public enum WindowType
    {
        Popup,
        Screen,
    }

    /// <summary>From the start of its close a window takes no click and no back key, so that nothing is bought or paid twice.</summary>
    public bool IsClosing
    {
        // The state lives in the PointerMute component itself; a window without one counts as not
        // closing.
        get => Node.Get<PointerMute>() is { Enabled: true };
        private set => Node.GetOrAdd<PointerMute>().Enabled = value;
    }

    bool HasBackLayer => BackLay is not null || BackPanel is not null;

    public void OnWindowAdded()
    {
        // Clears the mute left by an earlier close, which a window that is only switched off still
        // carries.
        IsClosing = false;
        addTranstionStart?.Invoke();
        var content = doAnimateOnLoad ? WindowContent : null;
        content?.LocalPosition = animateStartPosition.WithZ();
        content?.MoveTo(Slide(Vector2.Zero, Ease.backOut) with { UsesRealTime = true });
        var fades = doFadeInBackLayOnLoad && FadeBackLayer(0, backLayAlpah, inRealTime: true);
        Complete(OnAddTransitionComplete, isAnimated: content is not null || fades);
    }

    public void OnWindowRemove()
    {
        // A second call during the close would restart the motion and run the completion twice.
        if (IsClosing)
            return;

        IsClosing = true;
        removeTransitionStart?.Invoke();
        var content = doAnimateOnDestroy ? WindowContent : null;
        // The content leaves on the side opposite its entry: in from x = -600, out to x = 600.
        content?.MoveTo(Slide(-animateStartPosition, Ease.backIn) with { UsesRealTime = true });
        var fades = doFadeOutBacklayOnDestroy && FadeBackLayer(backLayAlpah, 0, inRealTime: content is not null);
        Complete(OnRemoveTransitionComplete, isAnimated: content is not null || fades);
    }

    public void AnimateWindowOnLoad()
    {
        if (doAnimateOnLoad)
            WindowContent?.MoveFrom(Slide(-animateStartPosition, Ease.backOut));
        FadeInBackLayOnLoad();
    }

    public void FadeInBackLayOnLoad()
    {
        if (doFadeInBackLayOnLoad)
            FadeBackLayer(0, backLayAlpah, inRealTime: false);
    }

    public void AnimateWindowOnDestroy()
    {
        if (doAnimateOnDestroy)
            WindowContent?.MoveTo(Slide(animateStartPosition, Ease.backIn));
        FadeOutBacklayOnDestroy();
    }

    public void FadeOutBacklayOnDestroy()
    {
        if (doFadeOutBacklayOnDestroy)
            FadeBackLayer(backLayAlpah, 0, inRealTime: false);
    }

    protected virtual void OnRemoveTransitionComplete()
    {
        if (quit)
            return;

        // Listeners run while the node still exists; UIManager takes the window off its stack
        // here.
        removeTransitionComplete?.Invoke();
        if (doActiveObjectOnDestroy)
            Node.SetActive(false);
        else
            Node.Destroy();
    }

    protected virtual void OnAddTransitionComplete() => addTranstionComplete?.Invoke();

    protected override void OnQuit() => quit = true;

    Tween Slide(Vector2 position, Func<float, float> ease) => new(TransitionDuration) { X = position.X, Y = position.Y, Ease = ease, IsLocal = true };

    /// <summary>
    /// With nothing to animate, the completion runs before the caller returns, so handlers must be
    /// attached before the transition starts. Otherwise it waits 0.35 + 0.1 = 0.45 seconds by
    /// default.
    /// </summary>
    void Complete(Action completion, bool isAnimated)
    {
        if (isAnimated)
            CallAfter(TransitionDuration + CompletionDelay, completion);
        else
            completion();
    }

    /// <summary>
    /// Returns whether there is a back layer to fade, which callers use to decide if the completion
    /// must wait.
    /// </summary>
    bool FadeBackLayer(float from, float to, bool inRealTime)
    {
        if (HasBackLayer)
            Node.TweenValue(from, to, new Tween(TransitionDuration) { UsesRealTime = inRealTime, Ease = Ease.linear }, OnOpacityUpdate);
        return HasBackLayer;
    }

    void OnOpacityUpdate(float Opacity)
    {
        // BackLay takes the opacity as it is, while the panel and listeners get its share of the
        // full value: 0.35 of 0.7 gives 0.5. A full value of zero returns early, as it cannot be
        // divided by.
        BackLay?.Alpha = Opacity;
        if (backLayAlpah == 0)
            return;

        BackPanel?.Alpha = Opacity / backLayAlpah;
        if (sendMessage_UpdateAlpha)
            Node.Send<IAlphaListener, float>(Opacity / backLayAlpah, static (listener, alpha) => listener.UpdateAlpha(alpha));
    }
}
