/*
 * Turns the SDK's replies into static events that the rest of the game can subscribe to. A reply
 * arrives as a call of the method with its name, which gives Raise the matching event and the text
 * unchanged. Code outside the class can only subscribe or unsubscribe, so raising has to happen in
 * here. The events are static: they outlive a scene and hold their subscribers until these
 * unsubscribe. Events and methods pair by name, with setX raising onSetX. As the events share one
 * type, the compiler does not notice when a method raises the wrong one.
 */
namespace Velmora.Publisher;

// The replies that are only passed on, and the events of all replies. The SDK fixes their names.
public sealed partial class PluMexAdverManager
{
    /// <summary>
    /// Banner replies. PlumexAdManager's own banner methods ask for nothing: they write a log line
    /// at most.
    /// </summary>
    public static event Action<string>? onSetBannerListener_onAdLoaded;
    public static event Action<string>? onSetBannerListener_onAdFailedToLoad;
    public static event Action<string>? onSetBannerListener_onAdOpened;
    public static event Action<string>? onSetBannerListener_onAdLeftApplication;
    public static event Action<string>? onSetBannerListener_onAdClosed;
    public static event Action<string>? onSetBannerListener_onClick;
    public static event Action<string>? onSetBannerListener_onRequestAd;
    public static event Action<string>? onSetBannerListener_onReadyAd;
    public static event Action<string>? onSetBannerListener_onShowFailed;
    public static event Action<string>? onSetBannerListener_onShowSuccess;
    public static event Action<string>? onSetBannerListener_onGetOfferInfo;

    /// <summary>
    /// Interstitial replies. Opening and click have their events here, but are not among the
    /// replies that are only passed on below.
    /// </summary>
    public static event Action<string>? onSetInterstitialListener_onAdLoaded;
    public static event Action<string>? onSetInterstitialListener_onAdFailedToLoad;
    public static event Action<string>? onSetInterstitialListener_onAdOpened;
    public static event Action<string>? onSetInterstitialListener_onAdLeftApplication;
    public static event Action<string>? onSetInterstitialListener_onAdClosed;
    public static event Action<string>? onSetInterstitialListener_onClick;
    public static event Action<string>? onSetInterstitialListener_onRequestAd;
    public static event Action<string>? onSetInterstitialListener_onReadyAd;
    public static event Action<string>? onSetInterstitialListener_onShowFailed;
    public static event Action<string>? onSetInterstitialListener_onShowSuccess;
    public static event Action<string>? onSetInterstitialListener_onGetOfferInfo;

    /// <summary>
    /// Native replies, with the same eleven endings as the banner's. PlumexAdManager's LoadNative
    /// and ShowNative are empty.
    /// </summary>
    public static event Action<string>? onSetNativeListener_onAdLoaded;
    public static event Action<string>? onSetNativeListener_onAdFailedToLoad;
    public static event Action<string>? onSetNativeListener_onAdOpened;
    public static event Action<string>? onSetNativeListener_onAdLeftApplication;
    public static event Action<string>? onSetNativeListener_onAdClosed;
    public static event Action<string>? onSetNativeListener_onClick;
    public static event Action<string>? onSetNativeListener_onRequestAd;
    public static event Action<string>? onSetNativeListener_onReadyAd;
    public static event Action<string>? onSetNativeListener_onShowFailed;
    public static event Action<string>? onSetNativeListener_onShowSuccess;
    public static event Action<string>? onSetNativeListener_onGetOfferInfo;

    /// <summary>
    /// Rewarded-video replies. The reward itself, the start and the click have events here, but are
    /// not among the replies that are only passed on below.
    /// </summary>
    public static event Action<string>? onSetRewardListener_onRewarded;
    public static event Action<string>? onSetRewardListener_onRewardedVideoAdLeftApplication;
    public static event Action<string>? onSetRewardListener_onRewardedVideoAdClosed;
    public static event Action<string>? onSetRewardListener_onRewardedVideoAdFailedToLoad;
    public static event Action<string>? onSetRewardListener_onRewardedVideoAdLoaded;
    public static event Action<string>? onSetRewardListener_onRewardedVideoAdOpened;
    public static event Action<string>? onSetRewardListener_onRewardedVideoStarted;
    public static event Action<string>? onSetRewardListener_onRewardedVideoCompleted;
    public static event Action<string>? onSetRewardListener_onRewardedVideoClickAd;
    public static event Action<string>? onSetRewardListener_onRewardedReadyAd;
    public static event Action<string>? onSetRewardListener_onRewardedVideoAdOpenFailed;
    public static event Action<string>? onSetRewardListener_onGetOfferInfo;

    /// <summary>
    /// Replies that belong to no advertisement: settings, extra data, code results and the login
    /// token.
    /// </summary>
    public static event Action<string>? onReceiveSettingData;
    /// <summary>
    /// PlumexManager listens to this one and reads its offer period again. It ignores the text and
    /// takes the value from the online parameter.
    /// </summary>
    public static event Action<string>? onReceiveExtraData;
    public static event Action<string>? onCcodeSuccess;
    public static event Action<string>? onCcodeFail;
    public static event Action<string>? onReceiveLoginToken;

    /// <summary>
    /// An event without subscribers is null, so Raise can be handed null here and in the methods
    /// below. The subscribers are read at the moment of the call, so one added later does not hear
    /// this reply.
    /// </summary>
    public void setBannerListener_onAdLoaded(string text) => Raise(onSetBannerListener_onAdLoaded, text);
    public void setBannerListener_onAdFailedToLoad(string text) => Raise(onSetBannerListener_onAdFailedToLoad, text);
    public void setBannerListener_onAdOpened(string text) => Raise(onSetBannerListener_onAdOpened, text);
    public void setBannerListener_onAdLeftApplication(string text) => Raise(onSetBannerListener_onAdLeftApplication, text);
    public void setBannerListener_onAdClosed(string text) => Raise(onSetBannerListener_onAdClosed, text);
    public void setBannerListener_onClick(string text) => Raise(onSetBannerListener_onClick, text);
    public void setBannerListener_onRequestAd(string text) => Raise(onSetBannerListener_onRequestAd, text);
    public void setBannerListener_onReadyAd(string text) => Raise(onSetBannerListener_onReadyAd, text);
    public void setBannerListener_onShowFailed(string text) => Raise(onSetBannerListener_onShowFailed, text);
    public void setBannerListener_onShowSuccess(string text) => Raise(onSetBannerListener_onShowSuccess, text);
    public void setBannerListener_onGetOfferInfo(string text) => Raise(onSetBannerListener_onGetOfferInfo, text);

    public void setInterstitialListener_onAdLoaded(string text) => Raise(onSetInterstitialListener_onAdLoaded, text);
    /// <summary>
    /// With LocalSdk this is the answer to each request to load an interstitial, since it has none
    /// to offer.
    /// </summary>
    public void setInterstitialListener_onAdFailedToLoad(string text) => Raise(onSetInterstitialListener_onAdFailedToLoad, text);
    public void setInterstitialListener_onAdLeftApplication(string text) => Raise(onSetInterstitialListener_onAdLeftApplication, text);
    public void setInterstitialListener_onAdClosed(string text) => Raise(onSetInterstitialListener_onAdClosed, text);
    public void setInterstitialListener_onRequestAd(string text) => Raise(onSetInterstitialListener_onRequestAd, text);
    public void setInterstitialListener_onReadyAd(string text) => Raise(onSetInterstitialListener_onReadyAd, text);
    /// <summary>
    /// LocalSdk's answer to a request to show an interstitial, sent with an empty text.
    /// </summary>
    public void setInterstitialListener_onShowFailed(string text) => Raise(onSetInterstitialListener_onShowFailed, text);
    public void setInterstitialListener_onShowSuccess(string text) => Raise(onSetInterstitialListener_onShowSuccess, text);
    public void setInterstitialListener_onGetOfferInfo(string text) => Raise(onSetInterstitialListener_onGetOfferInfo, text);

    /// <summary>
    /// The native replies repeat the banner's pattern, so take care when copying a line: both the
    /// method and the event must change from one kind to the other.
    /// </summary>
    public void setNativeListener_onAdLoaded(string text) => Raise(onSetNativeListener_onAdLoaded, text);
    public void setNativeListener_onAdFailedToLoad(string text) => Raise(onSetNativeListener_onAdFailedToLoad, text);
    public void setNativeListener_onAdOpened(string text) => Raise(onSetNativeListener_onAdOpened, text);
    public void setNativeListener_onAdLeftApplication(string text) => Raise(onSetNativeListener_onAdLeftApplication, text);
    public void setNativeListener_onAdClosed(string text) => Raise(onSetNativeListener_onAdClosed, text);
    public void setNativeListener_onClick(string text) => Raise(onSetNativeListener_onClick, text);
    public void setNativeListener_onRequestAd(string text) => Raise(onSetNativeListener_onRequestAd, text);
    public void setNativeListener_onReadyAd(string text) => Raise(onSetNativeListener_onReadyAd, text);
    public void setNativeListener_onShowFailed(string text) => Raise(onSetNativeListener_onShowFailed, text);
    public void setNativeListener_onShowSuccess(string text) => Raise(onSetNativeListener_onShowSuccess, text);
    public void setNativeListener_onGetOfferInfo(string text) => Raise(onSetNativeListener_onGetOfferInfo, text);

    public void setRewardListener_onRewardedVideoAdLeftApplication(string text) =>
        Raise(onSetRewardListener_onRewardedVideoAdLeftApplication, text);
    /// <summary>
    /// The text matters here. LocalSdk sends PlumexSDKAdapter.RewardEarned when the card was
    /// watched to its end and "0" when it was not, so the text must reach the subscribers
    /// unaltered.
    /// </summary>
    public void setRewardListener_onRewardedVideoAdClosed(string text) => Raise(onSetRewardListener_onRewardedVideoAdClosed, text);
    public void setRewardListener_onRewardedVideoAdFailedToLoad(string text) =>
        Raise(onSetRewardListener_onRewardedVideoAdFailedToLoad, text);
    /// <summary>
    /// LocalSdk answers a load request with this on a later frame, not within the request, so a
    /// subscriber added right after the request still hears it.
    /// </summary>
    public void setRewardListener_onRewardedVideoAdLoaded(string text) => Raise(onSetRewardListener_onRewardedVideoAdLoaded, text);
    public void setRewardListener_onRewardedVideoAdOpened(string text) => Raise(onSetRewardListener_onRewardedVideoAdOpened, text);
    public void setRewardListener_onRewardedVideoCompleted(string text) => Raise(onSetRewardListener_onRewardedVideoCompleted, text);
    public void setRewardListener_onRewardedReadyAd(string text) => Raise(onSetRewardListener_onRewardedReadyAd, text);
    /// <summary>
    /// LocalSdk sends this when the video card's template cannot be loaded. The show then ends
    /// without a start or a close reply, so whoever waits for the end of a show has to listen to
    /// this event as well.
    /// </summary>
    public void setRewardListener_onRewardedVideoAdOpenFailed(string text) => Raise(onSetRewardListener_onRewardedVideoAdOpenFailed, text);
    public void setRewardListener_onGetOfferInfo(string text) => Raise(onSetRewardListener_onGetOfferInfo, text);

    public void ReceiveSettingData(string text) => Raise(onReceiveSettingData, text);
    /// <summary>
    /// Can arrive more than once, so a subscriber should be ready to take its values again rather
    /// than only at the start.
    /// </summary>
    public void ReceiveExtraData(string text) => Raise(onReceiveExtraData, text);
    /// <summary>
    /// From here on the events start with "onCcode" and "onReceive", while the methods begin in
    /// lower case. Keep each spelling as it is, because the SDK fixes these names.
    /// </summary>
    public void ccodeSuccess(string text) => Raise(onCcodeSuccess, text);
    public void ccodeFail(string text) => Raise(onCcodeFail, text);
    public void receiveLoginToken(string text) => Raise(onReceiveLoginToken, text);
}
