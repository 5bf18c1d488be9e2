namespace Velmora.Table;

// Paying for a product and granting it. Nothing here saves.
public partial class ProductData
{
    /// <summary>The encrypted preference that holds a <see cref="FreeVideo"/>.</summary>
    public const string FreeVideoKey = "GetZombie_First";

    /// <summary>The first time the player accepts the shop's video offer, it is granted without the video.</summary>
    public enum FreeVideo
    {
        NotAccepted,
        Due,
        Used,
    }

    /// <returns>Always true; the outcome goes to <paramref name="callBack"/>.</returns>
    public bool Buy(string EventStr, Action<bool, List<DropResult>?>? callBack, int buyCount, int addBonus)
    {
        Journal.Debug($"Buy buyCount={buyCount}");
        if (IsPaidByVideo && !TakeFreeVideo())
        {
            PXRewardAd.ShowRV(EventStr, watched =>
            {
                if (watched)
                    Settle();
            }, showPop: false);
        }
        else
        {
            Settle();
        }

        return true;

        void Settle()
        {
            var successBuy = SuccessBuy(buyCount);
            if (successBuy && !IsPaidByVideo)
                ZNRecord.wealth.SpendWealth(priceType, TotalPrice(buyCount));
            Buy(successBuy, callBack, buyCount, addBonus);
        }
    }

    /// <summary>Whether the purchase can be paid.</summary>
    public bool SuccessBuy(int buyCount)
    {
        var successBuy = IsPaidByVideo || ZNRecord.wealth.GetWealth(priceType) >= TotalPrice(buyCount);
        Journal.Debug($"successBuy:{successBuy}");
        return successBuy;
    }

    /// <summary>Ends a purchase whose payment is settled: grants and counts it when it went through, and reports.</summary>
    public void Buy(bool successBuy, Action<bool, List<DropResult>?>? callBack, int buyCount, int addBonus)
    {
        List<DropResult> drops = [];
        if (successBuy)
        {
            drops = GrantRewards(buyCount, addBonus);
            ZNRecord.buyRecord.IncreaseBuyCount(this, buyCount);
        }

        callBack?.Invoke(successBuy, drops);
    }

    /// <summary>A purchase that refuses what the player owns already, pays after granting, and also reports an unpaid video.</summary>
    public bool Buy1(string eventStr, Action<bool, List<DropResult>?>? callBack, int buyCount, int addBonus)
    {
        if (IsPaidByVideo)
        {
            PXRewardAd.ShowRV(eventStr, watched => Buy(watched, callBack, buyCount, addBonus), showPop: false);
            return true;
        }

        var price = TotalPrice(buyCount);
        if (IsProductPurchased() || ZNRecord.wealth.GetWealth(priceType) < price)
            return false;

        var drops = GrantRewards(buyCount, addBonus);
        ZNRecord.wealth.SpendWealth(priceType, price);
        ZNRecord.buyRecord.IncreaseBuyCount(this, buyCount);
        callBack?.Invoke(true, drops);
        return true;
    }

    /// <summary>Grants and counts one purchase for free.</summary>
    public void Payment() => Buy(successBuy: true, callBack: null, buyCount: 1, addBonus: 0);

    static bool TakeFreeVideo()
    {
        if (CryptoPrefs.GetInt(FreeVideoKey, (int)FreeVideo.NotAccepted) != (int)FreeVideo.Due)
            return false;

        CryptoPrefs.SetInt(FreeVideoKey, (int)FreeVideo.Used);
        Journal.Debug("第一次获得5个僵尸，不看视频");
        return true;
    }

    long TotalPrice(int buyCount) => (long)GetPrice() * buyCount;

    List<DropResult> GrantRewards(int buyCount, int addBonus)
    {
        var drops = new List<DropResult>();
        foreach (var (index, reward) in rewardItems.Index())
        {
            if (reward.rewardType == RewardType.drop)
            {
                Journal.Debug($"掉落僵尸 +buyCount={buyCount}");
                drops.AddRange(reward.Drop(buyCount));
            }
            else
            {
                reward.PaymentProduct(GetRewardVal(index), buyCount, addBonus);
            }
        }

        return drops;
    }
}
