namespace Velmora.UI;

/// <summary>The chance of each zombie in a draw.</summary>
public sealed class DropUnitInfoPopup : DropRatePopup
{
    public DropUnitRateScrollView scrollView = null!;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        scrollView.ShowUI(dropData);
    }
}
