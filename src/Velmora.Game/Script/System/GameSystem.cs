using System.Globalization;

namespace Velmora.Shell;

/// <summary>The application object: it starts the game, changes screens, runs the records' timers and saves.</summary>
public sealed partial class GameSystem : Singleton<GameSystem>
{
    /// <summary>The change type of a screen change that goes through black.</summary>
    public const int WithFades = 1;

    /// <summary>For development: every start is a first start.</summary>
    public bool removePlayerPrefab;

    bool m_inited;
    bool m_dataInited;
    bool hasQuit;
    Routine? _MoveScreenCoroutine;

    public static string Version { get; } = typeof(GameSystem).Assembly.GetName().Version!.ToString(3);

    /// <summary>Seconds played that have not been saved yet.</summary>
    public double playTime { get; set; }

    /// <summary>True from the moment the main screen has faded in. Nothing is counted, stamped or saved before.</summary>
    public bool gameStart { get; private set; }

    public UIWindowType screenType { get; private set; }

    public bool showNotice { get; set; }

    public bool isReadyCloud { get; set; }

    public bool IsChangingScreen => _MoveScreenCoroutine is { IsRunning: true };

    public void DataInit()
    {
        if (m_dataInited)
            return;

        ZNRecord.Init();
        SendLog.Instance.Init();
        ZNRecord.userInfo.OnLevelUp += UserInfo_OnLevelUp;
        ZNRecord.battleRecord.OnClearStage += BattleRecord_OnClearStage;
        ADManager.Instance.ADInit();
        ADManager.Instance.OnRewardVideoEnd += Instance_OnRewardVideoEnd;
        m_dataInited = true;
    }

    public void GameStart()
    {
        ZNRecord.LoadData();
        StageManager.Instance.Init();

        // The getter makes the id and the setter stores it, under another key.
        var userId = ZNRecord.userId;
        ZNRecord.userId = userId;
        if (ZNRecord.playCount == 0)
            NamedEvents.Send("Title_End");
        Journal.Debug("主界面展示，只打一次");
        PlumexAnalyticsManager.Instance.App_Fun_Show_Main("MainPage", "");
        // A story that opens the stage fades in over the black of this change, so that the main screen is not glimpsed before it.
        var stage = StageManager.Instance;
        ChangeScreen(UIWindowType.Lounge, WithFades, stage.LoadPVEStage, BeginPlay, staysCovered: stage.TellsStoryFirst);
    }

    /// <summary>Ignored, callbacks and all, while another change runs.</summary>
    /// <param name="staysCovered">The change ends on black, and whatever follows uncovers the screen.</param>
    public void ChangeScreen(UIWindowType windowType, int changeType, Action? fadeInComplete, Action? fadeOutComplete, bool staysCovered = false)
    {
        if (IsChangingScreen)
            return;

        SoundManager.instance.StopAllLoopSound();
        _MoveScreenCoroutine = Run(_MoveScreen(windowType, changeType == WithFades, fadeInComplete, fadeOutComplete, staysCovered));
    }

    /// <summary>Saves everything, unless the game has not started or is waiting for something outside it.</summary>
    public void GameEnd()
    {
        if (!Loading.isEnable)
            SaveIfStarted();
    }

    public void ReviewPopupCheck()
    {
        if (ZNRecord.playCount > 3 && ZNRecord.IsReviewWrite <= 1)
            ShowReviewPopup();
    }

    public void ShowReviewPopup()
    {
        if (ZNRecord.IsReviewWrite < 2 && StorePage.Exists)
            UIManager.Open(UIWindowType.ReviewPopup);
    }

    public void ShowSynopsis(Action? callback)
    {
        ZNRecord.introStep = 0;
        UIManager.Open(UIWindowType.Intro, 0, false, callback);
    }

    public void PVPStart() { }

    public void InitCallback() { }

    public void OnHideGame(bool isGameShown) { }

    public void HandleDidReceiveDeeplink(string link) => SendLog.Instance.HandleDidReceiveDeeplink(link);

    public void HandleDidReceiveDeferredDeeplink(string link) => SendLog.Instance.HandleDidReceiveDeferredDeeplink(link);

    protected override void OnCreate()
    {
        if (HasInstance && _instance != this)
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossScenes();
        Init();
    }

    protected override void OnFirstFrame() => playTime = 0;

    protected override void OnUpdate()
    {
        if (!gameStart)
            return;

        playTime += Clock.DeltaTime;
        ZNRecord.boostRecord.UpdateTimer();
        ZNRecord.goldBoostRecord.UpdateTimer();
        ZNRecord.potionBoostRecord.UpdateTimer();
        ZNRecord.factory.UpdateTimer();
        if (ZNRecord.battleRecord.selectStageType != BattleRecord.StageType.Dungeon)
            ZNRecord.unitIven.UpdateDeltaTime(VTime.deltaTime);
    }

    protected override void OnPause() => GameEnd();

    protected override void OnResume()
    {
        if (gameStart)
            CheckOfflineReward(null);
    }

    protected override void OnQuit()
    {
        SaveIfStarted();
        hasQuit = true;
        base.OnQuit();
    }

    static void UserInfo_OnLevelUp(int level) { }

    static void BattleRecord_OnClearStage() { }

    static void Instance_OnRewardVideoEnd(bool rewarded)
    {
        if (rewarded)
            ZNRecord.IncreaseRecord(RecordType.adShow, 1);
    }

    void Init()
    {
        if (m_inited)
            return;

        if (removePlayerPrefab)
            Prefs.DeleteAll();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        Prefs.SaveWanted = GatherWholeState;
        m_inited = true;
    }

    void BeginPlay()
    {
        ZNRecord.playCount++;
        gameStart = true;
        CheckOfflineReward(CheckGotoShopPopup);
        StageManager.Instance.StartStage();
    }

    bool GatherWholeState()
    {
        if (hasQuit)
            return true;

        GameEnd();
        return !Loading.isEnable;
    }

    void SaveIfStarted()
    {
        if (!gameStart || !m_dataInited)
            return;

        ZNRecord.ApplyLastPlayTime();
        ZNRecord.ExportDataToServer();
    }

    IEnumerator<Wait> _MoveScreen(UIWindowType windowType, bool fades, Action? covered, Action? uncovered, bool staysCovered)
    {
        var ui = UIManager.Instance;
        if (fades)
            yield return Wait.For(ui.FadeIn(Color.Black, covered));
        else
            covered?.Invoke();

        var music = windowType == UIWindowType.Lounge ? ZNRecord.battleRecord.currentChapterData.bgm : "bgm_main";
        ui.ChangeUIScreen(windowType, true);
        if (music.Length == 0)
            SoundManager.instance.StopBgm();
        else
            SoundManager.instance.PlayBgm(music);
        screenType = windowType;

        if (fades && !staysCovered)
            yield return Wait.For(ui.FadeOut(Color.Black, uncovered));
        else
            uncovered?.Invoke();
    }
}
