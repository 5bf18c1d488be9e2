namespace Velmora.Publisher;

/// <summary>The game's first advertisement manager. <see cref="PlumexAdManager"/> has taken over its work, and it shows nothing.</summary>
public sealed class ADManager : Singleton<ADManager>
{
    const string LoadingName = "AD";

    bool m_isShowRewardAD;

    /// <summary>Never raised: <see cref="PXRewardAd"/> counts the videos that were watched.</summary>
    public event Action<bool>? OnRewardVideoEnd { add { } remove { } }

    public int rewardADStatus { get; set; }

    public bool otherApplicationPause { get; private set; }

    /// <summary>Holds the loading overlay while it is true.</summary>
    public bool isShowRewardAD
    {
        get => m_isShowRewardAD;
        set
        {
            if (m_isShowRewardAD == value)
                return;
            m_isShowRewardAD = value;
            if (value)
                Loading.Enable(LoadingName);
            else
                Loading.Disable(LoadingName);
        }
    }

    public static void Log(string s) => Journal.Debug($"Log:  {s}");

    public static IEnumerator<Wait> DelayAction(Action action, float seconds = 0)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public void ADInit() { }

    /// <summary>Makes a no-ads reward take effect at once.</summary>
    public void RemoveAD() => PlumexAdManager.Instance.RefreshVIPStatus();

    public void HideBanner() { }

    public void ShowInterstitialAd(Action? callback) { }

    public void ShowRewardAD(Action<bool, int> callback)
    {
        Journal.Debug("展示广告，暂时直接给成功回调");
        callback(false, 1);
    }

    public string? GetRewardBasedVideoAdapterName() => null;

    public void OnBannerOpening() => otherApplicationPause = true;

    protected override void OnFirstFrame() => Node.KeepAcrossScenes();
}
