using StageType = Velmora.Record.BattleRecord.StageType;

namespace Velmora.Battle;

/// <summary>Runs the lane battle: it loads stages, owns everything that stands on them, and decides when they are won or lost.</summary>
public sealed partial class StageManager : Singleton<StageManager>
{
    const float RecoveryPercentOnLoad = 50;
    const float CloudSlowness = 10;

    /// <summary>Set by a start and cleared by its success, so that each success is reported once.</summary>
    static bool enter;

    StageMode m_currentMode;
    StageState m_currentState;

    public enum StageState
    {
        None,
        Intro,
        StageEnd,
        Loading,
        Ready,
        Start,
    }

    public enum StageMode
    {
        PVE,
        PVP,
    }

    /// <summary>Raised as a load begins. Whatever was pending for the stage before is void.</summary>
    public event Action? OnLoadStage;

    public event Action? OnChangeWave;

    public StageMode currentMode => m_currentMode;

    public StageState currentState => m_currentState;

    /// <summary>Game seconds played since the stage started.</summary>
    public double playTime { get; set; }

    /// <summary>Counted from 1; 0 before the first load.</summary>
    public int currentWave
    {
        get;
        set
        {
            field = value;
            OnChangeWave?.Invoke();
        }
    }

    /// <summary>What the equipped summons and items give to the whole camp.</summary>
    public BattleStatus playerBuffStatus { get; private set; } = new();

    public BattleStatus enemyBuffStatus { get; } = new();

    public MapObject? mapObject { get; private set; }

    public StageData? currentStage { get; private set; }

    public ChapterData? currentChapter { get; private set; }

    public bool inited { get; private set; }

    /// <summary>Counts the loads, so that what waits for a fade can tell whether its stage is still the loaded one.</summary>
    int loadCount;

    static BattleRecord Progress => ZNRecord.battleRecord;

    /// <summary>Call once the saved records have been loaded.</summary>
    public void Init()
    {
        if (inited)
            return;

        ZNRecord.unitIven.OnEquip += Slot_OnEquip;
        ZNRecord.unitIven.OnRevival += Unit_OnRevival;
        ZNRecord.unitIven.OnEquipSummon += UnitIven_OnEquipSummon;
        ZNRecord.itemIven.OnEquip += ItemIven_OnEquip;
        CreateSummonObj();
        inited = true;
    }

    public void UnsubscribeEvent()
    {
        if (!inited)
            return;

        ZNRecord.unitIven.OnEquip -= Slot_OnEquip;
        ZNRecord.unitIven.OnRevival -= Unit_OnRevival;
        ZNRecord.unitIven.OnEquipSummon -= UnitIven_OnEquipSummon;
        ZNRecord.itemIven.OnEquip -= ItemIven_OnEquip;
    }

    public void ChangeMode(StageMode mode)
    {
        if (mode == currentMode)
            return;

        m_currentMode = mode;
        if (mode == StageMode.PVE)
            ZNRecord.enemyInfo.Clear();
    }

    public void ChangeState(StageState state)
    {
        if (state == currentState)
            return;

        m_currentState = state;
        if (state != StageState.Start)
        {
            SortActiveList_XPos();
            return;
        }

        playTime = 0;
        score = 0;
        CheckStopGame();

        // The last enemy may have fallen while the stage counted as lost, or the wave may have brought none.
        CheckStageClear();
    }

    public void LoadPVEStage(StageType stageType)
    {
        Progress.ChangeStageType(stageType);
        LoadPVEStage();
    }

    /// <summary>Sets up the record's current stage, ready to start. Call it while a fade covers the battle.</summary>
    public void LoadPVEStage()
    {
        loadCount++;
        OnLoadStage?.Invoke();
        ChangeMode(StageMode.PVE);
        ChangeState(StageState.Loading);
        RefreshPlayerBuffPower();
        if (Progress.selectStageType == StageType.Normal)
            RestoreUnits(RecoveryPercentOnLoad);

        (currentStage, currentChapter) = (Progress.currentStageData, Progress.currentChapterData);
        loadedType = Progress.selectStageType;
        isWon = isAbandoned = false;
        currentWave = 1;
        LoadScenery(currentStage, currentChapter);
        ResetField();
        SoundManager.instance.PlayBgm(currentChapter.bgm);
        SortActiveList_XPos();
        ChangeState(StageState.Ready);
    }

    public void LoadPVPStage()
    {
    }

    /// <summary>Starts the loaded stage, after the chapter's story if the player has not seen that yet.</summary>
    public void StartStage()
    {
        enter = true;
        Report("Enter");
        PlumexAnalyticsManager.Instance.App_Operation("MainPage", "enter", "", StageNumber);
        if (!TellsStoryFirst)
        {
            BeginPlay();
            return;
        }

        Run(AfterAnyLesson(ForThisLoad(FadeToStory)));
    }

    /// <summary>Whether the loaded stage opens with its chapter's story, which the player has not seen yet.</summary>
    public bool TellsStoryFirst => Progress.selectStageType == StageType.Normal && ZNRecord.introStep < Progress.currentChapterIndex;

    public void ShowSynopsis(Action? callback)
    {
        ZNRecord.introStep = Progress.currentChapterIndex;
        if (UIManager.Open(UIWindowType.Intro, Progress.currentChapterIndex, false, callback) is null)
            callback?.Invoke();
    }

    public void RefreshPlayerBuffPower() => playerBuffStatus = EquipmentBuffs();

    /// <summary>The sum of what the player's equipped summons and items give.</summary>
    internal static BattleStatus EquipmentBuffs()
    {
        var buffs = new BattleStatus();
        buffs.AppendStatus(ZNRecord.unitIven.GetSummonBuffPower(), 1);
        buffs.AppendStatus(ZNRecord.itemIven.GetItemPower(), 1);
        return buffs;
    }

    protected override void OnCreate() => _instance = _instance.OrNull() ?? this;

    protected override void OnDeactivate() => UnsubscribeEvent();

    static string StageNumber => $"{Progress.currentStage}";

    static void Report(string type) => PlumexAnalyticsManager.DesignEvent("Stage", type, StageNumber, extra: "");

    static void RestoreUnits(float percent)
    {
        ZNRecord.unitIven.Revival();
        ZNRecord.unitIven.Recovery(percent);
    }

    /// <summary>
    /// The last stage of a chapter may have opened a tutorial, or one may wait for the celebration of a level to end: it needs the main
    /// screen, as do the windows it leads to.
    /// </summary>
    static IEnumerator<Wait> AfterAnyLesson(Action next)
    {
        if (TutorialScreen.HasInstance || UIManager.LessonIsWaiting)
        {
            while (TutorialScreen.HasInstance || UIManager.LessonIsWaiting
                || UIManager.Instance is { WindowStack.Count: > 1 } or { IsFadingIngame: true })
            {
                yield return Wait.NextFrame;
            }
        }

        next();
    }

    /// <summary>Wraps an action so that it does nothing once another load has begun.</summary>
    Action ForThisLoad(Action action)
    {
        var load = loadCount;
        return () =>
        {
            if (load == loadCount)
                action();
        };
    }

    void LoadScenery(StageData stage, ChapterData chapter)
    {
        var camera = StageCamera.Instance;
        if (mapObject?.mapType != chapter.mapType)
        {
            mapObject?.Node.DestroyNow();
            mapObject = chapter.CreateMapObject();
            if (mapObject is not null)
                camera.SetMapInfos(mapObject);
            mapObject?.StartCloud(CloudSlowness);
        }

        camera.SetStageData(stage);
        if (mapObject is not null)
            camera.SetBGEffect(mapObject);
    }

    void ResetField()
    {
        WeaponManager.Instance.RemoveWeapons();
        HidePlayerObjects();
        HideEnemyObjects();
        InitSubSummon();
        RespawnPlayerUnits(OwnStartX);
        RespawnPlayerSummon();
        RespawnEnemyObjects(currentWave);
    }

    void FadeToStory() => UIManager.Instance.QueueFadeScreen(Color.Black, ForThisLoad(TellStory), null);

    void TellStory()
    {
        ChangeState(StageState.Intro);
        ShowSynopsis(ForThisLoad(BeginPlay));
    }

    void BeginPlay()
    {
        ChangeState(StageState.Start);
        if (ZNRecord.tutorialRecord.IsCompleteTutorial(TutorialRecord.TutorialType.StartTutorial))
            return;

        UIManager.Instance.CloseAllPopup();
        UIManager.Instance.SpawnUIScreen(UIWindowType.StartTutorial, false);
    }
}
