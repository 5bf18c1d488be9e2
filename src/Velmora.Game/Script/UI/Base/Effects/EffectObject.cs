namespace Velmora.UI;

/// <summary>A short visual effect that belongs to the <see cref="EffectObjectPool"/>.</summary>
public class EffectObject : Component
{
    public const string TemplateFolder = "Effect/";

    /// <summary>The height of the jump curve below which a hop counts as landed.</summary>
    protected const float Landed = 0.01f;

    const float IdleSeconds = 30;
    const float RiseTime = 0.3f;

    Action? mEndAction;
    Routine? m_popCoroutine;
    Routine? m_delayDestoryCoroutine;
    Action? destroyObject;

    SceneObject? m_cachedTransform;

    public SceneObject cachedTransform => m_cachedTransform ??= Node;

    /// <summary>The name that the effect was made under.</summary>
    public string effectType { get; private set; } = "";

    public Vector3 defaultScale { get; private set; } = Vector3.One;

    bool m_isShow;

    public bool isShow => m_isShow;

    bool m_isAutoDestory = true;

    /// <summary>Whether the effect destroys itself when it has been idle for long.</summary>
    public bool isAutoDestory
    {
        get => m_isAutoDestory;
        set
        {
            m_isAutoDestory = value;
            RestartIdleTimer();
        }
    }

    protected bool IsHopping => m_popCoroutine is { IsRunning: true };

    /// <summary>A new effect that stands in no list. A template that is just a skeleton or an emitter is given the matching kind.</summary>
    public static EffectObject? CreateEffectObject(string effectType)
    {
        var node = ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, TemplateFolder + effectType)?.Build();
        if (node is null || KindOf(node) is not { } created)
            return null;

        (created.effectType, created.defaultScale) = (effectType, node.LocalScale);
        Scene.Add(node);
        return created;
    }

    /// <summary>The height of a hop, 0 to 1: a rise, a fall and three ever smaller bounces.</summary>
    public static float _EaseJump(float t) => t <= RiseTime
        ? Ease.sineOut(Math.Max(t, 0) / RiseTime)
        : t >= 1 ? 0 : 1 - Ease.bounceOut((t - RiseTime) / (1 - RiseTime));

    /// <summary>Puts the effect under a parent. Most effects of the interface are shown at scale 100.</summary>
    public EffectObject AttachTo(SceneObject parent, float scale, Vector3 localPosition = default)
    {
        Node.SetParent(parent);
        Node.LocalPosition = localPosition;
        Node.LocalScale = new Vector3(scale);
        return this;
    }

    /// <summary>Does nothing. The kinds that can change their order do so only when called as that kind.</summary>
    public virtual void SetDepth(int order)
    {
    }

    public virtual void ShowObject(Action? endAction)
    {
        m_isShow = true;
        mEndAction = endAction;
        RestartIdleTimer();
    }

    public virtual void HideObject()
    {
        if (!isShow)
            return;

        m_isShow = false;
        mEndAction?.Invoke();
        mEndAction = null;
        m_popCoroutine?.Stop();
        DeactiveObject();
        RestartIdleTimer();
    }

    public virtual void DestoryObject() => Node.DestroyNow();

    public virtual void ActiveObject()
    {
        if (EffectObjectPool.HasInstance)
            EffectObjectPool.Instance.ActiveObject(this);
    }

    public virtual void DeactiveObject()
    {
        if (EffectObjectPool.HasInstance && this.Exists())
            EffectObjectPool.Instance.DeactiveUnit(this);
        else
            Node.Destroy();
    }

    public virtual void StartPopEffectSimple()
    {
        var time = Util.RandFloat(0.2f, 0.4f);
        var yForce = Util.RandFloat(0.2f, 0.4f);
        var xForce = Util.RandFloat(0.1f, 0.2f) * RandomSide();
        StartPopEffect(xForce, yForce, time, bounceCount: 1, delayEnd: 1, HideObject);
    }

    /// <summary>Hops to a random side, each bounce half as far and high as the one before.</summary>
    public void StartPopEffect(float xForce, float yForce, float time, int bounceCount, float delayEnd, Action? endAction)
    {
        m_popCoroutine?.Stop();
        m_popCoroutine = Run(Bounce(new Vector2(xForce * RandomSide(), yForce), time, bounceCount, delayEnd, endAction));
    }

    public void DealyAction(float delayTime, Action? action) => Run(After(delayTime, action));

    public void SetEndAction(Action? endAction) => mEndAction = endAction;

    protected static int RandomSide() => Util.Rand(0, 1) == 1 ? -1 : 1;

    protected static IEnumerator<Wait> After(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    /// <summary>Drifts sideways, at the game's speed, until the time is up and the jump curve has landed.</summary>
    /// <param name="heightAt">The height above the start, by seconds of the hop.</param>
    protected IEnumerator<Wait> Hop(float xForce, float time, Func<float, float> heightAt)
    {
        var start = Node.LocalPosition;
        for (var timer = 0f; timer < time || _EaseJump(timer) > Landed;)
        {
            timer += VTime.deltaTime;
            Node.LocalPosition = start + new Vector3(timer * xForce, heightAt(timer), 0);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>An effect also ends here when the window that it was put in closes.</summary>
    protected override void OnDestroy()
    {
        m_isShow = false;
        if (EffectObjectPool.HasInstance)
            EffectObjectPool.Instance.DestoryObject(this);
    }

    static EffectObject? KindOf(SceneObject node) => node.Get<EffectObject>() ?? node.Get<Drawable>() switch
    {
        SkeletonView => node.Add<SkeletalEffect>(),
        ParticleEmitter => (EffectObject)node.Add<ParticleEffect>(),
        _ => null,
    };

    IEnumerator<Wait> Bounce(Vector2 force, float time, int bounces, float delayEnd, Action? endAction)
    {
        for (; bounces > 0; bounces--, force /= 2)
            yield return Wait.For(Hop(force.X, time, timer => _EaseJump(timer) * force.Y));

        yield return Wait.Seconds(delayEnd);
        m_popCoroutine = null;
        endAction?.Invoke();
    }

    void RestartIdleTimer()
    {
        m_delayDestoryCoroutine?.Stop();
        if (isAutoDestory && !isShow && Node is { IsActiveInScene: true })
            m_delayDestoryCoroutine = CallAfter(IdleSeconds, destroyObject ??= DestoryObject);
    }
}
