namespace Velmora.UI;

/// <summary>A daily or weekly quest. Its button takes the reward or, until that is earned, leads to where the task is done.</summary>
public sealed class QuestListItem : QuestRow
{
    /// <summary>The draw that can be paid with a video.</summary>
    const int VideoProduct = 505;

    public Label buttonStr = null!;

    public override void setLoad()
    {
        if (questInfo is not { } quest)
            return;

        Draw(quest, quest.isComplete ? quest.checkCount : Math.Min(quest.progress, quest.checkCount));
        btnSprite.SpriteName = quest.isAcceptReward ? "btn_main_blue" : "btn_main_yellow";
        buttonStr.Text = quest.isAcceptReward ? $"[000000]{Terms.Get("GET")}[-]" : $"[ffffff]{Terms.Get("GOTO")}[-]";
        buttonStr.OutlineColor = buttonStr.OutlineColor.WithAlpha(quest.isAcceptReward ? 0 : 1);
        btnSprite.Node.SetActive(quest.isAcceptReward || RouteOf(quest) is not null);
    }

    public override void OnClickAccept()
    {
        if (questInfo is { isAcceptReward: true } earned)
        {
            Collect(ZNRecord.questRecord.AcceptReward(earned));

            // The record reports no change for this, and the main screen's badge must go out.
            Lounge.Instance.Node.GetInChildren<QuestBtn>()?.Refresh();
        }
        else if (questInfo is { } quest)
        {
            RouteOf(quest)?.Invoke();
        }
    }

    static Action? RouteOf(QuestInfo quest) => quest.data?.recordType switch
    {
        RecordType.bossKill or RecordType.mixCount => static () => GoToTab(Lounge.LoungeType.Room),
        RecordType.unitLevelUP => static () => GoToTab(Lounge.LoungeType.Temple),
        RecordType.adShow => OfferVideo,
        RecordType.dungeonPlay => static () => CloseIf(RoomWindow.TryOpenDungeon()),
        RecordType.challengePlay => static () => CloseIf(RoomWindow.TryOpenChallenges()),
        RecordType.dailyQuestClear => Close,
        _ => null,
    };

    static void Close() => QuestPopup.Instance.OnClickCloseBtn();

    static void CloseIf(bool condition)
    {
        if (condition)
            Close();
    }

    static void GoToTab(Lounge.LoungeType tab)
    {
        Close();
        Lounge.Instance.ChangeType(tab);
    }

    static void OfferVideo()
    {
        Close();
        UIManager.Open(UIWindowType.BuyPopup_Unit, ProductTable.GetProductData(VideoProduct));
    }
}
