/*
 * Forwards advertisement, analytics, login and device calls to one host service, and keeps no
 * state beyond that HostService. Call passes the arguments on and returns nothing; Ask also brings
 * back a value of the given type. For each kind of advertisement PlumexSDKAdapter first calls the
 * init method and the listener setter, and only later load, the ready check and show. Nothing here
 * checks that order, or the arguments.
 */
namespace Velmora.Publisher;

/// <summary>The calls of the SDK's advertisement and analytics service, each under the name that the SDK gives it.</summary>
public sealed class PluMexCurrentcyAdSingle
{
    /// <summary>
    /// No method name is written in the calls below, whereas PluMexRemoteBridge passes one where
    /// its own method is called differently. The C# member names therefore carry the host's names:
    /// renaming one, or moving its call into a helper, changes what is asked of the host.
    /// </summary>
    readonly HostService _currentcyAdSinglePlugin = new("com.plumex.hostbridge.HostAdManager");

    public void init(string appKey, string mode, string extra) => _currentcyAdSinglePlugin.Call([appKey, mode, extra]);

    public void initBanner(string placement, int position) => _currentcyAdSinglePlugin.Call([placement, position]);
    public void setBannerListener(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    /// <summary>
    /// Position comes before placement here, the other way round from initBanner. The arguments go
    /// out as a bare list, so the order written here is the order that is sent.
    /// </summary>
    public void loadBanner(int position, string placement, string extra) => _currentcyAdSinglePlugin.Call([position, placement, extra]);
    public bool isReadyBanner(string placement) => _currentcyAdSinglePlugin.Ask<bool>([placement]);
    public void showBanner(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    /// <summary>
    /// Takes no placement, unlike showBanner, so the caller cannot say which banner to hide.
    /// </summary>
    public void hideBanner() => _currentcyAdSinglePlugin.Call([]);
    public void destroyBanner() => _currentcyAdSinglePlugin.Call([]);

    public void initInterstitial(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public void setInterstitialListener(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public void loadInterstitial(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public bool isReadyInterstitial(string placement) => _currentcyAdSinglePlugin.Ask<bool>([placement]);
    public void showInterstitial(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public void closeInterstitial(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public void destroyInterstitial(string placement) => _currentcyAdSinglePlugin.Call([placement]);

    public void initReward(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public void setRewardListener(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public void loadReward(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public bool isReady(string placement) => _currentcyAdSinglePlugin.Ask<bool>([placement]);
    public void showReward(string placement, string extra) => _currentcyAdSinglePlugin.Call([placement, extra]);
    public void destroyReward(string placement) => _currentcyAdSinglePlugin.Call([placement]);

    public void initNative(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public void setNativeListener(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public void loadNative(string placement, int width, int height) => _currentcyAdSinglePlugin.Call([placement, width, height]);
    public bool isReadyNative(string placement) => _currentcyAdSinglePlugin.Ask<bool>([placement]);
    /// <summary>
    /// Four integers stand in a row, so swapping two of them still compiles; keep to x, y, width,
    /// height.
    /// </summary>
    public void showNative(string placement, int x, int y, int width, int height) =>
        _currentcyAdSinglePlugin.Call([placement, x, y, width, height]);
    public void hideNative(string placement) => _currentcyAdSinglePlugin.Call([placement]);
    public void destroyNative(string placement) => _currentcyAdSinglePlugin.Call([placement]);

    /// <summary>
    /// A null extra is passed on as null, not replaced by an empty text.
    /// </summary>
    public void plumexEventLog(string sort, string type, string position, string? extra) =>
        _currentcyAdSinglePlugin.Call([sort, type, position, extra]);
    public void ReceiveGameGroupId(string groupId) => _currentcyAdSinglePlugin.Call([groupId]);
    public void ReceiveTrackerData(string json) => _currentcyAdSinglePlugin.Call([json]);
    public void report_ad_show(string json) => _currentcyAdSinglePlugin.Call([json]);
    public void report_ad_click(string json) => _currentcyAdSinglePlugin.Call([json]);
    public void campaignSetRegisterWithAccountID(string accountId) => _currentcyAdSinglePlugin.Call([accountId]);
    public void campaignSetLoginSuccessBusiness(string accountId) => _currentcyAdSinglePlugin.Call([accountId]);
    public void finderAppLog(string text) => _currentcyAdSinglePlugin.Call([text]);
    public void finderGlobalProfileSet(string json) => _currentcyAdSinglePlugin.Call([json]);
    public void updateFinderHeadInfo(string json) => _currentcyAdSinglePlugin.Call([json]);

    /// <summary>
    /// The answers of these four calls may be null: a caller that needs a text must supply its own,
    /// as PlumexUtils.GetDeviceId does with an empty one.
    /// </summary>
    public string? GetDeviceID() => _currentcyAdSinglePlugin.Ask<string>([]);
    public string? getFinderDeviceInfo() => _currentcyAdSinglePlugin.Ask<string>([]);
    public string? getSMID() => _currentcyAdSinglePlugin.Ask<string>([]);
    public string? getChannel() => _currentcyAdSinglePlugin.Ask<string>([]);

    public void getRedeemWithCCode(string code) => _currentcyAdSinglePlugin.Call([code]);
    public void loginExternal(string account) => _currentcyAdSinglePlugin.Call([account]);
    public void openGameCenter() => _currentcyAdSinglePlugin.Call([]);
    public void showAgreementPermissionPop() => _currentcyAdSinglePlugin.Call([]);
    public void encryptData(string data) => _currentcyAdSinglePlugin.Call([data]);
    public void heavyVibrate() => _currentcyAdSinglePlugin.Call([]);
    public void mediumVibrate() => _currentcyAdSinglePlugin.Call([]);
    public void lightVibrate() => _currentcyAdSinglePlugin.Call([]);

    public void finderGlobalonEventV3(string eventKey, string? eventJsonStr)
    {
        // Logged before the host is called, so the event appears in the log even if the call then
        // throws.
        LogTool.DebugLog($"finderGlobalonEventV3 进来了 eventKey:{eventKey} eventJsonStr:{eventJsonStr}");
        _currentcyAdSinglePlugin.Call([eventKey, eventJsonStr]);
    }

    /// <summary>
    /// Sends nothing to the host: both arguments are dropped and only a log line is written, which
    /// says that attribution is not connected overseas.
    /// </summary>
    public void campaignKeyEvent(string @event, string? json) => LogTool.DebugLog("海外不接归因");
}
