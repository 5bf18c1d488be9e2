namespace Velmora.UI;

/// <summary>The curves of <see cref="Easing"/>.</summary>
public enum EasingType
{
    Step,
    Linear,
    Sine,
    Quadratic,
    Cubic,
    Quartic,
    Quintic,
}
