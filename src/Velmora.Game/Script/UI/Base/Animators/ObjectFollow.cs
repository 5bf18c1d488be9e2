namespace Velmora.UI;

/// <summary>Keeps its object at an offset from another, within an area of the world.</summary>
public sealed class ObjectFollow : Component
{
    public SceneObject? target;

    /// <summary>The part of the way that it covers in a second.</summary>
    public float smoothing = 5;

    public bool useSmoothing;
    public bool followX;
    public bool followY;
    public Vector3 offset;
    public Rect MoveArea;

    public void StartFollow(SceneObject target) => this.target = target;

    public void StopFollow() => target = null;

    protected override void OnUpdate()
    {
        if (!target.Exists())
            return;

        var (here, goal) = (Node.Position, target.Position + offset);
        var next = useSmoothing ? Maths.Lerp(here, goal, smoothing * Clock.DeltaTime) : goal;
        var followed = new Vector2(followX ? next.X : here.X, followY ? next.Y : here.Y);
        Node.Position = Vector2.Clamp(followed, MoveArea.Min, MoveArea.Max).WithZ(goal.Z);
    }
}
