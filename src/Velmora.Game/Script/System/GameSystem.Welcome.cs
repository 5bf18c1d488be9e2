namespace Velmora.Shell;

// What meets a player who comes back: the offline reward, then the day's wheel and one package offer.
public sealed partial class GameSystem
{
    public const int StarterPackageID = 515;

    static readonly int[] BigPackageIDs = [530, 531];

    public int freeProductID = 518;
    public int adProductID = 519;
    public int goldProductID = 506;

    ProductData? m_freeProduct;
    ProductData? m_adProduct;
    ProductData? m_goldProduct;

    public ProductData? freeProduct => m_freeProduct ??= ProductTable.GetProductData(freeProductID);

    public ProductData? adProduct => m_adProduct ??= ProductTable.GetProductData(adProductID);

    public ProductData? goldProduct => m_goldProduct ??= ProductTable.GetProductData(goldProductID);

    /// <param name="callBack">What follows when there is no reward. After a reward, its presence asks for the daily offers.</param>
    public void CheckOfflineReward(Action? callBack)
    {
        var elapsed = ZNRecord.CheckUnconnectedReward();
        if (!ZNRecord.tutorialRecord.IsCompleteTutorial(TutorialRecord.TutorialType.StartTutorial))
            return;

        var reward = OfflineReward.For(elapsed);
        if (reward.Hours == 0)
        {
            callBack?.Invoke();
            return;
        }

        reward.Pay(times: 1, callEvent: false);
        Run(ShowOfflineReward(elapsed, callBack is null ? null : CheckGotoShopPopup));
    }

    /// <summary>The day's offers wait for a zombie that the player took up as the screen came to hand, so as not to make it fall.</summary>
    public void CheckGotoShopPopup() => UIManager.WhenHandIsFree(OfferTheDay);

    void OfferTheDay()
    {
        if (TutorialScreen.HasInstance || Synopsis.HasInstance || Intro.HasInstance)
            return;

        Journal.Debug("检查每日弹出转盘");
        if (Prefs.GetInt(LaunchChecks.FirstLoginTodayKey) == 1)
            OfferWheel();

        Journal.Debug("检查礼包弹窗");
        if (!OfferStarterPackage() && !OfferAnnouncedPackage())
            OfferBigPackage();
    }

    static IEnumerator<Wait> ShowOfflineReward(TimeSpan elapsed, Action? sequel)
    {
        // Under a tutorial the popup could not be closed, and would cover what the tutorial asks for.
        while (TutorialScreen.HasInstance)
            yield return Wait.NextFrame;
        UIManager.Open(UIWindowType.OfflinePopup, elapsed)?.Get<OfflinePopup>()?.SetCallBack(sequel);
    }

    static bool OfferStarterPackage()
    {
        if (ProductTable.GetProductData(StarterPackageID) is not { isSoldOut: false } product)
            return false;

        Journal.Debug("弹出了515");
        return UIManager.Open(UIWindowType.PackagePopup, product) is not null;
    }

    static bool OfferAnnouncedPackage()
    {
        var product = ProductTable.products.Values
            .Where(row => row.parentProduct is null)
            .Select(row => row.GetCurrentProduct())
            .FirstOrDefault(step => step is { gotoPopupEnable: true, isSaleProduct: true, isSoldOut: false }
                && !ZNRecord.buyRecord.IsShowPackagePopup(step.id));
        if (product is null)
            return false;

        Journal.Debug("弹出了523");
        ZNRecord.buyRecord.ShowPackagePopup(product.id);
        SoundManager.Play("voice_leon");
        UIManager.Open(UIWindowType.PackageGotoPopup, product);
        return true;
    }

    static void OfferBigPackage()
    {
        var id = BigPackageIDs[Dice.Next(BigPackageIDs.Length)];
        if (ProductTable.GetProductData(id) is not { isSaleProduct: true, isSoldOut: false } product)
            return;

        Journal.Debug($"弹出了{id}");
        UIManager.Open(UIWindowType.PackageBigPopup, product);
    }

    void OfferWheel()
    {
        Journal.Debug("今天为首次登陆");
        if (freeProduct is { } free && adProduct is { } video && !(free.isSoldOut && video.isSoldOut))
            UIManager.OpenOnce(UIWindowType.RoulettePopup, free, video);
        else if (goldProduct is { isSoldOut: false })
            UIManager.OpenOnce(UIWindowType.GoldRoulettePopup, goldProduct);
    }
}
