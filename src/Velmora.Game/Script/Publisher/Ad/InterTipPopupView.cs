/*
 * Show creates the popup from its template, and the popup's own timer calls Hide, which runs the
 * callback and then destroys it.
 */
namespace Velmora.Publisher;

/// <summary>Warns for a moment that an interstitial is about to show.</summary>
public sealed class InterTipPopupView : Component
{
    public const string TemplatePath = "Plumex/InterTipPopupView";

    const float ShowSeconds = 1.2f;

    static SceneObject? s_interTipPopupView;
    static Action? s_closeCallback;

    public static void Show(Action? closeCallback)
    {
        LogTool.DebugLog("InterTipPopupView Show .");
        s_closeCallback = closeCallback;
        // While a popup is still up only the callback is replaced: the earlier one is dropped, and
        // the timer is not restarted.
        if (!s_interTipPopupView.Exists())
            s_interTipPopupView = Assets.Load<Template>(TemplatePath)?.Instantiate();
    }

    public void Hide()
    {
        s_closeCallback?.Invoke();
        s_interTipPopupView?.SetActive(false);
        s_interTipPopupView?.Destroy();
        s_interTipPopupView = null;
    }

    protected override void OnCreate()
    {
        LogTool.DebugLog("InterTipPopupView Start .");
        CallAfter(ShowSeconds, Hide);
    }
}
