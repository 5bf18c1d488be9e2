/*
 * Builds the events for the finder and the campaign service. The public methods gather an event's
 * values, and Send hands them on under two names, one for each service. AdEvent must run before
 * the advertisement events, because they take the place, and all but the reward event the kind,
 * from the two fields it sets. setEvent goes its own way: it adds device details and calls the
 * bridge directly.
 */
using System.Diagnostics.CodeAnalysis;
using Values = System.Collections.Generic.Dictionary<string, object?>;

namespace Velmora.Publisher;

public sealed partial class PlumexAnalyticsManager
{
    /// <summary>
    /// The only advertisement value that may be missing without the event being dropped.
    /// </summary>
    const string OptionalAdValue = "price_string";

    static readonly string[] adValues = ["AdSourceId", "From", "price_int", OptionalAdValue, "currency"];
    static readonly string[] rewardValues = ["AdSourceId", "From"];
    static readonly string[] deviceValues = ["ver", "dtu", "ssid", "bd_did", "a_uuid"];

    /// <summary>Where the current advertisement was asked for.</summary>
    public string Event_Come = "";

    /// <summary>The kind of the current advertisement.</summary>
    public string Event_AdType = "";

    /// <summary>
    /// Wraps the object in a one-element array, so a name of "Shop" becomes [{"name":"Shop"}]. Null
    /// stays null and is not turned into "[null]".
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? ToJson(object? value) => value is null ? null : $"[{JSONObject.Serialize(value)}]";

    public void App_Fun_Click(string name) => Send("App_Fun_Click", "event_14", new() { ["name"] = name });

    public void App_Fun_Click_Main(string name) => Send("App_Fun_Click", "event_14", new() { ["name"] = name, ["from"] = "MainPage" });

    public void App_Fun_Show(string name) => Send("App_Fun_Show", "event_13", new() { ["name"] = name });

    public void App_Fun_Show_Main(string name, string extras) =>
        Send("App_Fun_Show", "event_13", new() { ["name"] = name, ["extras"] = extras });

    public void App_Operation(string from, string action, string data, string extras) => Send("App_Operation", "event_15", new()
    {
        ["name"] = "PlayGame",
        ["from"] = from,
        ["action"] = action,
        ["data"] = data,
        ["extras"] = extras,
    });

    public void APP_Ads_Show(Values adSource) => SendAboutAd("APP_Ads_Show", "event_16", Event_AdType, adSource, adValues);

    public void APP_Ads_Click(Values adSource) => SendAboutAd("APP_Ads_Click", "event_17", Event_AdType, adSource, adValues);

    /// <summary>
    /// The kind is fixed here, so this event does not depend on Event_AdType, though its place
    /// still comes from Event_Come.
    /// </summary>
    public void App_Ads_Reward(Values adSource) => SendAboutAd("App_Ads_Reward", "event_18", "Reward", adSource, rewardValues);

    /// <summary>Reports the click that asks for an advertisement, and remembers its place and kind for the events that follow.</summary>
    public void AdEvent(string name, string come, string adType)
    {
        Event_Come = come;
        Event_AdType = adType;
        App_Fun_Click(name);
    }

    public void Finder(FinderEventJson record) =>
        new PluMexCurrentcyAdSingle().finderGlobalonEventV3(record.eventname, ToJson(record.values));

    public void Campaign(FinderEventJson record) => LogTool.DebugLog("海外不接归因", LogTool.Color.red);

    public void setEvent(string eventName, Values values)
    {
        var bridge = new PluMexCurrentcyAdSingle();
        var device = new JSONObject(bridge.getFinderDeviceInfo());
        // Works on a copy, so the caller's dictionary stays as it was. "ryattrs" holds the JSON of
        // the caller's values alone, without the device details added below, which replace a
        // caller's value of the same key.
        Values all = new(values) { ["ryattrs"] = ToJson(values) };
        foreach (var key in deviceValues)
            all[key] = device.Get(key);
        bridge.campaignKeyEvent(eventName, ToJson(all));
    }

    void SendAboutAd(string name, string campaignName, string adType, Values adSource, string[] keys)
    {
        Values values = new() { ["Come"] = Event_Come, ["AdType"] = adType };
        foreach (var key in keys)
        {
            // A source without "currency", for example, sends no event at all from APP_Ads_Show,
            // while one without "price_string" sends the event without that key.
            if (adSource.TryGetValue(key, out var value))
                values[key] = value;
            else if (key != OptionalAdValue)
                return;
        }
        Send(name, campaignName, values);
    }

    void Send(string name, string campaignName, Values values)
    {
        Finder(new FinderEventJson { eventname = name, values = values });
        Campaign(new FinderEventJson { eventname = campaignName, values = values });
    }
}
