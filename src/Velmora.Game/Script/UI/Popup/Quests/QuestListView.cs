/*
 * Lists the quests of one tab, daily or weekly. ChangeTap records the tab, tells the listening
 * QuestListViewTap buttons and then hands the rows to the base; a change in the quest record
 * redraws them with the scroll position kept.
 */
using static Velmora.Table.QuestTable;

namespace Velmora.UI;

public sealed class QuestListView : RedrawnList
{
    public Label helpText = null!;

    public event Action<QuestType>? OnChangeTap;

    public QuestType currentTap { get; private set; }

    static QuestRecord Quests => ZNRecord.questRecord;

    public void ShowUI() => ChangeTap(QuestType.Daily);

    public void ChangeTap(QuestType type)
    {
        // Choosing the current tab again neither raises the event nor sets the rows anew.
        if (type == currentTap)
            return;

        // Set before the event, because the tabs compare themselves with currentTap when they
        // redraw.
        currentTap = type;
        helpText.Text = Terms.GetOrEmpty($"Mission{type}Help");
        OnChangeTap?.Invoke(type);
        setData(type switch { QuestType.Daily => Quests.dailyQuests, QuestType.Weekly => Quests.weeklyQuests, _ => [] });
    }

    protected override void OnActivate() => Listen(() => Refresh(KeepPosition), h => Quests.OnChange += h, h => Quests.OnChange -= h);
}
