namespace Velmora.Record;

// The saved form. Its dates are bare numbers and its switches 1 or 0.
public sealed partial class BattleRecord
{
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
        if (data is null)
            return;

        ImportHistory(data);
        ImportDungeon(data);
        ImportChallenges(data);
        battleBooty.Clear();
        battleBooty.AddRange(data.Objects("battleBooty").Select(ImportBooty));
        score = data.GetLong("score");

        // The position comes last, since setting it writes the floor or the difficulty that was just read.
        var type = (StageType)data.GetInt("selectStageType");
        selectStageType = type is >= StageType.Normal and < StageType.OutOfIndex ? type : StageType.Normal;
        selectStage = data.GetInt("selectStage", 1);
        stageMoveTime = data.GetDate("stageMoveTime", FirstStageMoveTime);
        prevClearStage = data.GetInt("prevClearStage");
        currentStage = data.GetInt("currentStage", 1);
        IsRepeatStage = data.GetInt("IsRepeatStage") == 1;
    }

    void ImportHistory(JSONObject data)
    {
        Refill(m_killCountDic, data.Objects("killCountDic"), entry => (entry.GetInt("id"), entry.GetInt("count")));
        Refill(m_highScore, data.Objects("highScore"), entry => (entry.GetInt("id"), entry.GetLong("score")));
        Refill(m_clearStageDic, data.Objects("clearStageDic"), entry => (entry.GetInt("id"), entry.GetInt("stage")));
        m_clearChapter.Clear();
        m_clearChapter.AddRange(data.Objects("clearChapter").Select(entry => entry.GetInt("id")));
    }

    void ImportDungeon(JSONObject data)
    {
        dungeonTier = data.GetInt("dungeonTier");
        dungeonFloor = data.GetInt("dungeonFloor");
        dungeonCheckTime = data.GetDate("dungeonCheckTime", Clock.Now);
        prevDungeonTier = data.GetInt("prevDungeonTier", dungeonTier);
        dungeonClear = data.GetInt("dungeonClear") == 1;
        dungeonRemainPlayCount = data.GetInt("dungeonRemainPlayCount", FreeDungeonRuns);
        dungeonRemainChangeCount = data.GetInt("dungeonRemainChangeCount", DUNGEON_MAX_CHANGECOUNT);
    }

    void ImportChallenges(JSONObject data)
    {
        challengeCheckTime = data.GetDate("challengeCheckTime", Clock.Now);
        Refill(m_difficultInfo, data.Objects("difficultInfo"), ImportByType);
        Refill(m_remainClearCount, data.Objects("remainClearCount"), ImportByType);
        Refill(m_challengePlayCount, data.Objects("challengePlayCount"), ImportByType);
    }

    static List<object?> ExportByID<T>(Dictionary<int, T> values, string valueName) =>
        SaveJson.Array(values, entry => SaveJson.Object(("id", entry.Key), (valueName, entry.Value)));

    static List<object?> ExportByType(Dictionary<StageType, int> values) =>
        SaveJson.Array(values, entry => SaveJson.Object(("stageType", (int)entry.Key), ("value", entry.Value)));

    static (StageType, int) ImportByType(JSONObject entry) => ((StageType)entry.GetInt("stageType"), entry.GetInt("value"));

    static JSONObject ExportBooty(BootyInfo booty) =>
        SaveJson.Object(("rewardType", (int)booty.rewardType), ("rewardId", booty.rewardId), ("count", booty.count));

    static BootyInfo ImportBooty(JSONObject entry) =>
        new((RewardType)entry.GetInt("rewardType"), entry.GetInt("rewardId", NoRewardID), entry.GetInt("count"));

    static void Refill<TKey, TValue>(Dictionary<TKey, TValue> values, List<JSONObject> entries, Func<JSONObject, (TKey, TValue)> read)
        where TKey : notnull
    {
        values.Clear();
        foreach (var (id, value) in entries.Select(read))
            values[id] = value;
    }
}
