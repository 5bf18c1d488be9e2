/*
 * Draws a boost length each time it is shown, and grants that same length after a video or a
 * payment. Both buttons end in Grant, which charges the record, closes the popup and saves.
 */
namespace Velmora.UI;

/// <summary>The bird's offer of double gold.</summary>
public sealed class GoldBoostPopup : BoostPopup
{
    public Label applyTime = null!;
    public Label descLabel = null!;
    public Button buyBtn = null!;

    int randNum;

    public override int Price => 20;

    float OfferedSeconds => GoldBoostRecord.CHARGE_TIMES[randNum];

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("droptem_get");
        // A roll of 34 picks index 0, 35 to 94 index 1, and 95 upwards index 2. Drawn before the
        // base call, so that anything refreshed there already shows the new length.
        randNum = Util.Rand(0, 99) switch { < 35 => 0, < 95 => 1, _ => 2 };
        base.ShowUI(datas);
        PlumexAnalyticsManager.DesignEvent("Ad", "impression", "GoldBonus");
    }

    public override void Refresh()
    {
        applyTime.Text = CountdownText.Of(OfferedSeconds);
        descLabel.Text = Terms.Format("GoldBounsDesc", (int)OfferedSeconds / 60);
        buyBtn.Interactable = CanPay;
    }

    public void OnClickAdBtn()
    {
        SoundManager.Click();
        AfterVideo("GoldBonus", Grant);
    }

    public void OnClickBuyBtn()
    {
        if (TryPay())
            Grant();
    }

    /// <summary>The boost starts, and the player reads what it gives and where its time is kept.</summary>
    void Grant()
    {
        var boost = ZNRecord.goldBoostRecord;
        boost.Charge(OfferedSeconds);
        HideUI();
        CelebrateAndSave();
        // Reads remainTime after the charge, so the message tells what the record now holds.
        UIManager.Open(UIWindowType.TextMessagePopup, Terms.Format("GoldBoost_Granted", CountdownText.Of(boost.remainTime)), GoldBoostUI.Icon);
    }
}
