/*
 * Shows the amount of one currency, filled on the first frame and then kept up by the wealth
 * event. The plus button opens the purchase of the configured product.
 */
namespace Velmora.UI;

/// <summary>The counter of one currency, with a way to buy more.</summary>
public sealed class WealthUI : UIParts
{
    public ZNWealth.WealthType welthType;
    public ChangeNumberAnimate? lebel;

    /// <summary>What the plus button sells.</summary>
    public int productId;

    /// <summary>Shown while there is none left.</summary>
    public SceneObject? shortEffect;

    long Amount => ZNRecord.wealth.GetWealth(welthType);

    public override void Refresh()
    {
        lebel?.SetText(Amount, false);
        RefreshShortEffect();
    }

    public void RefreshAnimate() => lebel?.SetValue(Amount);

    public void Wealth_ChangeWealth(ZNWealth.WealthType type, long amount)
    {
        if (type == welthType)
            lebel?.SetValue(amount);
        // Runs for other currencies too, which is harmless because it reads this counter's own
        // amount.
        RefreshShortEffect();
    }

    public void OnClickPlusBtn()
    {
        // An unknown product id makes the button do nothing, without a sound.
        if (ProductTable.GetProductData(productId) is not { } product)
            return;

        SoundManager.Click();
        // Products sold in bulk get their own popup.
        UIManager.Open(product.massPurchase ? UIWindowType.BuyPopupExtra : UIWindowType.BuyPopup, product);
    }

    protected override void OnActivate() =>
        Listen(Wealth_ChangeWealth, h => ZNRecord.wealth.ChangeWealth += h, h => ZNRecord.wealth.ChangeWealth -= h);

    protected override void OnFirstFrame() => Refresh();

    void RefreshShortEffect() => shortEffect?.SetActive(Amount <= 0);
}
