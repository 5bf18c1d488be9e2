/*
 * Interpolates in doubles and narrows only the result; an unclamped step extrapolates.
 */
namespace Velmora.Framework;

public static class MathHelper
{
    public const float HalfPi = 1.570796f;
    public const float Pi = 3.141593f;

    public static float Lerp(double from, double to, double step) => (float)((to - from) * step + from);
}
