/*
 * Shows the grid of item cards and redraws it whenever the item inventory reports a change,
 * keeping the scroll position so that the player's place isn't lost.
 */
namespace Velmora.UI;

/// <summary>The Item tab: the grid of item cards.</summary>
public sealed class ItemWindow : UIParts
{
    public CardScrollView scrollView = null!;

    public override void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        scrollView.ShowUI();
    }

    public override void Refresh() => scrollView.Refresh(ListGridBase.KeepPosition);

    protected override void OnActivate() => Listen(Refresh, h => ZNRecord.itemIven.OnChange += h, h => ZNRecord.itemIven.OnChange -= h);
}
