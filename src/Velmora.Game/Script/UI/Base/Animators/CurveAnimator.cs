namespace Velmora.UI;

/// <summary>The clock and the switches of an animation that follows curves.</summary>
public abstract class CurveAnimator : Component
{
    /// <summary>Seconds of one round.</summary>
    public float duration = 1;

    /// <summary>Switches the object off while it is stopped.</summary>
    public bool isDisappear;

    protected float timer;

    float m_prefixPlaySpeed = 1;
    bool isPause;

    public bool IsPlaying { get; private set; }

    /// <summary>A factor on the frame time.</summary>
    public float PrefixPlaySpeed { set => m_prefixPlaySpeed = value; }

    protected abstract bool PlaysByItself { get; }

    /// <summary>The object that the curves move: the animator's own.</summary>
    protected SceneObject m_transformObject => Node;

    public void Play()
    {
        (IsPlaying, isPause, timer) = (true, false, 0);
        Node.SetActive(true);
    }

    public virtual void Stop()
    {
        IsPlaying = isPause = false;
        if (isDisappear)
            Node.SetActive(false);
    }

    public void Pause(bool isPause) => this.isPause = isPause && IsPlaying;

    protected abstract void Animate();

    protected override void OnFirstFrame()
    {
        if (PlaysByItself)
            Play();
        else if (isDisappear && !IsPlaying)
            Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || isPause)
            return;

        timer += Clock.DeltaTime * m_prefixPlaySpeed;
        Animate();
    }
}
