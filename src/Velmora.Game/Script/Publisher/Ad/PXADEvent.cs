/*
 * Each show event raises its own stored counter and reports the show, then tests the milestones
 * against the new counts. A milestone that is reached is reported and marked in the preferences,
 * and the mark keeps it from being reported again. Two of the milestones also need the 24-hour
 * window of PXTimeManager to be open.
 */
namespace Velmora.Publisher;

/// <summary>Counts the advertisements shown, and reports each milestone to the attribution service once.</summary>
public sealed class PXADEvent : PlumexSingleHostBehaviour<PXADEvent>
{
    const string VideoCountKey = "Plumex_VideoShowCount";
    const string InterstitialCountKey = "Plumex_IntersitialShowCount";

    // The key of each names both the online parameter that holds its count and the stored mark that it was reached.
    readonly PlumexOnlineParam Advrecovery = new("Advrecovery", "7");
    readonly PlumexOnlineParam InterAndVideo24 = new("InterAndVideo24", "10");
    readonly PlumexOnlineParam Video24 = new("Video24", "10");

    static int VideoCount => PlumexUtils.GetPreferencesIntByKey(VideoCountKey);

    public void ShowVideoEvent()
    {
        CountShow(VideoCountKey, BuildSettings.Current.VideoShownToken);
        // Time24 is asked before the count, so even a first video starts the window if none is
        // stored. Only videos count here.
        if (!IsReached(Video24) && PXTimeManager.Instance.Time24() && VideoCount >= PlumexUtils.OnlineParametersIntByPlumexSDK(Video24))
        {
            LogTool.DebugLog("Ten rewarded videos were shown within 24 hours");
            Reach(Video24, BuildSettings.Current.TenVideosInADayToken);
        }
    }

    public void ShowInterstitialEvent() => CountShow(InterstitialCountKey, BuildSettings.Current.InterstitialShownToken);

    /// <summary>Whether videos and interstitials together have reached a milestone that is not marked yet.</summary>
    public bool IncreateVideoAndIntersitialShowCount(PlumexOnlineParam param)
    {
        if (IsReached(param))
            return false;

        var shown = VideoCount + PlumexUtils.GetPreferencesIntByKey(InterstitialCountKey);
        var limit = PlumexUtils.OnlineParametersIntByPlumexSDK(param);
        LogTool.DebugLog($"[{nameof(PXADEvent)}]激励视频+插屏次数：{shown}, onlineCount :{limit}");
        return shown >= limit;
    }

    static bool IsReached(PlumexOnlineParam milestone) => PlumexUtils.GetPreferencesIntByKey(milestone.Key) != 0;

    static void Reach(PlumexOnlineParam milestone, string token)
    {
        PlumexAnalyticsManager.Instance.TrackerLogEventToken(token);
        PlumexUtils.SavePreferencesIntByKeyValue(milestone.Key, 1);
    }

    void CountShow(string counter, string token)
    {
        PlumexAnalyticsManager.Instance.TrackerLogEventToken(token);
        // Stored before the milestones are tested, so the current show counts. With 6 videos and 3
        // interstitials behind it and a limit of 10, this show makes 10 and reaches it.
        PlumexUtils.SavePreferencesIntByKeyValue(counter, PlumexUtils.GetPreferencesIntByKey(counter) + 1);

        if (IncreateVideoAndIntersitialShowCount(Advrecovery))
            Reach(Advrecovery, token: "");
        if (IncreateVideoAndIntersitialShowCount(InterAndVideo24) && PXTimeManager.Instance.Time24())
        {
            LogTool.DebugLog("Ten advertisements were shown within 24 hours");
            Reach(InterAndVideo24, BuildSettings.Current.TenAdsInADayToken);
        }
    }
}
