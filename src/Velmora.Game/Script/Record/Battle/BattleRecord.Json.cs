/*
 * Writes the battle progress to JSON and reads it back, checking positions, counts and scores
 * against ranges on the way in. ImportData restores the clear history first, then the dungeon, the
 * challenges and the booty, and the selected position after them, because the currentStage setter
 * both depends on and overwrites what was read before. The maps go through Refill, which replaces
 * their contents. The import assigns the stage type directly instead of calling ChangeStageType,
 * so loading neither zeroes the score nor empties the booty of a run in progress.
 */
namespace Velmora.Record;

// The saved form. Its dates are bare numbers and its switches 1 or 0.
public sealed partial class BattleRecord
{
    /// <summary>
    /// The names are a contract with the import methods, which look up the same strings, so a
    /// rename must be made on both sides. Stage and reward types are stored as their enum numbers:
    /// reordering those enums would change what existing saves mean.
    /// </summary>
    public override JSONObject ExportData() => SaveJson.Object(
        ("killCountDic", ExportByID(m_killCountDic, "count")),
        ("highScore", ExportByID(m_highScore, "score")),
        ("clearStageDic", ExportByID(m_clearStageDic, "stage")),
        ("clearChapter", SaveJson.Array(m_clearChapter, id => SaveJson.Object(("id", id)))),
        ("selectStageType", selectStageTypeIndex),
        ("selectStage", selectStage),
        ("stageMoveTime", SaveJson.DateNumber(stageMoveTime)),
        ("dungeonTier", dungeonTier),
        ("dungeonFloor", dungeonFloor),
        ("dungeonCheckTime", SaveJson.DateNumber(dungeonCheckTime)),
        ("dungeonRemainPlayCount", dungeonRemainPlayCount),
        ("dungeonRemainChangeCount", dungeonRemainChangeCount),
        ("prevDungeonTier", prevDungeonTier),
        ("dungeonClear", dungeonClear ? 1 : 0),
        ("battleBooty", SaveJson.Array(battleBooty, ExportBooty)),
        ("difficultInfo", ExportByType(m_difficultInfo)),
        ("remainClearCount", ExportByType(m_remainClearCount)),
        ("challengePlayCount", ExportByType(m_challengePlayCount)),
        ("challengeCheckTime", SaveJson.DateNumber(challengeCheckTime)),
        ("score", score),
        ("prevClearStage", prevClearStage),
        ("IsRepeatStage", IsRepeatStage ? 1 : 0),
        ("currentStage", currentStage));

    public override void ImportData(JSONObject? data)
    {
        // Without data the record keeps the values it already has, which on a new record are the
        // constructor's and the initializers'.
        if (data is null)
            return;

        ImportHistory(data);
        ImportDungeon(data);
        ImportChallenges(data);
        battleBooty.Clear();
        battleBooty.AddRange(data.Objects("battleBooty").Select(ImportBooty));
        score = SaveJson.InRange("score", data.GetLong("score"), 0, MostScore);

        // The position comes last, since setting it writes the floor or the difficulty that was just read.
        var type = (StageType)data.GetInt("selectStageType");
        // The cast accepts any number, so an unknown type becomes Normal here, before
        // PositionRange picks its bounds by type.
        selectStageType = type is >= StageType.Normal and < StageType.OutOfIndex ? type : StageType.Normal;
        selectStage = SaveJson.InRange("selectStage", data.GetInt("selectStage", 1), 1, LastStage);
        stageMoveTime = data.GetDate("stageMoveTime", FirstStageMoveTime);
        // The lower bound is -1 because GetClearStage gives that for a challenge that was never
        // cleared.
        prevClearStage = SaveJson.InRange("prevClearStage", data.GetInt("prevClearStage"), -1, LastStage);
        var (least, most) = PositionRange(selectStageType);
        // The setter acts by the type selected above: for Normal it replaces selectStage, and for
        // a challenge it calls SetDifficult, which allows one step above the best clear. With a
        // best clear of 1, a saved position of 4 stores difficulty 2, which is why the clear
        // history must already be loaded. It also raises OnChangeCurrentStage.
        currentStage = SaveJson.InRange("currentStage", data.GetInt("currentStage", 1), least, most);
        IsRepeatStage = data.GetInt("IsRepeatStage") == 1;
    }

    /// <summary>The stages of a type: the normal stages, the dungeon's floors up to the one past the last, a challenge's difficulties.</summary>
    static (int Least, int Most) PositionRange(StageType type) => type switch
    {
        StageType.Normal => (1, LastStage),
        StageType.Dungeon => (1, DUNGEON_MAX_FLOOR + 1),
        _ => (0, MaxDifficulty),
    };

    /// <summary>What a clear entry may hold: a normal stage, a dungeon floor or a challenge's difficulty (-1 before the first clear).</summary>
    static (int Least, int Most) ClearRange(int key) => key switch
    {
        (int)StageType.Normal => (0, LastStage),
        > DungeonClearKey and <= DungeonClearKey + DUNGEON_MAX_FLOOR + 1 => (0, DUNGEON_MAX_FLOOR + 1),
        >= (int)StageType.Challeng_1 and <= (int)StageType.Challeng_5 => (-1, MaxDifficulty),
        _ => (-1, LastStage),
    };

    void ImportHistory(JSONObject data)
    {
        Refill(m_killCountDic, data.Objects("killCountDic"), entry => (entry.GetInt("id"), SaveJson.Count("kill count", entry.GetInt("count"))));
        Refill(m_highScore, data.Objects("highScore"), entry => (entry.GetInt("id"), SaveJson.InRange("high score", entry.GetLong("score"), 0, MostScore)));
        Refill(m_clearStageDic, data.Objects("clearStageDic"), entry =>
        {
            // The bounds depend on the key: id 107 is dungeon floor 7 and may hold 0 to 21, while
            // id 3 is Challeng_2 and may hold -1 to 4.
            var (least, most) = ClearRange(entry.GetInt("id"));
            return (entry.GetInt("id"), SaveJson.InRange("clear stage", entry.GetInt("stage"), least, most));
        });
        m_clearChapter.Clear();
        // ClearChapter adds an id only when it is absent, so Distinct keeps the same rule for a
        // save that repeats one.
        m_clearChapter.AddRange(data.Objects("clearChapter").Select(entry => entry.GetInt("id")).Distinct());
    }

    void ImportDungeon(JSONObject data)
    {
        dungeonTier = SaveJson.InRange("dungeonTier", data.GetInt("dungeonTier"), 0, MaxDungeonTier);
        // 21 is valid: clearing floor 20 moves the position on by one, and the currentStage setter
        // copies that into the floor.
        dungeonFloor = SaveJson.InRange("dungeonFloor", data.GetInt("dungeonFloor"), 0, DUNGEON_MAX_FLOOR + 1);
        dungeonCheckTime = data.GetDate("dungeonCheckTime", Clock.Now);
        // Falls back on the tier read above, so dungeonTier has to be imported first.
        prevDungeonTier = SaveJson.InRange("prevDungeonTier", data.GetInt("prevDungeonTier", dungeonTier), 0, MaxDungeonTier);
        dungeonClear = data.GetInt("dungeonClear") == 1;
        dungeonRemainPlayCount = SaveJson.InRange("dungeonRemainPlayCount", data.GetInt("dungeonRemainPlayCount", FreeDungeonRuns), 0, FreeDungeonRuns);
        dungeonRemainChangeCount = SaveJson.InRange(
            "dungeonRemainChangeCount", data.GetInt("dungeonRemainChangeCount", DUNGEON_MAX_CHANGECOUNT), 0, DUNGEON_MAX_CHANGECOUNT);
    }

    /// <summary>
    /// A type missing from the save needs no entry here, since GetOrAdd creates it with its
    /// starting value when it is first asked for.
    /// </summary>
    void ImportChallenges(JSONObject data)
    {
        challengeCheckTime = data.GetDate("challengeCheckTime", Clock.Now);
        // Accepts Normal and Dungeon too, as the constructor gives them a difficulty entry; the
        // two maps below take challenges only.
        Refill(m_difficultInfo, data.Objects("difficultInfo"), entry => ImportByType(entry, "difficulty", MaxDifficulty), IsStageType);
        Refill(m_remainClearCount, data.Objects("remainClearCount"), entry => ImportByType(entry, "clears left", ClearsPerPeriod), IsChallenge);
        Refill(m_challengePlayCount, data.Objects("challengePlayCount"), entry => ImportByType(entry, "challenge plays", ItemStack.MaxQuantity), IsChallenge);
    }

    static bool IsStageType(StageType type) => type is >= StageType.Normal and < StageType.OutOfIndex;

    static List<object?> ExportByID<T>(Dictionary<int, T> values, string valueName) =>
        SaveJson.Array(values, entry => SaveJson.Object(("id", entry.Key), (valueName, entry.Value)));

    static List<object?> ExportByType(Dictionary<StageType, int> values) =>
        SaveJson.Array(values, entry => SaveJson.Object(("stageType", (int)entry.Key), ("value", entry.Value)));

    static (StageType, int) ImportByType(JSONObject entry, string name, int most) =>
        ((StageType)entry.GetInt("stageType"), SaveJson.InRange(name, entry.GetInt("value"), 0, most));

    static JSONObject ExportBooty(BootyInfo booty) =>
        SaveJson.Object(("rewardType", (int)booty.rewardType), ("rewardId", booty.rewardId), ("count", booty.count));

    /// <summary>
    /// A missing id becomes NoRewardID, the id under which AddBattleBooty files rewards such as
    /// gold, so later amounts join this entry.
    /// </summary>
    static BootyInfo ImportBooty(JSONObject entry) =>
        new((RewardType)entry.GetInt("rewardType"), entry.GetInt("rewardId", NoRewardID), SaveJson.Count("booty", entry.GetInt("count")));

    /// <summary>Refills a map from its saved entries, leaving out those whose key the map can't hold.</summary>
    static void Refill<TKey, TValue>(
        Dictionary<TKey, TValue> values, List<JSONObject> entries, Func<JSONObject, (TKey, TValue)> read, Func<TKey, bool>? isKey = null)
        where TKey : notnull
    {
        values.Clear();
        foreach (var (id, value) in entries.Select(read))
        {
            // Without a key check the comparison is null == false, which is false, so the entry is
            // kept. When a key occurs twice, the later entry wins.
            if (isKey?.Invoke(id) == false)
                Journal.Warning($"Left out a saved entry of stage type {id}, which has no such entry.");
            else
                values[id] = value;
        }
    }
}
