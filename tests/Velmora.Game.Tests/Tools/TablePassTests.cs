/*
 * Runs the table rules over the shipped content, once as it stands and then with one thing broken
 * at a time. Shipped holds the text of each file by its path; a test copies that dictionary,
 * replaces one entry and passes the copy to Check, which gathers the faults in a list. The
 * unbroken run matters to the others: because it must give no fault, a fault found after a change
 * can be put down to that change. One more test compares the generated tables with the shipped
 * ones.
 */
using Velmora.Tools.Lint;
using Velmora.Tools.Tables;

namespace Velmora.Game.Tests;

public sealed class TablePassTests
{
    /// <summary>
    /// Read once and shared by the tests of this class, so it must not be written to. A test that
    /// needs broken content builds a new dictionary from it.
    /// </summary>
    static readonly Dictionary<string, string> Shipped = Sources.Read().Files("content/").ToDictionary();

    /// <summary>
    /// The faults are joined into one text and compared with the empty string, so a failure prints
    /// them instead of only a count.
    /// </summary>
    [Fact]
    public void TheShippedTablesKeepEveryRule() => Assert.Equal("", string.Join('\n', Check(Shipped)));

    /// <summary>
    /// The comparison is exact, down to spaces and line ends, so a generated table edited by hand
    /// fails here until its formula gives the same text. It runs over what Generate returns; tables
    /// without a formula are not looked at.
    /// </summary>
    [Fact]
    public void TheGeneratedTablesAreWhatTheirFormulasGive() =>
        Assert.All(TablesTool.Generate(), table => Assert.Equal(table.Value, Shipped[table.Key]));

    /// <summary>
    /// Each row names a file, the id of a line in it, a column, the text to put in that cell, and a
    /// piece of the expected message. The first one writes "1,000" into the hp of unit 1001 and
    /// expects a fault that speaks of plain numbers. The ids and columns must exist in the shipped
    /// files, so removing such a line there means choosing another one here.
    /// </summary>
    [Theory]
    [InlineData("tables/unit", "1001", "hp", "1,000", "plain numbers")]
    [InlineData("tables/unit", "1001", "atkSpeed", ".5", "plain numbers")]
    [InlineData("tables/unit", "1001", "iconColor", "12e003", "digits-e-digits")]
    [InlineData("tables/unit", "1001", "speed", "0", "above 0")]
    [InlineData("tables/unit", "1001", "growthType", "growth_none", "No growth row")]
    [InlineData("tables/unit", "1001", "action1", "first_aid", "aimed at Enemy")]
    [InlineData("tables/unit", "1001", "action2", "tickle", "No skill")]
    [InlineData("tables/unit", "1002", "grade", "1", "used twice")]
    [InlineData("tables/unit", "1002", "model", "shuffler", "used twice")]
    [InlineData("tables/unit", "1011", "upgrade", "1012", "grade 21")]
    [InlineData("tables/unit", "1110", "atk", "9000000", "overflows")]
    [InlineData("tables/unit", "1507", "action2", "fairy_ring", "heals too fast")]
    [InlineData("tables/summon", "1712", "id", "1714", "count up")]
    [InlineData("tables/StatusAction", "102", "battleCondition", "Stun", "Must name")]
    [InlineData("tables/OtherAction", "202", "summonUnitId", "1501", "other than 1")]
    [InlineData("tables/skill", "8001", "targetGroup", "Ally", "Enemy")]
    [InlineData("tables/skill", "8016", "triggerCheck", "TurnCount", "Ratio")]
    [InlineData("tables/skill", "8019", "applyType", "", "HitCount")]
    [InlineData("tables/skill", "8019", "applyPower", "40", "Never ends")]
    [InlineData("tables/chapter", "6002", "unit_1", "1801", "No unit")]
    [InlineData("tables/chapter", "6101", "chapterType", "Dungeon", "\"1\"")]
    [InlineData("tables/chapter", "6001", "unit_dropRatio", "10/50/40", "largest first")]
    [InlineData("tables/chapter", "6001", "unit_dropList", "0/101/501", "keep it rare")]
    [InlineData("tables/stage", "3001", "wave_2_unit", "-1", "nothing in")]
    [InlineData("tables/stage", "3001", "wave_1_unit", "", "empty wave")]
    [InlineData("tables/stage", "3051", "wave_1_unit", "1/1/1/1/1/1/1", "places for")]
    [InlineData("tables/stage", "3060", "wave_3_boss", "", "promises a boss")]
    [InlineData("tables/stage", "3002", "limitTime", "60", "Only challenges")]
    [InlineData("tables/stage", "3301", "limitTime", "0", "needs a time limit")]
    [InlineData("tables/stage", "3301", "wave_1_boss", "4/1", "Must end with")]
    [InlineData("tables/temple", "5001", "defaultVal", "16", "17 or more")]
    [InlineData("tables/temple", "5002", "increaseVal", "50", "100%")]
    [InlineData("tables/temple", "5004", "openCondition_Stage", "0", "start closed")]
    [InlineData("tables/temple", "5011", "defaultVal", "5", "enemies")]
    [InlineData("tables/chest", "7001", "dropList", "403/404/401/201", "rate sheet")]
    [InlineData("tables/key", "7101", "needKeyPiece", "101", "to 100")]
    [InlineData("tables/drop", "301", "dropGrade", "1/2/4", "has grade 4")]
    [InlineData("tables/drop", "201", "dropType", "potionPiece", "Must be")]
    [InlineData("tables/drop", "513", "dropGrade", "3/4/5/6/7/8/9/11", "The wheel")]
    [InlineData("tables/quest", "1", "checkCounts", "50", "first tutorial")]
    [InlineData("tables/quest", "2", "recordType", "adShow", "can't be skipped")]
    [InlineData("tables/quest", "3", "checkType", "normal", "cumulative")]
    [InlineData("tables/quest", "201", "checkType", "cumulative", "normal")]
    [InlineData("tables/quest", "6", "rewardIDs", "1501", "No unit")]
    [InlineData("tables/achievement", "801", "checkCounts", "10", "per reward")]
    [InlineData("tables/product", "504", "mass_purchase", "TRUE", "\"0\" or \"1\"")]
    [InlineData("tables/product", "505", "reward_value", "4", "\"5\"")]
    [InlineData("tables/product", "507", "ChargeType", "Total", "Daily")]
    [InlineData("tables/product", "515", "ChargedQuantity", "0", "above 0")]
    [InlineData("tables/product", "503", "reward_id", "403", "units or summons")]
    [InlineData("tables/product", "525", "parentProductID", "524", "first product")]
    [InlineData("tables/fence", "1810", "id", "5001", "used twice")]
    [InlineData("tables/item", "7216", "id", "7217", "name_7217")]
    [InlineData("terms/summons", "name_1701", "en", "Shuffler", "used twice")]
    [InlineData("terms/catalogue", "desc_509", "en", "Gold", "the amount")]
    [InlineData("terms/quests", "name_1", "zh", "炼制僵尸", "the amount")]
    public void ABrokenCellIsReportedWhereItStands(string file, string id, string column, string text, string problem)
    {
        var path = $"content/{file}.tsv";
        // Splitting at line ends and tabs and joining with the same characters gives back the same
        // text, so the chosen cell is the only difference from the shipped file.
        var lines = Shipped[path].Split('\n').Select(line => line.Split('\t')).ToList();
        // The line is found by its first cell before that cell may be overwritten, which the cases
        // that change an id depend on. An unknown id gives -1, and the indexing on the next line
        // then throws.
        var index = lines.FindIndex(cells => cells[0] == id);
        lines[index][Array.IndexOf(lines[0], column)] = text;

        var faults = Check(new(Shipped) { [path] = string.Join('\n', lines.Select(cells => string.Join('\t', cells))) });

        Assert.Contains(
            faults, fault => (fault.Place, fault.Line, fault.Column) == (path, index + 1, column) && fault.Problem.Contains(problem));
    }

    /// <summary>
    /// These faults have no single cell to point at, so only the message is compared. The tabs and
    /// line ends in the search text pin it to whole cells: "\n3100\t" matches only an id at the
    /// start of a line.
    /// </summary>
    [Theory]
    [InlineData("stage", "\n3100\t", "\n3101\t", "Row 3100 is missing")]
    [InlineData("chapter", "\t1560\t", "\t1559\t", "in no stage")]
    [InlineData("chapter", "\tunit_5\t", "\tunit_5_dropList\t", "share their kind's drops")]
    [InlineData("unit", "\t1101\t0\t", "\t1101\t9\t", "Grade 11 needs 3")]
    [InlineData("quest", "\t20\tsummon\t", "\t30\tsummon\t", "before stage 25")]
    [InlineData("drop", "\tdropGroup\t", "\tgroup\t", "column is missing")]
    [InlineData("key", "\n7102\t", "\n7102\t\t", "cells, not")]
    [InlineData("key", "\n", "\r\n", "LF alone")]
    public void AFaultOfAWholeTableIsReported(string table, string before, string after, string problem)
    {
        var path = $"{Sources.TableFolder}{table}.tsv";

        // Replace changes each occurrence, which the last case uses to turn all line ends of the
        // table into CR LF. If the search text is no longer in the shipped table, nothing changes,
        // no fault arises, and the assertion fails.
        var faults = Check(new(Shipped) { [path] = Shipped[path].Replace(before, after) });

        Assert.Contains(faults, fault => fault.Problem.Contains(problem));
    }

    /// <summary>
    /// With no files at all, each table that must have a row gives one such fault. The count of 19
    /// has to change when a table under this rule is added or dropped.
    /// </summary>
    [Fact]
    public void EveryAbsentTableIsReported() =>
        Assert.Equal(19, Check([]).Count(fault => fault.Problem.Contains("at least one row")));

    static List<Fault> Check(Dictionary<string, string> files) => [.. new TablePass().Check(new Sources(files))];
}
