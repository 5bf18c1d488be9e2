namespace Velmora.UI;

/// <summary>The chance of each grade in a draw of summons.</summary>
public sealed class DropSummonInfoPopup : DropRatePopup
{
    /// <summary>One for each grade, from grade 1.</summary>
    public List<Label> valueLabelList = [];

    public override void Refresh()
    {
        foreach (var entry in dropData?.dropRatioInfos ?? [])
            valueLabelList.ElementAtOrDefault(entry.grade - 1)?.Text = Percent(entry.rate);
    }
}
