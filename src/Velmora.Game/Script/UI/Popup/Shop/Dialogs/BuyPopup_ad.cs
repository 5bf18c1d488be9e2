/*
 * Sells a single horde, either as a free offer or at its usual price. ProductBtn sets a flag in
 * LOGManager before opening the window; Draw moves it into isWatchVideo, which the buy button then
 * consults. A successful purchase goes through CountAsFree, which raises the stored count that
 * ProductBtn compares with OffersPerDay.
 */
namespace Velmora.UI;

/// <summary>Offers the horde for free, a few times a day.</summary>
public sealed class BuyPopup_ad : BuyDialog
{
    public const int OffersPerDay = 3;

    public Label titleText = null!;
    public Label buyBtnText = null!;

    // The wording of the free offer, in place of the three usual texts.
    public Label? descText1;
    public Label? titleText1;
    public Label? buyBtnText1;

    public Label timeNum = null!;

    public static int OffersTaken
    {
        get => Prefs.GetInt(LaunchChecks.VideosTodayKey);
        private set => Prefs.SetInt(LaunchChecks.VideosTodayKey, value);
    }

    public static bool WasEverAccepted => CryptoPrefs.GetInt(ProductData.FreeVideoKey) != (int)ProductData.FreeVideo.NotAccepted;

    public bool isWatchVideo { get; private set; }

    public override void ShowUI(params object?[] datas)
    {
        base.ShowUI(datas);
        timeNum.Text = $"[FF0000]{OffersTaken}/{OffersPerDay}[-]";
    }

    public void OnClickBuyBtn()
    {
        if (m_product is null)
            return;

        // A free offer goes ahead even when IsCanBuy says no.
        if (!m_product.IsCanBuy() && !isWatchVideo)
        {
            Purchases.Refuse(m_product);
            return;
        }

        // Written just the first time, before the purchase starts, so it stays even if the
        // purchase fails.
        if (!WasEverAccepted)
            CryptoPrefs.SetInt(ProductData.FreeVideoKey, (int)ProductData.FreeVideo.Due);
        Buy(m_product, 1, CountAsFree);
    }

    /// <summary>
    /// Takes the shared flag and clears it in one step, so one setting of it serves one draw.
    /// Without descText1 none of the three texts is swapped.
    /// </summary>
    protected override void Draw(IZNProduct product)
    {
        (isWatchVideo, LOGManager.Instance.isWatchVideo) = (LOGManager.Instance.isWatchVideo, false);
        if (!isWatchVideo || descText1 is null)
            return;

        foreach (var (usual, free) in new[] { (descText, descText1), (titleText, titleText1), (buyBtnText, buyBtnText1) })
        {
            // The usual text is hidden even where its free counterpart is null.
            usual.Node.SetActive(false);
            free?.Node.SetActive(true);
        }
    }

    /// <summary>A free horde neither uses up the paid ones nor raises their price.</summary>
    static void CountAsFree()
    {
        ZNRecord.buyRecord.ResetBuyCount(BuyRecord.RecordType.Daily, Purchases.HordeProduct);
        ZNRecord.buyRecord.Save();
        OffersTaken++;
    }
}
