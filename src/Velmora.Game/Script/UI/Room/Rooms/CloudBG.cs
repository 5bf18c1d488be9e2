namespace Velmora.UI;

/// <summary>Bobs its object up and down, each cycle a little differently.</summary>
public sealed class CloudBG : Component
{
    /// <summary>The height over one cycle, from 0 to 1.</summary>
    public Curve moveCurve = Curve.Constant(0);

    public float minAnimationTime = 3;
    public float maxAnimationTime = 5;

    Vector3 defaultLocalPosition;

    /// <summary>Where the cloud stands across and in depth while it bobs.</summary>
    Vector3 nextPosition;
    float moveDistance;
    float animationTime;
    float timer;

    protected override void OnCreate()
    {
        nextPosition = defaultLocalPosition = Node.LocalPosition;
        StartCycle();
    }

    protected override void OnUpdate()
    {
        timer += Clock.DeltaTime;
        var progress = Maths.Clamp01(timer / animationTime);
        if (progress >= 1)
            StartCycle();
        Node.LocalPosition = nextPosition with { Y = defaultLocalPosition.Y + (moveCurve.Evaluate(progress) * moveDistance) };
    }

    void StartCycle() => (timer, animationTime, moveDistance) = (0, Util.RandFloat(minAnimationTime, maxAnimationTime), Util.RandFloat(0.2f, 0.3f));
}
