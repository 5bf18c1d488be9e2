/*
 * Builds four lounge controls and puts them in their LoungeLayout slots, passing them through
 * InTopRow. A control is a component that handles the clicks, with fields pointing at the widgets
 * it updates. Three of them sit on an object of their own with the visible part as a child; Repeat
 * sits on its button directly.
 */
namespace Velmora.Templates;

/// <summary>The controls at the left of the battle.</summary>
static class QuestParts
{
    public static void AddTo(SceneObject buttons)
    {
        LoungeLayout.InTopRow(buttons.Put(WindowButton(), LoungeLayout.QuestButton));
        LoungeLayout.InTopRow(buttons.Put(Bar(), LoungeLayout.QuestBar));
        LoungeLayout.InTopRow(buttons.Put(Repeat(), LoungeLayout.Repeat));
        LoungeLayout.InTopRow(Kit.Unoffered(buttons).Put(Ranking(), LoungeLayout.Exit));
    }

    static QuestBtn WindowButton()
    {
        var part = new QuestBtn().OnOwnObject();
        // The button is a child, so buttonObj can be switched off while the component's object
        // stays active.
        part.buttonObj = part.Node.Put(Kit.IconButton("icon_quest", Face.Brown, part.OnClickBtn, LoungeLayout.QuestButton.Size), At.Center(), "Quests").Node.Tip("Tip_Quests");
        part.badge = part.buttonObj.Put(Kit.Badge(), At.TopRight(-5, -5)).Node;
        return part;
    }

    static QuestUI Bar()
    {
        var part = new QuestUI().OnOwnObject();
        var back = part.Node.Put(Kit.Inset(LoungeLayout.QuestBar.Size), At.Center(), "QuestBar");
        // QuestUI stays on the outer object and holds the bar as parentObj, while QuestInfoUI sits
        // on the bar itself and goes inactive with it.
        var bar = part.parentObj = back.Node;
        bar.Add<QuestInfoUI>();
        part.acceptBtn = Kit.Clickable(back, part.OnClickAcceptBtn);
        // The whole bar is the accept button, so a white tint keeps its text and icons from
        // dimming while there is nothing to accept.
        part.acceptBtn.DisabledTint = Color.White;
        part.questDesc = bar.Put(Kit.Paragraph(new(164, 48), size: LoungeLayout.TopRowText, align: TextAlign.Left), At.Center(-4));
        part.rewardIcon = bar.Put(Kit.Icon("", 28), At.Center(97, 10));
        part.rewardVal = bar.Put(Kit.Text(LoungeLayout.TopRowText, width: 52), At.Center(97, -14));
        part.mark = bar.Put(Kit.Figure("quest_mark", animation: "off"), At.Left(16));
        part.acceptUI = bar.Put(Kit.Figure("quest_glow", animation: "animation"), At.Center());
        // Both figures need the layout's order for figures on buttons, to be drawn over the bar.
        part.mark.SortingOrder = part.acceptUI.SortingOrder = LoungeLayout.ButtonFigureOrder;
        return part;
    }

    static RepeatBtn Repeat()
    {
        // The component is made before the button because the button's click handler is one of its
        // methods; it joins the button's node at the end.
        var part = new RepeatBtn();
        var button = Kit.IconButton("repeat_off", Face.Brown, part.OnClickBtn, LoungeLayout.Repeat.Size);
        (button.Node.Name, part.icon) = ("Repeat", button.Icon);
        part.tip = button.Node.Tip(RepeatBtn.RepeatTip).Get<Tip>();
        return button.Node.Add(part);
    }

    static RankingBtn Ranking()
    {
        var part = new RankingBtn().OnOwnObject();
        var button = part.Node.Put(Kit.IconButton("", Face.Brown, part.OnClickBtn, LoungeLayout.Repeat.Size), At.Center(), "Ranking");
        (part.btnObj, part.icon) = (button.Node, button.Icon);
        return part;
    }
}
