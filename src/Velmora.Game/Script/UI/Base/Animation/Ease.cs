namespace Velmora.UI;

/// <summary>Easing curves: from the elapsed part of a move, 0 to 1, to its progress. Only the cosine ones clamp their input.</summary>
public static class Ease
{
    public const float PI = MathF.PI;
    public const float PI2 = PI / 2;
    public const float EL = 2 * PI / 0.45f;

    // Where the arcs of a bounce end (B1, B2, B4) and peak (B3, B5, B6).
    const float B1 = 1 / 2.75f, B2 = 2 / 2.75f, B3 = 1.5f / 2.75f, B4 = 2.5f / 2.75f, B5 = 2.25f / 2.75f, B6 = 2.625f / 2.75f;
    const float BounceFactor = 7.5625f;
    const float Overshoot = 1.70158f;

    public static float linear(float t) => t;

    public static float sineIn(float t) => 1 - MathF.Cos(t * PI2);

    public static float sineOut(float t) => MathF.Sin(t * PI2);

    public static float sineInOut(float t) => 0.5f - (0.5f * MathF.Cos(PI * t));

    public static float quadIn(float t) => t * t;

    public static float quadOut(float t) => Out(quadIn, t);

    public static float quadInOut(float t) => InOut(quadIn, t);

    public static float cubeIn(float t) => t * t * t;

    public static float cubeOut(float t) => Out(cubeIn, t);

    public static float cubeInOut(float t) => InOut(cubeIn, t);

    public static float quartIn(float t) => t * cubeIn(t);

    public static float quartOut(float t) => Out(quartIn, t);

    public static float quartInOut(float t) => InOut(quartIn, t);

    public static float quintIn(float t) => t * quartIn(t);

    public static float quintOut(float t) => Out(quintIn, t);

    public static float quintInOut(float t) => InOut(quintIn, t);

    public static float circIn(float t) => 1 - MathF.Sqrt(1 - (t * t));

    public static float circOut(float t) => Out(circIn, t);

    public static float circInOut(float t) => InOut(circIn, t);

    /// <summary>The exponential curves miss their far end by a thousandth.</summary>
    public static float expoIn(float t) => MathF.Pow(2, 10 * (t - 1));

    public static float expoOut(float t) => Out(expoIn, t);

    public static float expoInOut(float t) => InOut(expoIn, t);

    public static float backIn(float t) => overshootEaseOut(t, Overshoot);

    public static float backOut(float t) => Out(backIn, t);

    public static float backInOut(float t) => InOut(backIn, t);

    public static float bounceOut(float t) => t switch
    {
        < B1 => BounceFactor * quadIn(t),
        < B2 => (BounceFactor * quadIn(t - B3)) + 0.75f,
        < B4 => (BounceFactor * quadIn(t - B5)) + 0.9375f,
        _ => (BounceFactor * quadIn(t - B6)) + 0.984375f,
    };

    public static float bounceIn(float t) => Out(bounceOut, t);

    public static float bounceInOut(float t) => InOut(bounceIn, t);

    public static float elasticIn(float t) => Polynomial(t, 33, -59, 32, -5, 0);

    public static float elasticOut(float t) => Polynomial(t, 33, -106, 126, -67, 15);

    public static float elasticInOut(float t) => Polynomial(t, 71.25f, -176.5f, 145.5f, -43, 3.75f);

    public static float smoothstep(float t) => Polynomial(t, -2, 3, 0);

    /// <summary>Fast, at a standstill half way, and fast again.</summary>
    public static float shpocher(float t) => Polynomial(t, 4, -6, 3);

    /// <summary>Falls from 1 to 0.</summary>
    public static float cosIn(float t) => MathF.Cos(Maths.Clamp01(t) * PI2);

    public static float cosOut(float t) => cosIn(1 - t);

    /// <summary>An oscillation of angular frequency <paramref name="i"/> that dies away.</summary>
    public static float shake(float t, int i) => (1 - t) * MathF.Cos(i * t);

    public static float overshootEaseOut(float t, float s) => Polynomial(t, s + 1, -s, 0);

    static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    static float InOut(Func<float, float> easeIn, float t) => t < 0.5f ? easeIn(2 * t) / 2 : 1 - (easeIn(2 - (2 * t)) / 2);

    /// <summary>Coefficients from the highest power down to the first.</summary>
    static float Polynomial(float t, params ReadOnlySpan<float> coefficients)
    {
        var sum = 0f;
        foreach (var coefficient in coefficients)
            sum = (sum + coefficient) * t;
        return sum;
    }
}
