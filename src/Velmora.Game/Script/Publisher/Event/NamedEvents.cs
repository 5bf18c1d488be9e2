using System.Globalization;

namespace Velmora.Publisher;

/// <summary>The milestones of play that screens and records report to the second attribution service.</summary>
public static class NamedEvents
{
    static readonly HostService service = new("namedAttribution");

    /// <summary>Sends the values as texts, together with "playTime", the hours played so far.</summary>
    public static void Send(string name, params ReadOnlySpan<(string Key, object? Value)> values)
    {
        (string Key, object? Value)[] all = [("playTime", ZNRecord.realPlayTime.TotalHours), .. values];
        var texts = all.ToDictionary(entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture));
        service.Call([name, texts], PlumexAnalyticsManager.EventMethod);
    }
}
