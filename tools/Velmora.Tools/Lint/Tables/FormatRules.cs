/*
 * Holds each table to its expected columns and each filled cell to a strict written form, whatever
 * the cell means. Check takes the tables one at a time: first the header, then the uniqueness of
 * ids, then the cells of each row, where the column's name decides which form applies.
 * RequireUnique also serves the rule classes that need another column to be free of repeats.
 */
using System.Text.RegularExpressions;

namespace Velmora.Tools.Lint;

/// <summary>The shape of the files, and the cell forms that the loader would silently misread.</summary>
static partial class FormatRules
{
    /// <summary>
    /// The column lists are split at single spaces, so the fragments must be joined by exactly one.
    /// Two in a row would demand a column with an empty name.
    /// </summary>
    const string Look = "id grade group iconColor";
    const string Figure = $"{Look} class model skin hp hitSound damageSound bgColor_1 bgColor_2 depth";
    const string Fighter = $"{Figure} atk atkSpeed speed atk_range atk_area_range growthType growth upgrade openCondition_Stage coolTime "
        + "action1 action2 action3 weapon1 weapon2 weapon3 actionEffect hitEffect hitAreaEffect actionSound throwSound width height";
    const string Item = $"{Look} icon card growth";
    const string Action = "id key actionType baseStatus battleCondition summonUnitId drain percent";
    const string Quest = "id recordType checkType checkCounts rewardTypes rewardIDs rewardVals";
    const string Drops = "dropList dropRatio dropCount";

    static readonly string[] Colors = ["iconColor", "bgColor_1", "bgColor_2"];
    static readonly string[] Flags = ["mass_purchase", "new_product", "forceSaleStartDate", "gotoPopupEnable"];

    /// <summary>
    /// The keys are file names without their extension, matched with case. Where a list is
    /// continued with +, one of the two strings must carry the space between them, or two column
    /// names merge into one.
    /// </summary>
    static readonly Dictionary<string, string> ColumnsByTable = new()
    {
        ["unit"] = Fighter,
        ["summon"] = Fighter,
        ["fence"] = Figure,
        ["unitGrowth"] = "id growthType hp atk",
        ["basicAction"] = Action,
        ["StatusAction"] = Action,
        ["OtherAction"] = Action,
        ["skill"] = "id key IconFileName action power increasePowerForLv triggerType triggerCheck triggerVal coolTime targetGroup "
            + "targetType targetCount range areaRange applyType applyPower increaseApplyPowerForLv actionObject actionEffect hitEffect "
            + "hitAreaEffect actionSound hitSound throwSound",
        ["chapter"] = "id chapterType mapType bgm title icon needKeyPiece leaderboard openCondition_Stage object_dropList "
            + "object_dropRatio object_dropCount unit_dropList unit_dropRatio unit_dropCount boss_dropList boss_dropRatio boss_dropCount",
        ["stage"] = "id wave_1_object wave_1_unit wave_1_boss wave_2_object wave_2_unit wave_2_boss wave_3_object wave_3_unit "
            + $"wave_3_boss limitTime clearExp clearGold {Drops}",
        ["temple"] = "id icon defaultVal increaseVal maxLv priceType price increasePrice openCondition_Stage openCondition_Lv",
        ["item"] = Item,
        ["chest"] = $"{Item} needKey {Drops}",
        ["key"] = $"{Item} needKeyPiece",
        ["drop"] = "id dropType dropGroup dropCount_Min dropCount_Max dropGrade dropRatio",
        ["levelupReward"] = "id lv gold cash",
        ["quest"] = Quest,
        ["achievement"] = Quest,
        ["product"] = "id product_group sortOrder parentProductID resetID icon price_type price_value increasePrice reward_type reward_id "
            + "reward_value increaseReward increase_user_lv ChargeType ChargedQuantity mass_purchase bonusPercent new_product saleDays "
            + "saleStartDate forceSaleStartDate inapp_id_apple packageImg popupSkin popupTextKey gotoPopupEnable gotoPopupSkin "
            + "gotoPopupTitle gotoPopupMessage",
    };

    /// <summary>A plain number, or a name that begins with a letter.</summary>
    [GeneratedRegex(@"^(-?(0|[1-9]\d*)(\.\d+)?|(?!(?i:true|false)$)[A-Za-z]\w*)$")]
    static partial Regex Value { get; }

    /// <summary>Six hexadecimal digits that can't be taken for a number with an exponent.</summary>
    [GeneratedRegex(@"^(?!\d+e\d+$)[0-9a-f]{6}$", RegexOptions.IgnoreCase)]
    static partial Regex Color { get; }

    public static void Check(TableSet tables)
    {
        foreach (var sheet in tables.Tables)
        {
            sheet.Require(sheet.Rows.Count > 0, "id", "Needs a header and at least one row.");
            // A table without an entry in ColumnsByTable throws here, so a new table needs its
            // entry first. Columns beyond the list are allowed, and CheckCells still looks at
            // their cells.
            foreach (var column in ColumnsByTable[Path.GetFileNameWithoutExtension(sheet.File)].Split(' '))
                sheet.Require(sheet.Columns.Contains(column), column, "The column is missing.");

            RequireUnique(sheet.Rows, "id");
            foreach (var row in sheet.Rows)
                CheckCells(sheet, row);
        }
    }

    public static void RequireUnique(IEnumerable<Row> rows, string column)
    {
        // Cells are compared as text, and Add returns false on a repeat, so the fault lands on the
        // later row. Two empty cells count as a repeat too.
        var seen = new HashSet<string>();
        foreach (var row in rows)
            row.Require(seen.Add(row[column]), column, $"\"{row[column]}\" is used twice.");
    }

    static void CheckCells(Sheet sheet, Row row)
    {
        // A wrong count can't be pinned to one cell, so the fault names the last column.
        row.Require(row.CellCount == sheet.Columns.Length, sheet.Columns[^1], $"Has {row.CellCount} cells, not {sheet.Columns.Length}.");
        row.RequirePositive("id");
        // Empty cells pass here. A rule that needs a value has to demand it itself.
        foreach (var column in sheet.Columns.Where(column => row[column] != ""))
        {
            // Colors must be picked out before the general form, which would refuse one such as
            // 00ff7a for its leading zeros. The color form itself turns down 12e456, which reads
            // as a number with an exponent. In the general form -3.5 and gold pass, while 007, +5,
            // .5 and TRUE don't.
            if (Colors.Contains(column))
                row.Require(Color.IsMatch(row[column]), column, "Must be six hexadecimal digits, and not digits-e-digits.");
            else if (Flags.Contains(column))
                row.RequireOneOf(column, "0", "1");
            else
                row.Require(row.Pieces(column).All(Value.IsMatch), column, "Must be plain numbers or names between \"/\".");
        }
    }
}
