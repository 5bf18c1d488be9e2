namespace Velmora.UI;

/// <summary>A product that a screen offers on the side, bought at one click and answered with a short message.</summary>
static class SideOffer
{
    public static bool IsOnSale(int productID) => ProductTable.GetProductData(productID) is { isSoldOut: false };

    public static void Buy(int productID, Action bought, string? placement = null)
    {
        if (ProductTable.GetProductData(productID) is not { } product)
            return;

        SoundManager.Click();
        product.Buy(placement ?? product.inappId_apple, Announce, 1, 0);

        void Announce(bool success, List<DropResult>? drops)
        {
            if (!success)
                return;

            SoundManager.Play("buy");
            Purchases.Announce(product);
            bought();
        }
    }
}
