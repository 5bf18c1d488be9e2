/*
 * Draws one tab button of a QuestListView and passes its press on to that list. The list answers a
 * change with OnChangeTap, on which the tab redraws, so the tab left behind loses its highlighted
 * frame too.
 */
namespace Velmora.UI;

public sealed class QuestListViewTap : UIParts
{
    public QuestTable.QuestType tapType;
    public QuestListView listView = null!;
    public Label nameLabel = null!;
    public Sprite frame = null!;

    public override void Refresh()
    {
        frame.SpriteName = tapType == listView.currentTap ? "action_frame_3" : "action_frame_2";
        nameLabel.Text = Terms.Get($"Mission{tapType}");
    }

    public void OnClick()
    {
        SoundManager.Click();
        listView.ChangeTap(tapType);
    }

    /// <summary>
    /// Needs listView to be assigned before activation, since it subscribes to that object.
    /// </summary>
    protected override void OnActivate() =>
        Listen((QuestTable.QuestType _) => Refresh(), h => listView.OnChangeTap += h, h => listView.OnChangeTap -= h);
}
