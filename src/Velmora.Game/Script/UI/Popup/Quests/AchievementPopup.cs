namespace Velmora.UI;

/// <summary>The long-running goals, whose progress moves while the window is open.</summary>
public sealed class AchievementPopup : UIPopup
{
    public AchievementScrollView scrollView = null!;

    /// <summary>Points to a reward that is ready below the rows in view, so that the menu's dot never asks for something out of sight.</summary>
    public SceneObject moreBelow = null!;

    static List<QuestInfo> Goals => ZNRecord.questRecord.achievements;

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        SoundManager.Play("droptem_ready");
        scrollView.ShowUI();
    }

    public override void Refresh() => scrollView.Refresh(ListGridBase.KeepPosition);

    public void OnClickCloseBtn() => ClickToClose();

    public void OnClickMoreBelow()
    {
        if (FirstReadyBelow() is not (>= 0 and var row))
            return;

        SoundManager.Click();
        scrollView.SetSelectedIndex(row);
    }

    protected override void OnActivate() => Listen(Refresh, h => ZNRecord.OnIncreaseRecord += h, h => ZNRecord.OnIncreaseRecord -= h);

    protected override void OnUpdate() => moreBelow.SetActive(FirstReadyBelow() >= 0);

    /// <returns>The first row past the viewport whose reward can be taken, or -1.</returns>
    int FirstReadyBelow()
    {
        for (var row = scrollView.FirstRowBeyondView; row < Goals.Count; row++)
        {
            if (Goals[row].isAcceptReward)
                return row;
        }

        return -1;
    }
}
