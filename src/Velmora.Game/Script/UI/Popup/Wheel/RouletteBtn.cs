/*
 * Picks the next spin on sale and draws or opens the wheel that belongs to it. NextSpin is worked
 * out anew for each redraw and click, so the choice follows the purchase counts without being
 * stored. OnActivate listens for counts rising, counts being reset and the wheel popup releasing
 * its counts, and each leads to Refresh. The red mark lives in RedMarks.Wheel and is drawn on
 * activation, apart from the rest.
 */
namespace Velmora.UI;

/// <summary>Opens the wheel of zombies while it has spins left today, then the wheel of gold.</summary>
public sealed class RouletteBtn : UIParts
{
    public int freeProductID = 518;
    public int adProductID = 519;
    public int goldProductID = 506;

    ProductData? m_freeProduct, m_adProduct, m_goldProduct;
    public SceneObject RedSprite = null!;
    public Label descLabel = null!;
    public SkeletonView icon = null!;
    public SceneObject btnObj = null!;

    public static bool redShow
    {
        get => RedMarks.Wheel;
        set => RedMarks.Wheel = value;
    }

    /// <summary>
    /// Looked up on first use and then kept, so changing the ID after a successful lookup has no
    /// effect. A null result is looked up again next time.
    /// </summary>
    public ProductData? freeProduct => m_freeProduct ??= ProductTable.GetProductData(freeProductID);

    public ProductData? adProduct => m_adProduct ??= ProductTable.GetProductData(adProductID);

    public ProductData? goldProduct => m_goldProduct ??= ProductTable.GetProductData(goldProductID);

    static BuyRecord Bought => ZNRecord.buyRecord;

    /// <summary>
    /// The array's order is the order of use: free, then ad, then gold. If any of the three
    /// products is missing, there is no spin at all.
    /// </summary>
    ProductData? NextSpin => freeProduct is null || adProduct is null || goldProduct is null
        ? null
        : Array.Find([freeProduct, adProduct, goldProduct], spin => !spin.isSoldOut);

    public override void Refresh()
    {
        // While the wheel popup holds the counts, the button keeps its old text so that it doesn't
        // run ahead of what the popup shows. CountsReleased brings the redraw that was skipped.
        if (RoulettePopup.HoldsShownCounts)
            return;

        var spin = NextSpin;
        btnObj.SetActive(spin is not null);
        if (spin is null)
            return;

        icon.Skin = spin == goldProduct ? "gold" : "cha";
        // The free spin shows a word, the others bought over total: 2 bought of 5 reads "2/5".
        descLabel.Text = spin == freeProduct ? Terms.Get("ADFree") : $"{spin.GetBuyCount()}/{spin.chargedQuantity}";
    }

    public void OnClickBtn()
    {
        if (!btnObj.IsActive)
            return;

        // The assignment passes false on to SetActive, so the stored mark and the sprite go out
        // together, even if the click is then refused.
        if (RedSprite.IsActive)
            RedSprite.SetActive(redShow = false);
        if (NextSpin is not { } spin)
        {
            SoundManager.Refuse();
            return;
        }

        SoundManager.Click();
        // Free and ad spins share one popup, which gets both products whichever of them is next.
        if (spin == goldProduct)
            UIManager.OpenOnce(UIWindowType.GoldRoulettePopup, goldProduct);
        else
            UIManager.OpenOnce(UIWindowType.RoulettePopup, freeProduct, adProduct);
    }

    protected override void OnActivate()
    {
        Listen((ProductData _) => Refresh(), h => Bought.OnIncreaseBuyCount += h, h => Bought.OnIncreaseBuyCount -= h);
        Listen(Refresh, h => Bought.OnResetBuyCount += h, h => Bought.OnResetBuyCount -= h);
        Listen(Refresh, h => RoulettePopup.CountsReleased += h, h => RoulettePopup.CountsReleased -= h);
        RedSprite.SetActive(redShow);
    }

    protected override void OnFirstFrame() => Refresh();
}
