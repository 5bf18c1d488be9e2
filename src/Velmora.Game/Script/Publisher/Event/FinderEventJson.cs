namespace Velmora.Publisher;

/// <summary>An event for the publisher's own analytics, the finder.</summary>
public sealed class FinderEventJson
{
    public string eventname = "";
    public Dictionary<string, object?> values = [];
}
