namespace Velmora.Publisher;

/// <summary>Where the attribution service says that this install came from.</summary>
public sealed record PlumexTrackerAttribution(
    string trackerToken = "",
    string adgroup = "",
    string creative = "",
    string adid = "",
    string clickLabel = "",
    string network = "",
    string trackerName = "");
