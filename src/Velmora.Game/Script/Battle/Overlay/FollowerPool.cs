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

    /// <summary>Those waiting to be shown, parked under the manager.</summary>
    protected abstract List<TFollower> Idle { get; }

    protected abstract List<TFollower> Shown { get; }

    public void Init(Camera mainCamera, Camera uiCamera)
    {
        (mMainCamera, mUICamera) = (mainCamera, uiCamera);
        foreach (var follower in Idle)
            (follower.GameCamera, follower.UICamera) = (mainCamera, uiCamera);
        while (Idle.Count < cacheCount)
            _AddPool(Create());
    }

    public void ActiveObject(TFollower follower)
    {
        if (!Shown.Contains(follower))
            Shown.Add(follower);
        Idle.Remove(follower);
    }

    public void DeactiveUnit(TFollower follower) => _AddPool(follower);

    /// <summary>The first shown one that follows a target.</summary>
    public TFollower? GetTargetActive(SceneObject target)
    {
        foreach (var follower in Shown)
        {
            if (follower.Target == target)
                return follower;
        }

        return null;
    }

    /// <summary>Asks those waiting to hide, which leaves them as they are: it has no caller that needs more.</summary>
    public void HideAllLabel()
    {
        foreach (var follower in Idle.ToList())
            follower.HideObject();
    }

    protected override void OnCreate() => _instance = _instance.OrNull() ?? (TSelf)this;

    /// <summary>Makes one with the manager's cameras, parked with those waiting.</summary>
    protected abstract TFollower Create();

    protected TFollower Created(TFollower follower)
    {
        (follower.GameCamera, follower.UICamera) = (mMainCamera, mUICamera);
        _AddPool(follower);
        return follower;
    }

    /// <summary>The first one waiting; else, if allowed, a new one.</summary>
    protected TFollower? Waiting(bool isCreate) => Idle is [var first, ..] ? first : isCreate ? Create() : null;

    /// <summary>Counts one as shown and gives it its cameras.</summary>
    protected TFollower? Take(TFollower? follower, Camera? gameCamera)
    {
        if (follower is null)
            return null;

        ActiveObject(follower);
        (follower.GameCamera, follower.UICamera) = (gameCamera, mUICamera);
        return follower;
    }

    protected void HideFor(SceneObject target)
    {
        foreach (var follower in Shown.Where(follower => follower.Target == target).ToList())
            follower.HideObject();
    }

    protected void _AddPool(TFollower? follower)
    {
        if (follower is null)
            return;

        follower.Node.SetParent(Node);
        (follower.Node.LocalPosition, follower.Node.LocalScale) = (Parked, Vector3.One);
        Shown.Remove(follower);
        if (!Idle.Contains(follower))
            Idle.Add(follower);
    }
}
