/*
 * Takes the SDK's replies as method calls with one text and passes each to the subscribers of its
 * static event through Raise. Replies that an advertisement started, was clicked or earned its
 * reward then go through Report to PlumexAnalyticsManager. The event comes first, so the game's
 * callbacks run before the analytics event is sent.
 */
using System.Runtime.CompilerServices;

namespace Velmora.Publisher;

/// <summary>Receives the SDK's replies, each one text, and raises the static event of the same name.</summary>
public sealed partial class PluMexAdverManager : Component
{
    static PluMexAdverManager? instance;

    public static PluMexAdverManager Instance => Singletons.Lasting(ref instance, nameof(PluMexAdverManager));

    static PlumexAnalyticsManager Analytics => PlumexAnalyticsManager.Instance;

    public void setRewardListener_onRewardedVideoStarted(string text)
    {
        Raise(onSetRewardListener_onRewardedVideoStarted, text);
        // The flag takes Report's result, so a text without advertisement data leaves it false and
        // the next start tries again; while it is true, further starts send nothing.
        if (!PlumexAdManager.VideoShow)
            PlumexAdManager.VideoShow = Report(Analytics.APP_Ads_Show, text);
    }

    public void setInterstitialListener_onAdOpened(string text)
    {
        Raise(onSetInterstitialListener_onAdOpened, text);
        if (!PlumexAdManager.IntersShow)
            PlumexAdManager.IntersShow = Report(Analytics.APP_Ads_Show, text);
    }

    public void setRewardListener_onRewarded(string text)
    {
        Raise(onSetRewardListener_onRewarded, text);
        Report(Analytics.App_Ads_Reward, text);
    }

    public void setRewardListener_onRewardedVideoClickAd(string text)
    {
        Raise(onSetRewardListener_onRewardedVideoClickAd, text);
        Report(Analytics.APP_Ads_Click, text);
    }

    public void setInterstitialListener_onClick(string text)
    {
        Raise(onSetInterstitialListener_onClick, text);
        Report(Analytics.APP_Ads_Click, text);
    }

    /// <summary>
    /// The compiler fills reply with the name of the calling method, so call this straight from the
    /// reply method: the log line and the token check both depend on it.
    /// </summary>
    static void Raise(Action<string>? handlers, string text, [CallerMemberName] string reply = "")
    {
        // A login token is a credential.
        LogTool.DebugLog(reply == nameof(receiveLoginToken) ? reply : $"{reply} {text}");
        handlers?.Invoke(text);
    }

    /// <summary>Sends a finder event about the advertisement that the text describes, when it describes one.</summary>
    static bool Report(Action<Dictionary<string, object?>> finderEvent, string text)
    {
        if (new JSONObject(text).Data is not { } adSource)
            return false;
        finderEvent(adSource);
        return true;
    }
}
