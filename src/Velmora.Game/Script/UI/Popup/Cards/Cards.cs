namespace Velmora.UI;

/// <summary>Lets the card screens treat summons and items alike.</summary>
public static class Cards
{
    /// <summary>The picture of a card that the player has yet to find.</summary>
    public const string UnknownPicture = "card_empty";

    /// <summary>The player's card of a summon's or an item's row.</summary>
    public static ICard? OwnedCard(this ZNData row) =>
        row is UnitData ? ZNRecord.unitIven.FindSummon(row.id) : ZNRecord.itemIven.FindItem(row.id);

    public static string CardPicture(this ZNData row) => row is UnitData summon ? summon.card : ((ItemData)row).card;

    public static string GradeIcon(this ZNData row) =>
        ItemData.GetItemGradeIcon(row is UnitData summon ? summon.grade : ((ItemData)row).grade);

    public static string IconName(this ICard card) => (card as BOSummon)?.unitData.icon ?? (card as BOItem)?.data?.icon ?? "";

    public static bool IsEquipped(this ICard card) =>
        card is BOSummon summon ? ZNRecord.unitIven.isEquipSummon(summon) : ZNRecord.itemIven.isEquip(card as BOItem);

    /// <summary>Opens a card's popup with its equip toggle.</summary>
    public static void Inspect(ZNData row)
    {
        LOGManager.Instance.isPropsOPen = true;
        UIManager.OpenOnce(row is UnitData ? UIWindowType.SummonPopup : UIWindowType.ItemPopup, row);
    }

    /// <summary>Draws a card's level and the copies gathered for the next one; without a card, dashes.</summary>
    public static void ShowProgress(ICard? card, Label level, Label copies, Slider gauge, Sprite bar)
    {
        level.Text = card is null ? "-" : $"{card.level}";
        bar.SpriteName = card is { isMaxLevel: true } ? "summon_gauge_max" : "summon_gauge";
        var needed = card?.GetNeedQuantity_LevelUP() ?? 0;
        (copies.Text, gauge.Value) = card switch
        {
            null => ("-", 0),
            { isMaxLevel: true } => (Terms.Get("Max"), 1),
            _ => ($"{card.quantity}/{needed}", Maths.Clamp01((float)card.quantity / needed)),
        };
    }
}
