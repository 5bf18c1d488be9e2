namespace Velmora.UI;

/// <summary>Makes a slider run to each new value.</summary>
public sealed class ChangeSliderAnimate() : RunningValue<float>(seconds: 0.4f)
{
    /// <summary>The one on this object, unless set.</summary>
    public Slider? uiSlider;

    public float ChangeValueTime
    {
        get => RunSeconds;
        set => RunSeconds = value;
    }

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
        RunSeconds = time;
    }

    public void ResetValue() => ShowZero();

    protected override void Show() => (uiSlider ??= Node.Require<Slider>()).Value = CurrentValue;
}
