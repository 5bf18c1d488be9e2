namespace Velmora.Publisher;

/// <summary>The one way for a screen to ask for a rewarded video.</summary>
public sealed class PXRewardAd : PlumexSingleHostBehaviour<PXRewardAd>
{
    /// <param name="placement">What the reward is for.</param>
    /// <param name="success">Called exactly once: with true when the video was watched to its end.</param>
    /// <param name="showPop">Whether a failure is explained to the player.</param>
    public static void ShowRV(string placement, Action<bool>? success, bool showPop = false) =>
        PlumexAdManager.Instance.ShowVideo(status => OnStatus(status, success, showPop), new(placement, placement, placement));

    static void OnStatus(PlumexVideoStatus status, Action<bool>? success, bool showPop)
    {
        LogTool.DebugLog($"PlumexAdManager PXRewardAd {status}");
        if (status is PlumexVideoStatus.SHOW or PlumexVideoStatus.CLOSE)
            return;

        var earned = status == PlumexVideoStatus.SUCCESS;
        if (earned)
            ZNRecord.IncreaseRecord(RecordType.adShow, 1);
        else if (showPop)
            UIManager.Instance.SpawnUIScreen(UIManager.UIWindowType.WarningMessagePopup, true, [Terms.Get(TermFor(status))]);
        success?.Invoke(earned);
    }

    static string TermFor(PlumexVideoStatus failure) => failure switch
    {
        PlumexVideoStatus.NONET => "AD_Network_Disconnect",
        PlumexVideoStatus.NOREADY => "AD_Load_Fail",
        _ => "AD_Fail",
    };
}
