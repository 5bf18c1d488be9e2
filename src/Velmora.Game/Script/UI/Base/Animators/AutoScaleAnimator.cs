/*
 * Multiplies a rest scale by factors read from curves, on the clock of CurveAnimator, whose update
 * advances the timer and then calls Animate. Auto mode starts on the first frame, while Manual
 * waits for Play. Stopping leaves the last scale in place; ResetScale brings back the rest scale.
 */
namespace Velmora.UI;

/// <summary>Pulses its object's scale around <see cref="originalScale"/>.</summary>
public sealed class AutoScaleAnimator : CurveAnimator
{
    const float LeastScale = 0.0001f;

    public Curve curveX = Curve.Constant(1);
    public Curve curveY = Curve.Constant(1);
    public Curve curveZ = Curve.Constant(1);
    /// <summary>
    /// The curve's time at the end of a round: with a length of 2, half a round reads the curve at
    /// 1.
    /// </summary>
    public float curveXLength = 1;
    public float curveYLength = 1;
    public float curveZLength = 1;

    /// <summary>Lets <see cref="curveX"/> drive all three axes.</summary>
    public bool isScaleSame;

    public bool isLoop;
    public PlayMode m_playMode = PlayMode.Auto;
    public Vector3 originalScale = Vector3.One;
    public Sprite? targetSprite;

    /// <summary>The scale of the last frame.</summary>
    Vector3 m_scale = Vector3.One;

    public enum PlayMode
    {
        Manual,
        Auto,
    }

    protected override bool PlaysByItself => m_playMode == PlayMode.Auto;

    /// <summary>The rest scale, with no axis at 0.</summary>
    Vector3 m_defaultScale => NeverZero(originalScale);

    /// <param name="name">A picture for <see cref="targetSprite"/> to show first.</param>
    public void Play(string? name)
    {
        if (!string.IsNullOrEmpty(name) && targetSprite is not null)
        {
            targetSprite.SpriteName = name;
            targetSprite.UseNativeSize();
        }

        Play();
    }

    public void ResetScale() => m_transformObject.LocalScale = m_defaultScale;

    protected override void Animate()
    {
        // A duration of 0 fails this test while the timer is not negative, so the division below
        // is not reached.
        if (timer < duration)
        {
            m_scale = NeverZero(originalScale * FactorAt(timer / duration));
            m_transformObject.LocalScale = m_scale;
            return;
        }

        // The frame that ends a round writes no scale, and time beyond the duration is dropped.
        timer = 0;
        if (!isLoop)
            Stop();
    }

    /// <summary>
    /// Works axis by axis: (1, 0, 1) becomes (1, 0.0001, 1).
    /// </summary>
    static Vector3 NeverZero(Vector3 scale) => Vector3.ConditionalSelect(Vector3.IsZero(scale), new Vector3(LeastScale), scale);

    Vector3 FactorAt(float part) => isScaleSame
        ? new Vector3(curveX.Evaluate(part * curveXLength))
        : new Vector3(curveX.Evaluate(part * curveXLength), curveY.Evaluate(part * curveYLength), curveZ.Evaluate(part * curveZLength));
}
