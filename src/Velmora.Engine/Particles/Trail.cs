namespace Velmora.Engine.Particles;

/// <summary>A line that starts at its object and runs back through where the object has just been.</summary>
public sealed class Trail : Line
{
    readonly List<double> times = [];

    public float Seconds { get; set; } = 0.2f;

    public void Clear()
    {
        Points.Clear();
        times.Clear();
    }

    protected override void OnDeactivate() => Clear();

    protected override void OnLateUpdate()
    {
        // Points age by engine time: while that stands still, they would only pile up.
        if (Clock.DeltaTime == 0)
            return;

        Points.Insert(0, Node.Position);
        times.Insert(0, Clock.Time);
        while (Clock.Time - times[^1] > Seconds)
        {
            Points.RemoveAt(Points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
    }
}
