using static Velmora.Record.TutorialRecord;
using static Velmora.UI.TutorialPage;

namespace Velmora.UI;

/// <summary>The overlay that leads a new player by the hand, page by page. The battle is held while it exists.</summary>
public sealed class TutorialScreen : UI_Singleton<TutorialScreen>, UIScreen
{
    public const string SkipTemplate = "UI/Skip";

    /// <summary>A page with this <see cref="pageToCallback"/> switches the guiding hand off when it is left.</summary>
    public const int EndsHandGuide = 2;

    const string SkippedStartKey = "OnClickSkipWithStartTutorial";
    const int GiftedKeyPieces = 100;
    const float SecondsBetweenPages = 0.3f;

    /// <summary>From the narrator's box's top right corner to the skip button's right end, inside the frame.</summary>
    static readonly Vector3 SkipOffset = new(-14, -32, 0);

    public SkeletonView narrator = null!;
    public List<TutorialPage> pages = [];
    public TutorialType completeType;
    public Sprite textBox = null!;
    public SceneObject content = null!;
    public int pageToCallback;

    Action? m_callback;
    bool isComplete;

    /// <summary>The part of the start tutorial that its window shows.</summary>
    public static TutorialPart? part { get; set; }

    public int currentIndex { get; private set; }

    public TutorialPage currentPage => pages[currentIndex];

    /// <summary>Null for the other tutorials, which come in one piece.</summary>
    TutorialPart? ShownPart => completeType == TutorialType.StartTutorial ? part ??= new TutorialPart(TutorialPart.Type.start) : null;

    bool IsOnLastPage => currentIndex >= Math.Min(ShownPart?.lastIndex ?? int.MaxValue, pages.Count - 1);

    /// <summary>Reports what the player is about to do. A tutorial accepts only what its page waits for, and then turns the page.</summary>
    public static bool ActionCheck(TutorialPageType pageType)
    {
        LogTool.DebugLog("打印了哦", LogTool.Color.red);
        LogTool.DebugLog(pageType.ToString(), LogTool.Color.green);
        return !_instance.Exists() || _instance._ActionCheck(pageType);
    }

    public static bool IsValidAction(TutorialPageType pageType) => !_instance.Exists() || _instance.currentPage.pageType == pageType;

    public bool _ActionCheck(TutorialPageType pageType)
    {
        if (currentPage.pageType != pageType)
            return false;

        NextPage();
        return true;
    }

    public override void ShowUI(params object?[] param)
    {
        base.ShowUI(param);
        Journal.Debug($"{completeType}::::::::::::可以在这加内容");
        Prepare();
        SoundManager.Play("tutorial_hey");
        narrator.Play("idle", loop: true);
        currentIndex = ShownPart?.startIndex ?? 0;
        if (currentIndex >= pages.Count)
        {
            Journal.Error("currentIndex>= pages.Count");
            currentIndex = 0;
        }

        currentPage.ShowUI();
        RefreshTextBox();
    }

    public override void HideUI() => UIManager.Instance.CloseWindow(Node);

    public bool BackBtnAction() => true;

    public void SetCallback(Action? callback) => m_callback = callback;

    public void contentTemporarilyHide() => content.SetActive(false);

    public void contentShow()
    {
        content.SetActive(true);

        // Hiding the content has ended any fade half way.
        foreach (var page in pages)
            page.FinishInterruptedFade(isCurrent: page == currentPage);
    }

    /// <summary>
    /// A height of the layout's own screen on this one: above the middle it keeps its distance from the top, below it from the bottom,
    /// so that the box stays over what it speaks of on a taller screen.
    /// </summary>
    static float OnScreen(float y) => y + (MathF.Sign(y) * Screen.Growth.Y / 2);

    public void RefreshTextBox()
    {
        textBox.Height = currentPage.textBoxHeight;
        textBox.Node.LocalPosition = new Vector3(-1, OnScreen(currentPage.textBoxYPos), 0);
        textBox.Node.SetActive(currentPage.textBoxActive);
    }

    public void NextPage()
    {
        if (isComplete)
            return;

        if (pageToCallback == EndsHandGuide)
            HandGuide.Instance.setHandGuideNull();
        SoundManager.Click();
        if (textBox.Node.IsActiveInScene)
        {
            narrator.Play("action");
            narrator.Queue("idle", loop: true);
        }

        if (IsOnLastPage)
        {
            MarkFinished();
            Complete();
            return;
        }

        currentPage.HideAnimate(null);
        currentIndex++;
        currentPage.ShowAnimate(SecondsBetweenPages, null);
        RefreshTextBox();
    }

    public void OnClickSkip()
    {
        SoundManager.Click();
        if (ShownPart?.type == TutorialPart.Type.four && IsOnLastPage)
            MarkFinished();
        if (ShownPart?.type == TutorialPart.Type.start)
        {
            LogTool.DebugLog("TutorialPart.Type.start的跳过点了！", LogTool.Color.red);
            Prefs.SetInt(SkippedStartKey, 1);
        }

        Complete();
    }

    public void Complete()
    {
        isComplete = true;
        CutoutController.Instance.closeAll();
        HandGuide.Instance.setHandGuideNull();
        PlumexAnalyticsManager.DesignEvent("Basic", "Guide", "3", onlyFirst: true);
        Prefs.SetInt(TutorialProgress.FinishedKey, 1);
        HideUI();
        if (ShownPart?.type == TutorialPart.Type.upgrade)
        {
            Prefs.SetInt(TutorialProgress.UpgradeFinishedKey, 1);
            EventManager.DispatchEvent("LoungeTapRefreshByGreenGuid");
            EventManager.DispatchEvent("TempleTapRefreshByGreenGuid");
        }

        m_callback?.Invoke();
        if (Prefs.GetInt(SkippedStartKey) == 1)
            CutoutController.Instance.closeAll();
    }

    protected override void OnCreate()
    {
        // One tutorial's completion may open the next while the old screen still lingers: the newest one counts.
        _instance = this;
        AddSkipButton();
    }

    static void GiftChest()
    {
        if (ItemTable.GetItems(ItemTable.ItemType.Chest, ItemTable.AnyGroup, ItemTable.AnyGrade) is [var first, ..])
            ZNRecord.itemIven.AddChest(first, 1, false);
        ZNRecord.wealth.IncreaseWealth(ZNWealth.WealthType.keyPiece, GiftedKeyPieces);
    }

    /// <summary>A tutorial counts as done from the moment it opens.</summary>
    void Prepare()
    {
        if (completeType != TutorialType.None)
            ZNRecord.tutorialRecord.TutorialComplete(completeType);

        if (completeType is TutorialType.StartTutorial or TutorialType.DungeonTutorial)
            Lounge.Instance.ChangeType(Lounge.LoungeType.Room);
        else if (completeType == TutorialType.ChestTutorial)
            GiftChest();
    }

    void MarkFinished()
    {
        LogTool.DebugLog(ShownPart is { } shown ? $"{completeType} 第 {shown.type} 部分已完成！" : $"{completeType} 部分已完成！", LogTool.Color.green);
        ShownPart?.over = 1;
    }

    /// <summary>The button rides in the narrator's box, which every page places where it hides nothing that the page is about.</summary>
    void AddSkipButton()
    {
        var corner = textBox.Node.AddChild("SkipAnchor");
        corner.Add(new Anchor { Container = textBox, Side = Side.TopRight });
        var skip = ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, SkipTemplate)?.Instantiate(corner);
        skip?.LocalPosition = SkipOffset;
        skip?.GetInChildren<Button>()?.Clicked += OnClickSkip;
    }
}
