/*
 * Gives the offers that derive from it two ways to earn a boost, a video or diamonds. A subclass
 * sets Price, hands its grant to AfterVideo or runs it once TryPay returns true, and calls
 * CelebrateAndSave after applying the boost, so that the export comes after the change.
 */
namespace Velmora.UI;

/// <summary>What the offers of the three boosts share.</summary>
public abstract class BoostPopup : UIPopup
{
    /// <summary>In diamonds.</summary>
    public abstract int Price { get; }

    protected bool CanPay => ZNRecord.wealth.CheckWealth(ZNWealth.WealthType.cash, Price);

    public void OnClickCloseBtn() => ClickToClose();

    protected static void AfterVideo(string placement, Action grant) => PXRewardAd.ShowRV(placement, earned =>
    {
        if (earned)
            grant();
    });

    protected static void CelebrateAndSave()
    {
        SoundManager.Play("ifrit_fire");
        EffectObjectPool.Instance.ShowObject("booster_scene", true, null)?.AttachTo(UIManager.Instance.Node, 1);
        ZNRecord.ExportDataToServer(false, false);
    }

    /// <summary>With too few diamonds nothing happens.</summary>
    protected bool TryPay()
    {
        // Checked ahead of the click sound, so a press that can't be paid for stays silent.
        if (!CanPay)
            return false;

        SoundManager.Click();
        return ZNRecord.wealth.SpendWealth(ZNWealth.WealthType.cash, Price);
    }
}
