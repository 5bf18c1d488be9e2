/*
 * Checks that chapters fill their slots with existing walls and monsters, and that stages use only
 * slots that their chapters fill. A stage's wave cells hold slot numbers, not ids; the ids come
 * from the chapters in the stage's route. Check goes through the chapters, then the routes, and
 * collects the ids that waves send or actions summon. It ends by looking for listed monsters that
 * are not among them.
 */
using static Velmora.Table.ChapterData;

namespace Velmora.Tools.Lint;

/// <summary>Chapters, and the stages that draw on their slots.</summary>
static class StageRules
{
    const int MaxSlots = 9;
    const int BossInterval = 10;
    const int ChallengeBossSlot = 4;
    const double TopSummonChance = 1;
    const double TopSummonChanceOfBosses = 10;

    /// <summary>How many of each kind a wave has places for.</summary>
    static readonly Dictionary<string, int> Places = new() { ["object"] = 1, ["unit"] = 6, ["boss"] = 2 };

    /// <summary>
    /// Ids takes a first id and a count, so stages 3001 to 3050 use chapter 6001 alone, while 3051
    /// to 3100 must work in each of 6001 to 6010. The five challenges step by 100: chapter 6201
    /// with stages 3301 to 3305, up to 6601 with 3701 to 3705.
    /// </summary>
    static readonly Route[] Routes =
    [
        new(ChapterType.Story, Ids(6001, 1), Ids(3001, 50)),
        new(ChapterType.Story, Ids(6001, 10), Ids(3051, 50)),
        new(ChapterType.Dungeon, Ids(6101, 9), Ids(3201, 20)),
        .. Ids(0, 5).Select(challenge => new Route(ChapterType.Challenge, [6201 + 100 * challenge], Ids(3301 + 100 * challenge, 5))),
    ];

    /// <summary>Stage rows, and the chapters in which each of them is played.</summary>
    sealed record Route(ChapterType Type, int[] Chapters, int[] Stages);

    public static void Check(TableSet tables)
    {
        CheckSlotColumns(tables.Chapters);
        foreach (var chapter in tables.Chapters.Rows)
        {
            chapter.Require(Routes.Any(route => route.Chapters.Contains(chapter.Id)), "id", "No stage is played in this chapter.");
            CheckSlots(tables, chapter);
        }

        var met = new HashSet<int>(tables.ActionRows.SelectMany(action => action.Wholes("summonUnitId")));
        foreach (var route in Routes)
        {
            var chapters = tables.Chapters.Needed(route.Chapters);
            chapters.ForEach(chapter => chapter.RequireOneOf("chapterType", $"{(int)route.Type}"));
            foreach (var stage in tables.Stages.Needed(route.Stages))
            {
                // Waves count from 1 and end at the first empty one, so their count is also the
                // number of the last wave.
                var waves = Ids(1, 3).TakeWhile(wave => !IsEmpty(stage, wave)).ToList();
                CheckStage(stage, route.Type, waves.Count);
                met.UnionWith(waves.SelectMany(wave => CheckWave(stage, wave, chapters)));
            }
        }

        foreach (var monster in tables.ListedMonsters)
            monster.Require(met.Contains(monster.Id), "id", "Is in the library, but in no stage.");
    }

    static void CheckSlotColumns(Sheet chapters)
    {
        foreach (var kind in Places.Keys)
        {
            // TakeWhile stops at the first gap: with unit_1, unit_2 and unit_4, only the first two
            // count as filled and unit_4 is reported.
            var filled = Ids(1, MaxSlots).Select(slot => $"{kind}_{slot}").TakeWhile(chapters.Columns.Contains);
            foreach (var column in chapters.Columns.Where(column => column.StartsWith($"{kind}_") && !column.StartsWith($"{kind}_drop")))
                chapters.Require(filled.Contains(column), column, $"Slots count from 1 up to {MaxSlots}, and share their kind's drops.");
        }
    }

    static void CheckSlots(TableSet tables, Row chapter)
    {
        foreach (var kind in Places.Keys)
        {
            var rows = kind == "object" ? tables.Walls.Rows : tables.Monsters;
            foreach (var column in Ids(1, MaxSlots).Select(slot => $"{kind}_{slot}").Where(column => chapter[column] != ""))
                chapter.Require(rows.Any(row => row.Id == chapter.Whole(column)), column, $"No {kind} has this id.");
            LootRules.CheckDropList(tables, chapter, $"{kind}_");
            // Pairs each drop id with the ratio at the same position and adds up those whose drop
            // row is a summon. Ratios of 0.4 and 0.7 make 1.1, too much for a unit but within the
            // limit for a boss.
            var summonChance = chapter.Wholes($"{kind}_dropList").Zip(chapter.Numbers($"{kind}_dropRatio"))
                .Where(entry => tables.Drops.Find(entry.First)?["dropType"] == nameof(RewardType.summon))
                .Sum(entry => entry.Second);
            var isRare = summonChance <= (kind == "boss" ? TopSummonChanceOfBosses : TopSummonChance);
            chapter.Require(isRare, $"{kind}_dropList", "A dropped summon opens a popup: keep it rare.");
        }
    }

    static void CheckStage(Row stage, ChapterType type, int lastWave)
    {
        // With two waves the gap is 3, and waves 3 to 5 must be empty, since the stage would end
        // before a filled one among them. With no wave at all the first condition fails and the
        // fault lands on wave_1_unit.
        var gap = lastWave + 1;
        stage.Require(lastWave > 0 && Ids(gap, 3).All(wave => IsEmpty(stage, wave)), $"wave_{gap}_unit", "An empty wave ends the stage.");
        if (type == ChapterType.Challenge)
        {
            // Max keeps the column at wave_1_boss when the stage has no wave.
            var bosses = $"wave_{Math.Max(lastWave, 1)}_boss";
            stage.Require(stage.Wholes(bosses) is [.., ChallengeBossSlot], bosses, $"Must end with slot {ChallengeBossSlot}.");
            stage.Require(stage.Whole("limitTime") >= 1, "limitTime", "A challenge needs a time limit.");
            return;
        }

        stage.Require(stage.Number("limitTime") == 0, "limitTime", "Only challenges have a time limit.");
        stage.Require(stage.Number("clearGold") == 0, "clearGold", "Only challenges pay this.");
        stage.Require(stage["dropList"] == "", "dropList", "Only challenges pay this.");

        var hasBoss = Ids(1, lastWave).Any(wave => stage[$"wave_{wave}_boss"] != "");
        if (type == ChapterType.Story && stage.Id % BossInterval == 0)
            stage.Require(hasBoss, $"wave_{lastWave}_boss", "The warning promises a boss.");
    }

    /// <returns>The ids of all that the wave sends.</returns>
    static List<int> CheckWave(Row stage, int wave, List<Row> chapters)
    {
        var sent = new List<int>();
        foreach (var (kind, places) in Places)
        {
            var column = $"wave_{wave}_{kind}";
            var slots = stage.Wholes(column);
            // A repeated slot takes a place each time it is listed: "2/2/5" needs three.
            stage.Require(slots.Length <= places, column, $"A wave has places for {places} only.");
            foreach (var slot in slots)
            {
                // A slot must be filled in each chapter of the route, since the same stage is
                // played in all of them. The fault names the first chapter that lacks it.
                var lacking = chapters.Find(chapter => chapter[$"{kind}_{slot}"] == "");
                stage.Require(lacking is null, column, $"Chapter {lacking?.Id} has nothing in {kind}_{slot}.");
                sent.AddRange(chapters.Select(chapter => chapter.Whole($"{kind}_{slot}")));
            }
        }

        return sent;
    }

    static bool IsEmpty(Row stage, int wave) => Places.Keys.All(kind => stage[$"wave_{wave}_{kind}"] == "");

    static int[] Ids(int first, int count) => [.. Enumerable.Range(first, count)];
}
