/*
 * Spends what the player has earned, by clicking through the game's windows. LevelsOnOffer
 * estimates price and gain for the units in the team and the open temple rows, BestBuy picks one
 * of them that can be paid for, and BuyLevels clicks it and asks again. Cards go another way:
 * TendCards compares the best ones with those worn, then raises and swaps them in their popups.
 */
using static Velmora.Record.ZNRecord;
using static Velmora.Table.TempleData;

namespace Velmora.Tools.Autoplay;

// Spending on levels, upgrades and cards.
sealed partial class AttentivePlayer
{
    /// <summary>
    /// Ends a visit even if a click buys nothing and BestBuy keeps naming the same level.
    /// </summary>
    const int MostLevelsAVisit = 40;

    /// <summary>The levels that double a unit's strength.</summary>
    const float LevelsToDouble = 28;

    /// <summary>Something less rewarding is bought while saving up only if it costs no more than this share of the savings.</summary>
    const float PocketMoney = 0.1f;

    /// <param name="Gain">Roughly the share by which it hastens the march.</param>
    sealed record Level(ZNData Row, TempleGroup Group, ZNWealth.WealthType Currency, long Price, float Gain);

    static IEnumerable<Level> LevelsOnOffer()
    {
        var team = unitIven.equipSlots.Select(slot => slot.unit).OfType<BOUnit>().ToList();
        var power = team.Sum(unit => (float)unit.power);
        // Units with the same data share one level on offer, so their gains are added up.
        foreach (var peers in team.GroupBy(unit => unit.data!).Where(peers => !peers.Key.isMaxlevel))
        {
            var group = peers.Key.rarity == Rarity.Normal ? TempleGroup.NormalUnit : TempleGroup.HeroUnit;
            // Strength is taken to grow in proportion to 28 + level, so one more level adds 1 /
            // (28 + level) of it. A unit at level 22 with a quarter of the team's power gives 0.25
            // / 50 = 0.005.
            var gain = peers.Sum(unit => unit.power / power / (LevelsToDouble + unit.level));
            yield return new(peers.Key, group, ZNWealth.WealthType.gold, temple.GetUpgradePrice(peers.Key), gain);
        }

        foreach (var row in TempleTable.datas.Values.Where(row => row is { isOpen: true, isMaxlevel: false }))
        {
            var group = row.id < (int)TempleType.Atk ? TempleGroup.Create : TempleGroup.Battle;
            // Flat estimates, as these rows have no power to measure: the three named here are
            // worth ten times the others at the same price.
            var gain = (TempleType)row.id is TempleType.PotionSpeed or TempleType.Bless or TempleType.Atk ? 0.02f : 0.002f;
            yield return new(row, group, row.priceType, temple.GetUpgradePrice(row), gain);
        }
    }

    /// <summary>
    /// Sorting by gain per price comes first, and grouping keeps that order, so rank 0 is the best
    /// value in its currency. With 1000 gold and a best level at 5000, only others of up to 100
    /// gold may be bought meanwhile. The currency of the best value overall is tried first. Null
    /// means that nothing qualifies, which ends BuyLevels.
    /// </summary>
    static Level? BestBuy() => LevelsOnOffer()
        .OrderByDescending(level => level.Gain / level.Price)
        .GroupBy(level => level.Currency)
        .SelectMany(levels => levels.Where((level, rank) => level.Price <= wealth.GetWealth(levels.Key) * (rank == 0 ? 1 : PocketMoney)))
        .FirstOrDefault();

    void BuyLevels()
    {
        // The choice is made anew each time, since a purchase changes the savings on which it
        // rests.
        for (var bought = 0; bought < MostLevelsAVisit && BestBuy() is { } level; bought++)
        {
            GoTo(Lounge.LoungeType.Temple);
            var lab = (TempleWindow)Lounge.Instance.currentWindow!;
            if (lab.currentGroup != level.Group)
                player.ClickAndWait($"TempleWindow/{level.Group}");
            player.Click(ScrollTo("TempleWindow", () =>
                lab.Node.GetAllInChildren<UpgradeButton>().Where(button => button.data == level.Row)));
            player.Wait(0.15f);
        }
    }

    void TendCards()
    {
        TendCards(Lounge.LoungeType.Item, itemIven.equipSlots, itemIven.hasItems, item => item.IsLevelUP(),
            item => item.GetStatus(StatusItem.hpFactor) + item.GetStatus(StatusItem.atkFactor) + item.GetStatus(StatusItem.atkSpeedFactor));
        TendCards(Lounge.LoungeType.Summon, unitIven.equipSummonSlots, unitIven.hasSummons, summon => summon.IsLevelUP(),
            summon => summon.power);
    }

    /// <summary>Wears the best cards and raises them.</summary>
    void TendCards<T>(Lounge.LoungeType tab, CardSlot[] slots, List<T> cards, Predicate<T> canLevel, Func<T, float> worth)
        where T : class, ICard
    {
        if (!IsOpen(tab) || !IsMarching)
            return;

        // As many cards as there are open slots; the rest count as not worth wearing.
        var best = cards.OrderByDescending(worth).Take(slots.Count(slot => slot.isOpen)).ToList();
        // False sorts before true, so cards outside the best come first. Those still worn are
        // taken off and free their slots before better ones are put on. The copy keeps the loop
        // independent of changes to the list.
        foreach (var card in cards.OrderBy(best.Contains).ToList())
        {
            var levels = best.Contains(card) && canLevel(card);
            // True when a best card isn't worn or a worn card isn't among the best. The same
            // button serves both cases.
            var swaps = best.Contains(card) != slots.Any(slot => slot.Card == card);
            if (!levels && !swaps)
                continue;

            GoTo(tab);
            player.ClickAndWait(ScrollTo($"{tab}Window", () => Scene.FindAll<CardItem>().Where(cell => cell.nameLabel.Text == card.name)));
            var popup = player.Find<CardPopup>();
            if (levels)
                player.ClickAndWait(popup.upgradeBtn);
            if (swaps)
                player.ClickAndWait(popup.EquipmentWearBtn!);
        }
    }
}
