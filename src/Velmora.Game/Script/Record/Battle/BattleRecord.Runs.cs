namespace Velmora.Record;

// The daily dungeon, the boss challenges, and the booty and score of a run through either.
public sealed partial class BattleRecord
{
    /// <summary>What a run has yielded of one reward. It has already been paid.</summary>
    public sealed class BootyInfo(RewardType rewardType, int rewardId, int count)
    {
        public RewardType rewardType { get; } = rewardType;
        public int rewardId { get; } = rewardId;
        public int count { get; set; } = count;
    }

    public const int DUNGEON_MAX_FLOOR = 20;
    public const int DUNGEON_MAX_CHANGECOUNT = 10;
    public const int DUNGEON_LOCK_OFF_STAGE = 30;
    public const int CHALLENGE_LOCK_OFF_STAGE = 50;
    public const int MaxDungeonTier = 8;
    public const int MaxDifficulty = 4;

    /// <summary>The id of a reward that has none, such as gold.</summary>
    public const int NoRewardID = -1;

    const int FreeDungeonRuns = 1;
    const int ClearsPerPeriod = 1;
    const int Noon = 12;
    const int Midnight = 24;

    readonly Dictionary<StageType, int> m_difficultInfo = [];
    readonly Dictionary<StageType, int> m_remainClearCount = [];
    readonly Dictionary<StageType, int> m_challengePlayCount = [];
    readonly Dictionary<int, long> m_highScore = [];
    List<BootyInfo> m_battleBooty = [];

    public event Action? OnResetDungeon;
    public event Action? OnResetChallenge;

    public int dungeonTier { get; set => field = Math.Clamp(value, 0, MaxDungeonTier); }
    public int dungeonFloor { get; set; } = 1;

    /// <summary>Whether the last floor was cleared today.</summary>
    public bool dungeonClear { get; set; }

    /// <summary>The tier at which the current or last run started.</summary>
    public int prevDungeonTier { get; set; }

    public int dungeonRemainPlayCount { get; set; } = FreeDungeonRuns;
    public int dungeonRemainChangeCount { get; set; } = DUNGEON_MAX_CHANGECOUNT;

    /// <summary>The day of the dungeon's last reset.</summary>
    public DateTime dungeonCheckTime { get; set; } = Clock.Now.AddDays(-1);

    /// <summary>The moment of the challenges' last reset.</summary>
    public DateTime challengeCheckTime { get; set; } = Clock.Now;

    public List<BootyInfo> battleBooty
    {
        get => m_battleBooty;
        set => m_battleBooty = value;
    }

    public long score { get; set; }

    public TimeSpan remainResetTime_dungeon =>
        dungeonRemainPlayCount > 0 ? TimeUntil(Midnight) : dungeonCheckTime - Clock.Now + TimeSpan.FromDays(1);

    /// <summary>The challenges reset at noon and at midnight. Negative once the moment has passed.</summary>
    public TimeSpan remainResetTime_Challenge => TimeUntil(challengeCheckTime.Hour < Noon ? Noon : Midnight);

    public void SetDungeonTier(int tier) => dungeonTier = tier;

    public bool SpendDungeonPlayCount()
    {
        if (dungeonRemainPlayCount <= 0)
            return false;

        dungeonRemainPlayCount--;
        return true;
    }

    /// <summary>Spends the day's free dungeon run, exactly as <see cref="SpendDungeonPlayCount"/> does; the challenges count their entries apart.</summary>
    public bool SpendChallengePlayCount() => SpendDungeonPlayCount();

    /// <summary>Pays for placing a unit, which is limited only in the dungeon.</summary>
    public bool SpendChangeCount()
    {
        if (selectStageType != StageType.Dungeon)
            return true;
        if (dungeonRemainChangeCount <= 0)
            return false;

        dungeonRemainChangeCount--;
        return true;
    }

    public void StartDungeon()
    {
        dungeonRemainChangeCount = DUNGEON_MAX_CHANGECOUNT;
        ClearBattleBooty();
        prevDungeonTier = dungeonTier;
    }

    public void EndDungeon()
    {
    }

    /// <summary>Asked after <see cref="ClearStage"/>: raises the tier when that was the last floor.</summary>
    public bool ClearDungeon()
    {
        if (currentStage <= DUNGEON_MAX_FLOOR)
            return false;

        NamedEvents.Send($"Dungeon_Tier_{dungeonTier}", ("tier", dungeonTier));
        dungeonTier++;
        dungeonClear = true;
        return true;
    }

    public bool DungeonResetCheck()
    {
        // A run that crosses midnight belongs to the day it began: its floor would carry into the new day and raise the tier twice.
        if (selectStageType == StageType.Dungeon || !IsBeforeToday(dungeonCheckTime))
            return false;

        DungeonReset();
        return true;
    }

    public void DungeonReset()
    {
        dungeonCheckTime = Clock.Now.Date;
        dungeonRemainPlayCount = FreeDungeonRuns;
        dungeonFloor = 1;
        dungeonClear = false;
        OnResetDungeon?.Invoke();
    }

    public int GetDifficult() => GetDifficult(selectStageType);

    public int GetDifficult(StageType stageType) => ClampDifficulty(stageType, GetOrAdd(m_difficultInfo, stageType, 0));

    public void SetDifficult(int difficult) => SetDifficult(selectStageType, difficult);

    public void SetDifficult(StageType stageType, int difficult) => m_difficultInfo[stageType] = ClampDifficulty(stageType, difficult);

    public int GetRemainClearCount(StageType stageType) => GetOrAdd(m_remainClearCount, stageType, ClearsPerPeriod);

    public void SpendRemainClearCount(StageType stageType) => m_remainClearCount[stageType] = GetRemainClearCount(stageType) - 1;

    public void ClearChallenge() => SpendRemainClearCount(selectStageType);

    public int GetChallengePlayCount(StageType stageType) => GetOrAdd(m_challengePlayCount, stageType, 0);

    public void IncreaseChallengePlayCount(StageType stageType) => m_challengePlayCount[stageType] = SaveJson.Add(GetChallengePlayCount(stageType), 1);

    public void ResetClearCount() => ResetChallenges(m_remainClearCount, ClearsPerPeriod);

    public void ResetChallengePlayCount() => ResetChallenges(m_challengePlayCount, 0);

    public void StartChallenge() => ClearBattleBooty();

    public void EndChallenge()
    {
    }

    public bool ChallengeResetCheck()
    {
        if (!IsBeforeToday(challengeCheckTime) && remainResetTime_Challenge > TimeSpan.Zero)
            return false;

        ChallengeReset();
        return true;
    }

    public void ChallengeReset()
    {
        challengeCheckTime = ToWholeSeconds(Clock.Now);
        ResetChallengePlayCount();
        ResetClearCount();
        OnResetChallenge?.Invoke();
    }

    public void ClearBattleBooty() => battleBooty.Clear();

    /// <summary>Notes a reward for the run's result window. Normal stages keep no booty.</summary>
    public void AddBattleBooty(RewardType rewardType, int count, int rewardId = NoRewardID)
    {
        if (IsNormal)
            return;

        if (GetBattleBooty(rewardType, rewardId) is { } booty)
            booty.count = SaveJson.Add(booty.count, count);
        else
            battleBooty.Add(new BootyInfo(rewardType, rewardId, count));
    }

    public BootyInfo? GetBattleBooty(RewardType rewardType, int rewardId) =>
        battleBooty.Find(booty => booty.rewardType == rewardType && booty.rewardId == rewardId);

    public List<BootyInfo> GetBattleBooty(RewardType rewardType) => battleBooty.FindAll(booty => booty.rewardType == rewardType);

    /// <summary>The run's total of one reward; without an id, of all rewards of that type.</summary>
    public int GetBattleBootyCount(RewardType rewardType, int rewardId = NoRewardID) =>
        GetBattleBooty(rewardType).Where(booty => rewardId == NoRewardID || booty.rewardId == rewardId).Sum(booty => booty.count);

    public void AddScore(long addScore) => score = Math.Clamp(score + Math.Clamp(addScore, -MostScore, MostScore), 0, MostScore);

    public long GetHighScore() => GetHighScore(selectStageType);

    public long GetHighScore(StageType stageType) => GetHighScore((int)stageType);

    public long GetHighScore(int stageType) => m_highScore.GetValueOrDefault(stageType);

    public void UpdateHighScore() => m_highScore[selectStageTypeIndex] = Math.Max(GetHighScore(), score);

    /// <summary>There is no leaderboard: the score only meets the player's own best.</summary>
    public void SubmitLeaderboardScore() => UpdateHighScore();

    /// <summary>On offer is one difficulty above the best that was cleared.</summary>
    int ClampDifficulty(StageType stageType, int difficult) => Math.Max(Math.Min(difficult, GetClearStage(stageType) + 1), 0);

    static int GetOrAdd(Dictionary<StageType, int> values, StageType stageType, int initial) =>
        values.TryAdd(stageType, initial) ? initial : values[stageType];

    static void ResetChallenges(Dictionary<StageType, int> values, int initial)
    {
        values.Clear();
        for (var type = StageType.Challeng_1; type <= StageType.Challeng_5; type++)
            values[type] = initial;
    }

    /// <summary>A check that lies ahead, from a clock that was set back, is not before today: nothing renews twice.</summary>
    static bool IsBeforeToday(DateTime check) => check.Date < Clock.Now.Date;

    static TimeSpan TimeUntil(int hourToday) => TimeSpan.FromHours(hourToday) - ToWholeSeconds(Clock.Now).TimeOfDay;

    static DateTime ToWholeSeconds(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));
}
