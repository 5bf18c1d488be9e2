namespace Velmora.Record;

/// <summary>Where the player stands in the normal stages, the dungeon and the challenges, and what clearing a stage pays.</summary>
public sealed partial class BattleRecord : ZNEntity
{
    public enum StageType
    {
        Normal,
        Dungeon,
        Challeng_1,
        Challeng_2,
        Challeng_3,
        Challeng_4,
        Challeng_5,
        OutOfIndex,
    }

    public const string STAGE_LEADER_BOARD = "Ranking_2";

    /// <summary>A dungeon floor's clear is kept under this plus the floor; that of any other type under the type's value.</summary>
    const int DungeonClearKey = 100;

    /// <summary>Far beyond any stage that play reaches, and far enough below the largest number that nothing counted from it wraps.</summary>
    public const int LastStage = 999_999;

    /// <summary>The most that a run's score, or the best of them, holds.</summary>
    public const long MostScore = 999_999_999_999_999;

    static readonly TimeSpan StageMoveCoolDown = TimeSpan.FromMinutes(60);

    readonly Dictionary<int, int> m_clearStageDic = [];
    readonly List<int> m_clearChapter = [];
    readonly Dictionary<int, int> m_killCountDic = [];

    public BattleRecord()
    {
        key = "BattleRecord";
        for (var type = StageType.Normal; type < StageType.OutOfIndex; type++)
            m_difficultInfo[type] = 0;
        ResetClearCount();
        ResetChallengePlayCount();
    }

    /// <summary>Raised by every <see cref="ChangeStageType(int)"/>, with the selected type's value.</summary>
    public event Action<int>? OnChangeStageType;

    public event Action? OnChangeCurrentStage;
    public event Action? OnClearStage;
    public event Action? OnRepeatChange;

    /// <summary>Raised with the enemy's row id and its new count.</summary>
    public event Action<int, int>? OnIncreaseKillCount;

    public StageType selectStageType { get; set; }

    public int selectStageTypeIndex
    {
        get => (int)selectStageType;
        set => selectStageType = (StageType)value;
    }

    /// <summary>The position within the selected type: the stage number, the dungeon floor or the challenge's difficulty.</summary>
    public int currentStage
    {
        get;
        set
        {
            field = value;
            if (IsChallenge(selectStageType))
                SetDifficult(Math.Clamp(value, 0, MaxDifficulty));
            else if (selectStageType == StageType.Dungeon)
                dungeonFloor = value;
            else
                selectStage = value;
            OnChangeCurrentStage?.Invoke();
        }
    } = 1;

    /// <summary>The normal stage, kept while another type is selected.</summary>
    public int selectStage { get; set; } = 1;

    /// <summary>The best clear of the selected type at the moment it was selected.</summary>
    public int prevClearStage { get; private set; }

    /// <summary>Whether a cleared normal stage is played again.</summary>
    public bool IsRepeatStage
    {
        get;
        set
        {
            field = value;
            OnRepeatChange?.Invoke();
        }
    }

    /// <summary>When the player last jumped to a stage.</summary>
    public DateTime stageMoveTime { get; set; } = FirstStageMoveTime;

    public TimeSpan stageMoveCoolTime => stageMoveTime - Clock.Now + StageMoveCoolDown;
    public bool IsStageMoveCool => stageMoveCoolTime > TimeSpan.Zero;

    static DateTime FirstStageMoveTime => Clock.Now.AddMinutes(-10);

    bool IsNormal => selectStageType == StageType.Normal;

    public static bool IsChallenge(StageType stageType) => stageType is >= StageType.Challeng_1 and <= StageType.Challeng_5;

    public void ChangeStageType(int type) => ChangeStageType((StageType)type);

    public void ChangeStageType(StageType type)
    {
        if (type != selectStageType)
            Enter(type);
        OnChangeStageType?.Invoke(selectStageTypeIndex);
    }

    public void SelectStage(int stage)
    {
        currentStage = Math.Max(stage, 0);
        stageMoveTime = Clock.Now;
    }

    public void SelectPrevStage(bool isReduce)
    {
        if (isReduce && currentStage > 1)
            currentStage--;
    }

    /// <summary>For the debug screen: goes to a stage as if the one before it had been cleared.</summary>
    public void SelectManualStage(int stage)
    {
        currentStage = stage - 1;
        ClearChapter();
        m_clearStageDic.TryAdd(ClearKey(selectStageType), 0);
        SetClearStage();
        RaiseStageCounter();
        currentStage++;
    }

    public void DebugResetStage()
    {
        selectStage = 1;
        if (m_clearStageDic.ContainsKey(ClearKey(StageType.Normal)))
            m_clearStageDic[ClearKey(StageType.Normal)] = 0;

        if (IsNormal)
            SelectManualStage(1);
        else
            ChangeStageType(StageType.Normal);
    }

    /// <summary>Whether a stage of the chapter, by default the current one, has been cleared.</summary>
    public bool IsClearChapter(ChapterData? chapter = null) => m_clearChapter.Contains((chapter ?? currentChapterData).id);

    public void ClearChapter()
    {
        if (!IsClearChapter())
            m_clearChapter.Add(currentChapterData.id);
    }

    public int GetClearStage(int stageType) => GetClearStage((StageType)stageType);

    /// <summary>The best cleared position. A challenge's difficulties count from 0, so one that was never cleared gives -1.</summary>
    public int GetClearStage(StageType stageType) =>
        m_clearStageDic.GetValueOrDefault(ClearKey(stageType), stageType is StageType.Normal or StageType.Dungeon ? 0 : -1);

    public void SetClearStage() => m_clearStageDic[ClearKey(selectStageType)] = Math.Max(GetClearStage(selectStageType), currentStage);

    /// <summary>Books and pays the clear of the current stage, and moves on.</summary>
    /// <param name="buffPower">The camp's experience bonus, in percent.</param>
    public void ClearStage(float buffPower)
    {
        ClearChapter();
        if (IsNormal && GetClearStage(StageType.Normal) < currentStage && IsMilestone(currentStage))
            NamedEvents.Send($"Stage_{currentStage}", ("clear_stage", currentStage));
        SetClearStage();
        RaiseStageCounter();
        ZNRecord.IncreaseRecord(RecordType.stageClearCount, 1);

        ZNRecord.userInfo.IncreaseExp(MathF.Floor((buffPower / 100 + 1) * GetClearExp()));
        if (GetClearGold() is > 0 and int gold)
        {
            AddBattleBooty(RewardType.gold, gold);
            ZNRecord.wealth.IncreaseWealth(ZNWealth.WealthType.gold, gold);
        }

        if (!IsNormal || !IsRepeatStage)
            currentStage++;
        OnClearStage?.Invoke();
    }

    public int GetClearExp() => (int)MathF.Floor(IsNormal ? 1.1f * currentStage + 200 : 0.55f * currentStage + 20);

    public int GetClearGold() => selectStageType switch
    {
        StageType.Normal => 0,
        StageType.Dungeon => dungeonTier * 4000 + currentStage * 200 + 800,
        _ => currentStageData.clearGold,
    };

    public int GetKillCount(int id) => m_killCountDic.GetValueOrDefault(id);

    public void IncreaseKillCount(int id)
    {
        int count = SaveJson.Add(GetKillCount(id), 1);
        m_killCountDic[id] = count;
        OnIncreaseKillCount?.Invoke(id, count);
        SaveLater();
    }

    static bool IsMilestone(int stage) => stage % (stage <= 30 ? 10 : 50) == 0;

    int ClearKey(StageType stageType) => stageType == StageType.Dungeon ? DungeonClearKey + dungeonFloor : (int)stageType;

    void RaiseStageCounter()
    {
        if (IsNormal && ZNRecord.achievementRecord.GetRecord(RecordType.stageClear) < currentStage)
            ZNRecord.achievementRecord.SetRecord(RecordType.stageClear, currentStage);
    }

    /// <summary>Every change of type starts or ends a run, and the units go into and come out of a run at full strength.</summary>
    void Enter(StageType type)
    {
        ZNRecord.unitIven.Revival();
        ZNRecord.unitIven.Recovery(100);

        selectStageType = type;
        prevClearStage = GetClearStage(type);
        if (type == StageType.Normal)
        {
            currentStage = selectStage;
            return;
        }

        score = 0;
        if (type == StageType.Dungeon)
        {
            currentStage = dungeonFloor;
            StartDungeon();
        }
        else
        {
            currentStage = GetDifficult(type);
            StartChallenge();
        }
    }
}
