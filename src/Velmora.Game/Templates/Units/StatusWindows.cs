/*
 * Builds the unit status popup, the comparison with the next level, the reinforce question and the
 * guide that explains reinforcing. Register gives the store a builder for each, and the small Add
 * methods fill one region apiece and store its changing parts in the popup's fields. The Statuses
 * array drives the rows of both the status popup and the comparison. The three Draw methods are
 * the pictures of the guide's pages, each paired with a text key.
 */
namespace Velmora.Templates;

/// <summary>A unit's status, the comparison with its next level, and reinforcing.</summary>
static class StatusWindows
{
    const float FactsWidth = 580;

    /// <summary>
    /// Six entries fill three lines of two in the status popup and six lines in each column of the
    /// comparison. More entries would push the rows into the skill cards, which start at 216.
    /// </summary>
    static readonly StatusItem[] Statuses =
        [StatusItem.hp, StatusItem.atk, StatusItem.atkSpeed, StatusItem.critical, StatusItem.speed, StatusItem.atk_range];

    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.StatusPopup, Status);
        store.AddWindow(UIWindowType.UpgradeInfoPopup, NextLevel);
        store.AddWindow(UIWindowType.ReinforcePopup, Reinforce);
        store.AddWindow(UIWindowType.ReinforceGuidePopup, () => Kit.Guide(
            "ReinforceGuide_Title", ("ReinforceGuide_Twin", DrawTwins), ("ReinforceGuide_Stone", DrawStone), ("ReinforceGuide_Legend", DrawLegend)));
    }

    /// <summary>
    /// Model and description stand at the left, and the facts column at the right is filled from
    /// top to bottom by fixed offsets. A change in one block's height means moving those beneath
    /// it.
    /// </summary>
    static SceneObject Status() => Kit.Popup<StatusPopup>(null, new(980, 560), close: popup => popup.OnClickClostBtn(), build: (popup, body) =>
    {
        popup.label_name = Kit.TitleOf(body);
        AddStand(popup, body);
        popup.label_desc = body.Put(Kit.Inset(new(344, 104)), At.BottomLeft()).Node.Put(Kit.Paragraph(new(322, 92), size: 17), At.Center());

        var facts = body.Put(Kit.Box(new(FactsWidth, 496), "Facts"), At.Right()).Node;
        AddLevel(popup, facts);
        // The remainder picks the column and the whole quotient the line: entry 3 lands at 294
        // across and 66 + 48 = 114 down. Two rows of 286 with a gap of 8 fill FactsWidth exactly.
        popup.statusLabels = [.. Statuses.Select((status, i) => facts.Put(Kit.StatusRow(status, new(286, 42)), At.TopLeft(i % 2 * 294, 66 + (i / 2 * 48))))];
        popup.skillInfoUI = Kit.SkillCards(facts, new(FactsWidth, 140), At.Top(216));
        facts.Put(Kit.Caption("Skill_Hint", 15, Ink.Muted, FactsWidth), At.Top(364));
        AddReinforceButton(popup, facts);
        popup.upgradeBtn = facts.Put(Kit.LevelUp<UpgradeButton>(new(262, 80)), At.BottomRight(bottom: 8));
        // Centred in the 580 wide column, this button covers 170 to 410 and so overlaps both the
        // reinforce button, 0 to 262, and the upgrade button, 318 to 580. It can't be shown
        // together with either.
        popup.confirmBtn = facts.Put(Kit.Button("btn_confirm", Face.Green, popup.OnClickClostBtn, new(240, 66)), At.Bottom(14)).Node;

        (popup.leftBtn, popup.rightBtn) = Kit.Arrows(body, popup.OnClickLeftBtn, popup.OnClickRightBtn);
        // Has to follow the line above, which fills leftBtn.
        popup.arrowBtnParent = popup.leftBtn.Parent;
    });

    static void AddStand(StatusPopup popup, SceneObject body)
    {
        var stand = body.Put(Kit.Stand(new(344, 384), scale: 92), At.TopLeft());
        // The stand's model parent is put again to give it a height of its own: 62 from the bottom
        // clears the preview button, which reaches from 8 to 50.
        popup.modelParent = stand.Node.Put(stand.ModelParent, At.Bottom(62));
        popup.classIcon = stand.Node.Put(Kit.Emblem(44), At.TopLeft(30, 30));
        popup.label_class = stand.Node.Put(Kit.Text(19, width: 130), At.TopLeft(58, 18));

        // Icon and number share one parent, so the popup can show or hide the mark as a whole.
        popup.reinforceInfo = stand.Node.Put(Kit.Box(new(84, 40), "Reinforced"), At.TopRight(8, 10)).Node;
        popup.reinforceInfo.Put(Kit.Icon("hero_collect_on", 34), At.Left());
        popup.reinforceLabel = popup.reinforceInfo.Put(Kit.Text(22, Ink.Gold), At.Left(38));

        var preview = stand.Node.Put(Kit.Button(null, Face.Yellow, popup.OnClickViewChangeBtn, new(200, 42)), At.Bottom(8), "Preview");
        (popup.LegendBtn, popup.legendBtnLabel) = (preview.Button, preview.Label);
    }

    static void AddLevel(StatusPopup popup, SceneObject facts)
    {
        popup.label_lv = facts.Put(Kit.Text(36, width: 270), At.TopLeft(10, 6));
        var growth = facts.Put(Kit.Plate(new(286, 56)), At.TopRight(), "Growth");
        // The whole plate takes the click, not just the arrow at its end.
        Kit.Clickable(growth, popup.OnClickGrowthArea);
        growth.Node.Put(Kit.Icon("icon_up", 30), At.Left(10, 2));
        growth.Node.Put(Kit.Caption("Unit_Growth", 16, Ink.Muted, 70), At.Left(44, 2));
        popup.label_growth = growth.Node.Put(Kit.Text(20, Ink.Green, 126), At.Right(38, 2));
        growth.Node.Put(Kit.Icon("icon_next", 20), At.Right(12, 2));
    }

    static void AddReinforceButton(StatusPopup popup, SceneObject facts)
    {
        // The two need each other, so the order is fixed: the part comes first because the button
        // takes its handler, then joins the button's node, and last receives the price label,
        // which exists only once the button is built.
        var part = popup.reinforceBtn = new ReinforceBtn();
        var button = facts.Put(Kit.PriceButton("Reinforce_Title", "powerstone", Face.Yellow, part.OnClickBtn, new(262, 80)), At.BottomLeft(bottom: 8));
        button.Node.Add(part);
        (part.textLabel, button.Price.Color, button.Price.FontSize) = (button.Price, Ink.White, 20);
        // The negative offset puts the help button beyond the right edge, into the gap of 56
        // before the upgrade button.
        button.Node.Put(Kit.HelpButton(part.OnClickHelpBtn), At.Right(-42, 2));
    }

    static SceneObject NextLevel() =>
        Kit.Popup<UpgradeInfoPopup>("UpgradeInfo_Title", new(560, 500), close: popup => popup.OnClickClostBtn(), build: (popup, body) =>
        {
            (popup.iconBG, popup.icon, _) = body.Put(Kit.Cell(100), At.Top(4, -84));
            popup.classIcon = body.Put(Kit.Emblem(52), At.Top(54, 8));
            popup.label_class = body.Put(Kit.Text(26, width: 190), At.TopLeft(300, 38));
            (popup.currentStatusInfo, popup.label_lv, popup.statusLabels) = AddColumn(body, UpgradeInfoPopup.Paired.X);
            (popup.nextStatusInfo, popup.label_Nextlv, popup.nextstatusLabels) = AddColumn(body, 39.2f);
            // The arrow hangs from the next level's column, so it moves and hides with it. At 39.2
            // - 38 = 1.2 it stands almost at the middle of the body.
            popup.nextStatusInfo.Put(Kit.Icon("icon_next", 44), At.Center(-38, -76));
        });

    /// <summary>
    /// Builds one side of the comparison. Both sides take their rows from Statuses, so equal
    /// indexes in the two lists mean the same status. The column node has no size and marks the
    /// left edge; its position for the current level comes from UpgradeInfoPopup.
    /// </summary>
    static (SceneObject Column, Label Level, List<StatusLabel> Rows) AddColumn(SceneObject body, float left)
    {
        const float width = 205.4f;
        var column = body.Put(new SceneObject("Column"), At.Center(left, UpgradeInfoPopup.Paired.Y));
        // This query is lazy: the rows are made when the return spreads it into the list, after
        // the level label. Enumerating it a second time would put a second set of rows into the
        // column.
        var rows = Statuses.Select((status, i) => column.Put(Kit.StatusRow(status, new(width, 38)), At.Left(y: 16 - (i * 43))));
        return (column, column.Put(Kit.Text(28, width: width), At.Center(width / 2, 64)), [.. rows]);
    }

    /// <summary>
    /// Closing the window counts as a refusal, since it calls the same handler as the cancel
    /// button. Both stat lines are built without a caption, and the popup fills in their names and
    /// values.
    /// </summary>
    static SceneObject Reinforce() =>
        Kit.Popup<ReinforcePopup>("Reinforce_Title", new(620, 380), close: popup => popup.OnNoButtonPressed(), build: (popup, body) =>
        {
            var well = body.Put(Kit.Inset(new(200, 236)), At.TopLeft()).Node;
            well.Put(Kit.Frame("rays", new(200), Color.Hex(0xe59bff)), At.Center());
            well.Put(Kit.Icon("powerstone", 120), At.Center());
            well.Put(Kit.HelpButton(popup.OnClickInfoBtn), At.TopLeft(8, 8));
            body.Put(Kit.Paragraph(new(350, 110), "Reinforce_Question", 22), At.Center(106, 98));
            (_, popup.nameLabel_1, popup.currentReinforce, _) = body.Put(Kit.StatLine(null, 364, height: 50), At.TopRight(top: 128));
            (_, popup.nameLabel_2, popup.hasPowerStone, _) = body.Put(Kit.StatLine(null, 364, height: 50), At.TopRight(top: 186));
            body.Put(Kit.Button("btn_cancel", Face.Brown, popup.OnNoButtonPressed), At.Bottom(x: -110));
            body.Put(Kit.Button("Reinforce_Title", Face.Green, popup.OnOkButtonPressed), At.Bottom(x: 110), "Yes");
        });

    /// <summary>
    /// The same figure stands 74 to either side of the middle, one of them mirrored, so that the
    /// two read as a matching pair.
    /// </summary>
    static void DrawTwins(SceneObject picture)
    {
        picture.Put(Kit.Figure("rattlecask", 48), At.Bottom(22, -74));
        picture.Put(Kit.Figure("rattlecask", 48), At.Bottom(22, 74)).FlipX = true;
        picture.Put(Kit.Icon("hero_collect_on", 48), At.Top(14));
    }

    /// <summary>
    /// Reads from left to right: the stone, an arrow, then the unit that it is spent on.
    /// </summary>
    static void DrawStone(SceneObject picture)
    {
        picture.Put(Kit.Icon("powerstone", 84), At.Left(8, -10));
        picture.Put(Kit.Icon("icon_next", 30), At.Center(-18, -10));
        picture.Put(Kit.Figure("wick", 54), At.Bottom(22, 56));
    }

    static void DrawLegend(SceneObject picture)
    {
        picture.Put(Kit.Frame("rays", new(200), Ink.Gold), At.Center());
        picture.Put(Kit.Figure("rattlecask_legend", 58), At.Bottom(18));
    }
}
