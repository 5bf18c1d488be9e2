/*
 * Takes the game's design events and tokens and passes them to the services chosen by _logType or
 * by the method called. DesignEvent joins its parts into one name, which serves as the log text,
 * the once-only key and the event name for some services, while the publisher's SDK gets the parts
 * separately. Init starts the services; PlumexManager calls it after setting HostService.Sdk,
 * without which HostService calls do nothing. The attribution service later answers through
 * AttributionChangedCallback, which forwards the result in two forms.
 */
using System.Text.Json;

namespace Velmora.Publisher;

/// <summary>Reports what the player does to the analytics and attribution services.</summary>
public sealed partial class PlumexAnalyticsManager : Component
{
    /// <summary>The method by which the services other than the publisher's own take an event.</summary>
    public const string EventMethod = "trackEvent";

    /// <summary>
    /// A name of 39 characters is still sent; one of 40 is logged as an error and not sent, rather
    /// than cut short.
    /// </summary>
    const int MaxRemoteNameLength = 39;

    /// <summary>
    /// Decides which branches of DesignEvent run. With PlumexSdk alone, an event goes to
    /// SendToPublisher and to no other service.
    /// </summary>
    static readonly PlumexLogType _logType = PlumexLogType.PlumexSdk;
    static readonly HostService gameAnalytics = new("analytics");
    static readonly HostService tracker = new("attribution");
    static PlumexAnalyticsManager? instance;

    public static PlumexAnalyticsManager Instance => Singletons.Lasting(ref instance, nameof(PlumexAnalyticsManager), onFound: static () =>
        Journal.Warning("A PlumexAnalyticsManager object already exists in this scene - you should never have more than one per scene!"));

    /// <summary>With <paramref name="onlyFirst"/> the event is sent once in the life of the saved game.</summary>
    public static void DesignEvent(string sort, string type, string position, bool onlyFirst = false, string? extra = null)
    {
        // The extra is part of the name, so with onlyFirst the same event with another extra
        // counts as a different one.
        var name = GetString(sort, type, position, extra);
        if (onlyFirst && !MarkSent(name))
            return;

        LogTool.DebugLog($" _logType = {_logType}  {name}", LogTool.Color.lightblue);
        if (_logType.HasFlag(PlumexLogType.Tracker))
            LogTool.Error("The attribution service takes no design events");
        if (_logType.HasFlag(PlumexLogType.GA))
            gameAnalytics.Call([name], EventMethod);
        // An event with an empty sort, type or position ends here and does not go on to the remote
        // service either.
        if (_logType.HasFlag(PlumexLogType.PlumexSdk) && !SendToPublisher(sort, type, position, extra))
            return;
        if (_logType.HasFlag(PlumexLogType.Remote))
            SendToRemote(name);
    }

    /// <summary>
    /// Gives "Ad:Click:Shop" without an extra and "Ad:Click:Shop:2" with the extra "2"; a null or
    /// empty extra leaves no trailing colon.
    /// </summary>
    public static string GetString(string sort, string type, string position, string? extra) =>
        string.IsNullOrEmpty(extra) ? $"{sort}:{type}:{position}" : $"{sort}:{type}:{position}:{extra}";

    public static void PlumexEventLog(string sort, string type, string position, string? extra) =>
        PlumexSDKAdapter.Instance.plumexEventLog(sort, type, position, extra);

    public static void AttributionChangedCallback(PlumexTrackerAttribution attribution)
    {
        LogTool.DebugLog("The attribution changed");
        // The same attribution goes out twice: here under the record's own property names, and
        // below to the finder's user profile under names that start with "tracker_".
        ReceiveTrackerData(Logged(JsonSerializer.Serialize(attribution)));
        new PluMexCurrentcyAdSingle().finderGlobalProfileSet(Logged(JsonSerializer.Serialize(new PlumexTrackerFinder(attribution))));

        static string Logged(string json)
        {
            LogTool.DebugLog(json);
            return json;
        }
    }

    public static void ReceiveTrackerData(string json) => PlumexSDKAdapter.Instance.ReceiveTrackerData(json);

    public void Init()
    {
        InitRemote();
        InitGA();
        InitTracker();
    }

    public void InitCloud() { }

    public void LogFirstDeviceInfo() { }

    public void TrackerLogEventToken(string? eventToken)
    {
        if (string.IsNullOrEmpty(eventToken))
            return;
        // The method is named outright, because HostService would otherwise call the SDK with this
        // method's own name.
        tracker.Call([eventToken], EventMethod);
        LogTool.DebugLog(eventToken);
    }

    public void CampaignLogEventToken(string? eventToken) { }

    /// <summary>
    /// Answers true just the first time a name is seen, and stores the mark in the same step, so a
    /// second call with that name gives false.
    /// </summary>
    static bool MarkSent(string name)
    {
        if (CryptoPrefs.HasKey(name))
        {
            LogTool.DebugLog($"{name}  not first", LogTool.Color.lightblue);
            return false;
        }
        CryptoPrefs.SetInt(name, 1);
        return true;
    }

    static bool SendToPublisher(string sort, string type, string position, string? extra)
    {
        if (string.IsNullOrEmpty(sort) || string.IsNullOrEmpty(type) || string.IsNullOrEmpty(position))
        {
            LogTool.Error($"Error sort={sort} type={type} position={position}");
            return false;
        }
        PlumexEventLog(sort, type, position, extra);
        return true;
    }

    static void SendToRemote(string name)
    {
        if (name.Length > MaxRemoteNameLength)
            LogTool.Error("Error Remote str.Length>=40");
        else
            PluMexRemoteBridge.remoteEventWithLabel(name, "");
    }

    static void InitRemote() => PluMexRemoteBridge.initOnlineConfig();

    static void InitGA()
    {
        var version = typeof(PlumexAnalyticsManager).Assembly.GetName().Version?.ToString(3);
        gameAnalytics.Call([version, BuildSettings.Current.AnalyticsGameKey, BuildSettings.Current.AnalyticsSecretKey], "start");
        LogTool.DebugLog($"The game-analytics service was initialised, version {version}");
    }

    static void InitTracker()
    {
        // The lambda needs a delegate type before it can go into the object array that carries the
        // arguments.
        Action<string> onMessage = message => LogTool.DebugLog(message);
        Action<PlumexTrackerAttribution> onAttribution = AttributionChangedCallback;
        var settings = BuildSettings.Current;
        tracker.Call([settings.AttributionAppToken, settings.AttributionAppSecret, "production", onMessage, onAttribution], "start");
    }
}
