namespace Velmora.UI;

/// <summary>The collection book of zombies, enemies and summons. Closing it clears the marks on new finds.</summary>
public sealed class LibraryPopup : UIPopup
{
    public LibraryScrollView scrollView = null!;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        scrollView.ShowUI();
    }

    public override void Refresh() => scrollView.Refresh(ListGridBase.KeepPosition);

    public void OnClickCloseBtn() => ClickToClose();

    public void RemoveTransitionStart() => ZNRecord.unitIven.ClearNewUnit();
}
