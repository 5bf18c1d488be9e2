/*
 * Shows a card's upgrade state and performs the upgrade. Refresh picks between a missing card, a
 * finished card and a price; a click levels the card up, celebrates, saves and then raises
 * OnClickUpgrade for the owner to redraw.
 */
namespace Velmora.UI;

/// <summary>Sells the next level of the card that it gets as its first parameter. Its owner enables and disables it.</summary>
public sealed class CardUpgradeButton : LevelUpButton
{
    public event Action? OnClickUpgrade;

    public ICard? data { get; private set; }

    public override void ShowUI(params object?[]? datas)
    {
        data = datas?.FirstOrDefault() as ICard;
        base.ShowUI();
    }

    public override void Refresh()
    {
        notHaveMessage.Node.SetActive(data is null);
        completeMessage.Node.SetActive(data is { isMaxLevel: true });
        priceObj.SetActive(data is { isMaxLevel: false });
        if (data is null)
            return;

        priceIcon.SpriteName = "icon_gold_l";
        priceLabel.SetText(data.GetPrice_LevelUP());
    }

    public override void OnClickUpgradebtn()
    {
        // A missing card gives null here, so it is refused just like a failed level-up.
        if (data?.LevelUP() != true)
        {
            SoundManager.Refuse();
            return;
        }

        Celebrate();
        // Summons and items are kept in separate inventories, and only the one holding this card
        // is saved.
        ZNEntity inventory = data is BOSummon ? ZNRecord.unitIven : ZNRecord.itemIven;
        inventory.Save();
        OnClickUpgrade?.Invoke();
    }
}
