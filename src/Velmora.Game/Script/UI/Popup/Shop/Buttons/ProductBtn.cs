/*
 * Shows one product on a button and chooses how a click sells it: through the horde's dialogs, at
 * once for a free product, or in a package or purchase window. The horde's free offers are counted
 * by BuyPopup_ad, and the red mark lives in RedMarks.Shop, so both are shared state.
 */
namespace Velmora.UI;

/// <summary>Sells one product from the main screen. The horde is free the first few times each day.</summary>
public sealed class ProductBtn : OfferButton
{
    public int productId;
    public SceneObject ADText = null!;
    public SceneObject RedSprite = null!;

    ProductData? m_productData;

    public static bool redShow
    {
        get => RedMarks.Shop;
        set => RedMarks.Shop = value;
    }

    /// <summary>
    /// The row is looked up once and kept; a null result is looked up again on the next read.
    /// </summary>
    public override ProductData? productData => m_productData ??= ProductTable.GetProductData(productId);

    static bool HasFreeOffer => BuyPopup_ad.OffersTaken < BuyPopup_ad.OffersPerDay;

    public override void Refresh()
    {
        align.Node.SetActive(!HasFreeOffer);
        ADText.SetActive(HasFreeOffer);
        base.Refresh();
    }

    public void OnClickBtn()
    {
        PlumexAnalyticsManager.Instance.App_Fun_Click_Main(Purchases.HordePlacement);
        // The assignment clears the shared mark and also yields the false that hides the sprite.
        if (RedSprite.IsActive)
            RedSprite.SetActive(redShow = false);
        if (productData is not { } product)
            return;

        SoundManager.Click();
        // The horde must be tested first: OfferHorde may have left its price type at ad, and the
        // IsFree branches would then refuse it or take it without a dialog.
        if (product.id == Purchases.HordeProduct)
            OfferHorde(product);
        else if (product.IsFree && product.isSoldOut)
            SoundManager.Refuse();
        else if (product.IsFree)
            TakeForFree(product, drops => ShowGift(product, drops));
        else if (product.productGroup == ProductData.ProductGroup.package)
            Purchases.OpenSeller(product);
        else
            Purchases.OpenDialog(product);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        RedSprite.SetActive(redShow);
    }

    protected override bool Sells(ProductData product) => product == productData;

    /// <summary>The row is the shop's too, whose shelf therefore shows the way of paying that was last chosen here.</summary>
    static void OfferHorde(ProductData horde)
    {
        // With three offers a day, counts of 0, 1 and 2 lead to the free dialog, and 3 leads to
        // the cash one.
        if (!HasFreeOffer)
        {
            horde.priceType = ZNWealth.WealthType.cash;
            UIManager.Open(UIWindowType.BuyPopup_Unit, horde);
            return;
        }

        horde.priceType = ZNWealth.WealthType.ad;
        // Set before the window opens, because BuyPopup_ad.Draw reads this flag and clears it.
        LOGManager.Instance.isWatchVideo = true;
        UIManager.Open(UIWindowType.BuyPopup_Unit_ad, horde);
        if (BuyPopup_ad.WasEverAccepted)
            PlumexAnalyticsManager.Instance.App_Fun_Show("GetZombieRewardButton");
    }

    static void ShowGift(ProductData product, List<DropResult>? drops)
    {
        SoundManager.Play("buy");
        // Null and empty drops both go on to the plain notice.
        if (drops is [_, ..])
            UIManager.Open(UIWindowType.DropResultPopup, drops);
        else
            Purchases.Announce(product);
        UIManager.Instance.Refresh();
    }
}
