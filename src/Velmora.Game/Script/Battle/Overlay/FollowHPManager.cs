namespace Velmora.Battle;

/// <summary>The HP gauges over the battle. A target has at most one, which every further showing refreshes.</summary>
public sealed class FollowHPManager : FollowerPool<FollowHPManager, HUDHPGauge>
{
    public Template gaugePrefab = null!;

    readonly List<HUDHPGauge> mGaugePool = [];
    readonly List<HUDHPGauge> mActiveGauges = [];

    protected override List<HUDHPGauge> Idle => mGaugePool;

    protected override List<HUDHPGauge> Shown => mActiveGauges;

    /// <returns>Null when no gauge is idle and none may be created.</returns>
    public HUDHPGauge? ShowHPGauge(SceneObject target, BattleObject bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        var gauge = Take(GetTargetActive(target) ?? _GetGauge(isCreate), mMainCamera);
        gauge?.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    /// <summary>The same over an avatar in a room.</summary>
    public HUDHPGauge? ShowHPGauge(SceneObject target, RoomUnit bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        var gauge = Take(GetTargetActive(target) ?? _GetGauge(isCreate), mUICamera);
        gauge?.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    public void HideHPGaugeForTarget(SceneObject target) => HideFor(target);

    protected override void OnFirstFrame() => Init(StageCamera.Instance.ingameCamera, UIManager.Instance.uiCamera);

    protected override HUDHPGauge Create() => _CreateGauge();

    HUDHPGauge _CreateGauge() => Created(gaugePrefab.Instantiate(Node).Require<HUDHPGauge>());

    HUDHPGauge? _GetGauge(bool isCreate) => Waiting(isCreate);
}
