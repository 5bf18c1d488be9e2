/*
 * Shows the grid of summon cards and redraws it whenever the summon info changes.
 */
namespace Velmora.UI;

/// <summary>The Summon tab: the grid of summon cards.</summary>
public sealed class SummonWindow : UIParts
{
    public CardScrollView scrollView = null!;

    public override void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        scrollView.ShowUI();
    }

    public override void Refresh()
    {
        // A hidden tab skips the work; an open one keeps its scroll position.
        if (isShow)
            scrollView.Refresh(ListGridBase.KeepPosition);
    }

    protected override void OnActivate() =>
        Listen(Refresh, h => ZNRecord.unitIven.OnChangeSummonInfo += h, h => ZNRecord.unitIven.OnChangeSummonInfo -= h);
}
