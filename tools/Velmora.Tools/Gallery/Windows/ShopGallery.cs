/*
 * Shows the shop's shelves, its purchase windows and its roulettes. Shelves walks to a shelf by
 * clicks, Selling opens a window directly on a product from the product table, and ShowPrize opens
 * the prize window with a given prize. TakeFree prepares a game whose free offers are used up, and
 * so must run as part of an exhibit's start.
 */
namespace Velmora.Tools.Gallery;

sealed class ShopGallery : IWindowGallery
{
    /// <summary>
    /// The copies made using "with" keep the clicks of Shelves but take a new name and start, so
    /// the same shelf appears in another state of the game.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
    [
        .. new[] { "normal", "cash", "package", "eventPackage" }.Select(Shelves),
        Shelves("cash") with { Name = "Lounge_shop_freeTaken", Start = computer => Player.OnMainScreen(() => TakeFree(MidGame.Arrange), computer) },
        Shelves("eventPackage") with
        {
            Name = "Lounge_shop_nothingToDo",
            Start = computer => Player.OnMainScreen(() => TakeFree(() => ZNRecord.wealth.SetWealth(ZNWealth.WealthType.cash, 0)), computer),
        },
        Selling(UIWindowType.BuyPopup, 504),
        Selling(UIWindowType.BuyPopupExtra, 503),
        Selling(UIWindowType.BuyPopupExtra, 509, "gold"),
        Selling(UIWindowType.BuyPopup, 514, "diamonds"),
        Selling(UIWindowType.BuyPopup_Unit, 505),
        new(UIWindowType.BuyPopup_Unit_ad, player => player.Click("HordeOffer/Button")),
        Selling(UIWindowType.GoldSPPopup, 510),
        Selling(UIWindowType.PackagePopup, 515),
        Selling(UIWindowType.PackageBigPopup, 531),
        Selling(UIWindowType.StepupPackagePopup, 523),
        Selling(UIWindowType.PackageGotoPopup, 523),
        Exhibit.Of(UIWindowType.CouponPopup),
        Selling(UIWindowType.RoulettePopup, 518),
        Selling(UIWindowType.GoldRoulettePopup, 506),
        new(UIWindowType.GetRoulettePopup, _ => ShowPrize(new() { dropType = RewardType.unit, dropID = 1008, dropCount = 1 })),
        new("GetRoulettePopup_gold", _ => ShowPrize(new() { dropType = RewardType.gold, dropCount = 5000 })),
    ];

    /// <summary>
    /// The group is both part of the name and the button to click: "cash" gives Lounge_shop_cash
    /// and clicks Shop_cash.
    /// </summary>
    static Exhibit Shelves(string group) => new($"Lounge_shop_{group}", player =>
    {
        player.ClickAndWait("ShopTab");
        player.Click($"Shop_{group}");
    });

    /// <summary>Arranges the game, then uses up today's takes of every free offer of the shop.</summary>
    static void TakeFree(Action arrange)
    {
        // Runs first, so that the takes are counted in the game it leaves behind.
        arrange();
        foreach (var product in ProductTable.products.Values.Where(static product => product.GetPriceType() == ZNWealth.WealthType.ad))
            ZNRecord.buyRecord.IncreaseBuyCount(product, product.chargedQuantity);
    }

    /// <summary>
    /// The suffix keeps names apart where one window shows several products: 503 becomes
    /// BuyPopupExtra, and 509 becomes BuyPopupExtra_gold.
    /// </summary>
    static Exhibit Selling(UIWindowType window, int product, string? what = null) =>
        new(what is null ? $"{window}" : $"{window}_{what}", _ => UIManager.Open(window, ProductTable.GetProductData(product)));

    /// <summary>
    /// The caller fixes the prize, so no roulette has to be spun to show it.
    /// </summary>
    static void ShowPrize(DropResult prize) => UIManager.Open(UIWindowType.GetRoulettePopup, prize);
}
