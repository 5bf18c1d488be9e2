namespace Velmora.UI;

/// <summary>One step of a tutorial. It ends with one of its own buttons, or when the game reports the action that it waits for.</summary>
public sealed partial class TutorialPage : UIParts
{
    const float FullFadeSeconds = 0.3f;
    const float PointerDelay = 0.5f;

    /// <summary>The hole that frames the battle during the first fight.</summary>
    const int BattleCutout = 3;

    /// <summary>The pointer of the two pages that ask for a unit in a slot.</summary>
    public Vector3Lerp? Guid;

    public TutorialPageType pageType;
    public Widget alphaWidget = null!;
    public bool textBoxActive = true;
    public float textBoxYPos = 335;
    public int textBoxHeight = 198;
    public TutorialScreen parentScreen = null!;
    public string showSoundName = "";

    /// <summary>The start tutorial's hole in the main screen's mask; negative for none.</summary>
    public int cutoutNum;

    /// <summary>A second hole; 0 for none.</summary>
    public int cutoutNum2;

    /// <summary>After this page's tutorial, the player is made to watch the first fight.</summary>
    public bool isGreenGuideFinish;

    public int pageToCallback;

    /// <summary>The step of the <see cref="HandGuide"/> that this page starts; 0 for none.</summary>
    public int setMoveStep;

    /// <summary>Every skeleton below the page, switched on or not, gathered when the page is made.</summary>
    public readonly List<SkeletonView> childSkeletals = [];

    SceneObject? _guidePopup;
    Routine? m_animateCoroutine;

    public enum TutorialPageType
    {
        None = 0,
        PotionUse = 1,
        MergeUnit = 2,
        UnitEquip = 3,
        AcceptQuest = 4,
        GoToTemple = 5,
        UnitLevelUP = 6,
        ChangeTempleTap = 7,
        RoomLevelUP = 8,
        ChestPopupOpen = 9,
        KeyPopupOpen = 10,
        CreateKey = 11,
        OpenChest = 12,
        DungeonPopupOpen = 13,
        DungeonStart = 14,
        GoToRoom = 15,
        RoomGuide = 16,
        EquipGuide = 17,
        ChallengePopupOpen = 18,
        UnitEquip_Empty = 19,
    }

    public bool isAnimated => m_animateCoroutine is { IsRunning: true };

    public float alpha
    {
        get => alphaWidget.Alpha;
        private set => alphaWidget.Alpha = value;
    }

    public override void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        alpha = 1;
        if (pageType == TutorialPageType.UnitEquip_Empty && !AimAtEmptySlot())
        {
            Journal.Error("没有空位置，直接进行下一步");
            parentScreen.NextPage();
            return;
        }

        SetData();
        if (pageType == TutorialPageType.UnitEquip_Empty)
            CallAfter(PointerDelay, StartPointer);
    }

    public override void HideUI()
    {
        base.HideUI();
        alpha = 0;
    }

    public void SetData()
    {
        if (showSoundName.Length > 0)
            SoundManager.Play(showSoundName);
        if (GuideWindow is { } guide && !_guidePopup.Exists())
            _guidePopup = UIManager.Open(guide);
    }

    public void ShowAnimate(float delayTime, Action? callback)
    {
        Node.SetActive(true);
        SetData();
        Fade(delayTime, 1, callback);
    }

    public void HideAnimate(Action? callback)
    {
        Node.SetActive(true);
        Fade(0, 0, HideUI + callback);
    }

    internal void FinishInterruptedFade(bool isCurrent)
    {
        if (isAnimated)
            return;

        if (isCurrent)
            alpha = 1;
        else
            HideUI();
    }

    protected override void OnCreate()
    {
        Node.CollectInChildren(childSkeletals, includeInactive: true);
        if (parentScreen.completeType == TutorialRecord.TutorialType.StartTutorial)
            DressMainScreen();
        parentScreen.pageToCallback = pageToCallback;
    }

    static void FrameFirstFight()
    {
        CutoutController.Instance.setCutout(BattleCutout);
        CutoutController.Instance.setWinLabel(true);
    }

    void DressMainScreen()
    {
        CutoutController.Instance.setCutouts(cutoutNum, cutoutNum2 != 0 ? cutoutNum2 : cutoutNum);
        if (isGreenGuideFinish)
            parentScreen.SetCallback(FrameFirstFight);
        if (setMoveStep != 0)
            HandGuide.Instance.setMoveStep(setMoveStep);

        Guid?.setIsStartTutorialTrue();
        Guid?.Node.SetActive(false);
        if (pageType == TutorialPageType.UnitEquip)
        {
            AimAtEmptySlot();
            StartPointer();
        }
    }

    bool AimAtEmptySlot()
    {
        var slot = EquipSlots.Instance.Empty();
        Guid?.ori = Lounge.Instance.getLerpTarget();
        Guid?.des = slot?.Node;
        Guid?.setAToOne();
        return slot is not null;
    }

    void StartPointer()
    {
        Guid?.Node.SetActive(true);
        Guid?.setCanRunTrue();
    }

    void Fade(float delayTime, float targetAlpha, Action? callback)
    {
        m_animateCoroutine?.Stop();
        m_animateCoroutine = Run(_ChangeAlpha(delayTime, targetAlpha, callback));
    }

    IEnumerator<Wait> _ChangeAlpha(float delayTime, float targetAlpha, Action? callback)
    {
        yield return Wait.Seconds(delayTime);
        var (start, duration) = (alpha, Math.Abs(targetAlpha - alpha) * FullFadeSeconds);
        for (var time = Clock.DeltaTime; time < duration; time += Clock.DeltaTime)
        {
            alpha = Maths.Lerp(start, targetAlpha, Ease.sineOut(time / duration));
            yield return Wait.NextFrame;
        }

        alpha = targetAlpha;
        callback?.Invoke();
    }
}
