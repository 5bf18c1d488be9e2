namespace Velmora.Engine.Widgets;

/// <summary>Keeps its object over something that another camera shows. It switches itself off when it starts without a target.</summary>
public class Follower : Component, IChangesLook
{
    public SceneObject? Target { get; set; }

    /// <summary>Until it is set, the camera that shows the target's layer.</summary>
    public Camera? GameCamera { get; set; }

    /// <summary>Until it is set, the camera that shows this object's layer.</summary>
    public Camera? UICamera { get; set; }

    /// <summary>Leaves the widgets undrawn while the target is out of its camera's view.</summary>
    public bool HidesOutOfView { get; set; } = true;

    public bool IsInView { get; private set; }

    /// <summary>Moves onto the target now, as happens by itself late in every frame.</summary>
    public void Follow()
    {
        IsInView = false;
        if (!Target.Exists())
            return;

        GameCamera = GameCamera.OrNull() ?? Camera.Showing(Target.Layer);
        UICamera = UICamera.OrNull() ?? Camera.Showing(Node.Layer);
        if (GameCamera is null || UICamera is null)
            return;

        IsInView = GameCamera.WorldToViewport(Target.Position) is { X: > 0 and < 1, Y: > 0 and < 1 };
        if (IsInView || !HidesOutOfView)
            Node.Position = UICamera.ScreenToWorld(GameCamera.WorldToScreen(Target.Position), Node.Position.Z);
    }

    void IChangesLook.Change(ref Look look)
    {
        if (HidesOutOfView && !IsInView)
            look = look with { Tint = Color.Clear };
    }

    protected override void OnActivate() => Follow();

    protected override void OnFirstFrame() => Enabled = Target.Exists();

    protected override void OnLateUpdate() => Follow();
}
