namespace Velmora.UI;

/// <summary>The price on a package's button: red while the wallet is short, and a word when there is nothing to pay or to have.</summary>
static class PackagePrice
{
    public static void Show(ProductData package, Sprite? icon, Label? label)
    {
        icon?.SpriteName = package.isSoldOut ? "" : package.priceIcon;
        label?.Text = package.isSoldOut ? Terms.Get("ShopSoltOut") : package.IsFree ? Terms.Get("ADFree") : $"{package.GetPrice()}";
        label?.Color = package.isSoldOut || package.isBuy_Wealth ? UIManager.TextColor_White : UIManager.TextColor_Red;
    }
}
