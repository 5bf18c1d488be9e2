/*
 * Builds the summon and item popups and the guide page on equipping. Both popups are a CardPopup
 * made by Card, which lays out the picture, the story, the level progress and the buttons, then
 * calls the facts method it was given for the part that differs. The guide's pages are still
 * pictures drawn by the Draw methods from the same kind of pieces. The popup's fields are filled
 * here while it is built, and its own code works on them afterwards.
 */
namespace Velmora.Templates;

/// <summary>The popups of a summon and of an item, and the page on equipping them.</summary>
static class CardWindows
{
    /// <summary>
    /// The two columns take 344 + 580 = 924 of the popup's 980, and the rest goes to its edges and
    /// the gap between them.
    /// </summary>
    const float FactsWidth = 580, StandWidth = 344, StoryHeight = 104;

    static readonly Vector2 ButtonSize = new(244, 74);
    static readonly StatusItem[] SummonStatuses = [StatusItem.hp, StatusItem.atk, StatusItem.atkSpeed, StatusItem.critical];

    public static void Register(ResourceStore store)
    {
        // Both window types use the same popup class and differ in height and in the facts method.
        store.AddWindow(UIWindowType.SummonPopup, () => Card(height: 570, AddSummonFacts));
        store.AddWindow(UIWindowType.ItemPopup, () => Card(height: 420, AddItemFacts));
        store.AddWindow(UIWindowType.EquipGuidePopup, () => Kit.Guide(
            "EquipGuide_Title",
            ("EquipGuide_Equip", DrawEquipping),
            ("EquipGuide_Remove", DrawRemoving),
            ("EquipGuide_LevelUp", DrawLevelling)));
    }

    static SceneObject Card(float height, Action<CardPopup, SceneObject> addFacts) =>
        Kit.Popup<CardPopup>(null, new(980, height), close: popup => popup.OnClickClostBtn(), build: (popup, body) =>
        {
            // The body's real height is read from its widget, as it need not equal the popup's.
            // With 500 the stand gets 500 - 104 - 8 = 388, which leaves a gap of 8 above the
            // story.
            var inner = body.Require<Widget>().Height;
            popup.nameLabel = Kit.TitleOf(body);
            AddStand(popup, body, inner - StoryHeight - 8);
            var story = body.Put(Kit.Inset(new(StandWidth, StoryHeight)), At.BottomLeft()).Node;
            popup.descLabel = story.Put(Kit.Paragraph(new(StandWidth - 22, StoryHeight - 12), size: 17), At.Center());

            var facts = body.Put(Kit.Box(new(FactsWidth, inner), "Facts"), At.Right()).Node;
            AddProgress(popup, facts);
            AddButtons(popup, facts);
            addFacts(popup, facts);
            (popup.leftBtn, popup.rightBtn) = Kit.Arrows(body, popup.OnClickLeftBtn, popup.OnClickRightBtn);
        });

    static void AddStand(CardPopup popup, SceneObject body, float height)
    {
        var stand = body.Put(Kit.Stand(new(StandWidth, height), scale: 78), At.TopLeft());
        // The stand holds both a parent for a model and a flat picture, and cardObj is the
        // picture's node, so the popup can hide the picture when it shows a model.
        popup.modelParent = stand.ModelParent;
        popup.cardImg = stand.Node.Put(Kit.Icon("", 220), At.Center(), "Picture");
        popup.cardObj = popup.cardImg.Node;
        popup.classIcon = stand.Node.Put(Kit.Icon("", 52), At.TopLeft(10, 10));
    }

    static void AddProgress(CardPopup popup, SceneObject facts)
    {
        facts.Put(Kit.Caption("Card_Level", 28, Ink.Muted), At.TopLeft(10, 8));
        popup.lvLabel = facts.Put(Kit.Text(36, Ink.Green), At.TopLeft(60));
        facts.Put(Kit.Caption("Card_Copies", 18, Ink.Muted, 110), At.TopRight(298, 12));
        (popup.quantitySlider, popup.sliderImg, popup.quantityLabel) = facts.Put(Kit.Gauge(new(286, 32), Ink.White), At.TopRight(top: 7));
    }

    static void AddSummonFacts(CardPopup popup, SceneObject facts)
    {
        // The rows fill two columns, left to right: status 3 lands at left 294, top 100. Labels
        // are added in the order of SummonStatuses, so an index means the same status in both
        // lists.
        foreach (var (i, status) in SummonStatuses.Index())
            popup.statusLabels.Add(facts.Put(Kit.StatusRow(status, new(286, 42)), At.TopLeft(i % 2 * 294, 52 + (i / 2 * 48))));
        // The blocks stack without overlap: the statuses end at 142, the bonus runs from 148 to
        // 234, the skills from 242 to 374, and the hint starts at 378.
        AddBonus(popup, facts, new(FactsWidth, 86), top: 148, textSize: 20);
        popup.skillInfoUI = Kit.SkillCards(facts, new(FactsWidth, 132), At.Top(242));
        facts.Put(Kit.Caption("Skill_Hint", 15, Ink.Muted, FactsWidth), At.Top(378));
    }

    /// <summary>
    /// An item gets no status rows and no skill cards. Statuslabels and skillInfoUI are not filled
    /// here, so popup code used for both kinds has to allow for that.
    /// </summary>
    static void AddItemFacts(CardPopup popup, SceneObject facts) => AddBonus(popup, facts, new(FactsWidth, 188), top: 56, textSize: 30);

    /// <summary>
    /// Text and places scale with the well, so one method serves both popups. For a height of 86
    /// the caption starts 8.6 from the top, and the text is 55 tall with its centre 11.2 below the
    /// middle.
    /// </summary>
    static void AddBonus(CardPopup popup, SceneObject facts, Vector2 size, float top, float textSize)
    {
        var well = facts.Put(Kit.Inset(size), At.Top(top), "Bonus").Node;
        well.Put(Kit.Caption("Card_TeamBonus", textSize * 0.72f, Ink.Muted, size.X - 24), At.Top(size.Y * 0.1f));
        var text = Kit.Paragraph(new(size.X - 24, size.Y * 0.64f), size: textSize, color: Ink.Green);
        popup.buffLabel = well.Put(text, At.Center(y: size.Y * -0.13f));
    }

    static void AddButtons(CardPopup popup, SceneObject facts)
    {
        // The message sits 74 + 5 = 79 above the bottom, just clear of the buttons.
        popup.shortMessage = facts.Put(Kit.Caption("Card_ShortOfCopies", 16, Ink.Gold, FactsWidth), At.Bottom(ButtonSize.Y + 5)).Node;
        // The upgrade and confirm buttons lie on the same spot in this box. Moving the box moves
        // both, and the popup has to show one at a time.
        popup.moveBtn = facts.Put(Kit.Box(ButtonSize, "Buttons"), At.Bottom()).Node;
        popup.upgradeBtn = popup.moveBtn.Put(Kit.LevelUp<CardUpgradeButton>(ButtonSize), At.Center());
        popup.confirmBtn = popup.moveBtn.Put(Kit.Button("btn_confirm", Face.Green, popup.OnClickClostBtn, ButtonSize), At.Center()).Node;

        var toggle = popup.EquipmentWearBtn = facts.Put(Kit.Box(ButtonSize, "EquipToggle"), At.Bottom(x: -CardPopup.AsideX)).Node;
        // Three buttons are stacked on one spot, and no field holds them singly, so keep their
        // order: equip, unequip, cannot equip. The gray one calls the same handler as the others
        // but shows no feedback.
        foreach (var (term, face) in new[] { ("Card_Equip", Face.Green), ("Card_Unequip", Face.Red), ("Card_CannotEquip", Face.Gray) })
            toggle.Put(Kit.Button(term, face, popup.EquipmentWear, ButtonSize), At.Center()).Button.ShowsFeedback = face != Face.Gray;
    }

    static void DrawEquipping(SceneObject picture)
    {
        DrawSlots(picture, "item_scarf", "", "");
        DrawCard(picture, "card_item_piggy");
        picture.Put(Kit.Icon("icon_up", 34), At.Center(y: 2));
        picture.Put(Kit.Icon("guide_hand", 62), At.Center(46, -66)).Node.Add(new Bob());
    }

    static void DrawRemoving(SceneObject picture)
    {
        DrawSlots(picture, "item_scarf", "item_piggy", "");
        DrawCard(picture, "");
        // A negative Y scale turns the up arrow over, so it points from the slots down to the
        // card.
        picture.Put(Kit.Icon("icon_up", 34), At.Center(y: 2)).Node.LocalScale = new(1, -1, 1);
        picture.Put(Kit.Icon("guide_hand", 62), At.Center(40, 24)).Node.Add(new Bob());
    }

    static void DrawLevelling(SceneObject picture)
    {
        picture.Put(Kit.Icon("card_item_nightlight", 140), At.Top(8));
        // The gauge is set to full and reads 3/3, the state in which enough copies are collected.
        var gauge = picture.Put(Kit.Gauge(new(140, 26), Ink.Blue), At.Bottom(20));
        (gauge.Slider.Value, gauge.Label.Text) = (1, "3/3");
        picture.Put(Kit.Icon("icon_gold_l", 38), At.BottomLeft(16, 14));
        picture.Put(Kit.Icon("icon_up", 38), At.BottomRight(16, 14));
    }

    /// <summary>
    /// Cells of 62 at a pitch of 70 leave 8 between slots.
    /// </summary>
    static void DrawSlots(SceneObject picture, params string[] icons) =>
        picture.PutRow([.. icons.Select(icon => Kit.Cell(62, icon).Node)], 70, At.Top(16));

    static void DrawCard(SceneObject picture, string card)
    {
        var plate = picture.Put(Kit.Plate(new(202, 80)), At.Bottom(2)).Node;
        plate.Put(Kit.Inset(new(66)), At.Center(y: 1)).Node.Put(Kit.Icon(card, 70), At.Center());
    }
}
