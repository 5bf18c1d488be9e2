/*
 * Plays the item and summon tabs as a user would, by dragging, clicking and holding, and checks
 * both the inventory records and what the screen shows. Each test runs in Fresh.Run and starts
 * from a mid-game player, who wears the Spoon in the first item slot and the Bat in the first
 * summon slot. Drags cover equipping, swapping and taking off; the popup tests cover equipping by
 * button, levelling and the read-only view of a card.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public sealed class CardScreenTests
{
    const int Spoon = 7201, Scarf = 7202, Slippers = 7203, Piggy = 7204, HotWaterBottle = 7206, Bat = 1701, Pup = 1702;
    /// <summary>
    /// How long a press must rest on a card in the list before a move carries the card instead of
    /// scrolling.
    /// </summary>
    const float LiftSeconds = 0.3f;

    /// <summary>
    /// Item ids in the first three slots, with 0 for an empty one; read anew at each use.
    /// </summary>
    static int[] WornItems => [.. itemIven.equipSlots.Take(3).Select(slot => slot.item?.dataID ?? 0)];

    [Fact]
    public void CardsAreDraggedOntoOpenSlotsAndOffAgain() => Fresh.Run(() =>
    {
        using var player = OnTab("ItemTab");
        // Without the hold this only scrolls. The Piggy, which the player has not found, cannot be
        // lifted even with it, and the Scarf is refused by the third slot, which is not open yet.
        player.Drag(Cell(Scarf), "ItemSlot1");
        ScrollBack(player);
        player.Drag(Cell(Piggy), "ItemSlot1", LiftSeconds);
        ScrollBack(player);
        player.Drag(Cell(Scarf), "ItemSlot2", LiftSeconds);
        Assert.Equal([Spoon, 0, 0], WornItems);

        Lift(player, Cell(Scarf), "ItemSlot1");
        var icon = player.Find("ItemSlot1").Require<EquipCardSlot>().icon;
        // Over a slot that would take it, the card is previewed there at 0.6 alpha and the carried
        // picture hides; nothing is equipped until the release.
        Assert.Equal(("item_scarf", 0.6f, false), (icon.SpriteName, icon.Alpha, player.Sees("Carried/Icon")));
        player.Release();
        Assert.Equal([Spoon, Scarf, 0], WornItems);
        Assert.True(icon.Alpha == 1 && Cell(Scarf).equipTag.IsActive && !player.Sees("Carried"));

        // Dropping a worn card on another filled slot swaps the two. A card in a slot needs no
        // hold to be dragged: dropped on a tab it stays worn, dropped on the list it comes off.
        player.Drag(Cell(Spoon), "ItemSlot1", LiftSeconds);
        player.Drag("ItemSlot0", "RoomTab");
        Assert.Equal([Scarf, Spoon, 0], WornItems);
        player.Drag("ItemSlot0", Cell(Piggy));
        Assert.Equal([0, Spoon, 0], WornItems);
    });

    [Fact]
    public void ASlotOfTheOtherKindNeitherPreviewsNorTakesACard() => Fresh.Run(() =>
    {
        using var player = OnTab("SummonTab");
        var slot = player.Find("SummonSlot0").Require<EquipCardSlot>();
        // Turns a summon slot into an item slot, which then shows the Spoon. A summon held over it
        // must leave that picture and both records alone.
        slot.equipType = EquipCardSlot.CardType.Item;
        slot.Refresh();

        Lift(player, Cell(Pup), slot);
        Assert.Equal("item_spoon", slot.icon.SpriteName);
        player.Release();
        Assert.Equal((Bat, Spoon), (unitIven.equipSummonSlots[0].summon?.dataID, WornItems[0]));
    });

    [Fact]
    public void ThePopupEquipsIntoTheFirstFreeSlotAndSaysWhenThereIsNone() => Fresh.Run(() =>
    {
        using var player = OnTab("ItemTab");
        Open(player, Cell(Scarf));
        player.Click("Card_Equip");
        Assert.Equal([Spoon, Scarf, 0], WornItems);
        player.Click("Card_Unequip");
        Assert.Equal([Spoon, 0, 0], WornItems);
        player.Click("Card_Equip");

        // Steps from the Scarf to the Slippers, which are owned, so only the lack of a free slot
        // can refuse them; the third slot is empty but closed.
        player.Click("ItemPopup/icon_next");
        player.Click("Card_Equip");
        player.Wait(0.6f);
        Assert.True(player.Reads("Every slot is taken") && !itemIven.FindItem(Slippers)!.IsEquipped());

        player.WaitUntil(() => !player.Sees("WarningMessagePopup"));
        player.Click("ItemPopup/icon_next");
        Assert.True(player.Sees("Card_CannotEquip") && player.Reads("Not found yet") && player.Reads("Gold from walls +30%"));
    });

    [Fact]
    public void HoldingTheButtonLevelsACardUntilItsCopiesRunOut() => Fresh.Run(() =>
    {
        using var player = OnTab("SummonTab");
        Open(player, "SummonSlot0");
        player.Hold("LevelUp_Button", 2.5f);

        var bat = unitIven.FindSummon(Bat)!;
        // One hold levels repeatedly and stops by itself: the single copy left is short of the 2
        // that the next level takes, as "1/2" shows.
        Assert.Equal((4, 1), (bat.level, bat.quantity));
        Assert.True(player.Reads("Walking speed +6.6%") && player.Reads("Find more copies"));
        Assert.Equal(("4", "1/2", false), (Cell(Bat).lvLabel.Text, Cell(Bat).quantityLabel.Text, Cell(Bat).upgradeEffect.IsActive));
        Assert.False(player.CanReach("LevelUp_Button"));
        Assert.Empty(player.Missing);
    });

    [Fact]
    public void TheLibraryShowsASummonAsItsRowDescribesIt() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        // Levels the owned Bat first, so that "-" and +6% prove the popup describes the table's
        // row and not the player's copy.
        unitIven.FindSummon(Bat)!.LevelUP();
        UIManager.Open(UIWindowType.SummonPopup, BODataTable.GetSummonData(Bat), true);
        player.Wait(0.6f);

        var popup = player.Find<CardPopup>();
        Assert.Equal(("-", "Walking speed +6%", Color.White), (popup.lvLabel.Text, popup.buffLabel.Text, popup.model!.Tint));
        Assert.False(player.Sees("EquipToggle") || player.Sees("LevelUp_Button") || player.Sees("SummonPopup/icon_previous"));
        player.Click("SummonPopup/btn_confirm");
        player.WaitUntil(() => !player.Sees("SummonPopup"));
    });

    [Theory]
    [InlineData("en", "Health +9%, Healing taken +12%")]
    [InlineData("zh", "生命+9%，受到治疗+12%")]
    public void TwoTeamBonusesShareALineWithTheLanguagesOwnComma(string language, string bonuses) => Fresh.Run(() =>
    {
        using var player = Player.InMidGame(new Computer { Language = language });
        Cards.Inspect(ItemTable.GetItem(HotWaterBottle)!);
        player.Wait(0.6f);

        Assert.Equal(bonuses, player.Find<CardPopup>().buffLabel.Text);
    });

    static Player OnTab(string tab)
    {
        var player = Player.InMidGame();
        player.Click(tab);
        player.Wait(0.6f);
        return player;
    }

    /// <summary>
    /// Finds a card by its printed name in the current language; Single throws when no cell or more
    /// than one carries it.
    /// </summary>
    static CardItem Cell(int id) => Scene.FindAll<CardItem>().Single(cell => cell.nameLabel.Text == Terms.Get($"name_{id}"));

    /// <summary>A drag that lifts no card scrolls the list.</summary>
    static void ScrollBack(Player player)
    {
        var grid = player.Find<CardScrollView>();
        player.Wait(1);
        // Proves that the drag before did scroll, and so lifted no card, before the list goes back
        // to the top for the next one.
        Assert.True(grid.currentIndex > 0);
        grid.GoScrollTop();
        player.Wait(1);
    }

    static void Open(Player player, Target card)
    {
        player.Click(card);
        player.Wait(0.6f);
    }

    /// <summary>
    /// Leaves the pointer pressed over the target so that the preview can be checked; the caller
    /// has to release it.
    /// </summary>
    static void Lift(Player player, Target card, Target to)
    {
        player.Press(card);
        player.Wait(LiftSeconds);
        player.Glide(to);
    }
}
