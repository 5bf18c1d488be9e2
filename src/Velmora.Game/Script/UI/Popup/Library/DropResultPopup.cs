namespace Velmora.UI;

/// <summary>Lists the drops that a purchase has granted, given as the first parameter.</summary>
public sealed class DropResultPopup : UIPopup
{
    public DropResultScrollView scrollView = null!;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        SoundManager.Play("droptem_ready");
        scrollView.ShowUI(datas.FirstOrDefault() as IEnumerable<DropResult> ?? []);
    }

    public override void Refresh() => scrollView.Refresh(ListGridBase.KeepPosition);

    public void OnClickCloseBtn() => ClickToClose();
}
