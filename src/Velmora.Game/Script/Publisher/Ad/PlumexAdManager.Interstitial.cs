/*
 * The interstitial half of the ad manager. ShowInterstitial refuses at once when ads are off or
 * the SDK has nothing ready; otherwise it goes on to ShowInterOnly, directly or after the warning
 * popup. The SDK's statuses come back through OnInterstitialStatus: SHOW stops the game and counts
 * the advertisement, any other status resumes it, tells the caller and loads the next one.
 * Refusals and loads share boolInterReady and boolInterReadyCheck, which decide when a new load is
 * due.
 */
using static Velmora.Publisher.PlumexIntersitialStatus;

namespace Velmora.Publisher;

public sealed partial class PlumexAdManager
{
    const int ToleratedNotReadyAnswers = 2;
    const int StartPackageId = 515;
    const string ShownCountKey = "newPlayerInterstitialToShowPackage";

    /// <summary>The statuses that the current interstitial may still deliver.</summary>
    readonly HashSet<PlumexIntersitialStatus> interCallbackFlg = [];

    /// <summary>An interstitial was loaded and has not been shown.</summary>
    bool boolInterReady;

    /// <summary>How many more times the SDK may deny that it has the loaded one before another is loaded.</summary>
    int boolInterReadyCheck = ToleratedNotReadyAnswers;

    public bool IsReadyIntersitial(string interId) => plumexAds.IsReadyIntersitial(interId);

    /// <summary>The callback hears FAIL or CLOSE, never SHOW.</summary>
    public void ShowInterstitial(Action<PlumexIntersitialStatus>? callback, string interId, string position)
    {
        if (m_noAds)
        {
            LogTool.DebugLog("Plumex: VIP don't show interstitial");
            callback?.Invoke(FAIL);
            return;
        }

        LogTool.DebugLog($"Plumex: interId ={interId}");
        PlumexAnalyticsManager.Instance.AdEvent($"{position}InterstitialButton", $"{position}Interstitial", "Interstitial");
        LogTool.DebugLog($"Plumex: Show Interstitial interId={interId}");
        if (!IsReadyIntersitial(interId))
            RefuseInterstitial(callback, interId);
        else if (PlumexUtils.On(StaticOnlineParams.InterTip))
            InterTipPopupView.Show(() => ShowInterOnly(callback, interId, position));
        else
            ShowInterOnly(callback, interId, position);
    }

    public void ShowInterOnly(Action<PlumexIntersitialStatus>? callback, string interId, string position)
    {
        // The loaded advertisement is used up here, so a refusal before the next successful load
        // asks for a new one at once.
        boolInterReady = false;
        LogTool.DebugLog($"插屏可以播放isready=true interId={interId}");
        IntersShow = false;
        LogTool.DebugLog("Intersitial show打点，解锁");
        // Refilled for every show, because OnInterstitialStatus removes each status as it arrives.
        // Without this the next show's statuses would be rejected as repeats.
        foreach (var status in Enum.GetValues<PlumexIntersitialStatus>())
        {
            interCallbackFlg.Add(status);
            LogTool.DebugLog("PlumexInter: 重置Flg");
        }
        plumexAds.ShowIntersitial(status => OnInterstitialStatus(status, callback, interId, position), interId);
    }

    public void LoadInterstitial(string interId)
    {
        if (m_noAds)
            LogTool.DebugLog("Plumex: VIP don't Load Interstitial");
        else if (CheckNetwork())
            plumexAds.LoadInterstitial(OnLoaded, interId);

        void OnLoaded(bool loaded)
        {
            // A failed load is not retried here; the false makes the next refused show do it.
            boolInterReady = loaded;
            LogTool.DebugLog(loaded ? $"加载插屏广告成功 id={interId}" : $"加载插屏广告失败id={interId} 已关闭重新加载：0");
        }
    }

    void RefuseInterstitial(Action<PlumexIntersitialStatus>? callback, string interId)
    {
        callback?.Invoke(FAIL);
        // With an advertisement loaded and the check at 2, the first two refusals only lower it to
        // 1 and 0; the third loads again and restores 2. With none loaded, the first refusal
        // already reloads.
        var reload = !boolInterReady || boolInterReadyCheck == 0;
        LogTool.DebugLog($"插屏isready=false ID={interId} {(reload ? "重新加载" : "没有重新加载")} {boolInterReady} {boolInterReadyCheck}");
        boolInterReadyCheck = reload ? ToleratedNotReadyAnswers : boolInterReadyCheck - 1;
        if (reload)
            LoadInterstitial(interId);
    }

    void OnInterstitialStatus(PlumexIntersitialStatus status, Action<PlumexIntersitialStatus>? callback, string interId, string position)
    {
        if (!interCallbackFlg.Remove(status))
        {
            LogTool.Error($"Plumex ShowIntersitial:禁止多次回调！{status}");
        }
        else if (status == SHOW)
        {
            OnInterstitialShown(position);
        }
        else
        {
            // Runs for a FAIL too, even if no SHOW came before it.
            ContinueGame();
            callback?.Invoke(status);
            LoadInterstitial(interId);
        }
    }

    void OnInterstitialShown(string position)
    {
        PlumexAnalyticsManager.DesignEvent("Ad", "InterShow", position);
        StopGame();
        PXADEvent.Instance.ShowInterstitialEvent();
        LogTool.DebugLog("插屏播放成功");

        var shown = Prefs.GetInt(ShownCountKey) + 1;
        Prefs.SetInt(ShownCountKey, shown);
        // The count is stored and rises with every show, so only the first one can offer the
        // package. If it is sold out or unknown then, no later show offers it.
        if (shown == 1 && ProductTable.GetProductData(StartPackageId) is { isSoldOut: false } package)
            UIManager.WhenHandIsFree(() => UIManager.Open(UIManager.UIWindowType.PackagePopup, package));
    }
}
