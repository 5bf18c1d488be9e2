namespace Velmora.UI;

/// <summary>A value on screen that runs from what it shows to a new target over a short time.</summary>
public abstract class RunningValue<T> : Component where T : struct, INumber<T>
{
    bool m_isChangeValue;
    bool m_isPlaying;
    float m_prefixPlaySpeed = 1;

    T prevValue;
    T currentValue;
    T nextValue;

    public T PrevValue => prevValue;

    public T CurrentValue => currentValue;

    public T NextValue => nextValue;

    /// <summary>A run is set up and has not reached its end.</summary>
    public bool IsChangeValue => m_isChangeValue;

    public bool IsPlaying => m_isPlaying;

    /// <summary>A factor on the frame time.</summary>
    public float PrefixPlaySpeed { set => m_prefixPlaySpeed = value; }

    /// <summary>The time a run has taken so far, in seconds: the field of the component that runs.</summary>
    protected abstract ref float timer { get; }

    /// <summary>The length of a run in seconds: the field of the component that runs.</summary>
    protected abstract ref float runTime { get; }

    public void SetAnimationTime(float time) => runTime = time;

    public void Play()
    {
        if (!IsChangeValue)
            return;

        m_isPlaying = true;
        Node.SetActive(true);
    }

    /// <summary>Holds the run where it is, until <see cref="Play"/>.</summary>
    public void Stop() => m_isPlaying = false;

    protected abstract void Show();

    protected void JumpTo(T value)
    {
        (prevValue, currentValue, nextValue) = (currentValue, value, value);
        m_isChangeValue = m_isPlaying = false;
    }

    /// <returns>False, with nothing changed, when that is the target already.</returns>
    protected bool RunTo(T value, bool playsAtOnce)
    {
        if (value == (IsChangeValue ? nextValue : currentValue))
            return false;

        (prevValue, nextValue, timer) = (currentValue, value, 0);
        m_isChangeValue = true;
        m_isPlaying |= playsAtOnce;
        return true;
    }

    protected void ShowZero()
    {
        prevValue = currentValue = T.Zero;
        m_isChangeValue = false;
        Show();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || !IsChangeValue)
            return;

        var before = timer;
        timer += Clock.DeltaTime * m_prefixPlaySpeed;
        if (before == 0)
            return;

        m_isChangeValue = m_isPlaying = before < runTime;
        currentValue = IsPlaying ? prevValue + ((nextValue - prevValue) * T.CreateChecked(Math.Min(timer / runTime, 1))) : nextValue;
        Show();
    }
}
