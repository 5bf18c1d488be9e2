/*
 * Evaluates an easing curve chosen by an EasingType at the elapsed part of a move, 0 to 1. The
 * public methods hand Pick a sine and a power function of one direction, and Pick chooses between
 * them by type. Step and Linear use neither, so they come out the same in every direction. The
 * input is not clamped.
 */
namespace Velmora.UI;

/// <summary>Easing curves picked by a value rather than by name.</summary>
public static class Easing
{
    /// <param name="acceleration">How far to lean from linear: towards easing in up to 1, towards easing out down to -1.</param>
    public static float Ease(double linearStep, float acceleration, EasingType type) =>
        float.Lerp((float)linearStep, acceleration > 0 ? EaseIn(linearStep, type) : EaseOut(linearStep, type), Math.Abs(acceleration));

    public static float EaseIn(double linearStep, EasingType type) => Pick(linearStep, type, Sine.EaseIn, Power.EaseIn);

    public static float EaseOut(double linearStep, EasingType type) => Pick(linearStep, type, Sine.EaseOut, Power.EaseOut);

    public static float EaseInOut(double linearStep, EasingType type) => Pick(linearStep, type, Sine.EaseInOut, Power.EaseInOut);

    /// <summary>
    /// Linear, sine and power curves all pass through 0.5 half way, so two of them join without a
    /// jump.
    /// </summary>
    public static float EaseInOut(double linearStep, EasingType easeInType, EasingType easeOutType) =>
        EaseInOut(linearStep, linearStep < 0.5 ? easeInType : easeOutType);

    /// <summary>
    /// The exponent comes from the order of the enum: Quadratic gives 2, Cubic 3 and Quintic 5, so
    /// these members must stay consecutive.
    /// </summary>
    static float Pick(double step, EasingType type, Func<double, float> sine, Func<double, int, float> power) => type switch
    {
        EasingType.Step => step < 0.5 ? 0 : 1,
        EasingType.Linear => (float)step,
        EasingType.Sine => sine(step),
        >= EasingType.Quadratic and <= EasingType.Quintic => power(step, 2 + (type - EasingType.Quadratic)),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no easing curve of this type."),
    };

    public static class Power
    {
        public static float EaseIn(double s, int power) => (float)Math.Pow(s, power);

        public static float EaseOut(double s, int power) => 1 - EaseIn(1 - s, power);

        /// <summary>
        /// With power 2, 0.25 gives 0.25 / 2 = 0.125 and 0.75 gives (1 + 0.75) / 2 = 0.875.
        /// </summary>
        public static float EaseInOut(double s, int power) => s < 0.5 ? EaseIn(2 * s, power) / 2 : (1 + EaseOut((2 * s) - 1, power)) / 2;
    }

    public static class Sine
    {
        public static float EaseIn(double s) => UI.Ease.sineIn((float)s);

        public static float EaseOut(double s) => UI.Ease.sineOut((float)s);

        public static float EaseInOut(double s) => UI.Ease.sineInOut((float)s);
    }
}
