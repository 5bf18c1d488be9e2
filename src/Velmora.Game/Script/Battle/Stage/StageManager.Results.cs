using StageType = Velmora.Record.BattleRecord.StageType;

namespace Velmora.Battle;

// How a stage ends and what follows: kills and score, the clear, the defeat, the revive and the replay.
public sealed partial class StageManager
{
    const int BossWeight = 5;
    const int ChallengeScoreFactor = 10;

    /// <summary>Seconds after which a dungeon floor earns no time bonus.</summary>
    const double DungeonParTime = 3600;

    const int ChallengeCleared = 0;
    const int ChallengeLost = 1;
    const int ChallengeTimedOut = 2;

    /// <summary>By dungeon tier or challenge difficulty.</summary>
    readonly int[] killScore = [1, 5, 20, 50, 80, 100, 140, 200, 300];

    /// <inheritdoc cref="killScore"/>
    readonly int[] clearScore = [100, 500, 2000, 3000, 4000, 5000, 6000, 8000, 10000];

    /// <summary>The left-most player unit at the defeat, where a revived team appears.</summary>
    BattleObject? firstUnit1;

    /// <summary>The kind of the stage on the field. The record's changes a fade earlier.</summary>
    StageType loadedType;

    /// <summary>The last wave has been wiped out: the stage can no longer be lost.</summary>
    bool isWon;

    bool isAbandoned;

    public event Action? OnChangeScore;

    /// <summary>What the current stage of a dungeon or challenge run has scored.</summary>
    public long score
    {
        get;
        set
        {
            field = value;
            OnChangeScore?.Invoke();
        }
    }

    public long totalScore => score + Progress.score;

    /// <summary>False from a change of mode or a stage move until the load. What is still on the field then counts for nothing.</summary>
    public bool IsSelectedModeLoaded => !isAbandoned && loadedType == Progress.selectStageType;

    /// <summary>Whether the stage has ended in a defeat that a revive can still undo.</summary>
    public bool IsLost => currentState == StageState.StageEnd && !isWon && IsSelectedModeLoaded;

    bool IsUndecided => currentState == StageState.Start && !isWon && IsSelectedModeLoaded;

    public void CheckStageClear()
    {
        while (IsUndecided && !IsAnyoneStanding(BattleCamp.Enemy))
        {
            if (currentWave < currentStage?.lastWave)
                NextWave();
            else
                AnnounceSuccess();
        }

        if (IsUndecided && targetEnemy is { isDie: true })
            StageClear();
    }

    public void ContinueGame() => StageClear();

    /// <summary>Pays for the stage, and goes on to the next one or to the run's result.</summary>
    public void StageClear()
    {
        if (currentState != StageState.Start || !IsSelectedModeLoaded)
            return;

        isWon = true;
        if (loadedType != StageType.Normal)
            BankClearScore();
        ChangeState(StageState.StageEnd);
        Progress.ClearStage(playerBuffStatus.GetStatus(StatusItem.needExp));

        if (BattleRecord.IsChallenge(loadedType))
            FinishChallenge();
        else if (loadedType == StageType.Dungeon && Progress.ClearDungeon())
            UIManager.Open(UIWindowType.DungeonResult);
        else
            FadeToSelectedStage();
    }

    public void CheckGameOver()
    {
        if (!IsAnyoneStanding(BattleCamp.Player))
            GameOver(false);
    }

    public void GameOver(bool isTimeOut)
    {
        if (!IsUndecided)
            return;

        firstUnit1 = playerUnits.OfType<StageObject>().Reverse().MinBy(unit => unit.Node.Position.X);
        ChangeState(StageState.StageEnd);
        if (loadedType == StageType.Normal)
            AnnounceDefeat();
        else if (loadedType == StageType.Dungeon)
            UIManager.Open(UIWindowType.DungeonResult);
        else
            UIManager.Open(UIWindowType.ChallengeResult, isTimeOut ? ChallengeTimedOut : ChallengeLost);
    }

    /// <summary>Plays the stage again from its first wave.</summary>
    public void ReplayGame() => FadeToSelectedStage();

    /// <summary>Brings the team back at full health into the fight that it has just lost.</summary>
    public void Resurrection()
    {
        if (!IsLost)
            return;

        // A replay may already be fading in.
        loadCount++;
        RestoreUnits(100);
        RespawnPlayerUnits(firstUnit1?.Node.Position.X ?? OwnStartX);
        ChangeState(StageState.Start);
    }

    /// <summary>The record has moved to another stage, which the caller will load: the one on the field must not be booked for it.</summary>
    public void AbandonStage() => isAbandoned = true;

    public void ComebackNormalMode()
    {
        Progress.AddScore(score);
        Progress.SubmitLeaderboardScore();
        score = 0;
        Progress.ChangeStageType(StageType.Normal);
    }

    /// <summary>A score table's entry for this run, times the floor in a dungeon.</summary>
    static long Worth(int[] table)
    {
        var (level, factor) = Progress.selectStageType == StageType.Dungeon
            ? (Progress.dungeonTier, Progress.currentStage)
            : (Progress.GetDifficult(), ChallengeScoreFactor);
        return (long)table[Math.Clamp(level, 0, table.Length - 1)] * factor;
    }

    static void AnnounceDefeat()
    {
        var furthest = Progress.GetClearStage(StageType.Normal) + 1;
        Journal.Debug($"当前关卡ZNRecord.battleRecord.currentStage：{Progress.currentStage}");
        Journal.Debug($"当前关卡ZNRecord.battleRecord.GetClearStage(0)+1：{furthest}");
        if (Progress.currentStage == furthest)
            TutorialProgress.CountDefeat();
        Report("Fail");
        PlumexAnalyticsManager.Instance.App_Fun_Show("ReviveRewardButton");
        EventManager.DispatchEvent("Fail");
    }

    void StageObject_OnDie(BattleObject obj)
    {
        if (currentMode == StageMode.PVP)
            return;

        if (obj.campType == BattleCamp.Player)
        {
            CheckGameOver();
            return;
        }

        CountKill((StageObject)obj);
        CheckStageClear();
    }

    void CountKill(StageObject enemy)
    {
        if (enemy.data is BOUnit)
        {
            ZNRecord.IncreaseRecord(enemy.IsBoss ? RecordType.bossKill : RecordType.kill, 1);
            if (loadedType != StageType.Normal && IsSelectedModeLoaded)
                score += (enemy.IsBoss ? BossWeight : 1) * Worth(killScore);
        }

        if (enemy.data is { } record)
            Progress.IncreaseKillCount(record.dataID);
    }

    void AnnounceSuccess()
    {
        isWon = true;
        if (enter)
        {
            TutorialProgress.ForgetDefeats();
            Report("Success");
            PlumexAnalyticsManager.Instance.App_Operation("", "Success", "", StageNumber);
            enter = false;
        }

        EventManager.DispatchEvent("Success");
    }

    void BankClearScore()
    {
        var parTime = loadedType == StageType.Dungeon ? DungeonParTime : currentStage?.limitTime ?? 0;
        var timeFactor = parTime > 0 ? Math.Max(parTime - playTime, 0) / parTime : 0;
        Progress.AddScore(score + (long)Math.Floor((timeFactor + 1) * Worth(clearScore)));
        score = 0;
    }

    void FinishChallenge()
    {
        var loot = new Loot();
        loot.Roll(currentStage?.clearDropInfo);
        loot.Pay();
        Progress.ClearChallenge();
        UIManager.Open(UIWindowType.ChallengeResult, ChallengeCleared);
    }

    /// <summary>Loads and starts behind a fade of the battle, unless another load or a change of mode comes first.</summary>
    void FadeToSelectedStage()
    {
        Action? start = null;
        UIManager.Instance.QueueFadeIngame(ForThisLoad(Load), () => start?.Invoke());

        void Load()
        {
            if (!IsSelectedModeLoaded)
                return;

            LoadPVEStage();
            start = ForThisLoad(StartStage);
        }
    }
}
