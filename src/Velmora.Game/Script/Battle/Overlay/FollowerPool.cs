namespace Velmora.Battle;

/// <summary>Keeps widgets that follow things in the battle: those shown, and those waiting to be.</summary>
public abstract class FollowerPool<TSelf, TFollower> : UI_Singleton<TSelf>
    where TSelf : FollowerPool<TSelf, TFollower>, new()
    where TFollower : PooledFollower
{
    static readonly Vector3 Parked = new(0, 9999, 0);

    /// <summary>How many are made ahead.</summary>
    public int cacheCount = 10;

    protected Camera? mMainCamera;
    protected Camera? mUICamera;

    readonly List<TFollower> idle = [];
    readonly List<TFollower> shown = [];

    protected int IdleCount => idle.Count;

    public void Init(Camera mainCamera, Camera uiCamera)
    {
        (mMainCamera, mUICamera) = (mainCamera, uiCamera);
        while (idle.Count < cacheCount)
            _AddPool(Create());
    }

    public void ActiveObject(TFollower follower)
    {
        idle.Remove(follower);
        if (!shown.Contains(follower))
            shown.Add(follower);
    }

    public void DeactiveUnit(TFollower follower) => _AddPool(follower);

    /// <summary>The first shown one that follows a target.</summary>
    public TFollower? GetTargetActive(SceneObject target)
    {
        foreach (var follower in shown)
        {
            if (follower.Target == target)
                return follower;
        }

        return null;
    }

    public void HideAllLabel() => HideFor(null);

    protected override void OnCreate() => _instance = _instance.OrNull() ?? (TSelf)this;

    protected abstract TFollower Create();

    /// <summary>Counts one as shown: the one given, else an idle one, else, if allowed, a new one.</summary>
    protected TFollower? Take(TFollower? follower, bool isCreate, Camera? gameCamera)
    {
        follower ??= idle is [var first, ..] ? first : isCreate ? Create() : null;
        if (follower is null)
            return null;

        ActiveObject(follower);
        (follower.GameCamera, follower.UICamera) = (gameCamera, mUICamera);
        return follower;
    }

    /// <param name="target">Null for every target.</param>
    protected void HideFor(SceneObject? target)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (target is null || shown[i].Target == target)
                shown[i].HideObject();
        }
    }

    void _AddPool(TFollower follower)
    {
        (follower.Node.LocalPosition, follower.Node.LocalScale) = (Parked, Vector3.One);
        shown.Remove(follower);
        if (!idle.Contains(follower))
            idle.Add(follower);
    }
}
