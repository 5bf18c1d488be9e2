namespace Velmora.Battle;

/// <summary>The HP gauges over the battle. A target has at most one, which every further showing refreshes.</summary>
public sealed class FollowHPManager : FollowerPool<FollowHPManager, HUDHPGauge>
{
    public Template gaugePrefab = null!;

    /// <returns>Null when no gauge is idle and none may be created.</returns>
    public HUDHPGauge? ShowHPGauge(SceneObject target, BattleObject bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        var gauge = Take(GetTargetActive(target), isCreate, mMainCamera);
        gauge?.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    /// <summary>The same over an avatar in a room.</summary>
    public HUDHPGauge? ShowHPGauge(SceneObject target, RoomUnit bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        var gauge = Take(GetTargetActive(target), isCreate, mUICamera);
        gauge?.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    public void HideHPGaugeForTarget(SceneObject target) => HideFor(target);

    protected override void OnFirstFrame() => Init(StageCamera.Instance.ingameCamera, UIManager.Instance.uiCamera);

    protected override HUDHPGauge Create() => gaugePrefab.Instantiate(Node).Require<HUDHPGauge>();
}
