/*
 * Checks what players can receive: that each list of drops or rewards names rows that exist, has
 * matching lengths and carries usable weights. Check covers items, chests, keys, drops, stages and
 * level rewards. The checks of drop lists and reward lists are public because other tables hold
 * such lists too: quests and products pass their own column names to CheckRewards. Chests and keys
 * are tied together by their ids alone.
 */
namespace Velmora.Tools.Lint;

/// <summary>Equipment, gravestones, keys, drops and rewards.</summary>
static class LootRules
{
    /// <summary>
    /// Chest and key ids run in parallel, 7001 with 7101 and so on, and CheckChestsAndKeys derives
    /// one from the other. Move both ranges together.
    /// </summary>
    const int FirstChest = 7001;
    const int FirstKey = 7101;
    const int FirstItem = 7201;
    const int ChestKinds = 3;
    const int RevealSlots = 6;
    const int TutorialKeyPieces = 100;
    const int TopPlayerLevel = 999;

    static readonly string[] ChestContents = ["gold", "cash", "item", "summon"];
    /// <summary>
    /// Static fields are initialized from top to bottom, so ChestContents must stay above this
    /// line, and this line above QuestRewards. Spreading a list that is still null would throw.
    /// </summary>
    static readonly string[] DropKinds = [.. ChestContents, "keyPiece", "powerStone", "unit", "chest", "key"];
    static readonly string[] QuestRewards = [.. DropKinds, "gold_sp"];

    static readonly string[] Bonuses =
    [
        "hpFactor", "atkFactor", "atkSpeedFactor", "speedFactor", "criticalFactor", "needGold", "needExp", "skillFactor", "skillCoolTime",
        "recovery",
    ];

    public static void Check(TableSet tables)
    {
        tables.Items.RequireConsecutive(tables.Items.Rows, FirstItem);
        foreach (var item in tables.Items.Rows)
        {
            item.RequireBetween("grade", (int)ItemGrade.C, (int)ItemGrade.S);
            item.RequirePositive("growth");
            // One bonus above 0 is enough. As no single column is to blame when all are missing,
            // the fault names the first.
            item.Require(Bonuses.Any(bonus => item.Number(bonus) > 0), Bonuses[0], "Has no bonus that works.");
        }

        CheckChestsAndKeys(tables);
        foreach (var drop in tables.Drops.Rows)
            CheckDrop(tables, drop);
        foreach (var stage in tables.Stages.Rows)
            CheckDropList(tables, stage);

        FormatRules.RequireUnique(tables.LevelRewards.Rows, "lv");
        foreach (var reward in tables.LevelRewards.Rows)
            reward.RequireBetween("lv", 2, TopPlayerLevel);
    }

    /// <summary>In a list the id 0 stands for no drop.</summary>
    public static void CheckDropList(TableSet tables, Row row, string prefix = "")
    {
        // The prefix selects one of several lists in a row: "boss_" reads boss_dropList,
        // boss_dropCount and boss_dropRatio.
        var list = $"{prefix}dropList";
        // An empty list means no drops at all, so its count and weights aren't asked for.
        if (row[list] == "")
            return;

        row.RequirePositive($"{prefix}dropCount");
        CheckWeights(row, list, $"{prefix}dropRatio");
        foreach (var id in row.Wholes(list))
            row.Require(id == 0 || tables.Drops.Find(id) is not null, list, $"No drop has the id {id}.");
    }

    /// <summary>Checks three parallel lists, of which the first two repeat their last piece as far as needed.</summary>
    public static void CheckRewards(TableSet tables, Row row, string typeColumn, string idColumn, string valueColumn, bool allowDrops)
    {
        var (types, ids, values) = (row.Pieces(typeColumn), row.Wholes(idColumn), row.Wholes(valueColumn));
        row.Require(types.Length > 0, typeColumn, "Must not be empty.");
        row.Require(ids.Length > 0, idColumn, "Must not be empty: write 0.");
        // Amounts are never repeated to fill up, so there must be at least one per type. The
        // minimum of 1 matters when types are empty: All is true for an empty list, and no amounts
        // at all would pass.
        row.Require(values.Length >= Math.Max(types.Length, 1) && values.All(value => value > 0), valueColumn, "Needs an amount for each.");
        foreach (var (type, id) in Rewards(row, typeColumn, idColumn))
        {
            row.Require(QuestRewards.Contains(type) || (allowDrops && type == "drop"), typeColumn, $"\"{type}\" is of no use here.");
            // Where RowsOfKind gives null, there are no rows to look the id up in, and any id
            // passes.
            row.Require(tables.RowsOfKind(type)?.Any(reward => reward.Id == id) ?? true, idColumn, $"No {type} has the id {id}.");
        }
    }

    public static IEnumerable<(string Type, int Id)> Rewards(Row row, string typeColumn, string idColumn)
    {
        var (types, ids) = (row.Pieces(typeColumn), row.Wholes(idColumn));
        // The longer list sets the count: gold/cash with the id 0 gives (gold, 0) and (cash, 0),
        // and drop with 5/6/7 gives three drops. If either list is empty the result is empty too,
        // which keeps the index from becoming -1.
        return Enumerable.Range(0, types.Length == 0 || ids.Length == 0 ? 0 : Math.Max(types.Length, ids.Length))
            .Select(index => (types[Math.Min(index, types.Length - 1)], ids[Math.Min(index, ids.Length - 1)]));
    }

    static void CheckChestsAndKeys(TableSet tables)
    {
        tables.Chests.RequireConsecutive(tables.Chests.Rows, FirstChest, ChestKinds);
        foreach (var chest in tables.Chests.Rows)
        {
            chest.RequirePositive("grade");
            // Each chest opens with the key at the same place in its range: 7002 needs 7102.
            chest.RequireOneOf("needKey", $"{chest.Id - FirstChest + FirstKey}");
            chest.RequireBetween("dropCount", 1, RevealSlots);
            CheckDropList(tables, chest);
            // The pattern demands at least one id, because All would accept an empty list. The id
            // 0, which CheckDropList allows, fails here since it leads to no dropType.
            chest.Require(
                chest.Wholes("dropList") is [_, ..] ids && ids.All(id => ChestContents.Contains(tables.Drops.Find(id)?["dropType"])),
                "dropList",
                $"The rate sheet shows only {string.Join(", ", ChestContents)}.");
        }

        tables.Keys.RequireConsecutive(tables.Keys.Rows, FirstKey, ChestKinds);
        foreach (var key in tables.Keys.Rows)
            key.RequirePositive("grade", "needKeyPiece");
        tables.Keys.Find(FirstKey)?.RequireBetween("needKeyPiece", 1, TutorialKeyPieces);
    }

    static void CheckDrop(TableSet tables, Row drop)
    {
        drop.RequireOneOf("dropType", DropKinds);
        // The upper bound is the row's own maximum, so a maximum below 1 fails as well.
        drop.RequireBetween("dropCount_Min", 1, drop.Number("dropCount_Max"));
        // A kind without rows of its own is paid as an amount, so grades and weights don't apply.
        if (tables.RowsOfKind(drop["dropType"]) is not { } rows)
            return;

        CheckWeights(drop, "dropGrade", "dropRatio");
        var group = drop.Whole("dropGroup");
        foreach (var grade in drop.Wholes("dropGrade"))
        {
            // Group 0 matches every group. Each grade in the list needs a row that fits, or a roll
            // of that grade would have nothing to pay.
            var pays = rows.Any(row => row.Whole("grade") == grade && (group == 0 || row.Whole("group") == group));
            drop.Require(pays, "dropGrade", $"No {drop["dropType"]} of group {group} has grade {grade}.");
        }
    }

    /// <summary>Weights are shown as percentages. The first loses a point in the roll, which matters least to the largest.</summary>
    static void CheckWeights(Row row, string valueColumn, string weightColumn)
    {
        var weights = row.Numbers(weightColumn);
        row.Require(weights.Length == row.Pieces(valueColumn).Length, weightColumn, $"Needs one weight per entry of {valueColumn}.");
        // Rounding to three places absorbs the error of adding binary fractions. 60/30/10 passes
        // and 30/60/10 doesn't. Without weights the sum is 0, so && stops before weights[0] could
        // throw.
        row.Require(Math.Round(weights.Sum(), 3) == 100 && weights[0] == weights.Max(), weightColumn, "Must total 100, the largest first.");
    }
}
