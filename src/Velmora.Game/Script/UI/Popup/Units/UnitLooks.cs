namespace Velmora.UI;

/// <summary>How every screen draws a unit's portrait and its class.</summary>
public static class UnitLooks
{
    static readonly Color Undiscovered = Color.Hex(0x6f7070);

    /// <summary>In colour, or in grey for a unit that the player has yet to meet.</summary>
    public static void ShowPortrait(this BOData row, Sprite icon, Sprite back, bool isKnown = true) =>
        (icon.SpriteName, back.Color) = isKnown ? (row.icon, row.iconColor) : (row.iconGray, Undiscovered);

    /// <summary>Whether the player has ever obtained this zombie or beaten this enemy, or owns this summon.</summary>
    public static bool IsDiscovered(this UnitData row) => row.raceType switch
    {
        RaceType.Human => ZNRecord.unitIven.IsUnlockUnit(row),
        RaceType.Monster => ZNRecord.battleRecord.GetKillCount(row.id) > 0,
        RaceType.Summon => ZNRecord.unitIven.FindSummon(row.id) is not null,
        _ => false,
    };

    /// <summary>The player's unit of this row; failing that, a stand-in at the row's temple level that is only there to be drawn.</summary>
    public static BOUnit OwnedOrStandIn(this UnitData row) => ZNRecord.unitIven.FindUnit(row.id) ?? new BOUnit(row);

    public static bool IsOwned(this BOUnit unit) => ZNRecord.unitIven.hasUnits.Contains(unit);

    /// <summary>Whether the unit has a legend form that it has not reached yet.</summary>
    public static bool HasLegendAhead(this BOUnit unit) => unit.upgradeUnit is { } legend && legend != unit.unitData;

    /// <summary>Dresses a class's badge, and has it name the class on hover.</summary>
    public static void ShowClass(this SkeletonView emblem, ClassType classType)
    {
        emblem.Node.Get<Tip>()?.term = Enum.IsDefined(classType) ? classType.ToString() : "";
        emblem.Skin = SkinOf(classType, emblem.Skin);
    }

    static string SkinOf(ClassType classType, string shown) => classType switch
    {
        ClassType.Warrior => "warrior",
        ClassType.Shooter => "archer",
        ClassType.Wizard => "wizard",
        ClassType.Priest => "healer",
        ClassType.Summoner => "summoner",
        _ => shown,
    };

    public static void ShowStatusOf(this List<StatusLabel> rows, IStatusGetter source, IStatusGetter? comparedWith = null)
    {
        foreach (var row in rows)
            row.ShowUI(source, comparedWith);
    }
}
