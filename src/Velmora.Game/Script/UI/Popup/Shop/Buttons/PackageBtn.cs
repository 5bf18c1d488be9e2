/*
 * Picks one package from a list and presents it through the base class with a skin of its own. The
 * pick is worked out anew on every read, so it moves along the list as packages sell out.
 */
namespace Velmora.UI;

/// <summary>Offers the first package of its list that can still be had.</summary>
public sealed class PackageBtn : OfferButton
{
    /// <summary>At least one.</summary>
    public List<PackageInfo> packageInfos = [];
    public SkeletonView icon = null!;

    /// <summary>
    /// If the first entry is sold out and the second is on sale, this gives the second. If none
    /// qualifies it gives the last, which is why the list must not be empty.
    /// </summary>
    public PackageInfo packageInfo =>
        packageInfos.Find(info => ProductTable.GetProductData(info.productID) is { isSaleProduct: true, isSoldOut: false }) ?? packageInfos[^1];

    public int productId => packageInfo.productID;

    public string productSkin => packageInfo.skin;

    public override ProductData? productData => ProductTable.GetProductData(productId);

    public override void Refresh()
    {
        icon.Skin = productSkin;
        base.Refresh();
    }

    public void OnClickBtn()
    {
        if (productData is not { isSoldOut: false } package)
            return;

        SoundManager.Click();
        if (package.IsFree)
            TakeForFree(package, drops => Purchases.ShowPackageResult(package, drops));
        else
            Purchases.OpenSeller(package);
    }

    /// <summary>
    /// Matches any listed package, because the pick may already have moved past the one just
    /// bought.
    /// </summary>
    protected override bool Sells(ProductData product) => packageInfos.Exists(info => info.productID == product.id);

    public sealed record PackageInfo(int productID, string skin);
}
