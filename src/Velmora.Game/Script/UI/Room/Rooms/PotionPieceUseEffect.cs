/*
 * Moves the node in two eased legs, start to midpoint to end, each swung around the origin.
 * StartEffect resets the timer that OnUpdate advances; when it runs out, StopEffect hides the
 * node.
 */
namespace Velmora.UI;

/// <summary>Flies its object along an arc between two anchors.</summary>
public sealed class PotionPieceUseEffect : Component
{
    public SceneObject startPos = null!;

    /// <summary>Gives the arc its height.</summary>
    public SceneObject centerPos = null!;

    public SceneObject endPos = null!;
    public float moveTime = 0.3f;

    Vector3 centerPositon;
    bool m_isStart;
    float m_moveTimer;

    public void StartEffect()
    {
        (m_isStart, m_moveTimer) = (true, 0);
        Node.SetActive(true);
        Node.Position = startPos.Position;
        // Fixed for the whole flight, whereas OnUpdate reads both end anchors afresh each frame.
        centerPositon = centerPos.Position with { X = (startPos.Position.X + endPos.Position.X) / 2 };
    }

    public void StopEffect()
    {
        (m_isStart, m_moveTimer) = (false, 0);
        Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!m_isStart)
            return;

        // With moveTime 0.3, a timer of 0.225 gives 1.5, halfway through the second leg; checking
        // the end first keeps a zero moveTime out of the division.
        m_moveTimer += Clock.DeltaTime;
        if (m_moveTimer >= moveTime)
            StopEffect();
        else if (m_moveTimer / moveTime * 2 is var t && t < 1)
            Node.Position = Swing(startPos.Position, centerPositon, Ease.sineIn(t));
        else
            Node.Position = Swing(centerPositon, endPos.Position, Ease.sineOut(t - 1));
    }

    /// <summary>Turns a position about the origin while blending its distance from it.</summary>
    static Vector3 Swing(Vector3 from, Vector3 to, float t)
    {
        var start = MathF.Atan2(from.Y, from.X);
        // The remainder keeps the turn within half a circle, the shorter way: 170 to -170 degrees
        // turns by 20, not -340.
        var (sin, cos) = MathF.SinCos(start + (MathF.IEEERemainder(MathF.Atan2(to.Y, to.X) - start, MathF.Tau) * t));
        return (new Vector2(cos, sin) * float.Lerp(from.XY().Length(), to.XY().Length(), t)).WithZ(float.Lerp(from.Z, to.Z, t));
    }
}
