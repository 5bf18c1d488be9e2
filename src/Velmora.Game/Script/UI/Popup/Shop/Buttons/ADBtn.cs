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
        btnObj.SetActive(productData is { isSoldOut: false });
        if (productData is { } product)
            rewardLabel.Text = $"+{product.GetRewardVal(0)}";
    }

    public void OnClickBtn()
    {
        // The shop and the speed boost hand out the same supply.
        if (productData is { isSoldOut: true })
            Refresh();
        else
            SideOffer.Buy(productId, Refresh, Placement);
    }

    protected override void OnActivate() =>
        Listen(Refresh, h => ZNRecord.buyRecord.OnResetBuyCount += h, h => ZNRecord.buyRecord.OnResetBuyCount -= h);

    protected override void OnFirstFrame()
    {
        Refresh();
        PlumexAnalyticsManager.DesignEvent("Ad", "impression", Placement);
    }
}
