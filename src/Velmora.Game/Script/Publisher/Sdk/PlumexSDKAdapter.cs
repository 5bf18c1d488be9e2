/*
 * Loads and shows banners, interstitials, rewarded videos and native advertisements through
 * PluMexCurrentcyAdSingle. A load or full-screen show request stores its callback in the field for
 * its kind and then calls the SDK; the answer arrives later as a static event of
 * PluMexAdverManager, whose handler here invokes whatever callback that field then holds. Init
 * must run first, and only once: it creates the bridge and subscribes the handlers. Before it,
 * requests reach no SDK, ready checks give false, and callbacks are stored but not answered.
 */
namespace Velmora.Publisher;

/// <summary>
/// Turns advertisement requests into calls of the SDK, and its replies into the callback of the latest request of their kind.
/// </summary>
public sealed class PlumexSDKAdapter : IPlumexAdInterface
{
    public const string BannerPlacement = "VelmoraBN";
    public const string InterstitialPlacement = "VelmoraIV";
    public const string VideoPlacement = "VelmoraRV";
    public const string NativePlacement = "VelmoraNA";

    /// <summary>The text of the reply that closes a video whose reward was earned.</summary>
    public const string RewardEarned = "1";

    /// <summary>
    /// Set by the loaded reply, so IsReadyBanner answers from here without asking the SDK.
    /// </summary>
    bool bannerLoaded;
    /// <summary>
    /// One slot for each kind of request, not a queue: a second request made before the first is
    /// answered replaces its callback, and the first caller hears nothing. A slot is not emptied
    /// after use, so a callback can be invoked several times, and null simply means that nobody
    /// listens.
    /// </summary>
    Action<bool>? m_bannerLoadCallback;
    Action<bool>? m_intersitialLoadCallback;
    Action<bool>? m_videoLoadCallback;
    Action<PlumexVideoStatus>? m_videoShowCallback;
    Action<PlumexIntersitialStatus>? m_intersitialShowCallback;
    Action<bool>? m_nativeLoadCallback;
    PluMexCurrentcyAdSingle? _currAdSigle;

    public static PlumexSDKAdapter Instance { get; } = new();

    /// <summary>
    /// True from the request to show, not from a reply of the SDK; IsNativeShown, by contrast,
    /// waits for onShowSuccess.
    /// </summary>
    public bool IsBannerShown { get; private set; }

    public bool IsNativeShown { get; private set; }

    public void Init() => plumexAndroidInit();

    public void LoadVideo(Action<bool>? callback)
    {
        m_videoLoadCallback = callback;
        LogTool.DebugLog("plumex load rewardvideo");
        _currAdSigle?.loadReward(VideoPlacement);
    }

    public bool IsReadyVideo()
    {
        LogTool.DebugLog("mediation isReady");
        return _currAdSigle?.isReady(VideoPlacement) ?? false;
    }

    public void ShowVideo(Action<PlumexVideoStatus>? callback, PlumexVideoPlace place)
    {
        m_videoShowCallback = callback;
        LogTool.DebugLog("plumex showReward");
        _currAdSigle?.showReward(VideoPlacement, "");
    }

    public void LoadInterstitial(Action<bool>? callback, string interId)
    {
        m_intersitialLoadCallback = callback;
        LogTool.DebugLog("plumex load Interstitial");
        _currAdSigle?.loadInterstitial(InterstitialPlacement);
    }

    public bool IsReadyIntersitial(string interId) => _currAdSigle?.isReadyInterstitial(interId) ?? false;

    public void ShowIntersitial(Action<PlumexIntersitialStatus>? callback, string interId)
    {
        m_intersitialShowCallback = callback;
        _currAdSigle?.showInterstitial(interId);
    }

    public void LoadBanner(Action<bool>? callback)
    {
        m_bannerLoadCallback = callback;
        _currAdSigle?.loadBanner(0, BannerPlacement, "0");
    }

    public bool IsReadyBanner() => bannerLoaded;

    public void ShowBanner()
    {
        LogTool.DebugLog("in plumexMediationAdapter, showBanner.");
        _currAdSigle?.showBanner(BannerPlacement);
        IsBannerShown = true;
    }

    public void HideBanner()
    {
        _currAdSigle?.hideBanner();
        IsBannerShown = false;
    }

    /// <summary>
    /// Only hides: the SDK's destroyBanner is not called and bannerLoaded stays as it is, so a
    /// loaded banner still counts as ready.
    /// </summary>
    public void RemoveBanner() => HideBanner();

    public void LoadNative(Action<bool>? callback, int width, int height)
    {
        m_nativeLoadCallback = callback;
        _currAdSigle?.loadNative(NativePlacement, width, height);
    }

    public bool IsReadyNative() => _currAdSigle?.isReadyNative(NativePlacement) ?? false;

    public void ShowNative(int x, int y, int width, int height) => _currAdSigle?.showNative(NativePlacement, x, y, width, height);

    public void RemoveNative(string placement)
    {
        _currAdSigle?.hideNative(placement);
        IsNativeShown = false;
    }

    public void ShowCrossPromotion(Action<bool>? callback, string position) { }

    public void plumexEventLog(string sort, string type, string position, string? extra)
    {
        // Without a bridge the event is dropped after this log line, not kept for sending later.
        if (_currAdSigle is null)
            LogTool.DebugLog("Error:_currAdSigle==null 无法上报打点");
        _currAdSigle?.plumexEventLog(sort, type, position, extra);
    }

    public void ReceiveTrackerData(string json)
    {
        if (_currAdSigle is null)
            LogTool.DebugLog("Error:_currAdSigle==null 无法ReceiveTrackerData");
        _currAdSigle?.ReceiveTrackerData(json);
    }

    /// <summary>A reply of the SDK's newer start-up. Only logged, and not subscribed: this SDK's start-up gives no reply.</summary>
    public void initSuccess(string message) => LogTool.DebugLog($"initSuccess {message}");

    /// <inheritdoc cref="initSuccess"/>
    public void initFail(string message) => LogTool.DebugLog($"initFail {message}");

    static void Loaded(Action<bool>? callback, bool loaded, string message)
    {
        LogTool.DebugLog(message);
        callback?.Invoke(loaded);
    }

    void plumexAndroidInit()
    {
        var bridge = _currAdSigle = new PluMexCurrentcyAdSingle();
        // Read for its effect: the component that receives the replies has to be there before the
        // SDK starts. The handlers are subscribed ahead of init for the same reason, so that an
        // early reply finds them.
        _ = PluMexAdverManager.Instance;
        ListenToLoads();
        ListenToShows();
        // The delivered text replaces the stored parameters as a whole, so PlumexUtils answers
        // from the new text at its next read.
        PluMexAdverManager.onReceiveExtraData += text => PlumexUtils.extraData = text;

        bridge.init(BuildSettings.Current.PublisherAppKey, "0", "");
        // Each kind is initialised before its listener is set, and both use the same placement.
        bridge.initBanner(BannerPlacement, 0);
        bridge.setBannerListener(BannerPlacement);
        bridge.initInterstitial(InterstitialPlacement);
        bridge.setInterstitialListener(InterstitialPlacement);
        bridge.initReward(VideoPlacement);
        bridge.setRewardListener(VideoPlacement);
        bridge.initNative(NativePlacement);
        bridge.setNativeListener(NativePlacement);
        LogTool.Error("android end");
    }

    /// <summary>
    /// The events are static and these handlers are not removed, so a second call would make each
    /// reply invoke the callbacks twice.
    /// </summary>
    void ListenToLoads()
    {
        PluMexAdverManager.onSetBannerListener_onAdLoaded += _ =>
        {
            Loaded(m_bannerLoadCallback, true, "Banner loaded");
            bannerLoaded = true;
        };
        PluMexAdverManager.onSetBannerListener_onAdFailedToLoad += why => Loaded(m_bannerLoadCallback, false, $"No banner: {why}");
        PluMexAdverManager.onSetInterstitialListener_onAdLoaded += _ => Loaded(m_intersitialLoadCallback, true, "Interstitial loaded");
        PluMexAdverManager.onSetInterstitialListener_onAdFailedToLoad +=
            why => Loaded(m_intersitialLoadCallback, false, $"No interstitial: {why}");
        PluMexAdverManager.onSetRewardListener_onRewardedVideoAdLoaded += _ => Loaded(m_videoLoadCallback, true, "Video loaded");
        PluMexAdverManager.onSetRewardListener_onRewardedVideoAdFailedToLoad +=
            why => Loaded(m_videoLoadCallback, false, $"No video: {why}");
        PluMexAdverManager.onSetNativeListener_onAdLoaded += _ => m_nativeLoadCallback?.Invoke(true);
        PluMexAdverManager.onSetNativeListener_onAdFailedToLoad += _ => m_nativeLoadCallback?.Invoke(false);
    }

    void ListenToShows()
    {
        PluMexAdverManager.onSetInterstitialListener_onAdOpened += _ => ReportInterstitial(PlumexIntersitialStatus.SHOW);
        PluMexAdverManager.onSetInterstitialListener_onAdClosed += _ => ReportInterstitial(PlumexIntersitialStatus.CLOSE);
        PluMexAdverManager.onSetInterstitialListener_onShowFailed += _ => ReportInterstitial(PlumexIntersitialStatus.FAIL);
        PluMexAdverManager.onSetRewardListener_onRewardedVideoStarted += _ => ReportVideo(PlumexVideoStatus.SHOW);
        PluMexAdverManager.onSetRewardListener_onRewardedVideoAdOpenFailed += _ => ReportVideo(PlumexVideoStatus.FAIL);
        PluMexAdverManager.onSetRewardListener_onRewardedVideoAdClosed += text =>
        {
            // A closing reply gives two statuses, in this order: the text "1" gives CLOSE then
            // SUCCESS, another text CLOSE then CANCEL. A callback must therefore not take CLOSE
            // for the outcome. The field is read anew for the second status, so a callback that is
            // replaced during CLOSE does not receive it. This text alone decides the outcome; the
            // onRewarded reply is not subscribed here.
            ReportVideo(PlumexVideoStatus.CLOSE);
            ReportVideo(text == RewardEarned ? PlumexVideoStatus.SUCCESS : PlumexVideoStatus.CANCEL);
        };
        PluMexAdverManager.onSetNativeListener_onShowSuccess += _ => IsNativeShown = true;
    }

    void ReportInterstitial(PlumexIntersitialStatus status)
    {
        LogTool.DebugLog($"Interstitial {status}");
        m_intersitialShowCallback?.Invoke(status);
    }

    void ReportVideo(PlumexVideoStatus status)
    {
        LogTool.DebugLog($"Video {status}");
        m_videoShowCallback?.Invoke(status);
    }
}
