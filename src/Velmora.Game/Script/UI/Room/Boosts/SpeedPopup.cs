/*
 * Sells more double speed time for a video or diamonds, and offers a side product through
 * SideOffer. Both paths end in Charge, but only the video starts the cooldown that disables its
 * button. While the popup is active it listens to the record: timer changes refresh just the
 * labels and buttons they touch, a switch of the boost refreshes everything.
 */
namespace Velmora.UI;

/// <summary>Tops up the double game speed.</summary>
public sealed class SpeedPopup : BoostPopup
{
    public Slider remainTimeSlider = null!;
    public Label remainTimelabel = null!;
    public Label chargeTimelabel = null!;
    public SkeletonView speedIcon = null!;
    public Button adBtn = null!;
    public Button buyBtn = null!;

    /// <summary>The free diamonds.</summary>
    public int m_productID = 507;

    public SceneObject? adDiaBtn;
    public SceneObject adFreeObj = null!;
    public SceneObject adFreeCoolTimeObj = null!;
    public Label coolTimeLabel = null!;

    /// <summary>
    /// These three remember what was last shown, so that timer events can skip unchanged text; -1
    /// makes the first comparison fail for any real value.
    /// </summary>
    int shownChargeTime = -1;
    int shownCoolTime = -1;
    bool prevCoolTimeFlag;

    public override int Price => 15;

    static BoostRecord Boost => ZNRecord.boostRecord;

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("megapunce_attack");
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        speedIcon.KeepLooping(Boost.isBoostOn ? "on" : "off");
        RefreshRemainTime();
        RefreshBtn(true);
        adDiaBtn?.SetActive(SideOffer.IsOnSale(m_productID));
    }

    public void RefreshRemainTime()
    {
        remainTimeSlider.Value = Boost.remainTime / BoostRecord.MAX_REMAIN_TIME;
        remainTimelabel.Text = CountdownText.Of(Boost.remainTime);
        // The argument also stores the new value, so the text is formatted again only when
        // chargeTime changes.
        if (shownChargeTime != Boost.chargeTime)
            chargeTimelabel.Text = Terms.Format("SpeedPopup_NextMinutes", shownChargeTime = Boost.chargeTime);
    }

    public void RefreshBtn(bool force)
    {
        // Rounded up, so 0.2 seconds left still reads 1 and 0 appears only when the time is used
        // up.
        var coolTime = (int)MathF.Ceiling(Boost.coolTime);
        // The flag is compared as well as the second, because the buttons depend on it. The
        // diamond balance is not compared, so Refresh forces the update to bring buyBtn up to
        // date.
        if (!force && coolTime == shownCoolTime && Boost.isCoolTime == prevCoolTimeFlag)
            return;

        prevCoolTimeFlag = Boost.isCoolTime;
        coolTimeLabel.Text = Terms.Format("Second", shownCoolTime = coolTime);
        adFreeCoolTimeObj.SetActive(Boost.isCoolTime);
        adFreeObj.SetActive(!Boost.isCoolTime);
        adBtn.Interactable = !Boost.isCoolTime;
        buyBtn.Interactable = CanPay;
    }

    public void OnClickAdBtn()
    {
        SoundManager.Click();
        if (Boost.isCoolTime)
            return;

        // Asked before the video, so nobody watches one for a charge that would be refused.
        if (Boost.isMaxCharge)
        {
            UIManager.Refuse("MaxCharge");
            return;
        }

        AfterVideo("Speed", () =>
        {
            Boost.ApplyCoolTime();
            Charge();
        });
    }

    public void OnClickBuyBtn()
    {
        if (!CanPay || Boost.isMaxCharge)
        {
            // Too few diamonds is the reason given when both apply; MaxCharge shows only to a
            // player who could pay.
            UIManager.Refuse(CanPay ? "MaxCharge" : "short_cash");
        }
        else if (TryPay())
        {
            // Sent only once the diamonds are spent.
            NamedEvents.Send("use_dia", ("product_id", "GameSpeed2x"));
            Charge();
        }
    }

    public void OnClickADDiaBtn() => SideOffer.Buy(m_productID, Refresh);

    protected override void OnActivate()
    {
        Listen((float _) => RefreshRemainTime(), h => Boost.OnChangeRemainTime += h, h => Boost.OnChangeRemainTime -= h);
        Listen((float _) => RefreshBtn(false), h => Boost.OnChangeCoolTime += h, h => Boost.OnChangeCoolTime -= h);
        Listen((bool _) => Refresh(), h => Boost.OnChangeBoost += h, h => Boost.OnChangeBoost -= h);
    }

    static void Charge()
    {
        var minutes = Boost.Charge();
        CelebrateAndSave();
        UIManager.Open(UIWindowType.TextMessagePopup, Terms.Format("SpeedPopup_Result", minutes));
    }
}
