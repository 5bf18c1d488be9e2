/*
 * Opens the list of run kinds and starts its parts after the base has shown the window. A later
 * Refresh redraws the list without losing the scroll position.
 */
namespace Velmora.UI;

/// <summary>Lists the first chapter of every kind of run.</summary>
public sealed class DungeonPopup : UIPopup
{
    public DungeonScrollView scrollView = null!;
    public WealthUI keyPieceUI = null!;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        SoundManager.Play("boss_04_skill");
        keyPieceUI.ShowUI();
        scrollView.ShowUI();
    }

    public override void Refresh() => scrollView.Refresh(ListGridBase.KeepPosition);

    public void OnClickCloseBtn() => ClickToClose();
}
