namespace Velmora.UI;

/// <summary>The overlay that leads a new player by the hand, page by page. The battle is held while it exists.</summary>
public sealed class TutorialScreen : UI_Singleton<TutorialScreen>
{
    public List<TutorialPage> pages = [];
    public SceneObject content = null!;

    Action? m_callback;

    /// <summary>The part of the start tutorial that its window shows.</summary>
    public static TutorialPart? part { get; set; }

    public int currentIndex { get; private set; }

    /// <summary>Reports what the player is about to do. A tutorial accepts only what its page waits for, and then turns the page.</summary>
    public static bool ActionCheck(TutorialPage.TutorialPageType pageType)
    {
        LogTool.DebugLog("打印了哦", LogTool.Color.red);
        LogTool.DebugLog(pageType.ToString(), LogTool.Color.green);
        if (!IsValidAction(pageType))
            return false;

        _instance.OrNull()?.currentIndex += 1;
        return true;
    }

    public static bool IsValidAction(TutorialPage.TutorialPageType pageType) =>
        !_instance.Exists() || _instance.pages.ElementAtOrDefault(_instance.currentIndex)?.pageType == pageType;

    public void SetCallback(Action? callback) => m_callback += callback;

    public void contentTemporarilyHide() => content.SetActive(false);

    public void contentShow() => content.SetActive(true);

    protected override void OnCreate() => _instance = this;
}
