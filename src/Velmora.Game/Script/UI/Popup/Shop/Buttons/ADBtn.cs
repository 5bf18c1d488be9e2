/*
 * Keeps a button in step with one product's supply and passes a click to SideOffer.Buy, with
 * Refresh as a callback. Refresh reads the product anew, on the first frame and whenever a
 * purchase count rises or is reset.
 */
namespace Velmora.UI;

/// <summary>Hands out free diamonds while the day's supply lasts.</summary>
public sealed class ADBtn : UIParts
{
    const string Placement = "Diamond";

    public int productId = Purchases.FreeDiamondsProduct;
    public SceneObject btnObj = null!;
    public Label rewardLabel = null!;

    public ProductData? productData => ProductTable.GetProductData(productId);

    public override void Refresh()
    {
        // A null product fails this pattern just as a sold-out one does, so the button hides in
        // both cases.
        btnObj.SetActive(productData is { isSoldOut: false });
        if (productData is { } product)
            rewardLabel.Text = $"+{product.GetRewardVal(0)}";
    }

    public void OnClickBtn() => SideOffer.Buy(productId, Refresh, Placement);

    protected override void OnActivate()
    {
        // The shop and the speed boost hand out the same supply.
        var bought = ZNRecord.buyRecord;
        // The local variable makes both lambdas use the same record object.
        Listen((ProductData _) => Refresh(), h => bought.OnIncreaseBuyCount += h, h => bought.OnIncreaseBuyCount -= h);
        Listen(Refresh, h => bought.OnResetBuyCount += h, h => bought.OnResetBuyCount -= h);
    }

    protected override void OnFirstFrame()
    {
        Refresh();
        PlumexAnalyticsManager.DesignEvent("Ad", "impression", Placement);
    }
}
