namespace Velmora.UI;

/// <summary>A product that a popup offers on the side, bought at one click and answered with a short message.</summary>
static class SideOffer
{
    public static bool IsOnSale(int productID) => ProductTable.GetProductData(productID) is { isSoldOut: false };

    public static void Buy(int productID, Action bought)
    {
        if (ProductTable.GetProductData(productID) is not { } product)
            return;

        SoundManager.Click();
        product.Buy(product.inappId_apple, Announce, 1, 0);

        void Announce(bool success, List<DropResult>? drops)
        {
            if (!success)
                return;

            SoundManager.Play("buy");
            UIManager.Open(UIWindowType.TextMessagePopup, string.Join('\n', product.rewardItems.Select((_, i) => product.GetMessage(i, 1, 0))));
            bought();
        }
    }
}
