namespace Velmora.UI;

/// <summary>Sways its object around <see cref="originalPosition"/>. An axis without a curve stays at 0.</summary>
public sealed class AutoMoveAnimate : CurveAnimator
{
    public Curve? curveX;

    /// <summary>The curve's time at the end of a round.</summary>
    public float curveXLength;

    public Curve? curveY;

    /// <inheritdoc cref="curveXLength"/>
    public float curveYLength;

    public PlayMode m_playMode = PlayMode.Auto;

    /// <summary>The rest position, as it stands when the component is created.</summary>
    public Vector3 originalPosition;

    /// <summary>Local units to a curve value of 1.</summary>
    public float power = 6;

    Vector3 m_defaultPosition;

    /// <summary>Where the last frame put the object.</summary>
    Vector3 m_position;

    public enum PlayMode
    {
        Once,
        Auto,

        /// <summary>Like <see cref="Auto"/>, but waits to be played.</summary>
        Loop,
    }

    protected override bool PlaysByItself => m_playMode == PlayMode.Auto;

    public void SetOriginalPosition(Vector3 position) => originalPosition = position;

    public override void Stop()
    {
        base.Stop();
        m_transformObject.LocalPosition = m_defaultPosition;
    }

    protected override void OnCreate() => m_defaultPosition = originalPosition;

    protected override void Animate()
    {
        if (timer >= duration && m_playMode == PlayMode.Once)
        {
            Stop();
            return;
        }

        timer %= duration;
        var rest = m_defaultPosition;
        m_position = new Vector3(Sway(curveX, curveXLength, rest.X), Sway(curveY, curveYLength, rest.Y), 0);
        m_transformObject.LocalPosition = m_position;
    }

    float Sway(Curve? curve, float length, float rest) => curve is null ? 0 : rest + (curve.Evaluate(timer / duration * length) * power);
}
