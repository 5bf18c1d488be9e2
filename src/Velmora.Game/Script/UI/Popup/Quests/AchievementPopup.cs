namespace Velmora.UI;

/// <summary>The long-running goals, whose progress moves while the window is open.</summary>
public sealed class AchievementPopup : UIPopup
{
    public AchievementScrollView scrollView = null!;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        SoundManager.Play("droptem_ready");
        scrollView.ShowUI();
    }

    public override void Refresh() => scrollView.Refresh(ListGridBase.KeepPosition);

    public void OnClickCloseBtn() => ClickToClose();

    protected override void OnActivate() => Listen(Refresh, h => ZNRecord.OnIncreaseRecord += h, h => ZNRecord.OnIncreaseRecord -= h);
}
