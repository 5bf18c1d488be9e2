/*
 * Opens on the daily tab and redraws its parts and its list together. ShowUI calls the record's
 * ResetCheck before anything here reads the quests, then shows the parts and lastly the list.
 */
namespace Velmora.UI;

/// <summary>The daily and the weekly quests.</summary>
public sealed class QuestPopup : UIPopup
{
    public List<UIParts> partsList = [];
    public QuestListView scrollView = null!;

    /// <summary>
    /// Looks in the scene on each access and adds a new popup object if none is found, so reading
    /// this can create one.
    /// </summary>
    public static QuestPopup Instance => Scene.Find<QuestPopup>() ?? Scene.Create(typeof(QuestPopup).FullName!).Add<QuestPopup>();

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        SoundManager.Play("tommy_skill");
        ZNRecord.questRecord.ResetCheck();
        partsList.ForEach(static part => part.ShowUI());
        scrollView.ShowUI();
    }

    public override void Refresh()
    {
        partsList.ForEach(static part => part.Refresh());
        scrollView.Refresh(ListGridBase.KeepPosition);
    }

    public void OnClickCloseBtn() => ClickToClose();
}
