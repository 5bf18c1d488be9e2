/*
 * Spends on the wheel and in the shop, both of which are left alone while the population is full.
 * Spin plays one turn and waits for it to end. Shop decides from the product table and the current
 * wealth, and hands what is worth it to Buy, which finds the item on screen.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Tools.Autoplay;

// The wheels and the shop.
sealed partial class AttentivePlayer
{
    const float LongestSpinSeconds = 20;

    /// <summary>A product, and the share of the savings that it may cost: a horde, a zombie, a summon and free diamonds.</summary>
    static readonly (int ID, float Share)[] ShoppingList = [(505, 0.5f), (504, 0.25f), (503, PocketMoney), (507, 0)];

    void Spin()
    {
        // A wheel is worth opening while at least one of its three products is not sold out.
        if (Scene.Find<RouletteBtn>() is not { } wheel
            || Array.TrueForAll([wheel.freeProduct!, wheel.adProduct!, wheel.goldProduct!], spin => spin.isSoldOut)
            || unitIven.isMaxPopulation || !wheel.btnObj.IsActiveInScene)
        {
            return;
        }

        player.Click(wheel.btnObj);
        player.Wait(1);
        var popup = player.Find<RoulettePopup>();
        player.ClickAndWait(popup.rouletteBtn);
        player.WaitUntil(() => !popup.rouletteScreen.isPlay, LongestSpinSeconds);
    }

    void Shop()
    {
        // Wealth is read again for each product, so the order is a priority. With 1000 saved, 505
        // may cost up to 500; if it takes 450 of the same wealth, 504 may then cost up to 137.5. A
        // share of 0 lets through a price of 0.
        foreach (var (id, share) in ShoppingList)
        {
            var product = ProductTable.GetProductData(id)!;
            var isWorthIt = product.priceType == ZNWealth.WealthType.ad
                || product.GetPrice() <= share * wealth.GetWealth(product.priceType);
            if (isWorthIt && product.IsCanBuy() && !unitIven.isMaxPopulation && IsOpen(Lounge.LoungeType.Shop))
                Buy(product);
        }
    }

    void Buy(ProductData product)
    {
        GoTo(Lounge.LoungeType.Shop);
        player.ClickAndWait(Scene.FindAll<ShopTap>().First(tap => tap.productGroup == product.productGroup));
        // The search runs again after each turn of the wheel, so it sees the items as they are
        // then.
        player.ClickAndWait(ScrollTo("ShopWindow", () =>
            Scene.FindAll<ShopItem>().Where(item => item.productData == product).Select(item => item.buyBtn)));
        if (Scene.Find<BuyPopup>() is { } dialog)
            player.ClickAndWait(dialog.buyBtn);
    }
}
