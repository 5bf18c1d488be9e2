/*
 * Builds the Item and Summon tabs of the card screen. Tab makes what both share: the scrolling
 * grid of cards, the bar for the slots and one hidden icon that stands for a card being dragged.
 * Items and Summons then fill the bar with slots and headings and add the window part that holds
 * the grid. Tab has to run before Slot, because each slot takes the carried icon from the grid's
 * dragItem.
 */
using static Velmora.UI.EquipCardSlot;

namespace Velmora.Templates;

/// <summary>The Item and Summon tabs: a grid of cards, under a bar of slots that covers the team's.</summary>
static class CardTabs
{
    /// <summary>
    /// The bar is sorted one step above the buttons, and the carried icon one above the bar, so a
    /// dragged card passes over the slots.
    /// </summary>
    const int BarOrder = LoungeLayout.ButtonOrder + 1;
    const int CarriedOrder = BarOrder + 1;
    const float SlotSize = 62, SlotPitch = 72;
    const int CellsInRow = 4, RowHeight = 120;
    const float CellPitch = 241;

    public static ItemWindow Items()
    {
        var (tab, grid, bar) = Tab(nameof(ItemWindow), CardScrollView.ItemType.Item);
        // This query is lazy and builds its slots as it is read. The row below reads it once;
        // reading it again would create a second set.
        var slots = Enumerable.Range(0, ItemInventory.MAX_EQUIP_SLOT).Select(index => Slot(CardType.Item, index, grid).Node);
        bar.PutRow([.. slots], SlotPitch, At.Center());

        // The help part is made first because its method is the click handler, then it is added to
        // the button that AddHeading returns.
        var help = new ItemHelpBtn();
        AddHeading(bar, "Card_ItemSlots", help.OnclickBtn, -480).Add(help);
        return tab.Add(new ItemWindow { scrollView = grid });
    }

    public static SummonWindow Summons()
    {
        var (tab, grid, bar) = Tab(nameof(SummonWindow), CardScrollView.ItemType.Summon);
        // Slot 0 stands apart at the left, so the row starts at index 1 and holds one slot fewer
        // than the maximum: a maximum of 5 gives 1, 2, 3 and 4.
        var slots = Enumerable.Range(1, UnitInventory.MAX_EQUIP_SUMMON_SLOT - 1).Select(index => Slot(CardType.Summon, index, grid).Node);
        bar.Put(Slot(CardType.Summon, 0, grid), At.Center(-284));
        bar.PutRow([.. slots], SlotPitch, At.Center(72));

        // One help part on the bar serves both headings, each through its own handler.
        var help = bar.Add(new SummonHelpBtn());
        AddHeading(bar, "Card_Companion", help.OnclickBtn, -480);
        AddHeading(bar, "Card_OnCall", help.OnClickSubHelp, -176);
        return tab.Add(new SummonWindow { scrollView = grid });
    }

    static (SceneObject Tab, CardScrollView Grid, SceneObject Bar) Tab(string name, CardScrollView.ItemType type)
    {
        var tab = Kit.ScreenArea(name).Node;
        // Four cells of 241 make the list 964 wide.
        var size = new Vector2(CellsInRow * CellPitch, LoungeLayout.Content.Height - 12);
        // The callback runs for a row's box, fills it with four cells and keeps them in row.items.
        // The rowCount set below must match that number of cells.
        var list = Kit.List<CardScrollView, CardItems>(
            size, RowHeight, (row, box) => row.items = Kit.Cells(box, CellsInRow, CellPitch, Cell), order: LoungeLayout.ContentOrder,
            grow: LoungeLayout.ContentGrowth);
        // The cards carry this tag too, so one test for it matches both a card and the space
        // between cards.
        tab.Put(list, LoungeLayout.Content with { Follows = Side.Top }).Scroll.Node.Tag = CardDragUI.ListTag;
        (list.List.itemType, list.List.rowCount, list.List.dragItem) = (type, CellsInRow, AddCarriedIcon(tab));

        var bar = tab.Put(Kit.Layer(LoungeLayout.Slots.Size, BarOrder, "CardSlots"), LoungeLayout.Slots);
        bar.Put(Kit.Frame("lounge_bar", LoungeLayout.Slots.Size), At.Center()).Node.Add<BoxCollider>();
        bar.Put(Kit.Paragraph(new(190, 52), "Card_DragHint", 16, Ink.Muted), At.Right(60));
        var help = new EquipHelpBtn();
        bar.Put(Kit.HelpButton(help.OnClickBtn, 40), At.Right(12), "EquipHelp").Node.Add(help);
        return (tab, list.List, bar);
    }

    /// <summary>
    /// Makes the single icon that the grid and the slots of a tab share while dragging. It starts
    /// hidden, with no picture chosen.
    /// </summary>
    static CardDragItemUI AddCarriedIcon(SceneObject tab)
    {
        var carried = tab.Put(Kit.Layer(new(84), CarriedOrder, "Carried"), At.Center());
        return carried.Add(new CardDragItemUI { icon = carried.Put(Kit.Icon("", 84), At.Center()) }).Hidden();
    }

    /// <summary>A help button with a name to its right. Gives the button's object.</summary>
    static SceneObject AddHeading(SceneObject bar, string term, Action explain, float left)
    {
        // The argument left counts from the bar's middle, but At.Left counts from its left edge,
        // so half the width is added. On a bar 1000 wide, -480 puts the name at 60, just right of
        // the help button centred at 36.
        bar.Put(Kit.Caption(term, 20, width: 116), At.Left((LoungeLayout.Slots.Width / 2) + left + 40));
        return bar.Put(Kit.HelpButton(explain, 30), At.Center(left + 16), $"{term}_Help").Node;
    }

    static EquipCardSlot Slot(CardType type, int index, CardScrollView grid)
    {
        var frame = Kit.Frame("cell", new(SlotSize), Color.Hex(0x8a6bb0));
        var node = frame.Node;
        (node.Name, node.Tag) = ($"{type}Slot{index}", Tag);
        var slot = node.Add(new EquipCardSlot { equipType = type, slotIndex = index });
        slot.dragUI = node.Add(new CardDragUI { LiftRule = LiftRule.AnyDrag });
        // The grid's dragItem must be set by now; Tab does that before it returns the grid.
        slot.dragUI.SetDragTarget(grid.dragItem);
        Kit.Clickable(frame, slot.OnClickSlot);
        node.Tip($"Tip_{type}Slot");
        slot.icon = node.Put(Kit.Icon("", SlotSize - 8), At.Center());

        // The three marks cover the same square as the icon. Each has its own node, so the slot
        // can show one and hide the others.
        slot.emptyObj = Mark("Empty");
        slot.emptyObj.Put(Kit.Icon("icon_plus", 22), At.Center()).Color = Ink.Muted;
        slot.lockObj = Mark("Lock");
        slot.lockObj.Put(Kit.Icon("icon_lock", 20), At.Top(1));
        slot.lockLabel = slot.lockObj.Put(Kit.Paragraph(new(54, 34), size: 13, color: Ink.Muted), At.Bottom());
        slot.priceObj = Mark("Price");
        slot.priceObj.Put(Kit.Icon("icon_dia_l", 28), At.Top(4));
        slot.priceLabel = slot.priceObj.Put(Kit.Text(16, width: 50), At.Bottom(2));
        return slot;

        SceneObject Mark(string name) => node.Put(Kit.Inset(new(SlotSize - 8)), At.Center(), name).Node;
    }

    static CardItem Cell()
    {
        // The plate is 234 by 114 in a cell of 241 by 120, which leaves the gaps between cards.
        var plate = Kit.Plate(new(CellPitch - 7, RowHeight - 6));
        var node = plate.Node;
        (node.Name, node.Tag) = ("Card", CardDragUI.ListTag);
        // Cards lift on a hold, which leaves a plain drag to the scrolling list; slots do not
        // scroll and lift on any drag. The inner Add runs first, so dragUI is set before CardItem
        // joins the node.
        var cell = node.Add(new CardItem { dragUI = node.Add(new CardDragUI { LiftRule = LiftRule.Hold }) });
        Kit.Clickable(plate, cell.OnClickCard);

        var well = node.Put(Kit.Inset(new(98)), At.Left(7, 1)).Node;
        cell.cardImg = well.Put(Kit.Icon("", 94), At.Center());
        cell.classIcon = well.Put(Kit.Icon("", 30), At.TopLeft(-4, -4));
        cell.newIcon = well.Put(Kit.NewMark(44), At.TopRight(-4, -12)).Node;
        cell.equipTag = well.Put(Kit.Frame("pill", new(80, 22), Color.Hex(0x4a9a2a)), At.Bottom(1), "Equipped").Node;
        cell.equipTag.Put(Kit.Caption("Card_Equipped", 14, width: 72), At.Center());

        // The picture well ends at 7 + 98 = 105, so the texts start at 111.
        cell.nameLabel = node.Put(Kit.Paragraph(new(118, 46), size: 17, align: TextAlign.Left), At.TopLeft(111, 6));
        node.Put(Kit.Caption("Card_Level", 15, Ink.Muted), At.Left(111, -8));
        cell.lvLabel = node.Put(Kit.Text(20, Ink.Green), At.Left(138, -7));
        (cell.quantitySlider, cell.sliderImg, cell.quantityLabel) = node.Put(Kit.Gauge(new(114, 22), Ink.White), At.BottomRight(9, 11));
        cell.upgradeEffect = node.Put(Kit.Icon("icon_up", 26), At.Right(10, -4), "CanLevelUp").Node;
        cell.upgradeEffect.Add(new Bob { reach = new(0, 3) });
        return cell;
    }
}
