namespace Velmora.UI;

/// <summary>Reports to the analytics each time its object comes into view.</summary>
public sealed class Impression : Component
{
    public string sort = "";
    public string position = "";

    protected override void OnActivate() => PlumexAnalyticsManager.DesignEvent(sort, "impression", position);
}
