namespace Velmora.Battle;

/// <summary>The speech bubbles over the battle. A target may have several.</summary>
public sealed class FollowUIManager : FollowerPool<FollowUIManager, HUDLabel>
{
    public Template labelPrefab = null!;

    readonly List<HUDLabel> mLabelPool = [];
    readonly List<HUDLabel> mActiveLabelPool = [];

    protected override List<HUDLabel> Idle => mLabelPool;

    protected override List<HUDLabel> Shown => mActiveLabelPool;

    /// <returns>Null when no bubble is idle and none may be created.</returns>
    public HUDLabel? ShowLabel(SceneObject target, bool isFlip, string message, float showTime, bool isCreate, Action? callback)
    {
        var bubble = Take(_GetHUDLabel(isCreate), mMainCamera);
        bubble?.ShowObject(target, isFlip, message, showTime, callback);
        return bubble;
    }

    public bool CheckTargetMessageActive(SceneObject target) => GetTargetActive(target) is not null;

    public void HideMessageForTarget(SceneObject target) => HideFor(target);

    protected override HUDLabel Create() => _CreateHUDLabel();

    HUDLabel _CreateHUDLabel()
    {
        // A later bubble's box must cover an earlier one's text.
        var bubble = labelPrefab.Instantiate(Node).Require<HUDLabel>();
        bubble.messageBox?.Depth += 2 * mLabelPool.Count;
        bubble.label.Depth += 2 * mLabelPool.Count;
        return Created(bubble);
    }

    HUDLabel? _GetHUDLabel(bool isCreate) => Waiting(isCreate);
}
