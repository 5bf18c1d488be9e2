namespace Velmora.Table;

/// <summary>An offer of the shop, a package, the wheel or a video button. Its price and rewards follow the purchase counters.</summary>
public partial class ProductData : ZNData, IZNProduct
{
    public ProductData(JSONObject? row) => Init(row);

    /// <summary>The sections of the shop.</summary>
    public enum ProductGroup
    {
        normal,
        cash,
        package,
        roultte,
        eventPackage,
        None,
    }

    /// <summary>Product ids under the names that analytics knows them by.</summary>
    public enum LogType
    {
        Dia_PotionGemBuy = 501,
        Dia_KeyPieceBuy,
        Dia_Summons_Summon,
        Gold_Summons_Soldier,
        Dia_Summons_Soldier,
        Ads_GetGold,
        Ads_GetDia,
        Ads_GetKeyPiece,
        Free_Roulette = 518,
        Dia_Roulette,
    }

    /// <summary>The first product of the chain that this one is a step of; 0 for none.</summary>
    public int parentProductID { get; private set; }

    public int sortOrder { get; private set; }

    /// <summary>Changing this in the table restarts the product's purchase counts.</summary>
    public int resetID { get; private set; }

    public string popupSkin { get; private set; } = "";

    public string popupTextKey { get; private set; } = "";

    public string gotoPopupSkin { get; private set; } = "";

    public string gotoPopupTitleKey { get; private set; } = "";

    public string gotoPopupMessageKey { get; private set; } = "";

    /// <summary>Whether the product may be offered when the game starts.</summary>
    public bool gotoPopupEnable { get; private set; }

    public string packageImg { get; private set; } = "";

    /// <summary>Added to each reward per purchase already made in the period.</summary>
    public int increaseReward { get; private set; }

    /// <summary>Added to a limited product's price per purchase already made in the period.</summary>
    public int increasePrice { get; private set; }

    /// <summary>Added to each reward per player level above 1.</summary>
    public int increase_user_lv { get; private set; }

    public List<RewardData> rewardItems { get; private set; } = [];

    public string icon { get; private set; } = "";

    public ProductGroup productGroup { get; private set; }

    /// <summary>The shop switches one offer between diamonds and a video.</summary>
    public ZNWealth.WealthType priceType { get; set; }

    /// <summary>The price of the first, second, ... purchase in the period.</summary>
    public List<int> priceValues { get; private set; } = [];

    /// <summary>The placement under which the product's rewarded video is shown.</summary>
    public string inappId_apple { get; private set; } = "";

    /// <summary>The period over which purchases are counted.</summary>
    public BuyRecord.RecordType chargeType { get; private set; }

    /// <summary>The purchases allowed per period; 0 or less for no limit.</summary>
    public int chargedQuantity { get; private set; }

    public int bonusPercent { get; private set; }

    /// <summary>Whether the player chooses how many to buy.</summary>
    public bool massPurchase { get; private set; }

    public bool isNewProduct { get; private set; }

    /// <summary>Whether <see cref="saleStartDate"/> also holds for a player who started after it.</summary>
    public bool forceSaleStartDate { get; private set; }

    public bool isSetSaleStartDate { get; private set; }

    public DateTime saleStartDate { get; private set; }

    /// <summary>The length of the sale; 0 or less for always on sale.</summary>
    public int saleDays { get; private set; }

    /// <summary>The later steps of the chain that starts with this product.</summary>
    public List<ProductData> nextProducts { get; } = [];

    public ProductData? parentProduct => ProductTable.GetProductData(parentProductID);

    /// <summary>The place in the chain, counted from 1.</summary>
    public int productStep => parentProduct is { } parent ? parent.nextProducts.IndexOf(this) + 2 : 1;

    public int remainCount => chargedQuantity - GetBuyCount();

    public bool isSoldOut => IsLimited && remainCount <= 0;

    public int priceValue
    {
        get => GetPrice(0);
        set => priceValues = [value, .. priceValues.Skip(1)];
    }

    public bool isShortWealth => ZNRecord.wealth.GetWealth(priceType) < GetPrice();

    public bool isBuy_Wealth => IsPaidByVideo || !isShortWealth;

    public bool isLimitedTimeProduct => saleDays > 0;

    /// <summary>Negative once the sale is over.</summary>
    public TimeSpan remainSalePeriod
    {
        get
        {
            var firstStart = ZNRecord.startTime;
            var start = isSetSaleStartDate && (forceSaleStartDate || saleStartDate > firstStart) ? saleStartDate : firstStart;
            return start - Clock.UtcNow + TimeSpan.FromDays(saleDays);
        }
    }

    public bool isSaleProduct => !isLimitedTimeProduct || remainSalePeriod > TimeSpan.Zero;

    bool IsLimited => chargedQuantity > 0;

    bool IsPaidByVideo => priceType == ZNWealth.WealthType.ad;

    public void AddChildProduct(ProductData child)
    {
        if (!nextProducts.Contains(child))
            nextProducts.Add(child);
    }

    /// <summary>The first step of this chain that is not sold out, or else its last.</summary>
    public ProductData GetCurrentProduct() =>
        !isSoldOut || nextProducts.Count == 0 ? this : nextProducts.Find(next => !next.isSoldOut) ?? nextProducts[^1];

    /// <summary>The purchases made in the current period.</summary>
    public int GetBuyCount() => ZNRecord.buyRecord.GetBuyCount(chargeType, this);

    /// <summary>The listed price after a number of purchases.</summary>
    public int GetPrice(int buyCount) => priceValues.Count == 0 ? 0 : priceValues[Math.Clamp(buyCount, 0, priceValues.Count - 1)];

    public int GetPrice()
    {
        var bought = IsLimited ? GetBuyCount() : 0;
        return int.CreateSaturating(GetPrice(bought) + (long)bought * increasePrice);
    }

    public ZNWealth.WealthType GetPriceType() => priceType;

    public bool IsCanBuy() => isBuy_Wealth && !isSoldOut;

    public long GetAddBonus(int userLevel) => (long)Math.Max(userLevel - 1, 0) * increase_user_lv;

    /// <summary>What the next purchase grants of a reward.</summary>
    public long GetRewardVal(int index) => GetRewardVal(index, GetBuyCount());

    public long GetRewardVal(int index, int buyCount) =>
        rewardItems[index].rewardVal + (long)increaseReward * Math.Max(buyCount, 0) + GetAddBonus(ZNRecord.userInfo.userLv);

    /// <summary>What buying <paramref name="buyCount"/> now grants of the reward at <paramref name="index"/>; for a drop, how many rolls.</summary>
    public long Grants(int index, int buyCount) => rewardItems[index] is { rewardType: RewardType.drop } drop
        ? (long)buyCount * drop.rewardVal
        : rewardItems[index].Amount(GetRewardVal(index), buyCount, 0);

    public bool ContainReward(RewardType rewardType) => GetRewardData(rewardType) is not null;

    public RewardData? GetRewardData(RewardType rewardType) => rewardItems.Find(reward => reward.rewardType == rewardType);

    public List<RewardData> GetRewardDatas(params RewardType[] rewardTypes) =>
        rewardItems.FindAll(reward => rewardTypes.Contains(reward.rewardType));

    public bool IsProductPurchased() => rewardItems.Exists(reward => reward.isOwne);

    protected override void Read(JSONObject row, bool initialize)
    {
        parentProductID = row.GetInt("parentProductID");
        productGroup = (ProductGroup)row.GetInt("product_group");
        ReadPresentation(row);
        ReadPriceAndRewards(row);
        ReadAvailability(row);
    }

    void ReadPresentation(JSONObject row)
    {
        sortOrder = row.GetInt("sortOrder");
        icon = row.Text("icon");
        packageImg = row.Text("packageImg");
        popupSkin = row.Text("popupSkin");
        popupTextKey = row.Text("popupTextKey");
        gotoPopupSkin = row.Text("gotoPopupSkin");
        gotoPopupTitleKey = row.Text("gotoPopupTitle");
        gotoPopupMessageKey = row.Text("gotoPopupMessage");
        gotoPopupEnable = row.GetInt("gotoPopupEnable") != 0;
        bonusPercent = row.GetInt("bonusPercent");
        massPurchase = row.GetInt("mass_purchase") == 1;
        isNewProduct = row.GetInt("new_product") == 1;
    }

    void ReadPriceAndRewards(JSONObject row)
    {
        priceType = (ZNWealth.WealthType)row.GetInt("price_type");
        priceValues = [.. row.Pieces("price_value").Select(piece => Cells.ParseInt("price_value", piece))];
        increasePrice = row.GetInt("increasePrice");
        inappId_apple = row.Text("inapp_id_apple");
        rewardItems = row.Pieces("reward_type")[0] == "" ? [] : [.. row.Rewards("reward_type", "reward_id", "reward_value")];
        increaseReward = row.GetInt("increaseReward");
        increase_user_lv = row.GetInt("increase_user_lv");
    }

    void ReadAvailability(JSONObject row)
    {
        resetID = row.GetInt("resetID");
        chargeType = row.Member<BuyRecord.RecordType>("ChargeType");
        chargedQuantity = row.GetInt("ChargedQuantity", -1);
        forceSaleStartDate = row.GetInt("forceSaleStartDate") == 1;
        isSetSaleStartDate = row.Text("saleStartDate") != "";
        saleStartDate = isSetSaleStartDate ? row.Date("saleStartDate") : default;
        saleDays = row.GetInt("saleDays");
    }
}
