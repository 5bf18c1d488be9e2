namespace Velmora.UI;

/// <summary>The next level of a unit or an upgrade, as the temple sells it right now.</summary>
/// <param name="IsUnlocked">The player has had the unit, or the upgrade is open.</param>
readonly record struct LevelOffer(ZNWealth.WealthType Currency, long Price, bool IsUnlocked, bool IsAtMaximum)
{
    public bool CanBuy => IsUnlocked && !IsAtMaximum && ZNRecord.wealth.CheckWealth(Currency, Price);

    public static LevelOffer For(ListDataBase? row) => row switch
    {
        UnitData unit => new(
            ZNWealth.WealthType.gold,
            ZNRecord.temple.GetUpgradePrice(unit),
            ZNRecord.unitIven.IsUnlockUnit(unit) || ZNRecord.unitIven.FindUnit(unit.id) is not null,
            unit.isMaxlevel),
        TempleData upgrade => new(upgrade.priceType, ZNRecord.temple.GetUpgradePrice(upgrade), upgrade.isOpen, upgrade.isMaxlevel),
        _ => default,
    };

    /// <summary>Pays, raises the level and saves it; or refuses audibly and changes nothing.</summary>
    public static bool TryBuy(ListDataBase? row)
    {
        var offer = For(row);
        if (!offer.CanBuy || !ZNRecord.wealth.SpendWealth(offer.Currency, offer.Price))
        {
            SoundManager.Refuse();
            return false;
        }

        (row as UnitData)?.LevelUP();
        (row as TempleData)?.LevelUP();
        ZNRecord.temple.Save();
        return true;
    }
}
