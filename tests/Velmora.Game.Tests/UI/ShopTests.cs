/*
 * Plays the shop, the package popups and the roulette wheel through the buttons a player would
 * press, then checks wallet, purchase counts and shown texts against the product tables. Most
 * tests start in mid-game, set the wallet to an amount at the edge of a rule, buy, and read the
 * result from the live windows. LargestGain listens to the wallet during a click, since the
 * running battle pays gold too. Spins come in pairs of calls: StartSpin returns while the wheel
 * turns, and FinishSpin waits for the result, reads the wheel and closes the popups, which leaves
 * the screen ready for the next spin.
 */
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// Product ids from the shop's table, passed to Product or matched against the cells on show.
    /// </summary>
    const int KeyPieces = 502, Summon = 503, Horde = 505, FreeDiamonds = 507, Sack = 509, Hoard = 510, Starter = 515, FreeSpin = 518, FirstGift = 523;

    /// <summary>
    /// Reads the wallet at each use. A test that needs the amount from before a purchase has to
    /// keep it in a local first.
    /// </summary>
    static long Diamonds => wealth.GetWealth(WealthType.cash);

    [Fact]
    public void TheCountStopsAtWhatTheWalletCoversAndIsPaidInFull() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        wealth.SetWealth(WealthType.cash, 70);
        var pieces = wealth.GetWealth(WealthType.keyPiece);
        ClickInShop(player, KeyPieces);
        player.Click("Minus");
        // One step down from the opening count leaves nothing to buy, so the purchase must be
        // barred.
        Assert.False(player.Find<BuyPopup>().buyBtn.Interactable);
        player.Click("Shop_Max");
        // Pressed at the maximum, this must change nothing: a count beyond the wallet could not be
        // paid in full.
        player.Click("Plus");
        player.ClickAndWait("Shop_Buy");
        // Of 70 diamonds 60 are spent, for 600 pieces. The 10 left over don't cover one more unit,
        // which the second half of the test relies on.
        Assert.Equal((10, pieces + 600), (Diamonds, wealth.GetWealth(WealthType.keyPiece)));
        Assert.Contains("600", player.Find<TextMessagePopup>().nameLabel!.Text);

        player.Wait(3);
        ClickInShop(player, KeyPieces);
        var dialog = player.Find<BuyPopup>();
        Assert.Equal((UIManager.TextColor_Red, false), (dialog.priceText.Color, dialog.buyBtn.Interactable));
    });

    [Fact]
    public void ASingleSummonIsRevealedAndEndsOnItsCard() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        ClickInShop(player, Summon);
        player.ClickAndWait("Shop_Buy");
        Assert.True(UIManager.Instance.ContainsWindow(UIWindowType.SummonGachaEffectPopup));
        // The reveal plays on without further clicks, and the test passes only when the card's
        // popup is the window in front.
        player.WaitUntil(() => UIManager.Instance.CheckCurrentWindow(UIWindowType.SummonPopup));
    });

    [Fact]
    public void ThreeHordesADayAreFreeAndTheFourthCostsTheFirstPrice() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        // Taken before the free hordes, so the sum at the end would also expose a charge for one
        // of those three.
        var diamonds = Diamonds;
        for (var horde = 0; horde < 3; horde++)
        {
            player.ClickAndWait("HordeOffer/Button");
            player.Click("Shop_Buy");
            player.WaitUntil(() => UIManager.Instance.CheckCurrentWindow(UIWindowType.DropResultPopup));
            // The result popup would cover the offer's button for the next round.
            ClosePopups(player);
        }

        Assert.False(player.Find<ProductBtn>().ADText.IsActive);
        player.ClickAndWait("HordeOffer/Button");
        player.Click("Shop_Buy");
        Assert.Equal(diamonds - Product(Horde).priceValue, Diamonds);
    });

    [Fact]
    public void NoButtonHandsOutASoldOutGift() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var (gift, button) = (Product(FreeDiamonds), player.Find<ADBtn>());
        // Pays directly, without the interface, until the day's limit is reached.
        while (!gift.isSoldOut)
            gift.Payment();
        Assert.False(button.btnObj.IsActive);

        var offer = player.Find<ProductBtn>();
        // A second button for the same gift is built by hand and its click handler called
        // directly, so the refusal must come from the purchase path and not from a hidden button.
        var direct = offer.Node.Add(new ProductBtn { productId = FreeDiamonds, RedSprite = offer.RedSprite, Enabled = false });
        direct.OnClickBtn();
        // Leaves time for a purchase that would complete late; the count must still stand at the
        // product's limit afterwards.
        player.Wait(10);
        Assert.Equal(gift.chargedQuantity, gift.GetBuyCount());
    });

    [Fact]
    public void APackageWarnsWhenShortAndItsButtonMovesOnOnceItIsBought() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        // One diamond short of the price. Adding exactly one later brings the wallet to the price
        // itself, so the purchase must pass at equality and end at 0.
        wealth.SetWealth(WealthType.cash, Product(Starter).priceValue - 1);
        player.ClickAndWait("PackageOffer/Button");
        player.ClickAndWait("Shop_Buy");
        Assert.Equal(Terms.Get("short_cash"), player.Find<TextMessagePopup>().nameLabel!.Text);

        // Lets the warning go away; the package popup stays open beneath it and its buy button is
        // pressed again.
        player.Wait(3);
        wealth.IncreaseWealth(WealthType.cash, 1);
        player.ClickAndWait("Shop_Buy");
        Assert.Equal((0, true), (Diamonds, Product(Starter).isSoldOut));
        Assert.Equal("upgrade", player.Find<PackageBtn>().icon.Skin);
    });

    [Fact]
    public void AnOfferForATimeSaysWhatItGivesAndHowLongItLasts() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.ClickAndWait("ShopTab");
        player.ClickAndWait("Shop_eventPackage");
        var timed = Scene.FindAll<ShopItem>().Where(cell => cell.productData?.isLimitedTimeProduct == true).ToList();
        // Without a timed offer on show the loop below would check nothing and the test would
        // pass.
        Assert.NotEmpty(timed);

        foreach (var cell in timed)
            Assert.Equal($"{cell.productData!.desc}\n{cell.productData.remainTimeText}", cell.descLabel.Text);
    });

    [Fact]
    public void APackagesDescriptionNamesItsAmount() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var summons = Product(520);
        var popup = UIManager.Open(UIWindowType.PackagePopup, summons)!.Require<PackagePopup>();
        // The space after the amount matters: without it, an amount of 12 would also match a text
        // that begins with 120.
        Assert.StartsWith($"{summons.GetRewardVal(0)} ", popup.descText.Text);
    });

    [Fact]
    public void TheAdvertisedChainOpensAndSellsItsStepsInOrder() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var first = Product(FirstGift);
        // The advertisement is opened for the second product of the chain, yet following it must
        // lead to the first, which has not been bought.
        UIManager.Open(UIWindowType.PackageGotoPopup, first.nextProducts[0]);
        player.Wait(1);
        player.ClickAndWait("Chain_Look");
        player.Wait(1);
        Assert.Equal(first, OnOffer().productData);

        player.ClickAndWait(OnOffer().buyBtn!);
        Assert.Equal(first.nextProducts[0], OnOffer().productData);

        // The zombies bought are seen first; the gold that came with them is told once their reveal is closed.
        Assert.True(UIManager.Instance.CheckCurrentWindow(UIWindowType.DropResultPopup), "The reveal is covered.");
        player.Wait(3);
        Assert.False(player.Sees("TextMessagePopup"));
        UIManager.Instance.CloseWindow(player.Find("DropResultPopup"));
        player.WaitUntil(() => player.Sees("TextMessagePopup"));

        // Demands that exactly one step can be bought at a time; two open steps, or none, fail
        // here.
        static StepupPackageItem OnOffer() => Assert.Single(Scene.FindAll<StepupPackageItem>(), step => step.buyBtn?.Interactable == true);
    });

    [Fact]
    public void AHoardPaysWhatItShowsUnlessTheGoldWouldOverflow() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.ClickAndWait("ShopTab");
        player.ClickAndWait("Shop_cash");
        player.ClickAndWait(Scene.FindAll<ShopItem>().First(cell => cell.productData?.id == Hoard).buyBtn);
        // Read before the purchase, because the popup may show another amount afterwards.
        var shown = player.Find<GoldSPPopup>().descText.Text;
        var paid = LargestGain(() => player.Click("GoldSPPopup/Buy"));
        Assert.Equal(shown, $"${paid:N0}");

        player.Wait(3);
        // With room for a single coin left, a larger payout would pass the maximum. The popup is
        // still open, so the second try goes straight to its button.
        wealth.SetWealth(WealthType.gold, MaxAmount - 1);
        player.Click("GoldSPPopup/Buy");
        // Still 1, from the purchase above: the refused one is not counted.
        Assert.Equal(1, Product(Hoard).GetBuyCount());
        Assert.Equal(Terms.Get("GoldOverflow"), player.Find<TextMessagePopup>().nameLabel!.Text);
    });

    [Fact]
    public void ASackOfGoldThatTheVaultCantHoldIsRefusedBeforeItIsPaid() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.ClickAndWait("ShopTab");
        player.ClickAndWait("Shop_cash");
        wealth.SetWealth(WealthType.gold, MaxAmount - 1);
        var diamonds = Diamonds;
        player.ClickAndWait(Scene.FindAll<ShopItem>().First(cell => cell.productData?.id == Sack).buyBtn);
        player.Click("Shop_Buy");

        // The refusal comes at the confirming click and must leave both the diamonds and the
        // purchase count untouched.
        Assert.Equal((diamonds, 0), (Diamonds, Product(Sack).GetBuyCount()));
        Assert.Equal(Terms.Get("GoldOverflow"), player.Find<TextMessagePopup>().nameLabel!.Text);
    });

    [Fact]
    public void EveryGoldAndDiamondOfferShowsWhatItsPurchasePays() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.ClickAndWait("ShopTab");
        player.ClickAndWait("Shop_cash");
        // Keeps offers that are not paid by advertisement and whose one and only reward is gold or
        // diamonds; cells without a product drop out at OfType.
        var offers = Scene.FindAll<ShopItem>().Select(cell => cell.productData)
            .OfType<ProductData>().Where(offer => offer.priceType != WealthType.ad && offer.rewardItems is [{ rewardType: RewardType.gold or RewardType.gold_sp or RewardType.cash }])
            .ToList();
        // Guards the loop: if a cell went missing, its offer would otherwise go unchecked without
        // notice.
        Assert.Equal(3, offers.Count);

        foreach (var offer in offers)
        {
            // Set anew for each offer, so that earlier purchases neither empty the wallet nor
            // bring the gold near its maximum.
            wealth.SetWealth(WealthType.gold, 1_000_000);
            wealth.SetWealth(WealthType.cash, 1_000);
            var paidIn = offer.rewardItems[0].rewardType == RewardType.cash ? WealthType.cash : WealthType.gold;
            player.ClickAndWait(Scene.FindAll<ShopItem>().First(cell => cell.productData == offer).buyBtn);
            // The two dialogs write the amount differently: "$12,000" in one is stripped to
            // "12000", while the other already shows bare digits. Both then compare with the paid
            // sum printed without separators.
            var (shown, buy) = player.Sees(nameof(GoldSPPopup))
                ? (player.Find<GoldSPPopup>().descText.Text.TrimStart('$').Replace(",", ""), "GoldSPPopup/Buy")
                : (player.Find<BuyPopup>().buyCountText!.Text, "Shop_Buy");
            var paid = LargestGain(() => player.Click(buy), paidIn);

            var notice = player.Find<TextMessagePopup>();
            Assert.Equal(shown, $"{paid}");
            Assert.Contains($"{paid:N0}", notice.nameLabel!.Text);
            Assert.Equal(paidIn == WealthType.cash ? "icon_dia_l" : "icon_gold_l", notice.icon!.SpriteName);
            ClosePopups(player);
        }
    });

    [Fact]
    public void ALockedCardSlotIsBoughtThroughTheDialog() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var (slot, diamonds) = (itemIven.equipSlots[4], Diamonds);
        player.ClickAndWait("ItemTab");
        player.ClickAndWait("ItemSlot4");
        player.Click("Shop_Buy");
        Assert.Equal((true, diamonds - slot.GetPrice()), (slot.isOpen, Diamonds));
    });

    [Fact]
    public void AZombieThatIsOnNoSegmentIsShownWithoutASpin() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.ClickAndWait("Wheel/Button");
        // The product's own list of odds is changed in place, so the draw itself uses it: grade 1
        // becomes the sole outcome.
        var odds = ((DropData)Product(FreeSpin).rewardItems[0].Row!).dropRatioInfos;
        odds.Clear();
        odds.Add(new DropRatioInfo(grade: 1, ratio: 100, rate: 100));

        player.Click("Wheel_Spin");

        // Checked right after the click: the wheel must not have started, and the popup must
        // already name the zombie added last.
        Assert.False(player.Find<RouletteScreen>().isPlay);
        Assert.Contains(unitIven.hasUnits[^1].data!.name, player.Find<GetRoulettePopup>().nameLabel.Text);
    });

    /// <summary>While the wheel turns to a zombie already paid out, the popup's count of spins, the wheel's icon and the room's count
    /// show what they showed before the spin, and agree; all three move on once the wheel stops.</summary>
    [Fact]
    public void TheCountsWaitForTheWheelToStopAndAgree() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.ClickAndWait("Wheel/Button");
        player.Click("Wheel_Spin");
        player.WaitUntil(() => player.Sees("GetRoulettePopup"));
        player.ClickAndWait("GetRoulettePopup/btn_confirm");
        var (popup, icon, room) = (player.Find<RoulettePopup>(), player.Find<RouletteBtn>(), player.Find<PopulationUI>());
        // Brings the three texts to a common form by taking off the brackets and the markup, so
        // they can be compared as plain strings.
        string[] Shown() => [popup.countLabel.Text.Trim('(', ')'), icon.descLabel.Text, Markup.Strip(room.label.Text)];
        var before = Shown();
        Assert.Equal(before[0], before[1]);

        player.Click("Wheel_Spin");
        // The second spin may not start at once, so the wait is allowed VideoCard.Seconds and 3
        // more.
        player.WaitUntil(() => player.Find<RouletteScreen>().isPlay, seconds: VideoCard.Seconds + 3);
        while (player.Find<RouletteScreen>().isPlay)
        {
            // Sampled every ten frames for the whole turn: an early update of any one of the three
            // texts fails here.
            Assert.Equal(before, Shown());
            player.Step(10);
        }

        player.WaitFor("GetRoulettePopup");
        var after = Shown();
        Assert.Equal(after[0], after[1]);
        Assert.NotEqual(before[0], after[0]);
        Assert.NotEqual(before[2], after[2]);
    });

    /// <summary>
    /// The upper bound of a range belongs to it: 36.4 still gives 2, while 36.41 already gives 3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(36.4f, 2)]
    [InlineData(36.41f, 3)]
    [InlineData(99.95f, 100)]
    public void ARollDrawsTheFirstMultiplierThatCoversIt(float roll, int multiplier) => Assert.Equal(multiplier, RoulettePopup.MultiplierFor(roll));

    [Fact]
    public void EverySpinOfTheDayStopsOnWhatItPaidAndCannotBeLeft() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        // The day holds seven spins: four for zombies, then three that multiply a stake of gold.
        // After them the wheel's button must be gone.
        for (var spin = 0; spin < 4; spin++)
        {
            StartSpin(player);
            // The zombie joins the inventory when the spin starts, so the last unit is the prize
            // while the wheel still turns.
            var won = unitIven.hasUnits[^1];
            Assert.Equal(won.data!.id, FinishSpin(player, Terms.Format("GetItem", won.data.name)));
        }

        for (var spin = 0; spin < 3; spin++)
        {
            var stake = Product(506).GetRewardVal(0);
            // The gold too is paid as the spin starts, so the watch is laid around StartSpin. With
            // a stake of 1,000 and a stop on 3, the gain must be 3,000.
            var paid = LargestGain(() => StartSpin(player));
            Assert.Equal(paid, stake * FinishSpin(player, Terms.Format("GetGold", paid)));
        }

        Assert.False(player.Find<RouletteBtn>().btnObj.IsActive);
    });

    [Fact]
    public void AWheelStopsOnItsFirstSlowPassHoweverLongTheFrames() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.ClickAndWait("Wheel/Button");
        // A spare node turned by its own screen lets the wheel be tried on each segment without
        // using up spins.
        var wheel = player.Find<RouletteScreen>().Node.Parent!.AddChild("Spare");
        var screen = wheel.Add(new RouletteScreen { rotatePanel = wheel });
        for (var segment = 0; segment < RouletteScreen.REWARD_COUNT; segment++)
        {
            screen.StartRoulette(segment);
            // Sixty frames of 0.1 make six seconds, with steps long enough to jump over a stop
            // that is tested too narrowly.
            for (var frame = 0; frame < 60; frame++)
                World.Current.Step(0.1f);
            Assert.False(screen.isPlay);
            // A segment spans 45 degrees and the wheel must rest at least 2.5 inside both borders:
            // for segment 3 that is 137.5 to 177.5.
            Assert.InRange(wheel.LocalRotation - (segment * 45), 2.5f, 42.5f);
        }
    });

    static ProductData Product(int id) => ProductTable.GetProductData(id)!;

    /// <summary>The battle goes on paying small sums meanwhile.</summary>
    static long LargestGain(Action play, WealthType kind = WealthType.gold)
    {
        // Returns the largest single rise, not the sum. From 100, changes to 103 and then 1,103
        // are rises of 3 and 1,000, and the result is 1,000. The payment has to happen before play
        // returns, as listening stops there.
        var (gold, largest) = (wealth.GetWealth(kind), 0L);
        wealth.ChangeWealth += Watch;
        play();
        wealth.ChangeWealth -= Watch;
        return largest;

        void Watch(WealthType type, long now)
        {
            // The right side is worked out first, so the gain is measured from the previous
            // amount. A drop lowers the base for the next rise but never the maximum.
            if (type == kind)
                (largest, gold) = (Math.Max(largest, now - gold), now);
        }
    }

    static void ClickInShop(Player player, int product)
    {
        player.ClickAndWait("ShopTab");
        // The cells are searched only after the tab has had time to fill; First throws if the
        // product is not on show.
        player.Wait(0.5f);
        player.ClickAndWait(Scene.FindAll<ShopItem>().First(cell => cell.productData?.id == product).buyBtn);
    }

    static void ClosePopups(Player player)
    {
        UIManager.Instance.CloseAllPopup();
        player.Wait(1);
    }

    static void StartSpin(Player player)
    {
        player.ClickAndWait("Wheel/Button");
        player.Click("Wheel_Spin");
        // Returns with the wheel in motion. The wheel's button must be free to click, so popups
        // from an earlier spin have to be closed before.
        player.WaitUntil(() => player.Find<RouletteScreen>().isPlay);
    }

    /// <returns>The value of the segment under the pointer.</returns>
    static int FinishSpin(Player player, string announced)
    {
        // Both ways out are tried while the wheel turns; if either worked, the result popup
        // awaited next would not come.
        player.PressKey(Key.Escape);
        player.Click("Frame/Close");
        player.WaitUntil(() => UIManager.Instance.CheckCurrentWindow(UIWindowType.GetRoulettePopup));
        Assert.Equal(announced, player.Find<GetRoulettePopup>().nameLabel.Text);
        // The pointer is at the top of the wheel, so the segment whose icon, or text where it has
        // no icon, stands highest is the winner. It is read before the popups are closed.
        var topmost = player.Find<RouletteScreen>().rouletteItems.MaxBy(item => ((Component?)item.icon ?? item.text!).Node.Position.Y)!;
        ClosePopups(player);
        return topmost.m_value;
    }
}
