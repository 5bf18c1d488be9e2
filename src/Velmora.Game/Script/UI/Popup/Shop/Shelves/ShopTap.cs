using static Velmora.Table.ProductData;

namespace Velmora.UI;

/// <summary>The button that chooses one group of the shop.</summary>
public sealed class ShopTap : UIParts
{
    public ShopWindow? shopWindow;
    public ProductGroup productGroup;
    public Label nameLabel = null!;
    public Sprite frame = null!;
    public SceneObject? badge;

    public void OnClick()
    {
        SoundManager.Click();
        shopWindow?.ChangeGroup(productGroup);
    }

    public override void Refresh()
    {
        var isCurrent = productGroup == shopWindow?.currentGroup;
        frame.SpriteName = isCurrent ? "shop_tap_on" : "shop_tap_off";
        nameLabel.Text = Terms.Get($"ProductTap_{productGroup}");
        // The dot stands for news that the player can pay for. The group in view keeps it for the rest of the visit, as its shelves keep
        // their new marks: what is seen counts only once the player moves on.
        badge?.SetActive(ZNRecord.buyRecord.HasNewProductToBuy(productGroup));
    }

    protected override void OnActivate()
    {
        if (shopWindow is { } window)
            Listen((ProductGroup _) => Refresh(), h => window.OnChangeGroup += h, h => window.OnChangeGroup -= h);
        Listen(Refresh, h => Terms.LanguageChanged += h, h => Terms.LanguageChanged -= h);
        // A purchase changes the wallet, and with it which news can still be paid for.
        Listen((ProductData _) => Refresh(), h => ZNRecord.buyRecord.OnIncreaseBuyCount += h, h => ZNRecord.buyRecord.OnIncreaseBuyCount -= h);
    }
}
