/*
 * Steps through a chapter's dialogue, one line per click. Init must run once before Show, which
 * draws the first line. NextStep hides the marker, fades the message widget out, swaps the line
 * while it is transparent, fades it in and brings the marker back 0.6 seconds later. After the
 * last line, or on skip, EndSynopsis starts the full-screen fade, which is given ReturnToBattle
 * and the caller's callback. The state of nextObj, isEnd and the running fade together decide
 * whether a click counts.
 */
namespace Velmora.UI;

/// <summary>One chapter's synopsis: the speakers before the chapter's scenery, and their lines, one to a click.</summary>
public sealed class SynopsisPage : Component
{
    public const float EnemyNameX = -225;

    /// <summary>The models' sorting order, counted from the window's.</summary>
    const int ModelOrder = 1;

    const float FadeSeconds = 0.3f, MarkerDelay = 0.6f;

    /// <summary>Slows the clouds from world units to design pixels.</summary>
    const float CloudDivisor = 320;

    static readonly Color PlayerNameColor = Color.Hex(0xb3f84e), EnemyNameColor = Color.Hex(0xff7a45);

    public Synopsis parentSynopsis = null!;
    public List<SynopsisData> synopsisDatas = [];

    /// <summary>The marker that invites a click. Clicks count only while it shows, so it must start active.</summary>
    public SceneObject? nextObj;

    public SynopsisMessageBox playerMessageBox = null!;
    public SynopsisMessageBox enemyMessageBox = null!;
    public Widget messgeWidget = null!;
    public MapObject mapObject = null!;
    public List<SceneObject> playerPos = [];
    public List<SceneObject> enemyPos = [];
    public List<int> playerUnits = [];
    public List<int> enemyUnits = [];

    Action? callBack;
    Routine? fadeInOutCoroutine;

    public List<SkeletonView> playerUnitModels { get; } = [];

    public List<SkeletonView> enemyUnitModels { get; } = [];

    public int currentIndex { get; private set; }

    public bool isEnd { get; private set; }

    public void Init()
    {
        playerUnitModels.AddRange(CreateSide(playerUnits, playerPos));
        enemyUnitModels.AddRange(CreateSide(enemyUnits, enemyPos));
        (playerMessageBox.nameLabel.Color, playerMessageBox.descLabel.Color) = (PlayerNameColor, Color.White);
        (enemyMessageBox.nameLabel.Color, enemyMessageBox.descLabel.Color) = (EnemyNameColor, Color.White);
        var enemyName = enemyMessageBox.nameLabel.Node;
        enemyName.LocalPosition = enemyName.LocalPosition with { X = EnemyNameX };
    }

    public SkeletonView? CreateModels(UnitData? data, SceneObject parent)
    {
        // A missing unit row or prefab yields no model, and CreateSide leaves that speaker out.
        if (data?.GetModelPrefab()?.Instantiate(parent) is not { } root)
            return null;

        (root.Layer, root.LocalPosition, root.LocalScale) = (parentSynopsis.Node.Layer, Vector3.Zero, Vector3.One);
        var model = root.GetInChildren<SkeletonView>(includeInactive: true);
        model?.Play("idle", loop: true);
        model?.SortingLayer = StageLayers.Stage;
        model?.SortingOrder = ModelOrder;
        return model;
    }

    public void Show(Action? callback)
    {
        mapObject.StartCloud(CloudDivisor);
        callBack = callback;
        ShowLine(0);
    }

    public void OnClickBG()
    {
        // A page without a marker lets clicks through here, so FadeInOut is then what drops those
        // made during a change.
        if (isEnd || nextObj is { IsActive: false })
            return;

        SoundManager.Click();
        NextStep();
    }

    public void NextStep()
    {
        // With three lines, the click at index 2 ends the page; an empty list ends on the first
        // click, since 0 >= -1.
        if (currentIndex >= synopsisDatas.Count - 1)
        {
            EndSynopsis();
            return;
        }

        nextObj?.SetActive(false);
        // The lambda reads currentIndex only when the widget has faded out, and ShowLine then
        // advances it.
        FadeInOut(() => ShowLine(currentIndex + 1), ShowMarkerSoon);
    }

    /// <summary>
    /// Reached from the last click and from Synopsis.OnClickSkip, even while a line is still
    /// changing. A refused fade leaves isEnd false, so the method can run again.
    /// </summary>
    public void EndSynopsis()
    {
        PlumexAnalyticsManager.DesignEvent("Basic", "Guide", "2", onlyFirst: true);

        // Refused while another fade runs, which leaves the next click to try again.
        isEnd = UIManager.Instance.FadeInOutScreen(Color.Black, ReturnToBattle, callBack);
    }

    /// <returns>False, with nothing done, while a line is being changed.</returns>
    public bool FadeInOut(Action? fadeInComplete, Action? fadeOutComplete)
    {
        // A second fade on the same widget would fight over its opacity and advance the line
        // twice.
        if (fadeInOutCoroutine is { IsRunning: true })
            return false;

        // The target of 0 makes the widget vanish first and return to 1 afterwards.
        fadeInOutCoroutine = Run(StoryFade.ThereAndBack(messgeWidget, 0, FadeSeconds, fadeInComplete, fadeOutComplete));
        return true;
    }

    /// <summary>
    /// Zip stops at the shorter list, so three units with two places give at most two models. The
    /// query is lazy and instantiates models whenever it is enumerated, so enumerate it only once.
    /// </summary>
    IEnumerable<SkeletonView> CreateSide(List<int> units, List<SceneObject> places) =>
        units.Zip(places, (id, place) => CreateModels(BODataTable.GetUnitData(id), place)).OfType<SkeletonView>();

    void ShowLine(int index)
    {
        currentIndex = index;
        playerMessageBox.Hide();
        enemyMessageBox.Hide();
        // Both boxes are already hidden, so an index without a line leaves none showing.
        if (synopsisDatas.ElementAtOrDefault(index) is not { } line)
            return;

        var box = line.isReverse ? enemyMessageBox : playerMessageBox;
        box.SetMessage(line);
        box.Show();
    }

    void ShowMarkerSoon()
    {
        // Stopping the pending routine by name restarts the delay, so an earlier one can't show
        // the marker too soon.
        StopRoutine(nameof(ShowMarker));
        Run(ShowMarker(), nameof(ShowMarker));
    }

    IEnumerator<Wait> ShowMarker()
    {
        yield return Wait.Seconds(MarkerDelay);
        nextObj?.SetActive(true);
    }

    void ReturnToBattle()
    {
        // The music follows the battle record's current chapter, even when the window was opened
        // for another one.
        SoundManager.instance.PlayBgm(ZNRecord.battleRecord.currentChapterData.bgm);
        parentSynopsis.HideUI();
    }
}
