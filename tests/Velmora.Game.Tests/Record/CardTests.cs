/*
 * Checks the rules for summons, items, chests and keys in the player's inventories. Each test
 * starts a new fixture game, puts cards or money straight into the records and compares what an
 * action costs and leaves behind. Summons and items share the ICard level-up, so one loop runs
 * both through the same prices. Slots, chests and keys are tried just below and at what they need,
 * as a refused action must take nothing.
 */
using static Velmora.Game.Tests.Records.Player;
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests.Records;

public class CardTests
{
    [Fact]
    public void SummonsAndItemsPayTheSameCopiesAndGoldUpToLevel100() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        // The first copy is the card itself and the other 1683 are spent on levels. The sampled
        // costs fit a third of the level rounded up, so levels 1 to 99 take 3 × (1 + 2 + … + 33) =
        // 1683 and leave 0.
        unitIven.AddSummon(Row(1701), 1 + 1683, isSave: false);
        itemIven.AddItem(ItemTable.GetItem(7202)!, 1 + 1683, isSave: false);
        Dictionary<int, (int, long)> costs = new()
        {
            [1] = (1, 1000),
            [3] = (1, 1232),
            [4] = (2, 1367),
            [50] = (17, 166_274),
            [99] = (33, 27_647_284),
        };

        foreach (var card in new ICard[] { unitIven.hasSummons[0], itemIven.hasItems[0] })
        {
            while (!card.isMaxLevel)
            {
                long price = card.GetPrice_LevelUP();
                if (costs.TryGetValue(card.level, out var cost))
                    Assert.Equal(cost, (card.GetNeedQuantity_LevelUP(), price));
                // One gold less than the price must be refused. The exact price must be accepted
                // and leave nothing.
                wealth.SetWealth(WealthType.gold, price - 1);
                Assert.False(card.LevelUP());
                wealth.SetWealth(WealthType.gold, price);
                // The tuple is evaluated from left to right, so Gold is read after the level-up
                // has paid.
                Assert.Equal((true, 0), (card.LevelUP(), Gold));
            }
            Assert.Equal((100, 0, false), (card.level, card.quantity, card.LevelUP()));
        }

        Assert.Equal((218, 0), (itemIven.hasItems[0].GetStatus(StatusItem.hpFactor), itemIven.hasItems[0].GetStatus(StatusItem.atkFactor)));
    });

    [Fact]
    public void ALockedSlotOpensForItsPriceAndIsSaved() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        (CardSlot, ZNEntity)[] slots = [(unitIven.equipSummonSlots[3], unitIven), (itemIven.equipSlots[4], itemIven)];
        foreach (var (slot, inventory) in slots)
        {
            List<string> events = [];
            slot.OnBuy += () => events.Add("bought");
            foreach (int cash in new[] { 499, 500 })
            {
                wealth.SetWealth(WealthType.cash, cash);
                slot.Buy("", (paid, _) => events.Add($"{paid} {slot.isOpen} {wealth.GetWealth(WealthType.cash)}"));
            }

            // With 499 the purchase fails and OnBuy stays silent. With 500 OnBuy comes before the
            // callback, and by then the slot is open and the money gone.
            Assert.Equal(["False False 499", "bought", "True True 0"], events);
            // Nothing here saves explicitly, so the stored text can only match if Buy itself wrote
            // the inventory.
            Assert.Equal(ZNEntity.Pack(inventory.ExportData()), Prefs.GetText(inventory.key));
        }
    });

    [Fact]
    public void ASummonCoolsDownWhenPlacedButNotWhenMovedAndGivesHalfOutsideTheFirstSlot() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        unitIven.AddSummon(Row(1701), 1, isSave: false);
        unitIven.AddSummon(Row(1702), 1, isSave: false);
        var (bat, wolf) = (unitIven.hasSummons[0], unitIven.hasSummons[1]);
        // The slot is still closed at this stage, so equipping fails. It works after stage 101 is
        // reached.
        Assert.False(unitIven.EquipSummon(0, bat));

        ReachStage(101);
        unitIven.EquipSummon(0, bat);
        unitIven.EquipSummon(1, wolf);
        unitIven.UpdateSummonCoolTimer(5);
        // Putting the wolf into the bat's slot swaps the two. The timers stay at 15 and 25, what 5
        // seconds left of 20 and 30, so a move does not start them again.
        unitIven.EquipSummon(0, wolf);

        Assert.Equal([wolf, bat, null, null], unitIven.equipSummonSlots.Select(slot => slot.summon));
        Assert.Equal((15, 25, 12.5f), (bat.coolTimer, wolf.coolTimer, unitIven.GetSummonBuffPower().GetStatus(StatusItem.atkFactor)));
    });

    [Fact]
    public void AChestTakesItsOwnKeyAndKeysTakeTheirPieces() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var (chests, keys) = (itemIven.FindChest(7001)!, itemIven.FindKey(7101)!);
        itemIven.AddChest(chests.data!, 1, isSave: false);
        itemIven.FindKey(7102)!.Create(1);
        // The only key so far is 7102, which does not fit chest 7001, so the chest stays shut.
        Assert.Empty(chests.Open());

        // After the first key the pieces suffice for 7 more, not 8. A negative count and one whose
        // cost could overflow must be refused as well, without using up pieces.
        Assert.All([8, -1, int.MaxValue], count => Assert.False(keys.Create(count)));
        Assert.True(keys.Create(7));
        Assert.Equal([2, 0], [chests.Open().Count, chests.Open().Count]);
        Assert.Equal((0, 6, 0), (chests.quantity, keys.quantity, wealth.GetWealth(WealthType.keyPiece)));
        Assert.Equal((1, 8), (Counted(RecordType.openChest), Counted(RecordType.createKey)));
        // Open only returns the drops. They enter the inventory when AddIventory is called on
        // them.
        Assert.Empty(itemIven.hasItems);
    });
}
