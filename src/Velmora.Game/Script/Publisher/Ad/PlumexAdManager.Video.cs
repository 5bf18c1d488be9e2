/*
 * Runs one rewarded video at a time, from the player's click to its outcome. ShowVideo either
 * starts a show or refuses it with a reason, and the SDK's statuses then come in through
 * OnVideoStatus, which filters them through callbackFlg before the game's sound, the analytics and
 * the caller hear of them. That set is the only record of a running show, so it must be refilled
 * before the SDK is asked to show.
 */
using static Velmora.Publisher.PlumexVideoStatus;

namespace Velmora.Publisher;

public sealed partial class PlumexAdManager
{
    /// <summary>The statuses that the current video may still deliver.</summary>
    readonly HashSet<PlumexVideoStatus> callbackFlg = [];

    public bool IsReadyVideo => plumexAds.IsReadyVideo();

    /// <summary>
    /// SUCCESS leaves the set with whichever outcome comes first, so this turns false on CANCEL and
    /// FAIL too, but not on SHOW or CLOSE.
    /// </summary>
    bool IsVideoRunning => callbackFlg.Contains(SUCCESS);

    /// <summary>The callback hears exactly one outcome; SHOW and CLOSE come on top of it.</summary>
    public void ShowVideo(Action<PlumexVideoStatus>? callback, PlumexVideoPlace place)
    {
        // The SDK answers the latest request only: a second one would rob the first of its reward.
        if (IsVideoRunning)
        {
            callback?.Invoke(FAIL);
            return;
        }

        // Sent before the readiness check, so clicks that end in NOREADY or NONET are counted as
        // well.
        PlumexAnalyticsManager.Instance.AdEvent($"{place.ClickPlace}RewardButton", $"{place.ClickPlace}Reward", "Reward");
        PlumexAnalyticsManager.DesignEvent("Ad", "Click", place.ClickPlace);
        if (IsReadyVideo)
            StartVideo(callback, place);
        else
            RefuseVideo(callback);
    }

    public void LoadVideo()
    {
        LogTool.DebugLog("Loadvideo");
        if (CheckNetwork())
            plumexAds.LoadVideo(loaded => LogTool.DebugLog(loaded ? "加载激励视频广告成功" : "已关闭重新加载"));
    }

    void StartVideo(Action<PlumexVideoStatus>? callback, PlumexVideoPlace place)
    {
        LogTool.DebugLog("IsReadyVideo");
        callbackFlg.UnionWith(Enum.GetValues<PlumexVideoStatus>());
        VideoShow = false;
        LogTool.DebugLog("reward show打点，解锁");
        plumexAds.ShowVideo(status => OnVideoStatus(status, callback, place), place);
    }

    void RefuseVideo(Action<PlumexVideoStatus>? callback)
    {
        var online = CheckNetwork();
        if (online)
            LogTool.DebugLog("Plumex: Don't show Video for hasAdReady is NO");
        callback?.Invoke(online ? NOREADY : NONET);
        LoadVideo();
    }

    void OnVideoStatus(PlumexVideoStatus status, Action<PlumexVideoStatus>? callback, PlumexVideoPlace place)
    {
        // Remove gives false for a status already delivered, which keeps a repeat from reaching
        // the caller.
        if (!callbackFlg.Remove(status))
        {
            LogTool.Error($"PlumexVideo:禁止多次回调！{status}");
            return;
        }

        LogTool.DebugLog($"PlumexVideoStatus.{status}");
        // The outcomes exclude each other: after SUCCESS, a late CANCEL finds itself gone from the
        // set and is refused above.
        if (status is SUCCESS or CANCEL or FAIL)
            callbackFlg.ExceptWith([SUCCESS, CANCEL, FAIL]);

        switch (status)
        {
            case SHOW:
                PlumexAnalyticsManager.DesignEvent("Ad", "Show", place.ClickPlace);
                StopGame();
                PXADEvent.Instance.ShowVideoEvent();
                break;
            case CLOSE:
                ContinueGame();
                LoadVideo();
                break;
            case FAIL:
                ContinueGame();
                break;
        }
        callback?.Invoke(status);
    }
}
