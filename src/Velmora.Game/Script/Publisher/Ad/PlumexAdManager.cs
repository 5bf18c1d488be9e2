namespace Velmora.Publisher;

/// <summary>Loads and shows advertisements, and sees to it that a caller hears each status of a show at most once.</summary>
public sealed partial class PlumexAdManager : Component
{
    const float FirstVideoLoadDelay = 2;

    static PlumexAdManager? instance;

    readonly IPlumexAdInterface plumexAds = PlumexSDKAdapter.Instance;
    bool m_noAds;
    bool m_initialized;

    public static PlumexAdManager Instance => Singletons.Lasting(ref instance, nameof(PlumexAdManager), onFound: static () =>
        Journal.Error("A [PlumexAdManager] object already exists in this scene - you should never have more than one per scene!"));

    static bool videoShow;
    static bool intersShow;

    /// <summary>The current video has been reported to the analytics as shown.</summary>
    public static bool VideoShow
    {
        get => videoShow;
        set => videoShow = value;
    }

    /// <summary>The current interstitial has been reported to the analytics as shown.</summary>
    public static bool IntersShow
    {
        get => intersShow;
        set => intersShow = value;
    }

    public void Init()
    {
        if (m_initialized)
            return;
        m_initialized = true;

        LaunchChecks.CountLaunch();
        Check2DaysLogin();
        PlumexUtils.SaveFirstLoginTime();
        RefreshVIPStatus();
        CryptoPrefs.Save();
        plumexAds.Init();
        Run(FirstLoads());
    }

    public void Check2DaysLogin() => LaunchChecks.CheckDailyLogin();

    /// <summary>Reads the no-ads state again. It stops interstitials; rewarded videos stay, as the player asks for those.</summary>
    public void RefreshVIPStatus()
    {
        m_noAds = PlumexUtils.GetPreferencesIntByKey(PlumexUtils.RemoveAdsKey) != 0 || ZNRecord.IsRemoveAD;
        if (m_noAds)
            RemoveBanner();
    }

    public void StopGame() => Mixer.Current.Paused = true;

    public void ContinueGame() => Mixer.Current.Paused = false;

    // The game has no place for banners, native or splash advertisements.
    public void ShowBanner() => LogTool.DebugLog("ShowBanner()");
    public void HideBanner() => LogTool.DebugLog("HideBanner");
    public void RemoveBanner() => LogTool.DebugLog("RemoveBanner");
    public void ForceReloadBanner() => LogTool.DebugLog("Plumex: ForceReloadBanner");
    public void HideNative() => LogTool.DebugLog("隐藏native");
    public void ShowNative() { }
    public void HideSplashAd() { }
    public void LoadBanner() { }
    public void LoadNative() { }
    public void ReLoadBanner() { }

    static bool CheckNetwork()
    {
        if (!HostService.IsNetworkReachable)
            LogTool.DebugLog("Plumex: the network is not reachable");
        return HostService.IsNetworkReachable;
    }

    IEnumerator<Wait> FirstLoads()
    {
        LogTool.DebugLog("Plumex:初始化插屏");
        LoadInterstitial(PlumexSDKAdapter.InterstitialPlacement);
        yield return Wait.Seconds(FirstVideoLoadDelay);
        LogTool.DebugLog("Plumex:初始化激励视频");
        LoadVideo();
    }
}
