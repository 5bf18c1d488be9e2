/*
 * Registers four list-and-record windows and lays out their rows. The popups get their lists,
 * labels and buttons through fields, and the lists call a row method with an item to fill. Quest
 * and achievement rows share FillRow, which works on their common QuestRow base; mail rows share
 * just the plate from AddPlate. Records has no list: it places a fixed set of lines in two
 * columns.
 */
namespace Velmora.Templates;

/// <summary>Quests, achievements, records and the mailbox.</summary>
static class QuestWindows
{
    const float ListWidth = 756;
    /// <summary>
    /// The list steps by this height, and AddPlate makes the plates 6 lower so that neighbouring
    /// rows stay apart.
    /// </summary>
    const int RowHeight = 84;

    static readonly Vector2 WindowSize = new(810, 560);

    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.QuestPopup, Quests);
        store.AddWindow(UIWindowType.AchievementPopup, Achievements);
        store.AddWindow(UIWindowType.RecordPopup, Records);
        store.AddWindow(UIWindowType.MessagePopup, Mailbox);
    }

    static SceneObject Quests() => Kit.Popup<QuestPopup>("Quest_Title", WindowSize, close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        // The list must exist before the tabs, which keep a reference to it. It starts at 58,
        // which leaves 8 under the tabs' height of 50.
        popup.scrollView = body.Put(Kit.List<QuestListView, QuestListItem>(new(ListWidth, 406), RowHeight, QuestRow), At.Top(58)).List;
        popup.scrollView.helpText = body.Put(Kit.Text(16, Ink.Muted, ListWidth), At.Bottom());
        popup.partsList = [Tab(popup.scrollView, QuestTable.QuestType.Daily), Tab(popup.scrollView, QuestTable.QuestType.Weekly)];
        // Tabs are 374 wide and 382 apart, so the pair spans 382 + 374 = 756, the list's width.
        body.PutRow([.. popup.partsList.Select(tab => tab.Node)], 382, At.Top());
    });

    /// <summary>
    /// The tab component is created first, so that its OnClick can be bound, and is then added to
    /// the button's own node. That node is named after the type, for example DailyQuests.
    /// </summary>
    static QuestListViewTap Tab(QuestListView list, QuestTable.QuestType type)
    {
        var tab = new QuestListViewTap { tapType = type, listView = list };
        (_, tab.frame, tab.nameLabel) = Kit.Button(null, Face.Brown, tab.OnClick, new(374, 50));
        tab.frame.Node.Name = $"{type}Quests";
        return tab.frame.Node.Add(tab);
    }

    /// <summary>
    /// No term is given for the button, so its label is kept in buttonStr for the item to write.
    /// Achievement rows pass a fixed term instead.
    /// </summary>
    static void QuestRow(QuestListItem item, SceneObject row) => item.buttonStr = FillRow(item, row, "icon_quest", null).Label;

    static SceneObject Achievements() => Kit.Popup<AchievementPopup>("Achievement_Title", WindowSize, close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        popup.scrollView = body.Put(Kit.List<AchievementScrollView, AchievementScrollObject>(new(ListWidth, 496), RowHeight, AchievementRow), At.Top()).List;

        // On the frame's lower edge, under the foot of the list where the rows that it points to come in: above the list's rows, which
        // would hide it, and clear of the last of them, whose figures it would cover.
        var front = body.Put(Kit.Layer(new(250, 42), Kit.InnerOrder + 1, "MoreBelowLayer"), At.Bottom(-40));
        var more = front.Put(Kit.Button("Achievement_MoreBelow", Face.Yellow, popup.OnClickMoreBelow, new(250, 42)), At.Center(), "MoreBelow");
        more.Node.Put(Kit.Badge(), At.TopRight(-5, -5));
        popup.moreBelow = more.Node;
        // Starts inactive; the popup holds the button's node to switch it on.
        popup.moreBelow.SetActive(false);
    });

    static void AchievementRow(AchievementScrollObject item, SceneObject row)
    {
        FillRow(item, row, "icon_star", "GET");
        // FillRow has to run first, since the plate is reached as the name label's parent. The
        // label's right edge lies 756 - 288 = 468 from the left, level with the end of the
        // progress bar, 78 + 390.
        item.stepLabel = item.nameLabel.Node.Parent!.Put(Kit.Text(16), At.TopRight(ListWidth - 468, 13));
    }

    static ButtonPiece FillRow(QuestRow item, SceneObject row, string icon, string? buttonTerm)
    {
        var plate = AddPlate(row, icon);
        item.nameLabel = plate.Put(Kit.Text(20, width: 400), At.TopLeft(78, 10));
        (item.progressBar, _, item.progressLabel) = plate.Put(Kit.Gauge(new(390, 24), Color.Hex(0x4f8f3a)), At.BottomLeft(78, 13));
        // The check mark lies within the area of the reward box, and both are left active here;
        // the item chooses between them through completeObj and rewardObj.
        item.completeObj = plate.Put(Kit.Icon("icon_check", 52), At.Right(48)).Node;

        // The box of 262 holds the counter and the button, 126 each, with 10 between them. Hiding
        // rewardObj takes both away.
        var reward = item.rewardObj = plate.Put(Kit.Box(new(262, 56), "Reward"), At.Right(12, 2)).Node;
        var counter = reward.Put(Kit.Counter("", 126, 40), At.Left());
        (item.rewardIcon, item.rewardVal) = (counter.Icon, Kit.RewardNumber(counter.Value));
        var button = reward.Put(Kit.Button(buttonTerm, Face.Yellow, item.OnClickAccept, new(126, 54)), At.Right(), "Accept");
        item.btnSprite = button.Face;
        return button;
    }

    static SceneObject AddPlate(SceneObject row, string icon)
    {
        var plate = row.Put(Kit.Plate(new(ListWidth, RowHeight - 6)), At.Top()).Node;
        plate.Put(Kit.Icon(icon, 52), At.Left(14, 3));
        return plate;
    }

    static SceneObject Records() => Kit.Popup<RecordPopup>("Record_Title", new(860, 420), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        const int LinesPerColumn = 6;
        // Line counts its own calls, so the order of the assignments below decides where a line
        // stands.
        var count = 0;
        popup.label_lv = Line("Record_Level", "icon_star");
        popup.expLabel = Line("Record_Experience", "icon_up");
        popup.powerLabel = Line("Record_Power", "icon_stats_att");
        popup.stageLabel = Line("Record_Stage", "icon_stats_move");
        popup.gainGoldLabel = Kit.RunningNumber(Line("Record_Gold", "icon_gold_l"));
        popup.totalplaytimeLabel = Line("Record_PlayTime", "icon_clock");
        popup.killEnemyLabel = Line("Record_Kills", "farmhand");
        popup.bossKillLabel = Line("Record_Bosses", "mayor");
        popup.potionUseLabel = Line("Record_Potions", "potion_piece");
        popup.mixLabel = Line("Record_Merges", "shuffler");
        popup.heroGetLabel = Line("Record_Heroes", "rattlecask");
        popup.lezendGetLabel = Line("Record_Legends", "rattlecask_legend");

        Label Line(string term, string icon)
        {
            // Fills a column downwards, then starts the next. The eighth call has count 7, which
            // gives column 1, row 1: its icon is at 416, 64 and its line at 466, 60. Twelve lines
            // fill both columns; a thirteenth would start at 832 and run out of the 860 wide
            // window.
            var (column, row) = Math.DivRem(count++, LinesPerColumn);
            body.Put(Kit.Icon(icon, 44), At.TopLeft(column * 416, (row * 60) + 4));
            return body.Put(Kit.StatLine(term, 350, height: 52), At.TopLeft((column * 416) + 50, row * 60)).Value;
        }
    });

    static SceneObject Mailbox() => Kit.Popup<MessagePopup>("Mail_Title", WindowSize with { Y = 400 }, close: popup => popup.OnClickCloseButton(), build: (popup, body) =>
    {
        popup.messageView = body.Put(Kit.List<MessageScrollView, MessageScrollItem>(new(ListWidth, 336), RowHeight, MailRow), At.Top()).List;
        // The notice is put over the middle of the list, and the list view gets its node to show
        // or hide.
        popup.messageView.emptyObj = body.Put(Kit.Caption("Mail_Empty", 22, Ink.Muted), At.Center()).Node;
    });

    static void MailRow(MessageScrollItem item, SceneObject row)
    {
        var plate = AddPlate(row, "icon_free");
        item.nameLabel = plate.Put(Kit.Text(20, width: 390), At.TopLeft(78, 10));
        item.timeLabel = plate.Put(Kit.Text(16, Ink.Muted, 390), At.BottomLeft(78, 16));
        // The counter starts where the texts end: 756 - 152 - 136 = 468, and 78 + 390 = 468. On
        // its right, 14 are left before the accept button, so widening one of the three means
        // moving the others.
        var reward = plate.Put(Kit.Counter("", 136, 40), At.Right(152, 2));
        (item.rewardObj, item.rewardIcon, item.rewardLabel) = (reward.Node, reward.Icon, reward.Value);
        item.acceptBtn = plate.Put(Kit.Button("GET", Face.Yellow, item.OnClickAccept, new(126, 54)), At.Right(12, 2), "Accept").Button;
    }
}
