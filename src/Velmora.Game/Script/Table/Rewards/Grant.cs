namespace Velmora.Table;

/// <summary>Puts what rewards and drops name into the player's records. Nothing saves; an id without a row grants nothing.</summary>
static class Grant
{
    /// <returns>False when the kind is no currency.</returns>
    public static bool Wealth(RewardType type, long amount)
    {
        if (CurrencyOf(type) is not { } currency)
            return false;

        ZNRecord.wealth.IncreaseWealth(currency, amount, callEvent: true);
        return true;
    }

    /// <summary>Grants copies of a summon or unit row; for any other kind, of an item row, whose own type decides where they go.</summary>
    public static void Row(RewardType type, int id, long amount)
    {
        var count = int.CreateSaturating(amount);
        switch (type)
        {
            case RewardType.summon:
                if (BODataTable.GetSummonData(id) is { } summon)
                    ZNRecord.unitIven.AddSummon(summon, count, isSave: false);
                break;
            case RewardType.unit:
                if (BODataTable.GetUnitData(id) is { } unit)
                    ZNRecord.unitIven.AddUnit(unit, count, isSave: false);
                break;
            default:
                Item(ItemTable.GetItem(id), count);
                break;
        }
    }

    public static void NoAds()
    {
        ZNRecord.IsRemoveAD = true;
        ADManager.Instance?.RemoveAD();
    }

    static void Item(ItemData? row, int count)
    {
        switch (row)
        {
            case ChestData chest:
                ZNRecord.itemIven.AddChest(chest, count, isSave: false);
                break;
            case KeyData key:
                ZNRecord.itemIven.AddKey(key, count, isSave: false);
                break;
            case not null:
                ZNRecord.itemIven.AddItem(row, count, isSave: false);
                break;
        }
    }

    static ZNWealth.WealthType? CurrencyOf(RewardType type) => type switch
    {
        RewardType.gold => ZNWealth.WealthType.gold,
        RewardType.cash => ZNWealth.WealthType.cash,
        RewardType.keyPiece => ZNWealth.WealthType.keyPiece,
        RewardType.potionPiece => ZNWealth.WealthType.potionPiece,
        RewardType.powerStone => ZNWealth.WealthType.powerStone,
        _ => null,
    };
}
