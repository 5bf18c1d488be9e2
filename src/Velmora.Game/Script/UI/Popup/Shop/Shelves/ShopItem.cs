/*
 * Draws one product and sends a press on its button down the route that fits the product. setLoad
 * fills the cell through Show, which reads productData once and works from that one step of the
 * chain. OnClickBuyBtn reads it again, so a press acts on the step on offer at that moment. A free
 * product is claimed here or through a gold window, while a paid one is handed on to a window or
 * seller.
 */
using static Velmora.Table.ProductData;

namespace Velmora.UI;

/// <summary>One product on a shelf, with the button that buys it or opens the window that does.</summary>
public sealed class ShopItem : ListCell
{
    public Sprite icon = null!;
    public Label nameLabel = null!;
    public Label descLabel = null!;
    public SceneObject dailyLimitInfo = null!;
    public Label dailyLimitText = null!;
    public Label priceLabel = null!;
    public Sprite priceIcon = null!;
    public SceneObject priceObj = null!;
    public SceneObject adObj = null!;
    public Button buyBtn = null!;
    public SceneObject? infoBtn;
    public SceneObject? newIcon;

    /// <summary>Of a chain, the step that is on offer.</summary>
    public ProductData? productData => (data as ProductData)?.GetCurrentProduct();

    public override void setLoad()
    {
        if (data is not null)
            Show();
    }

    public override void Show()
    {
        if (productData is not { } product)
            return;

        base.Show();
        icon.SpriteName = product.icon;
        nameLabel.Text = product.name;
        newIcon?.SetActive(product.isNewProduct && !ZNRecord.buyRecord.IsShowProduct(product.id));
        // The mark above is read before this showing is reported. ShopWindow applies the cached
        // showings when a group is chosen or the shop closes, so the mark can last while the shelf
        // stays in view.
        ZNRecord.buyRecord.ShowProduct(product.id, cached: true);
        descLabel.Text = Describe(product);
        dailyLimitInfo.SetActive(product.chargedQuantity > 0 || product.bonusPercent > 0);
        dailyLimitText.Text = LimitOrBonus(product);
        // The list pattern matches exactly one reward, so a bundle with a drop among several
        // rewards gets no info button.
        infoBtn?.SetActive(product.rewardItems is [{ rewardType: RewardType.drop }]);

        priceObj.SetActive(!product.IsFree);
        adObj.SetActive(product.IsFree);
        priceIcon.SpriteName = product.priceIcon;
        priceLabel.Text = $"{product.GetPrice()}";
        buyBtn.Interactable = !product.isSoldOut;
    }

    public void OnClickBuyBtn()
    {
        if (productData is not { } product)
            return;

        SoundManager.Click();
        // Free gold has to be tested before the plain free case, which would otherwise claim it
        // without the room check and the roulette.
        if (product.IsFree && product.GetRewardData(RewardType.gold) is { } gold)
            OfferGold(UIWindowType.GoldRoulettePopup, gold.rewardVal);
        else if (product.IsFree)
            TakeForFree(product);
        else if (product.ContainReward(RewardType.gold_sp))
            OfferGold(UIWindowType.GoldSPPopup, RewardData.ScaledGold * product.GetRewardVal(0));
        else
            Purchases.OpenSeller(product);

        void OfferGold(UIWindowType window, long amount)
        {
            if (Purchases.HasRoomFor(amount))
                UIManager.OpenOnce(window, product);
        }
    }

    public void OnClickInfoBtn()
    {
        if (productData?.GetRewardData(RewardType.drop)?.Row is not DropData drop)
            return;

        SoundManager.Click();
        if (drop.dropType == RewardType.unit)
            UIManager.OpenOnce(UIWindowType.DropUnitInfoPopup, drop);
        else if (drop.dropType == RewardType.summon)
            UIManager.OpenOnce(UIWindowType.DropSummonInfoPopup, drop);
    }

    /// <summary>What the product gives; an offer for a time says so above the time that it has left.</summary>
    static string Describe(ProductData product)
    {
        // The first reward's amount fills the text. A gold_sp value counts in units of ScaledGold:
        // 3 is shown as 3 * ScaledGold, the same amount that OnClickBuyBtn offers.
        var gives = product.rewardItems is [var first, ..]
            ? Terms.Format($"desc_{product.id}", product.GetRewardVal(0) * (first.rewardType == RewardType.gold_sp ? RewardData.ScaledGold : 1))
            : product.desc;
        return product.isLimitedTimeProduct ? $"{gives}\n{product.remainTimeText}" : gives;
    }

    static string LimitOrBonus(ProductData product)
    {
        // An event package shows its bonus even when it has a limit. For other limited products, a
        // GetBuyCount of 2 against a limit of 5 puts 2 and 5 into the term, until isSoldOut
        // replaces the counts.
        if (product.productGroup == ProductGroup.eventPackage || product.chargedQuantity <= 0)
            return product.BonusText;

        return product.isSoldOut
            ? Terms.Get("ShopSoltOut")
            : Terms.Format($"Limit{product.chargeType}Buy", product.GetBuyCount(), product.chargedQuantity);
    }

    static void TakeForFree(ProductData product)
    {
        var placement = product.id switch
        {
            Purchases.HordeProduct => Purchases.HordePlacement,
            Purchases.FreeDiamondsProduct => "OneZuan",
            _ => product.inappId_apple,
        };
        product.Buy(placement, Bought, 1, 0);

        void Bought(bool success, List<DropResult>? drops)
        {
            if (!success)
            {
                SoundManager.Refuse();
                return;
            }

            Purchases.ShowResult(product, drops);
            UIManager.Instance.Refresh();
        }
    }
}
