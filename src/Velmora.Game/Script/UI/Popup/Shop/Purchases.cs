namespace Velmora.UI;

/// <summary>What all sellers share: which window sells a product, how a purchase is refused, and how its result is shown.</summary>
static class Purchases
{
    /// <summary>The horde of zombies that the main screen offers.</summary>
    public const int HordeProduct = 505;

    /// <summary>The placement of the horde's rewarded video.</summary>
    public const string HordePlacement = "GetZombie";

    public const int FreeDiamondsProduct = 507;

    const int LastSmallPackage = 528;

    extension(IZNProduct product)
    {
        public bool IsFree => product.GetPriceType() == ZNWealth.WealthType.ad;

        public string PriceIcon => product.GetPriceType() switch
        {
            ZNWealth.WealthType.gold => RewardData.GoldIcon,
            ZNWealth.WealthType.cash => RewardData.CashIcon,
            _ => "",
        };
    }

    extension(ProductData product)
    {
        public bool IsStep => product.nextProducts.Count > 0 || product.parentProduct is not null;

        public ProductData FirstStep => product.parentProduct ?? product;

        public string BonusText => Terms.Format("bonusPercent", product.bonusPercent);

        public string CountText => product.isSoldOut ? Terms.Get("SoldOut") : $"({product.GetBuyCount()}/{product.chargedQuantity})";
    }

    public static void OpenSeller(ProductData product)
    {
        if (product.productGroup == ProductData.ProductGroup.eventPackage && product.IsStep)
            UIManager.Open(UIWindowType.StepupPackagePopup, product.FirstStep);
        else if (product.productGroup is ProductData.ProductGroup.package or ProductData.ProductGroup.eventPackage)
            UIManager.Open(product.id > LastSmallPackage ? UIWindowType.PackageBigPopup : UIWindowType.PackagePopup, product);
        else
            OpenDialog(product);
    }

    public static void OpenDialog(ProductData product) => UIManager.Open(
        product.priceValues.Count > 1 ? UIWindowType.BuyPopup_Unit : product.massPurchase ? UIWindowType.BuyPopupExtra : UIWindowType.BuyPopup,
        product);

    /// <summary>Says so when the wallet is the reason; what is only sold out gets the sound alone.</summary>
    public static void Refuse(IZNProduct product)
    {
        if (product.IsFree || ZNRecord.wealth.CheckWealth(product.GetPriceType(), product.GetPrice()))
            SoundManager.Refuse();
        else
            UIManager.Refuse($"short_{product.GetPriceType()}");
    }

    public static void ReportFailure() => UIManager.Refuse("buy_fail");

    /// <summary>Warns when the wallet has no room for the gold.</summary>
    public static bool HasRoomFor(long gold)
    {
        if (!ZNRecord.wealth.CheckOverflow(ZNWealth.WealthType.gold, gold))
            return true;

        UIManager.OpenOnce(UIWindowType.WarningMessagePopup, Terms.Get("GoldOverflow"));
        return false;
    }

    public static void ShowResult(IZNProduct product, List<DropResult>? drops, int count = 1)
    {
        SoundManager.Play("buy");
        if (drops is [{ dropType: RewardType.summon }, ..])
        {
            RevealSummons(drops);
        }
        else if (drops is [_, ..])
        {
            SoundManager.Play("get_normal");
            UIManager.Open(UIWindowType.DropResultPopup, drops);
        }
        else if (product is ProductData row)
        {
            Announce(row, count);
        }
        else
        {
            UIManager.Open(UIWindowType.TextMessagePopup, product.BuyCompleteText());
        }
    }

    public static void ShowPackageResult(ProductData package, List<DropResult>? drops)
    {
        SoundManager.Play("buy");
        if (drops is [_, ..])
        {
            // The wallet's share is told once the zombies have been seen, not over them.
            UIManager.Instance.HoldTurn(UIManager.Open(UIWindowType.DropResultPopup, drops));
            UIManager.InTurn(() =>
                Announce(package, only: kind => kind is RewardType.gold or RewardType.cash or RewardType.keyPiece or RewardType.powerStone));
        }
        else
        {
            Announce(package);
        }

        UIManager.Instance.Refresh();
    }

    /// <summary>Lists what the purchase that has just been counted granted.</summary>
    public static void Announce(ProductData product, int count = 1, Predicate<RewardType>? only = null)
    {
        var announced = product.rewardItems.Index().Where(reward => only?.Invoke(reward.Item.rewardType) != false).ToList();
        var lines = announced.Select(reward => product.GetMessage(reward.Index, count, 0));
        // Several rewards share the notice under the product's own picture, rather than under the first reward's.
        var icon = announced is [var single] ? single.Item.NoticeIcon : product.icon;
        UIManager.Open(UIWindowType.TextMessagePopup, string.Join('\n', lines), icon);
    }

    static void RevealSummons(List<DropResult> drops)
    {
        if (UIManager.Open(UIWindowType.SummonGachaEffectPopup)?.Get<MergeEffectPopup>() is { } buildUp)
            buildUp.SetCallBack(Reveal);
        else
            Reveal();

        void Reveal()
        {
            SoundManager.Play("rareitem_get");
            if (drops is [var only])
                UIManager.Open(UIWindowType.SummonPopup, BODataTable.GetUnitData(only.dropID), false, true);
            else
                UIManager.Open(UIWindowType.DropResultPopup, drops);
        }
    }
}
