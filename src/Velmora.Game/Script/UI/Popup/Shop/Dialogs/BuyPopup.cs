namespace Velmora.UI;

/// <summary>Sells a product or a slot, in a count that the player chooses where the template has the buttons for it.</summary>
public sealed class BuyPopup : BuyDialog
{
    const int MostAtOnce = 999;

    /// <summary>What the chosen count grants.</summary>
    public Label? buyCountText;

    /// <summary>The icon of what <see cref="buyCountText"/> counts, and the row that centres the two.</summary>
    public Sprite? rewardIcon;

    public AlignTools? rewardAlign;
    public Sprite priceIcon = null!;
    public Button buyBtn = null!;

    int m_buyCount = 1;
    int m_maxBuyCount = 1;

    public int buyCount
    {
        get => m_buyCount;
        set
        {
            m_buyCount = Math.Clamp(value, 0, Math.Max(maxBuyCount, 0));
            buyBtn.Interactable = m_buyCount > 0 && m_product?.IsCanBuy() == true && !isShortWealth;
        }
    }

    public int maxBuyCount => m_productData is { chargedQuantity: > 0 } limited ? Math.Min(limited.remainCount, m_maxBuyCount) : m_maxBuyCount;

    public bool isShortWealth => m_product is { IsFree: false } && !ZNRecord.wealth.CheckWealth(m_product.GetPriceType(), Total);

    public string icon => m_product?.PriceIcon ?? "";

    ProductData? m_productData => m_product as ProductData;

    long Total => (long)(m_product?.GetPrice() ?? 0) * m_buyCount;

    /// <summary>What buying the chosen count grants of the first reward, at the player's level and this period's count: the amount that is paid.</summary>
    long Grants => m_productData is { rewardItems: [_, ..] } row ? row.Grants(0, m_buyCount) : m_buyCount;

    /// <summary>Whether what it grants goes into the wallet's gold, which has a cap.</summary>
    bool GrantsGold => m_productData is { rewardItems: [{ rewardType: RewardType.gold }, ..] };

    public override void SetParam(object?[] datas)
    {
        base.SetParam(datas);
        CountAffordable();
        buyCount = 1;
    }

    public void OnClickPlusBtn() => Choose(m_buyCount + 1, "btn_+");

    public void OnClickMinusBtn() => Choose(m_buyCount - 1, "btn_-");

    public void OnClickMaxBtn() => Choose(maxBuyCount, "btn_+");

    public void OnClickBuyBtn()
    {
        if (m_product is null)
            return;

        if (m_product.IsCanBuy() && GrantsGold && !Purchases.HasRoomFor(Grants))
            return;

        if (m_product.IsCanBuy())
            Buy(m_product, m_buyCount);
        else
            Purchases.Refuse(m_product);
    }

    protected override void OnActivate() =>
        Listen((ZNWealth.WealthType _, long _) => CountAffordable(), h => ZNRecord.wealth.ChangeWealth += h, h => ZNRecord.wealth.ChangeWealth -= h);

    protected override void Draw(IZNProduct product)
    {
        priceText.Color = isShortWealth ? UIManager.TextColor_Red : UIManager.TextColor_White;
        priceText.Text = product.IsFree ? Terms.Get("ADFree") : $"{Total}";
        priceIcon.SpriteName = icon;
        buyCountText?.Text = $"{Grants}";
        rewardIcon?.SpriteName = m_productData?.rewardItems.FirstOrDefault()?.icon ?? "";
        rewardAlign?.SetAllign();
    }

    void Choose(int count, string sound)
    {
        SoundManager.Play(sound);
        buyCount = count;
        if (m_product is not null)
            Draw(m_product);
    }

    void CountAffordable() => m_maxBuyCount = m_product switch
    {
        { IsFree: true } => MostAtOnce,
        { } product when product.GetPrice() > 0 =>
            (int)Math.Clamp(ZNRecord.wealth.GetWealth(product.GetPriceType()) / product.GetPrice(), 1, MostAtOnce),
        _ => 1,
    };
}
