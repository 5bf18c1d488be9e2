/*
 * Draws the offer that LevelOffer works out for a row and buys it on a click. ShowUI stores the
 * row in data and the offer in shown, which WhyOff later reads to name the reason for a disabled
 * button. Refresh and OnClickUpgradebtn go back to data instead, so they don't depend on the
 * stored offer.
 */
using static Velmora.UI.TutorialPage;

namespace Velmora.UI;

/// <summary>Sells the next temple level of a unit or an upgrade, which it gets as its first parameter.</summary>
public sealed class UpgradeButton : LevelUpButton
{
    public ZNData? data { get; private set; }

    /// <summary>The level on sale as the button was last shown.</summary>
    LevelOffer shown;

    /// <summary>
    /// The order of the arms matters: a maximum level gives no reason, a lock comes before any
    /// shortage, and only then does the currency pick the message.
    /// </summary>
    protected override string? WhyOff => shown switch
    {
        { IsAtMaximum: true } => null,
        { IsUnlocked: false } => base.WhyOff,
        { Currency: ZNWealth.WealthType.gold } => "short_gold",
        _ => "short_cash",
    };

    public override void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        if (datas is [ZNData row, ..])
            data = row;

        var offer = shown = LevelOffer.For(data);
        // Only a unit swaps its price for the "not have" message; a locked upgrade still shows its
        // price.
        var isMissingUnit = data is UnitData && !offer.IsUnlocked;
        notHaveMessage.Node.SetActive(isMissingUnit);
        completeMessage.Node.SetActive(offer.IsAtMaximum);
        priceObj.SetActive(!offer.IsAtMaximum && !isMissingUnit);
        ShowCurrency(offer);
        priceLabel.SetText(offer.Price);
        isEnabled = offer.CanBuy;
    }

    /// <summary>
    /// Updates the currency and price alone. The messages, isEnabled and shown stay as the last
    /// ShowUI left them.
    /// </summary>
    public override void Refresh()
    {
        var offer = LevelOffer.For(data);
        ShowCurrency(offer);
        priceLabel.SetValue(offer.Price);
    }

    public override void OnClickUpgradebtn()
    {
        if (!LevelOffer.TryBuy(data))
            return;

        Celebrate();
        var action = data is UnitData ? TutorialPageType.UnitLevelUP : TutorialPageType.RoomLevelUP;
        ReportWhenLetGo(() => TutorialScreen.ActionCheck(action));
    }

    void ShowCurrency(LevelOffer offer) => priceIcon.SpriteName = offer.Currency == ZNWealth.WealthType.gold ? "icon_gold_l" : "icon_dia_l";
}
