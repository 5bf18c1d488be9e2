namespace Velmora.Battle;

/// <summary>A widget of a <see cref="FollowerPool{TSelf, TFollower}"/>. Its template leaves it switched off.</summary>
public abstract class PooledFollower : Follower
{
    /// <summary>Whether it appears, waits and leaves by itself. Otherwise it stays until it is hidden.</summary>
    public bool isAnimateShowAndHide;

    protected bool m_isShow;

    /// <summary>What the last showing was given. It is kept for the caller, not called.</summary>
    protected Action? m_eventTrigger;

    /// <summary>The running show-and-hide routine.</summary>
    protected Routine? m_animateCoroutine;

    SceneObject? m_cachedTransform;

    public SceneObject cachedTransform => m_cachedTransform ??= Node;

    public bool IsShown => m_isShow;

    public Action? eventTrigger => m_eventTrigger;

    /// <summary>Leaves one that is not shown as it is.</summary>
    public virtual void HideObject()
    {
        if (!m_isShow)
            return;

        RestartAnimation(null);
        OnHide();
        Node.SetActive(false);
        m_isShow = false;
        DeactiveObject();
    }

    /// <summary>Has its manager count it as shown.</summary>
    public abstract void ActiveObject();

    /// <summary>Goes back to its manager or, without one, is destroyed.</summary>
    public abstract void DeactiveObject();

    protected virtual void OnHide() { }

    protected void ShowOver(SceneObject target, Action? trigger)
    {
        (m_isShow, Target, m_eventTrigger, Enabled) = (true, target, trigger, true);
        Node.SetActive(true);
    }

    /// <param name="animation">Null only stops the running one.</param>
    protected void RestartAnimation(IEnumerator<Wait>? animation)
    {
        m_animateCoroutine?.Stop();
        m_animateCoroutine = animation is null ? null : Run(animation);
    }
}
