namespace Velmora.UI;

/// <summary>A value on screen that runs from what it shows to a new target over a short time.</summary>
public abstract class RunningValue<T>(float seconds) : Component where T : struct, INumber<T>
{
    float timer;
    float m_prefixPlaySpeed = 1;

    public T PrevValue { get; private set; }

    public T CurrentValue { get; private set; }

    public T NextValue { get; private set; }

    /// <summary>A run is set up and has not reached its end.</summary>
    public bool IsChangeValue { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>A factor on the frame time.</summary>
    public float PrefixPlaySpeed { set => m_prefixPlaySpeed = value; }

    protected float RunSeconds { get; set; } = seconds;

    public void SetAnimationTime(float time) => RunSeconds = time;

    public void Play()
    {
        if (!IsChangeValue)
            return;

        IsPlaying = true;
        Node.SetActive(true);
    }

    /// <summary>Holds the run where it is, until <see cref="Play"/>.</summary>
    public void Stop() => IsPlaying = false;

    protected abstract void Show();

    protected void JumpTo(T value)
    {
        (PrevValue, CurrentValue, NextValue) = (CurrentValue, value, value);
        IsChangeValue = IsPlaying = false;
    }

    /// <returns>False, with nothing changed, when that is the target already.</returns>
    protected bool RunTo(T value, bool playsAtOnce)
    {
        if (value == (IsChangeValue ? NextValue : CurrentValue))
            return false;

        (PrevValue, NextValue, timer) = (CurrentValue, value, 0);
        IsChangeValue = true;
        IsPlaying |= playsAtOnce;
        return true;
    }

    protected void ShowZero()
    {
        PrevValue = CurrentValue = T.Zero;
        IsChangeValue = false;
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

        IsChangeValue = IsPlaying = before < RunSeconds;
        CurrentValue = IsPlaying ? PrevValue + ((NextValue - PrevValue) * T.CreateChecked(Math.Min(timer / RunSeconds, 1))) : NextValue;
        Show();
    }
}
