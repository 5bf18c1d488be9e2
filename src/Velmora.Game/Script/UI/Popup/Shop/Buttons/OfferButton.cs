namespace Velmora.UI;

/// <summary>A button outside the shop that shows one product's price, and follows its purchase count.</summary>
public abstract class OfferButton : UIParts
{
    public Label priceLabel = null!;
    public SceneObject priceObj = null!;
    public SceneObject soldOutObj = null!;
    public AlignTools align = null!;

    /// <summary>Hides the button while its product is sold out.</summary>
    public bool isHide;

    public abstract ProductData? productData { get; }

    static BuyRecord Bought => ZNRecord.buyRecord;

    public override void Refresh()
    {
        var product = productData;
        if (product is not null)
        {
            priceObj.SetActive(!product.isSoldOut);
            soldOutObj.SetActive(product.isSoldOut);
            priceLabel.Text = $"{product.GetPrice()}";
            align.SetAllign();
        }

        Node.SetActive(product is not null && !(isHide && product.isSoldOut));
    }

    protected override void OnActivate()
    {
        Listen(OnBought, h => Bought.OnIncreaseBuyCount += h, h => Bought.OnIncreaseBuyCount -= h);
        Listen(Refresh, h => Bought.OnResetBuyCount += h, h => Bought.OnResetBuyCount -= h);
    }

    protected override void OnFirstFrame() => Refresh();

    protected abstract bool Sells(ProductData product);

    /// <summary>Takes a product that costs only a video, without a dialog.</summary>
    protected static void TakeForFree(ProductData product, Action<List<DropResult>?> granted) => product.Buy(product.inappId_apple, (success, drops) =>
    {
        if (success)
            granted(drops);
        else
            SoundManager.Refuse();
    }, 1, 0);

    void OnBought(ProductData product)
    {
        if (Sells(product))
            Refresh();
    }
}
