/*
 * Draws a hero from the parameters and, when a reinforcement has just reached
 * BOUnit.UpgradeReinforce, runs a timed change into the legend. SetParam decides the mode and may
 * start the banner and the _Upgrade routine; Refresh can run at any time and reads isUpgrade to
 * choose the model. The routine clears that flag and calls Refresh, which is what swaps the model.
 * Effects it has opened are kept in fields so that OnDeactivate can hide them.
 */
namespace Velmora.UI;

/// <summary>Presents a hero that is new or has just been reinforced by its twin, and stages its rise to a legend.</summary>
public sealed class HeroPopup() : LegendPreviewPopup(modelOrder: 2)
{
    /// <summary>The local x at which the banner waits out of sight.</summary>
    public const float BannerRest = -460;

    const float BannerSlideSeconds = 0.4f;
    const float BannerStaySeconds = 4;
    const int EffectOrder = 4;

    public List<Sprite> reinforceIcons = [];
    public SkeletonView classLargeIcon = null!;
    public SkeletonView classupEffect = null!;
    public SkeletonView appearEffect = null!;
    public SceneObject reinforceFrame = null!;
    public SceneObject? upgradeText;

    BOUnit? unitData;
    bool isReinforce;

    /// <summary>The hero is about to turn into its legend, and keeps its old model until it does.</summary>
    bool isUpgrade;

    EffectObject? summonEffect;
    EffectObject? burnEffect;
    Action? m_callback;

    protected override Vector3 FlashPosition => Node.ToWorld(classLargeIcon.Node.LocalPosition);

    /// <summary>What to do once the popup has closed.</summary>
    public void SetCallBack(Action? callback) => m_callback = callback;

    /// <summary>
    /// Reinforcement needs exactly two parameters with true as the second; any other shape presents
    /// the hero as new.
    /// </summary>
    public override void SetParam(object?[] datas)
    {
        (unitData, isReinforce) = (datas.FirstOrDefault() as BOUnit, datas is [_, true]);
        if (unitData is null)
            return;

        reinforceFrame.SetActive(isReinforce);
        if (isReinforce)
            SlideBanner();
        upgradeText?.SetActive(unitData.reinforce < BOUnit.UpgradeReinforce);
        // Equality, not "at least": the change is staged only for the step that lands on the
        // threshold, and not for a new hero that already stands there.
        isUpgrade = isReinforce && unitData.reinforce == BOUnit.UpgradeReinforce;
        if (isUpgrade)
            Run(_Upgrade());
    }

    public override void Refresh()
    {
        if (unitData is null)
            return;

        var shown = Describe(unitData);
        classLargeIcon.ShowClass(unitData.unitData.classType);
        ShowMarks(unitData.reinforce);
        // Until the change, the normal view takes the model from unitData.data, though name and
        // text already come from Describe. The legend preview isn't held back.
        ShowModel((isUpgrade && currentViewType == ViewType.Normal ? unitData.data : shown)?.GetModelPrefab());
    }

    public void AddTransitionComplete()
    {
        appearEffect.Play("animation");
        SoundManager.Play("summon_big");
    }

    /// <summary>
    /// The callback waits for the closing transition, so whatever it opens doesn't overlap this
    /// popup.
    /// </summary>
    public void RemoveTransitionComplete() => m_callback?.Invoke();

    protected override void OnDeactivate() => _HideEffect();

    void SlideBanner()
    {
        // Both moves are requested at once. The return copies the first tween and relies on its 4
        // second delay, well beyond the 0.4 second slide, to leave the banner readable.
        var slide = new Tween(BannerSlideSeconds) { X = 0, Ease = Ease.sineInOut, IsLocal = true };
        reinforceFrame.MoveTo(slide);
        reinforceFrame.MoveTo(slide with { X = BannerRest, Delay = BannerStaySeconds });
    }

    void ShowMarks(int reinforce)
    {
        // With reinforce at 2, icons 0 and 1 are lit and, after a reinforcement, icon 1 plays its
        // animation. At 0 the lookup asks for index -1, which yields null and plays nothing.
        for (var i = 0; i < reinforceIcons.Count; i++)
            reinforceIcons[i].SpriteName = i < reinforce ? "hero_collect_on" : "hero_collect_off";
        if (isReinforce)
            reinforceIcons.ElementAtOrDefault(reinforce - 1)?.Node.Get<AutoAlphaAnimte>()?.Play();
    }

    IEnumerator<Wait> _Upgrade()
    {
        yield return Wait.Seconds(0.1f);
        // The last argument empties the field once the effect reports back, so _HideEffect won't
        // hide an object that is no longer this popup's.
        summonEffect = WindowEffects.Show("summon_levelup", UIManager.Instance.Node, Node.Position, () => summonEffect = null);
        (summonEffect as SkeletalEffect)?.SetDepth(Depth + EffectOrder);
        classupEffect.Node.SetActive(true);
        classupEffect.Play("start");
        classupEffect.Queue("idle", loop: true);

        yield return Wait.Seconds(0.4f);
        SoundManager.Play("ifrit_fire");
        burnEffect = EffectObjectPool.Instance.ShowObject("booster_scene", true, () => burnEffect = null);
        burnEffect?.AttachTo(UIManager.Instance.Node, 1);
        (burnEffect as SkeletalEffect)?.SetDepth(Depth + EffectOrder);

        yield return Wait.Seconds(0.2f);
        // About 0.7 seconds in, under cover of the effects. The flag must fall before Refresh, or
        // the old model would be chosen again.
        isUpgrade = false;
        Refresh();
    }

    void _HideEffect()
    {
        summonEffect.OrNull()?.HideObject();
        burnEffect.OrNull()?.HideObject();
        (summonEffect, burnEffect) = (null, null);
    }
}
