/*
 * Checks that each upgrade type has a row, that its numbers stay within limits, and that the
 * tutorial finds something to buy. The row ids are the numeric values of TempleType, so rows and
 * enum members are matched by casting one to the other. TopValue is open to other classes and also
 * serves the limit on time cuts here.
 */
using static Velmora.Table.TempleData;

namespace Velmora.Tools.Lint;

/// <summary>The laboratory's upgrades, and what the tutorials expect of them.</summary>
static class TempleRules
{
    /// <summary>With less, unmergeable zombies and a full team can fill the room for good.</summary>
    const int SmallestRoom = 17;

    const int SmallestShelf = 4;
    const int StartGold = 5000;

    public static void Check(TableSet tables)
    {
        var rows = tables.Temple.Needed(Enum.GetValues<TempleType>().Except([TempleType.OutOfIndex]).Select(type => (int)type));
        tables.Temple.Require(
            rows.Any(row => StartsOpen(row) && row["priceType"] != "cash" && row.Number("price") <= StartGold),
            "price",
            "The tutorial needs an upgrade that is open and affordable from the start.");
        rows.ForEach(row => CheckRow(tables, row, (TempleType)row.Id));
    }

    /// <summary>
    /// Level 1 has the default value and each further level adds the increase: 5 with steps of 2
    /// and 20 levels ends at 5 + 2 * 19 = 43. A missing row gives 0.
    /// </summary>
    public static double TopValue(TableSet tables, TempleType type) =>
        tables.Temple.Find((int)type) is { } row ? row.Number("defaultVal") + row.Number("increaseVal") * (row.Whole("maxLv") - 1) : 0;

    static void CheckRow(TableSet tables, Row row, TempleType type)
    {
        row.Require(row.Whole("maxLv") > 1, "maxLv", "Must be above 1.");
        row.RequireOneOf("priceType", "", "gold", "cash");
        row.RequirePositive("price");

        if (type is TempleType.Population or TempleType.PotionSize)
        {
            var least = type == TempleType.Population ? SmallestRoom : SmallestShelf;
            row.Require(row.Number("defaultVal") >= least, "defaultVal", $"Must be {least} or more.");
        }

        if (type is TempleType.PotionSpeed or TempleType.AutoPotion or TempleType.AutoMerge or TempleType.AtkSpeed)
            row.Require(TopValue(tables, type) < 100, "increaseVal", "Cuts a time by 100% or more at the top level.");
        if (type is TempleType.AutoPotion or TempleType.AutoMerge or TempleType.Bless)
            row.Require(!StartsOpen(row), "openCondition_Stage", "Must start closed, or it upsets the first tutorial.");
        // Compares by number, so it covers Atk and each type numbered above it; the values of the
        // enum's members matter here.
        if (type >= TempleType.Atk)
            row.Require(row.Number("defaultVal") == 0, "defaultVal", "Must be 0: enemies get it too.");
    }

    /// <summary>
    /// Blank cells read as 0, so a row without conditions starts open, and so does one that asks
    /// for level 1.
    /// </summary>
    static bool StartsOpen(Row row) => row.Whole("openCondition_Stage") == 0 && row.Whole("openCondition_Lv") <= 1;
}
