namespace Velmora.UI;

/// <summary>The comic that opens a chapter. At its end it hands over to the chapter's <see cref="Synopsis"/>.</summary>
public sealed class Intro : StoryScreen<Intro>, UIScreen
{
    const int MaxPages = 9;
    const float MarkerDelay = 0.3f;

    /// <summary>The marker that invites a click. The background takes clicks only while it shows.</summary>
    public SceneObject? nextObj;

    public Sprite fadeScreen = null!;

    /// <summary>Real seconds of each half of the fade between two pages.</summary>
    public float fadeInDuration = 0.3f;

    readonly List<IntroPage> introPages = [];

    /// <summary>The comic ends without the synopsis.</summary>
    bool isPreview;

    bool isEnd;
    Action? callBack;
    int introStep;
    Routine? fadeInOutCoroutine2;

    public int currentIndex { get; private set; }

    public static string PagePath(int chapter, int page) => $"UI/Intro/intro_{chapter}_{page}";

    /// <param name="param">The chapter, whether it is a preview, and what to call when the story has been told.</param>
    public override void ShowUI(params object?[] param)
    {
        base.ShowUI(param);
        introStep = param is [int step, ..] ? step : introStep;
        isPreview = param is [_, bool preview, ..] ? preview : isPreview;
        callBack = param is [_, _, Action callback, ..] ? callback : callBack;
        if (introPages.Count == 0)
            LoadPages();

        Announce();
        if (introPages.Count == 0)
        {
            HideUI();
            callBack?.Invoke();
            return;
        }

        introPages.ForEach(page => page.HideUI());
        ShowPage(0);
        nextObj?.SetActive(false);
        ShowMarkerSoon();
    }

    public bool BackBtnAction()
    {
        OnClickBG();
        return true;
    }

    public void OnClickBG()
    {
        if (isEnd || nextObj is { IsActive: false })
            return;

        SoundManager.Play("btn_hamburger");
        NextStep();
    }

    public void OnClickSkip()
    {
        if (isEnd)
            return;

        SoundManager.Click();
        EndIntro();
    }

    public void NextStep()
    {
        if (currentIndex >= introPages.Count - 1)
        {
            EndIntro();
            return;
        }

        nextObj?.SetActive(false);
        FadeInOutScreen(TurnPage, ShowMarkerSoon);
    }

    public void EndIntro()
    {
        PlumexAnalyticsManager.DesignEvent("Basic", "Guide", "1", onlyFirst: true);
        if (introStep <= 0)
        {
            isEnd = true;
            callBack?.Invoke();
        }
        else if (isPreview)
        {
            isEnd = true;
            HideUI();
            SoundManager.instance.PlayBgm("bgm_main");
        }
        else
        {
            // Refused while another fade runs, which leaves the next click to try again.
            isEnd = UIManager.Instance.FadeInOutScreen(Color.Black, OpenSynopsis, null);
        }
    }

    /// <returns>False, with nothing done, while a page is being turned.</returns>
    public bool FadeInOutScreen(Action? fadeInComplete, Action? fadeOutComplete)
    {
        if (fadeInOutCoroutine2 is { IsRunning: true })
            return false;

        fadeInOutCoroutine2 = Run(StoryFade.ThereAndBack(fadeScreen, 1, fadeInDuration, fadeInComplete, fadeOutComplete));
        return true;
    }

    void LoadPages()
    {
        while (introPages.Count < MaxPages && BuildPage<IntroPage>(PagePath(introStep, introPages.Count + 1)) is { } page)
        {
            AddPage(page.Node);
            introPages.Add(page);
        }
    }

    void Announce()
    {
        LogTool.DebugLog($"introStep == {introStep}", LogTool.Color.red);
        SoundManager.instance.PlayBgm(introStep == 1 ? "bgm_title" : "chap_2");
        if (introStep != 1)
            return;

        PlumexAnalyticsManager.Instance.App_Fun_Show_Main("Story", "0");
        NamedEvents.Send("Chapter1_End");
    }

    void TurnPage()
    {
        introPages[currentIndex].HideUI();
        ShowPage(currentIndex + 1);
    }

    void ShowPage(int index)
    {
        currentIndex = index;
        introPages[index].ShowUI();
    }

    void ShowMarkerSoon()
    {
        StopRoutine(nameof(ShowMarker));
        Run(ShowMarker(), nameof(ShowMarker));
    }

    IEnumerator<Wait> ShowMarker()
    {
        yield return Wait.Seconds(MarkerDelay);
        nextObj?.SetActive(true);
    }

    void OpenSynopsis()
    {
        HideUI();
        UIManager.Open(UIWindowType.Synopsis, callBack, introStep);
    }
}
