/*
 * Animates a label over one second of the subclass's FrameTime, after an optional delay.
 * ShowObject must come before Float, since the closing HideObject does nothing for an effect not
 * on show; otherwise it runs the end action and hands the effect back to the pool.
 */
namespace Velmora.UI;

/// <summary>A text that rises and fades for a second.</summary>
public abstract class FloatingTextEffect : EffectObject
{
    const float Rise = 0.4f;

    public Curve scaleCurve = Curve.Constant(1);
    public Curve posionCurve = new((0, 0), (1, 1));
    public Curve alphaCurve = new((0.6f, 1), (1, 0));

    Routine? m_animateCoroutine;

    protected abstract Label Text { get; }

    protected abstract float FrameTime { get; }

    public override void ShowObject(Action? endAction)
    {
        base.ShowObject(endAction);
        Rewind();
    }

    public override void HideObject()
    {
        m_animateCoroutine?.Stop();
        base.HideObject();
    }

    protected void Float(string message, float delay)
    {
        // Keeps the text invisible at its origin during the delay, even when a running float is
        // restarted.
        Rewind();
        Text.Text = message;
        m_animateCoroutine?.Stop();
        m_animateCoroutine = Run(Animate(delay));
    }

    protected virtual void SetAlpha(float alpha) => Text.Alpha = alpha;

    void Rewind()
    {
        SetAlpha(0);
        Text.Node.LocalPosition = Vector3.Zero;
    }

    IEnumerator<Wait> Animate(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        for (var t = 0f; t < 1;)
        {
            // Capped so that the last step evaluates the curves at exactly 1: 0.99 plus a 0.02
            // frame gives 1, not 1.01.
            t = Math.Min(t + FrameTime, 1);
            Text.Node.LocalPosition = new Vector3(0, Rise * posionCurve.Evaluate(t), 0);
            Text.Node.LocalScale = new Vector3(scaleCurve.Evaluate(t));
            SetAlpha(alphaCurve.Evaluate(t));
            yield return Wait.NextFrame;
        }

        HideObject();
    }
}
