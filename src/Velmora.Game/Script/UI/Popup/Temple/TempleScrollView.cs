using static Velmora.Table.TempleData;

namespace Velmora.UI;

/// <summary>The rows of one of the temple's groups. They are sorted when the group changes, so that none moves under the pointer.</summary>
public sealed class TempleScrollView : RedrawnList
{
    TempleGroup m_currentGroup = TempleGroup.None;

    public TempleGroup currentGroup => m_currentGroup;

    public void ShowUI(TempleGroup templeGroup, bool force)
    {
        if (!force && templeGroup == currentGroup)
        {
            Refresh(KeepPosition);
            return;
        }

        m_currentGroup = templeGroup;
        setData(GetList());
    }

    public List<ListDataBase> GetList() => Rows(currentGroup);

    /// <summary>Whether some row of the group sells a level the player can pay for now.</summary>
    public static bool HasLevelToBuy(TempleGroup group) => Rows(group).Any(static row => LevelOffer.For(row).CanBuy);

    static List<ListDataBase> Rows(TempleGroup group) => group switch
    {
        TempleGroup.NormalUnit => Units(Rarity.Normal),
        TempleGroup.HeroUnit => Units(Rarity.Hero),
        TempleGroup.Create => Upgrades(TempleType.Population, TempleType.Bless),
        TempleGroup.Battle => Upgrades(TempleType.Atk, TempleType.Recovery),
        _ => [],
    };

    static List<ListDataBase> Units(Rarity rarity) =>
        [.. BODataTable.FindHumanUnitDatas(rarity).OrderByDescending(ZNRecord.unitIven.IsUnlockUnit).ThenBy(unit => unit.id)];

    static List<ListDataBase> Upgrades(TempleType first, TempleType last) =>
    [
        .. TempleTable.datas.Values
            .Where(upgrade => upgrade.id >= (int)first && upgrade.id <= (int)last)
            .OrderByDescending(upgrade => upgrade.isOpen)
            .ThenBy(upgrade => upgrade.id),
    ];
}
