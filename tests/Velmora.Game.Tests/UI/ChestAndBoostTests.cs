/*
 * Checks chests and their keys, and the speed, potion and double-gold boosts, by playing through
 * their windows. Tests note a quantity, time or balance first, act through the player and compare
 * the records afterwards, often setting a boost's time directly to skip a long wait. Simulated
 * time runs on during each Wait, so running boost times are compared as ranges where a second or
 * so may have passed.
 */
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

public class ChestAndBoostTests
{
    const int BasicChest = 7001, BasicKey = 7101;

    /// <summary>
    /// Reads the live balance, so a test has to copy it before a purchase to compare.
    /// </summary>
    static long Diamonds => wealth.GetWealth(WealthType.cash);

    [Fact]
    public void TheFirstSpeedBoostWaitsWhileTheComicIsRead() => Fresh.Run(() =>
    {
        using var player = Player.Start();
        player.WaitForTitle();
        player.Click("Start");
        player.WaitUntil(() => Intro.HasInstance);
        var boost = boostRecord.remainTime;

        // Far longer than the tolerance below, so a boost that ran during the comic could not go
        // unnoticed.
        player.Wait(20);
        Assert.True(Intro.HasInstance);
        Assert.Equal(boost, boostRecord.remainTime);

        // Closing the windows ends the comic; the count starts only when the synopsis has gone
        // too, and 5 seconds then cost 5, give or take 1.
        UIManager.Instance.CloseAllWindow();
        player.WaitUntil(() => !Intro.HasInstance && !Synopsis.HasInstance);
        player.Wait(5);
        Assert.InRange(boostRecord.remainTime, boost - 6, boost - 4);
    });

    [Fact]
    public void KeysAreMadeFromPiecesAndAChestOpensCardByCard() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.ClickAndWait("Chests");
        var (chests, keys) = (itemIven.FindChest(BasicChest)!.quantity, itemIven.FindKey(BasicKey)!.quantity);
        player.ClickAndWait("Chest0/MakeKeys");
        player.Click("Key_Max");
        // The number Max chose from the pieces at hand; making that many leaves fewer than 100
        // pieces.
        var affordable = player.Find<KeyPopup>().createCount;
        player.Click("Key_Make");
        Assert.Equal(keys + affordable, itemIven.FindKey(BasicKey)!.quantity);
        Assert.InRange(wealth.GetWealth(WealthType.keyPiece), 0, 99);
        player.PressKey(Key.Escape);
        player.PressKey(Key.Escape);
        player.Wait(0.5f);

        player.Click("Chest0/Chest_Open");
        // The second press comes while the chest is opening and must not spend another, as the
        // count of chests − 1 confirms.
        player.Click("Chest0/Chest_Open");
        player.Wait(1);
        // Results appear one after another: a single card after a second, the chest's full drop
        // count two seconds later.
        Assert.Single(Scene.FindAll<ChestResult>());
        player.Wait(2);
        Assert.Equal(((ChestData)ItemTable.GetItem(BasicChest)!).dropInfo.dropCount, Scene.FindAll<ChestResult>().Count);
        Assert.Equal(chests - 1, itemIven.FindChest(BasicChest)!.quantity);

        var card = player.Find<ChestResult>();
        // Reuses a card for a fixed drop, since what the chest itself yields need not include
        // stones.
        card.Show(new DropResult { dropType = RewardType.powerStone, dropCount = 2 });
        Assert.Equal(("powerstone", "+2"), (card.icon.SpriteName, card.label.Text));
    });

    [Fact]
    public void TheOddsLeaveOutTheShareOfAKindThatHasNoLine() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        // Takes one real drop row of each kind, in the order of the ratios 30/20/50. The popup has
        // no line for chests, so their 20% is left out and the others are not scaled up to fill
        // 100%.
        var ids = new[] { RewardType.gold, RewardType.chest, RewardType.cash }.Select(kind => DropTable.dropDatas.Values.First(row => row.dropType == kind).id);
        var chest = new ChestData(new JSONObject($$"""{"id":7001,"dropList":"{{string.Join('/', ids)}}","dropRatio":"30/20/50","dropCount":1}"""));

        var odds = UIManager.Open(UIWindowType.ChestInfoPopup, chest)!.Require<ChestInfoPopup>();

        Assert.Equal(["30%", "50%", "0%", "0%", "0%"], odds.valueLabelList.Select(label => label.Text));
    });

    [Fact]
    public void SpeedIsToppedUpByAVideoOnceAMinuteOrByDiamonds() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        player.ClickAndWait("SpeedBoost");
        // The charge time is in minutes and the remaining time in seconds, hence the factor 60.
        var (time, diamonds) = (boostRecord.remainTime + (60 * boostRecord.chargeTime), Diamonds);

        player.Click("Boost_Free");
        player.WaitFor("TextMessagePopup");
        // The top-up is capped at MAX_REMAIN_TIME, so the lower bound takes the smaller of the
        // two, less a second for time running on.
        Assert.InRange(boostRecord.remainTime, Math.Min(time, BoostRecord.MAX_REMAIN_TIME) - 1, time);
        player.Wait(3);
        Assert.False(player.CanReach("Boost_Free"));

        // With 4300 seconds left a purchase is refused and costs nothing; with 4200 it goes
        // through for 15 diamonds, so the limit lies between them.
        boostRecord.remainTime = 4300;
        player.Click("Boost_Buy");
        Assert.Equal(diamonds, Diamonds);
        player.Wait(3);
        boostRecord.remainTime = 4200;
        player.Click("Boost_Buy");
        Assert.Equal(diamonds - 15, Diamonds);
    });

    /// <summary>The first offer says that it is free; the hand shows where only in the lesson of the first empty potions, not to a
    /// player who opens the offer with potions left. Later offers do neither.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPotionBoostNeedsNoVideoAndSaysSo(bool dry) => Fresh.Run(() =>
    {
        // The quantity is set while the screen is being prepared, so the potions are already empty
        // or not when the offer is first opened.
        using var player = Player.OnMainScreen(() => ZNRecord.factory.potionQuantity = dry ? 0 : 5);
        player.ClickAndWait("PotionBoost");
        Assert.True(player.Reads("The first boil is on the house!"));
        Assert.Equal(dry, player.Sees("PotionBoostPopup/FirstFree/TappingHand"));

        player.Click("Boost_Free");

        Assert.True(potionBoostRecord.isBoostOn);
        // The lesson counts as done in both cases, even for a player who still had potions.
        Assert.False(PotionUI.firstEmpty);
        // Outlasts the free boost, so the second opening shows an ordinary offer.
        player.Wait(PotionBoostRecord.APPLY_TIME + 1);
        player.ClickAndWait("PotionBoost");
        Assert.False(player.Reads("on the house"));
        Assert.False(player.Sees("TappingHand"));
    });

    [Fact]
    public void TheBirdComesAfterItsCoolTimeAndSellsDoubleGoldOnce() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        // Shortens the cool time to a second; the rest of the wait lets the bird walk to where it
        // can be clicked.
        goldBoostRecord.coolTime = 1;
        player.Wait(12);
        player.ClickAndWait(nameof(GoldBird));
        // Keeps the button's place on the screen, because the second press below must land there
        // whether or not the button is still shown; the balance then proves that only one purchase
        // of 20 was made.
        var (diamonds, buy) = (Diamonds, player.PointOf("Boost_Buy"));

        player.Click(buy);
        player.Wait(Habits.WindowSeconds);
        Assert.True(player.Reads("drop double gold for 05:00"), "The bird's gift was not told.");
        player.Click(buy);

        // It walks off at once, the whole row to the right; its time runs by the speed boost, under a name of its own.
        player.Wait(12);
        Assert.Equal((diamonds - 20, true), (Diamonds, goldBoostRecord.isBoostOn));
        Assert.False(player.CanReach(nameof(GoldBird)));
        player.Hover("GoldBoost");
        player.Wait(2 * Tooltip.Delay);
        Assert.Equal("Double gold", Tooltip.Instance!.Shown);
    });
}
