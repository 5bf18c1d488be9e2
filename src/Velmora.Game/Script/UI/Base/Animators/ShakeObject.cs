namespace Velmora.UI;

/// <summary>Shakes an object in a bounded random walk around its place, and puts it back afterwards.</summary>
public sealed class ShakeObject : Component
{
    const float StepsPerSecond = 80;

    /// <summary>The longest step.</summary>
    public float shakeAmount = 0.04f;

    /// <summary>The furthest it strays along either axis.</summary>
    public float shakeRange = 0.18f;

    /// <summary>This object, unless set.</summary>
    public SceneObject? target;

    float m_shakeDuration;
    Vector3 defaultPosition;
    bool isShaking;

    SceneObject Shaken => target ?? Node;

    /// <summary>A shake that is under way goes on for the new time.</summary>
    public void shakeWithDuration(float duration) => (m_shakeDuration, isShaking) = (duration, true);

    public void shakeWithSpeed(float speed) => shakeWithDuration((speed / 1000) + 0.2f);

    protected override void OnFirstFrame() => defaultPosition = Shaken.LocalPosition;

    protected override void OnUpdate()
    {
        if (!isShaking)
            return;

        isShaking = m_shakeDuration > 0;
        m_shakeDuration -= Clock.DeltaTime;
        Shaken.LocalPosition = isShaking ? Stray(Shaken.LocalPosition, Math.Abs(Shaken.LocalScale.X)) : defaultPosition;
    }

    Vector3 Stray(Vector3 from, float scale)
    {
        var step = new Vector2(Dice.Between(-shakeAmount, shakeAmount), Dice.Between(-shakeAmount, shakeAmount));
        var range = new Vector2(shakeRange * scale);
        var next = from.XY() + (step * StepsPerSecond * Clock.DeltaTime * scale);
        return Vector2.Clamp(next, defaultPosition.XY() - range, defaultPosition.XY() + range).WithZ(from.Z);
    }
}
