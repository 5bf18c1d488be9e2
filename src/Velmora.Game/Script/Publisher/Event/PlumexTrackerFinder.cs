namespace Velmora.Publisher;

/// <summary>An attribution under the names that the finder's user profile gives it.</summary>
public sealed class PlumexTrackerFinder(PlumexTrackerAttribution attribution)
{
    public string tracker_trackerToken => attribution.trackerToken;
    public string tracker_adgroup => attribution.adgroup;
    public string tracker_creative => attribution.creative;
    public string tracker_adid => attribution.adid;
    public string tracker_clickLabel => attribution.clickLabel;
    public string tracker_network => attribution.network;
    public string tracker_trackerName => attribution.trackerName;
}
