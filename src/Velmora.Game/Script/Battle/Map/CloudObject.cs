namespace Velmora.Battle;

/// <summary>A cloud that drifts to the right and comes back in from the left. The faster it is, the smaller.</summary>
public sealed class CloudObject : Component
{
    const float ScaleAtRest = 1.1f;
    const float SmallestScale = 0.6f;

    /// <summary>Unless set, the picture on the cloud's own object.</summary>
    public Picture? cloudSprite;

    public float speed;
    public float baseSpeed = 2;

    /// <summary>How far beyond the map's ends the cloud leaves and returns.</summary>
    public float m_repositionDistance = 10;

    float m_mapSize;
    bool m_isStart;
    SceneObject? m_cachedTransform;

    SceneObject cachedTransform => m_cachedTransform ??= Node;

    public void SetSprite(SpriteImage? sprite) => cloudSprite?.Image = sprite;

    public void StartMove(float mapSize) => StartMove(mapSize, speed);

    public void StartMove(float mapSize, float speed)
    {
        (m_isStart, m_mapSize, this.speed) = (true, mapSize, speed);
        cachedTransform.LocalScale = new Vector3(Math.Max(ScaleAtRest - speed, SmallestScale));
    }

    public void Stop() => m_isStart = false;

    protected override void OnCreate() => cloudSprite ??= Node.Get<Picture>();

    protected override void OnUpdate()
    {
        if (!m_isStart)
            return;

        cachedTransform.Position += Vector3.UnitX * (speed * Clock.DeltaTime * baseSpeed);
        if (cachedTransform.LocalPosition.X > m_mapSize + m_repositionDistance)
            cachedTransform.LocalPosition -= Vector3.UnitX * (m_mapSize + (2 * m_repositionDistance));
    }
}
