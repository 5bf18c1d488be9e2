namespace Velmora.Battle;

/// <summary>A widget of a <see cref="FollowerPool{TSelf, TFollower}"/>. Its template leaves it switched off.</summary>
public abstract class PooledFollower : Follower
{
    /// <summary>Whether it appears, waits and leaves by itself. Otherwise it stays until it is hidden.</summary>
    public bool isAnimateShowAndHide;

    public SceneObject cachedTransform => Node;

    /// <summary>What the last showing was given. It is kept for the caller, not called.</summary>
    public Action? eventTrigger { get; private set; }

    protected bool IsShown { get; private set; }

    public virtual void HideObject()
    {
        if (!IsShown)
            return;

        IsShown = false;
        Node.SetActive(false);
        DeactiveObject();
    }

    /// <summary>Has its manager count it as shown.</summary>
    public abstract void ActiveObject();

    /// <summary>Goes back to its manager or, without one, is destroyed.</summary>
    public abstract void DeactiveObject();

    protected void ShowOver(SceneObject target, Action? trigger)
    {
        (IsShown, Target, eventTrigger, Enabled) = (true, target, trigger, true);
        Node.SetActive(true);
    }
}
