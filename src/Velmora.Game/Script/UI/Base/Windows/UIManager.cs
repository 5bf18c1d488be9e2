namespace Velmora.UI;

/// <summary>Opens windows from their templates, keeps the open ones on a stack that decides their depth, and answers the back key.</summary>
public sealed partial class UIManager : UI_Singleton<UIManager>
{
    /// <summary>The step in depth and sorting order between two stacked windows.</summary>
    public const int DEPTH_RANGE = 20;

    public static readonly Color TextColor_Green = Color.Hex(0x01FF90);
    public static readonly Color TextColor_Brown = Color.Hex(0xA39379);
    public static readonly Color TextColor_Red = Color.Hex(0xF13C4D);
    public static readonly Color TextColor_Blue = Color.Hex(0x74AAB4);
    public static readonly Color TextColor_Yellow = Color.Hex(0xFFB400);
    public static readonly Color TextColor_White = Color.Hex(0xFFFFFF);
    public static readonly Color TextColor_SoftRed = Color.Hex(0xD93D2F);
    public static readonly Color TextColor_Black = Color.Hex(0x000000);

    public UIRoot? uiRoot;
    public Camera uiCamera = null!;
    public DamageUIManager? damageUI;
    public float ManualHeight = 640;
    public float ManualWidth = 1136;

    /// <summary>Windows that came by themselves while the player's hand was full, in the order they came.</summary>
    readonly Queue<Action> waitingForHand = [];

    /// <summary>
    /// News that came while the player's hand was full or other news was open, in the order it came, each with how it came, which
    /// says what more it waits for, and how long its turn lasts at least.
    /// </summary>
    readonly List<(Action Open, Comes Kind, float Seconds)> waitingForTurn = [];

    /// <summary>How a piece of news came, which decides what it waits for.</summary>
    enum Comes
    {
        /// <summary>Of the player's doing: it waits for the hand and the news in view.</summary>
        OfThePlayer,

        /// <summary>By itself: it also waits for the windows that the player opened, and for a lesson or a story to end.</summary>
        ByItself,

        /// <summary>A lesson, which closes the popups as it opens: it also waits until none is open, so that it cuts nothing short.</summary>
        Lesson,
    }

    /// <summary>The windows that came by themselves and are still open: the next one waits until they are closed.</summary>
    readonly List<SceneObject> turnTakers = [];

    /// <summary>The popups that the player's own press or key opened: news that comes by itself waits until they are closed.</summary>
    readonly List<SceneObject> openedByPlayer = [];

    /// <summary>Whether the back key is being answered: what that opens, the player opened.</summary>
    bool answeringKey;

    /// <summary>The quit dialog opened last; it may still be sliding away.</summary>
    SceneObject? quitDialog;

    /// <summary>The open windows, bottom first.</summary>
    public List<SceneObject> WindowStack { get; } = [];

    /// <summary>Whether the player holds something: a figure, a card, a press.</summary>
    public static bool HandIsFull => RoomUnit.dragUnit is not null || Pointer.IsDown;

    public static string TemplatePath(UIWindowType type) => $"UI/{(type < UIWindowType.EndUIScreen ? "UIScreen" : "UIPopup")}/{type}";

    /// <summary>Opens a window on top of the stack.</summary>
    public static SceneObject? Open(UIWindowType type, params object?[] datas) => Instance.SpawnUIScreen(type, true, datas);

    /// <summary>Opens a window on top of the stack, unless the top one is of that type already.</summary>
    public static SceneObject? OpenOnce(UIWindowType type, params object?[] datas) => Instance.CheckCurrentWindow(type) ? null : Open(type, datas);

    /// <summary>
    /// Opens what comes by itself (news, rewards, offers, lessons) at once, or, while the player's hand is full, as soon as it is free,
    /// so that nothing opens under a figure that is being carried and makes it fall.
    /// </summary>
    public static void WhenHandIsFree(Action open)
    {
        if (HandIsFull || Instance.waitingForHand.Count > 0)
            Instance.waitingForHand.Enqueue(open);
        else
            open();
    }

    /// <summary>
    /// Opens news (a level-up, a rare find, an unlock, an offer) once the hand is free and the news before it has been closed,
    /// so that none covers another before it was read.
    /// </summary>
    public static void InTurn(Action open) => Instance.Queue(open, Comes.OfThePlayer, 0);

    /// <summary>
    /// Opens news that the player did nothing for at that moment (a level-up, an unlock, a rare find) in its turn, and only once the
    /// windows that the player opened are closed, so that none comes over the one in use. News that the player's own doing brings
    /// does not wait behind it.
    /// </summary>
    /// <param name="seconds">How long the turn stays taken at least, also if what opened closes sooner: a line that is one of several.</param>
    public static void InTurnByItself(Action open, float seconds = 0) => Instance.Queue(open, Comes.ByItself, seconds);

    /// <summary>
    /// Opens a lesson that comes by itself in its turn, as <see cref="InTurnByItself"/>, once no popup is open: the lesson closes the
    /// popups as it opens, and a level-up, an offer or a window in use would otherwise go unread.
    /// </summary>
    public static void LessonInTurn(Action open) => Instance.Queue(open, Comes.Lesson, 0);

    /// <summary>Whether a lesson waits for its turn: a chapter's story waits for it in turn.</summary>
    public static bool LessonIsWaiting => Instance.waitingForTurn.Exists(static waiting => waiting.Kind == Comes.Lesson);

    void Queue(Action open, Comes kind, float seconds)
    {
        if (waitingForTurn.Exists(waiting => kind != Comes.OfThePlayer || waiting.Kind != Comes.OfThePlayer) || !MayOpen(kind))
            waitingForTurn.Add((open, kind, seconds));
        else
            TakeTurn(open, seconds);
    }

    static bool MayOpen(Comes kind) => kind switch
    {
        Comes.OfThePlayer => IsFreeForNews,
        Comes.ByItself => IsFreeForNewsByItself,
        _ => IsFreeForNewsByItself && !Instance.IsPopupOpen,
    };

    /// <summary>Whether a popup stands over the topmost screen, closing or not.</summary>
    bool IsPopupOpen => WindowStack.Count > 0 && WindowStack[^1].GetWindowType() == WindowTransition.WindowType.Popup;

    /// <summary>
    /// Whether a window that the player opened is open and not yet closing: news that comes by itself waits behind it, so that
    /// nothing the player did not ask for covers the window in use. What the player's press or drag brings a moment later, as the new
    /// zombie that a merge makes, is of the player's doing too; offers and lessons that a clear opens are not.
    /// </summary>
    public static bool PlayerWindowIsOpen
    {
        get
        {
            var manager = Instance;
            manager.openedByPlayer.RemoveAll(window => !window.Exists() || !manager.WindowStack.Contains(window));
            return manager.openedByPlayer.Exists(static window => window.Get<UIWindow>()?.IsClosing == false);
        }
    }

    /// <summary>Seconds that the hand stays empty before news opens, so that it waits for a run of drags to end, not for its next gap.</summary>
    const float QuietSeconds = 1;

    /// <summary>When the player's hand was last seen full, on the real clock.</summary>
    double handLastFull = double.NegativeInfinity;

    /// <summary>Whether news may open now: the hand has been empty for a moment and no earlier news is still open.</summary>
    public static bool IsFreeForNews => !HandIsFull && Clock.RealTime - Instance.handLastFull >= QuietSeconds && !Instance.IsTurnTaken;

    /// <summary>
    /// Whether news that comes by itself may open now: as <see cref="IsFreeForNews"/>, no window that the player opened is in use, and
    /// no lesson or story covers the screen, which would hide the news and whose clicks would close it unread.
    /// </summary>
    public static bool IsFreeForNewsByItself => IsFreeForNews && !PlayerWindowIsOpen && !IsLessonOrStoryOpen;

    static bool IsLessonOrStoryOpen => TutorialScreen.HasInstance || Intro.HasInstance || Synopsis.HasInstance;

    /// <summary>Whether a window opened now comes of the player's doing: of the key, of a press, or of a drag that ended a moment ago.</summary>
    bool IsPlayersDoing => answeringKey || InputDevices.Current.IsPlaying || HandIsFull || Clock.RealTime - handLastFull < QuietSeconds;

    /// <summary>When the turn that news last took ends at the earliest, on the real clock.</summary>
    double turnHeldUntil = double.NegativeInfinity;

    /// <summary>
    /// Runs what opens a piece of news, and makes what it opened the one that the next piece waits for: a window that was not open
    /// before (a lesson that closed the popups leaves the main screen on top, which is no news).
    /// </summary>
    public void TakeTurn(Action open, float seconds = 0)
    {
        var before = WindowStack.ToList();
        open();
        if (WindowStack.Count > 0 && !before.Contains(WindowStack[^1]))
            HoldTurn(WindowStack[^1]);
        turnHeldUntil = Math.Max(turnHeldUntil, Clock.RealTime + seconds);
    }

    /// <summary>Makes news wait until this window is closed: a reveal that a notice of the same purchase would otherwise cover.</summary>
    public void HoldTurn(SceneObject? window)
    {
        if (window is not null && !turnTakers.Contains(window))
            turnTakers.Add(window);
    }

    /// <summary>Whether news, or a short notice that the player's own press brought, is open.</summary>
    bool IsTurnTaken
    {
        get
        {
            turnTakers.RemoveAll(window => !window.Exists() || !WindowStack.Contains(window));
            return turnTakers.Count > 0 || Clock.RealTime < turnHeldUntil || CheckCurrentWindow(UIWindowType.TextMessagePopup);
        }
    }

    /// <summary>Says no: the sound of refusal, and a warning with the text of a term.</summary>
    public static void Refuse(string term, params object[] values)
    {
        SoundManager.Refuse();
        Open(UIWindowType.WarningMessagePopup, Terms.Format(term, values));
    }

    /// <summary>Fits the UI root to the screen, again whenever the window changes its shape, and re-draws the windows on a change of language.</summary>
    public void Init()
    {
        FitRoot();
        Screen.Changed += FitRoot;
        Terms.LanguageChanged += Refresh;
    }

    void FitRoot() => uiRoot?.Height = Screen.RootHeight(Screen.Width, Screen.Height, ManualWidth, ManualHeight);

    /// <summary>Opens a window above the others. Null when the type has no template.</summary>
    public SceneObject? SpawnUIScreen(UIWindowType windowName, bool doAddToStack, params object?[] datas)
    {
        if (_CreateUIWindow(windowName) is not { } window)
            return null;

        if (doAddToStack)
            SetLastWindow(window);
        if (doAddToStack && IsPlayersDoing && window.GetWindowType() == WindowTransition.WindowType.Popup)
            openedByPlayer.Add(window);
        HandOver(window, windowName, datas);
        window.SetActive(true);
        window.OnWindowLoad();
        return window;
    }

    /// <summary>Replaces every open window by one of this type. If the top one is of this type, it only gets the new parameters.</summary>
    public SceneObject? ChangeUIScreen(UIWindowType windowName, bool doAddToStack, params object?[] datas)
    {
        if (CheckCurrentWindow(windowName) && PeekWindow() is { } current)
        {
            HandOver(current, windowName, datas);
            return current;
        }

        CloseAllWindow();
        if (_CreateUIWindow(windowName) is not { } window)
            return null;

        HandOver(window, windowName, datas);
        window.OnWindowLoad();
        window.SetActive(true);
        if (doAddToStack)
            SetLastWindow(window);
        return window;
    }

    /// <summary>The window stays on the stack until its close transition has ended.</summary>
    public void CloseWindow(SceneObject? window)
    {
        if (!window.Exists())
            return;

        window.Get<WindowTransition>()?.removeTransitionComplete += () => Unstack(window);
        StartClosing(window);
    }

    public void CloseAllWindow() => CloseFromTop(static _ => true);

    /// <summary>Closes the popups above the topmost screen.</summary>
    public void CloseAllPopup() => CloseFromTop(static window => window.GetWindowType() == WindowTransition.WindowType.Popup);

    public bool CheckCurrentWindow(UIWindowType windowName) => GetCurrentWindow()?.UIType == windowName;

    public bool ContainsWindow(UIWindowType windowName)
    {
        foreach (var window in WindowStack)
        {
            if (window.Get<UIWindow>()?.UIType == windowName)
                return true;
        }

        return false;
    }

    public UIWindow? GetCurrentWindow() => PeekWindow()?.Get<UIWindow>();

    public SceneObject? FindWindow(UIWindowType windowType) => WindowStack.Find(window => window.Exists() && window.Name == windowType.ToString());

    public SceneObject? PeekWindow() => WindowStack is [.., var top] ? top : null;

    /// <summary>Takes the top window off the stack and does nothing else to it.</summary>
    public SceneObject? PopWindow()
    {
        var top = PeekWindow();
        if (top is not null)
            Unstack(top);
        return top;
    }

    public void PushWindow(SceneObject window)
    {
        if (!WindowStack.Contains(window))
            SetLastWindow(window);
    }

    /// <summary>Puts a window on top of the stack, also one that stands lower in it.</summary>
    public void SetLastWindow(SceneObject window)
    {
        if (window.Get<UIWindow>() is not { } root || window == PeekWindow())
            return;

        Unstack(window);
        root.SetDepth(DEPTH_RANGE * WindowStack.Count);
        WindowStack.Add(window);
    }

    /// <summary>Redraws every stacked window.</summary>
    public override void Refresh()
    {
        foreach (var window in WindowStack.ToArray())
            window.OrNull()?.Get<UIWindow>()?.Refresh();
    }

    public void OnBackButtonPressed()
    {
        SoundManager.Click();

        // A quit dialog still sliding away has been answered: the presses that follow it must not bring it back.
        if (quitDialog.Exists() && quitDialog.Get<UIWindow>()?.IsClosing == true)
            return;

        // The quit dialog is drawn in front, also of a window that the game has opened since, and the key answers it with no.
        if (FindWindow(UIWindowType.ExitPopup) is { } asked)
        {
            Unstack(asked);
            CloseWindow(asked);
            return;
        }

        if (PeekWindow()?.Get<UIWindow>() is not { } top)
            return;

        // A tutorial's popups are part of its script, so the key must not close them.
        var mayClose = !TutorialScreen.HasInstance;
        if (mayClose && top.BackBtnAction())
            return;

        if (mayClose && WindowStack.Count > 1)
        {
            Unstack(top.Node);
            CloseWindow(top.Node);
        }
        else
        {
            AskToQuit();
        }
    }

    /// <summary>Takes a window off the stack, if it is there, and lets those above it move down.</summary>
    internal void Unstack(SceneObject window)
    {
        var index = WindowStack.IndexOf(window);
        if (index < 0)
            return;

        WindowStack.RemoveAt(index);
        for (; index < WindowStack.Count; index++)
            WindowStack[index].Get<UIWindow>()?.SetDepth(DEPTH_RANGE * index);
    }

    protected override void OnCreate()
    {
        if (HasInstance && _instance != this)
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Init();
        Node.KeepAcrossScenes();
        Device.CloseRequested += SaveAndClose;
    }

    protected override void OnUpdate()
    {
        screenFade.StartNextIfFree();
        ingameFade.StartNextIfFree();
        if (HandIsFull)
            handLastFull = Clock.RealTime;
        while (waitingForHand.Count > 0 && !HandIsFull)
            waitingForHand.Dequeue()();
        if (NextInTurn() is var next and >= 0)
        {
            var (open, _, seconds) = waitingForTurn[next];
            waitingForTurn.RemoveAt(next);
            TakeTurn(open, seconds);
        }
        // A zombie in hand is the player's business: the back key opens nothing over it, as no news does.
        if (Keyboard.WasPressed(Key.Escape) && RoomUnit.dragUnit is null)
        {
            answeringKey = true;
            try
            {
                OnBackButtonPressed();
            }
            finally
            {
                answeringKey = false;
            }
        }
    }

    /// <summary>
    /// The news whose turn it is: the first that came by itself, once it may open, or before it news of the player's own doing, which is
    /// not held up by news that waits for the player's window or for a lesson's moment. -1 while none may open.
    /// </summary>
    int NextInTurn()
    {
        for (var index = 0; index < waitingForTurn.Count; index++)
        {
            var kind = waitingForTurn[index].Kind;
            if (MayOpen(kind))
                return index;
            if (kind != Comes.OfThePlayer)
                return waitingForTurn.FindIndex(index + 1, static waiting => waiting.Kind == Comes.OfThePlayer && MayOpen(waiting.Kind));
        }

        return -1;
    }

    protected override void OnDestroy()
    {
        Device.CloseRequested -= SaveAndClose;
        Terms.LanguageChanged -= Refresh;
        Screen.Changed -= FitRoot;
        base.OnDestroy();
    }

    static void HandOver(SceneObject window, UIWindowType type, object?[]? datas)
    {
        if (window.Get<UIWindow>() is not { } root)
            return;

        root.SetParam(datas ?? []);
        root.UIType = type;
    }

    static void StartClosing(SceneObject window)
    {
        if (!window.OnWindowRemove())
            window.Destroy();
    }

    /// <summary>A player who was told that the progress is saved quits only once the disk has it; otherwise they are asked again.</summary>
    void AskToQuit() => AskToQuit(Prefs.SavesFail);

    void AskToQuit(bool unsaved)
    {
        quitDialog = SpawnUIScreen(UIWindowType.ExitPopup, true, false);
        quitDialog?.Get<YesNoPopup>()?.SetData(
            Terms.Get("Exit_Title"), Terms.Get(unsaved ? "Exit_DescUnsaved" : "Exit_Desc"), Terms.Get("Btn_Yes"), Terms.Get("Btn_No"),
            () => SaveAndQuit(knowsItIsUnsaved: unsaved), null);
    }

    void SaveAndQuit(bool knowsItIsUnsaved)
    {
        ZNRecord.ExportDataToServer(false, false);
        if (Prefs.SaveNow() || knowsItIsUnsaved)
            Device.Quit();
        else
            AskToQuit(unsaved: true);
    }

    /// <summary>The window's close button quits at once while the disk takes the progress, and otherwise asks in a new quit dialog.</summary>
    void SaveAndClose()
    {
        if (FindWindow(UIWindowType.ExitPopup) is { } asked)
        {
            Unstack(asked);
            CloseWindow(asked);
        }

        SaveAndQuit(knowsItIsUnsaved: false);
    }

    void CloseFromTop(Func<SceneObject, bool> condition)
    {
        foreach (var window in Enumerable.Reverse(WindowStack).TakeWhile(condition).ToList())
        {
            WindowStack.Remove(window);
            StartClosing(window);
        }
    }

    SceneObject? _CreateUIWindow(UIWindowType type)
    {
        if (Assets.Load<Template>(TemplatePath(type))?.Build() is not { } window)
            return null;

        (window.Name, window.LocalPosition, window.LocalScale) = (type.ToString(), Vector3.Zero, Vector3.One);
        return Node.AddChild(window);
    }
}
