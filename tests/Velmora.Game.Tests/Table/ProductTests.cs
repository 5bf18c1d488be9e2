/*
 * Exercises purchases, product chains and timed sales on the fixture tables. Each test runs inside
 * Fresh.Run and opens its own world, so wallets and buy counts start from the same values. Product
 * looks up a row, Buy purchases it and returns what the callback was told, and Wallet reads the
 * balance that results. The sale tests also replace the product table or move the fixture clock.
 */
using static Velmora.Record.ZNWealth;

namespace Velmora.Game.Tests.Tables;

public class ProductTests
{
    [Fact]
    public void ALimitedProductGetsDearerAndRicherUntilItIsSoldOut() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        ZNRecord.userInfo.userLv = 10;
        var product = Product(504);
        var offers = new List<(int, long)>();

        // The five prices add up to 1600, which takes the gold from 5000 to 3400, and the five
        // rewards add up to the 390 power stones. Each offer is noted before its purchase, because
        // buying moves both figures on.
        while (product.IsCanBuy())
        {
            offers.Add((product.GetPrice(), product.GetRewardVal(0)));
            Assert.True(Buy(product).Success);
        }

        Assert.Equal([(100, 68), (210, 73), (420, 78), (430, 83), (440, 88)], offers);
        Assert.Equal((3400, 390), (Wallet(WealthType.gold), Wallet(WealthType.powerStone)));
        Assert.EndsWith("\n[b3f84e](5/5)[-]", product.BuyText());
    });

    [Fact]
    public void ABulkPurchaseAnnouncesWhatItPaid() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var product = Product(502);

        Buy(product, count: 3);

        // Gold falls from 5000 by 3 * 100 and key pieces rise from 1000 by 1500. The message must
        // still say 1500 although it is asked for afterwards, when a single unit already pays 650.
        Assert.Equal((4700, 2500), (Wallet(WealthType.gold), Wallet(WealthType.keyPiece)));
        Assert.Equal(Terms.Format("GetMessage", Terms.Get("keyPiece"), 1500), product.GetMessage(0, 3, 0));
        Assert.Equal((100, 650), (product.GetPrice(), product.GetRewardVal(0)));

        ZNRecord.userInfo.userLv = 2;
        Assert.Equal(Terms.Format("GetMessage", Terms.Get("gold"), 7500), Product(509).GetMessage(0, 1, 0));
    });

    /// <summary>
    /// At 100 gold each, 51 units cost 5100, just more than the 5000 in the wallet. 30,000,000
    /// units cost 3,000,000,000, which would wrap to a negative number in an int and so seem
    /// affordable.
    /// </summary>
    [Theory]
    [InlineData(51)]
    [InlineData(30_000_000)]
    public void APurchaseBeyondTheWalletChangesNothing(int count) => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();

        var (success, drops) = Buy(Product(502), count);

        // A refused purchase hands the callback an empty list of drops, not null.
        Assert.Equal((false, 0), (success, drops!.Count));
        Assert.Equal((5000, 1000, 0), (Wallet(WealthType.gold), Wallet(WealthType.keyPiece), Product(502).GetBuyCount()));
    });

    [Fact]
    public void DropsAreRolledPerUnitAndTheBonusIsAddedOnce() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();

        var drops = Buy(Product(503), count: 3, bonus: 10).Drops!;

        // Cash goes from 100 to 260: 150 for the three units and the bonus of 10 once. A bonus for
        // each unit would end at 280.
        Assert.Equal((3, 260), (drops.Count, Wallet(WealthType.cash)));
        Assert.All(drops, drop => Assert.NotNull(ZNRecord.unitIven.FindSummon(drop.dropID)));
        Assert.EndsWith($"\n[fcff00]{Terms.Format("DropText_Summon", "C", "B", 3)}[-]", Product(503).BuyText());
    });

    [Fact]
    public void AVideoOfferIsFreeOnceAndThenPaysOnlyForAWatchedVideo() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        PlumexInitializeHostSettings.Initialize();
        CryptoPrefs.SetInt("GetZombie_First", 1);
        var granted = new List<int>();

        // No frame runs here, so the grant must come from within Buy itself.
        Accept(secondsToWatch: 0);
        Assert.Equal([5], granted);

        Accept(secondsToWatch: 1);
        InputDevices.Current.PressKey(Key.Escape);
        // Another second passes after Escape, so that a grant which merely came late would show up
        // too.
        Wait(1);
        Assert.Equal([5], granted);

        Accept(secondsToWatch: 4);
        Assert.Equal([5, 5], granted);
        // The video that was broken off does not count as a purchase.
        Assert.Equal(2, Product(505).GetBuyCount());

        void Accept(int secondsToWatch)
        {
            // Buy returns true even for the video that is then broken off, so only the callback
            // shows whether something was granted.
            Assert.True(Product(505).Buy("GetZombie", (_, drops) => granted.Add(drops!.Count), 1, 0));
            Wait(secondsToWatch);
        }

        void Wait(int seconds)
        {
            for (var frame = 0; frame < seconds * 10; frame++)
                world.Step(0.1f);
        }
    });

    [Fact]
    public void AChainOffersItsStepsInTurnAndRestsOnTheLast() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var steps = new List<(int, int)>();

        // The lookup starts from 520 each time and moves on as steps sell out. Once the last is
        // sold out it is still returned, so the loop has to test isSoldOut rather than wait for
        // null.
        while (Product(520).GetCurrentProduct() is { isSoldOut: false } step)
        {
            steps.Add((step.id, step.productStep));
            Buy(step);
        }

        Assert.Equal([(520, 1), (521, 2), (522, 3)], steps);
        Assert.Equal(522, Product(520).GetCurrentProduct().id);
        Assert.Equal([515, 520], ProductTable.GetProductList(ProductData.ProductGroup.package, isParent: true).Select(row => row.id));
    });

    /// <summary>
    /// The hours put the first start at 09:00 on the 10th. A sale from the 12th ends at midnight on
    /// the 19th, 9 * 24 - 9 = 207 hours ahead. A start on the 1st is already past and gives way to
    /// the first start, unless it is forced: then the sale ended on the 8th, 57 hours ago.
    /// </summary>
    [Theory]
    [InlineData("", 0, 7 * 24)]
    [InlineData("20240112", 0, 9 * 24 - 9)]
    [InlineData("20240101", 0, 7 * 24)]
    [InlineData("20240101", 1, -2 * 24 - 9)]
    public void ASaleRunsFromTheFirstStartOrFromItsDate(string date, int forced, int hoursLeft) => Fresh.Run(() =>
    {
        var game = new FixtureGame();
        game.Tables["product"] = FixtureGame.Table(
            "id|price_value|ChargeType|saleDays|saleStartDate|forceSaleStartDate",
            $"1|1|Total|7|{date}|{forced}");
        using var world = game.Start();

        Assert.Equal((TimeSpan.FromHours(hoursLeft), hoursLeft > 0), (Product(1).remainSalePeriod, Product(1).isSaleProduct));
    });

    /// <summary>
    /// Units that are zero are skipped, so one day and nine seconds reads "1d 9s". A lone unit
    /// keeps its trailing space, and a sale that is over shows no time.
    /// </summary>
    [Theory]
    [InlineData("1.05:30:00", "1d 5h")]
    [InlineData("1.00:00:09", "1d 9s")]
    [InlineData("00:00:45", "45s ")]
    [InlineData("-00:00:45", "")]
    public void TheTimeLeftShowsItsTwoLargestUnits(string left, string expected) => Fresh.Run(() =>
    {
        var game = new FixtureGame();
        using var world = game.Start();
        // Product 515 is on sale for seven days from the first start, so moving the clock by seven
        // days less the wanted rest leaves just that rest. A negative rest moves it past the end.
        game.Clock.Advance(TimeSpan.FromDays(7) - TimeSpan.Parse(left));

        Assert.Equal($"[b3f84e]{Terms.Get("RemainTime")}{expected}[-]", Product(515).remainTimeText);
    });

    internal static ProductData Product(int id) => ProductTable.GetProductData(id)!;

    internal static long Wallet(WealthType type) => ZNRecord.wealth.GetWealth(type);

    /// <returns>What the callback has been told by the time the call returns.</returns>
    internal static (bool? Success, List<DropResult>? Drops) Buy(ProductData product, int count = 1, int bonus = 0)
    {
        (bool?, List<DropResult>?) outcome = default;
        // The return value is true even when the wallet is too small; the refusal arrives as
        // success = false. If the callback has not run yet, both parts of the outcome stay null.
        Assert.True(product.Buy("Test", (success, drops) => outcome = (success, drops), count, bonus));
        return outcome;
    }
}
