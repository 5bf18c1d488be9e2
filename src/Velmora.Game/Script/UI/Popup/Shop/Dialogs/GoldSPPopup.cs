/*
 * Sells one ProductData whose first reward is gold, and shows the amount, the price and the
 * purchase count. UpdateAlpha fades the box by its tint. A click checks first that the product can
 * be bought, then that the wallet has room, and only then buys.
 */
namespace Velmora.UI;

/// <summary>Sells a hoard of gold that grows with the player's level.</summary>
public sealed class GoldSPPopup : UIPopup
{
    public SkeletonView goldBox = null!;
    public Label descText = null!;
    public Label priceText = null!;
    public Sprite priceIcon = null!;
    public AlignTools priceAlign = null!;
    public Label countLabel = null!;

    IZNProduct? m_product;

    /// <summary>
    /// Null for any other kind of product, in which case Refresh and the buy button do nothing.
    /// </summary>
    public ProductData? product => m_product as ProductData;

    public string icon => m_product?.PriceIcon ?? "";

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("bird");
        m_product = datas is [IZNProduct offered, ..] ? offered : m_product;
        // Reset before the base class shows the window, so a tint that UpdateAlpha sets from there
        // on is not overwritten.
        goldBox.Tint = default;
        base.ShowUI(datas);
    }

    public override void UpdateAlpha(float alpha) => goldBox.Tint = Color.White.WithAlpha(alpha);

    public override void Refresh()
    {
        if (product is not { } offer)
            return;

        // The dollar sign inside the quotes is literal: 12500 reads $12,500 where the culture
        // groups with commas.
        descText.Text = $"${GoldOf(offer):N0}";
        priceText.Color = offer.isShortWealth ? UIManager.TextColor_Red : UIManager.TextColor_Black;
        priceText.Text = $"{offer.GetPrice()}";
        priceIcon.SpriteName = icon;
        priceAlign.SetAllign();
        countLabel.Text = offer.CountText;
    }

    public void OnClickCloseBtn() => ClickToClose();

    public void OnClickBuyBtn()
    {
        if (product is not { } offer)
            return;

        if (!offer.IsCanBuy())
            Purchases.Refuse(offer);
        else if (Purchases.HasRoomFor(GoldOf(offer)))
            offer.Buy(offer.inappId_apple, Finish, 1, 0);

        void Finish(bool success, List<DropResult>? drops)
        {
            if (success)
                Purchases.ShowResult(offer, drops);
            else
                Purchases.ReportFailure();
            // The popup stays open after either outcome, so price and count are drawn again.
            Refresh();
        }
    }

    /// <summary>
    /// Serves both the label and the room check, so the amount shown is the amount tested.
    /// </summary>
    static long GoldOf(ProductData offer) => offer.Grants(0, 1);
}
