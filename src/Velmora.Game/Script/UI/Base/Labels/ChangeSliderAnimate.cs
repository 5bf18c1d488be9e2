namespace Velmora.UI;

/// <summary>Makes a slider run to each new value.</summary>
public sealed class ChangeSliderAnimate : RunningValue<float>
{
    /// <summary>The one on this object, unless set.</summary>
    public Slider? uiSlider;

    float m_changeValueTimer;
    float m_changeValueTime = 0.4f;

    public float ChangeValueTime
    {
        get => m_changeValueTime;
        set => m_changeValueTime = value;
    }

    protected override ref float timer => ref m_changeValueTimer;

    protected override ref float runTime => ref m_changeValueTime;

    /// <summary>Shows a value without a run.</summary>
    public void SetValue(float value)
    {
        JumpTo(value);
        Show();
    }

    public void ChangeValue(float value) => RunTo(value, playsAtOnce: true);

    public void ChangeValue(float value, float time)
    {
        ChangeValue(value);
        m_changeValueTime = time;
    }

    public void ResetValue() => ShowZero();

    protected override void Show() => (uiSlider ??= Node.Require<Slider>()).Value = CurrentValue;
}
