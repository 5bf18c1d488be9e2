namespace Velmora.UI;

/// <summary>A tutorial page's pointer, which glides again and again from what to drag to where to drop it.</summary>
public sealed class Vector3Lerp : Component
{
    /// <summary>World units a second.</summary>
    const float Speed = 1 / 3f;

    public SceneObject? ori;
    public SceneObject? des;
    public bool canRun;

    /// <summary>The pointer's picture, hidden while the avatar to drag can't be taken where it stands.</summary>
    public SceneObject? picture;

    /// <summary>The pointer waits at the origin until it is told that it can run.</summary>
    public bool isStartTutorial;

    /// <summary>Frames of the glide in start-tutorial mode: at 1 the pointer goes back to the origin.</summary>
    float a = 1;
    HoldPoint? holdPoint;

    /// <summary>The pointer's own depth, which it keeps wherever it glides.</summary>
    float z;

    /// <summary>Starts again from the origin.</summary>
    public void setAToOne() => a = 1;

    public void setCanRunTrue() => canRun = true;

    public void setIsStartTutorialTrue() => isStartTutorial = true;

    public void setIsStartTutorialFalse() => isStartTutorial = false;

    protected override void OnFirstFrame() => z = Node.Position.Z;

    protected override void OnUpdate()
    {
        var origin = Origin();
        var waiting = ori.Exists() && origin is null;
        picture?.SetActive(!waiting);
        if (waiting)
        {
            a = 1;
            return;
        }

        if (isStartTutorial && a == 1 && origin is { } start)
        {
            Glide.JumpTo(Node, start);
            Node.Position = Node.Position with { Z = z };
        }

        if (!des.Exists() || (isStartTutorial && !canRun))
            return;

        if (isStartTutorial)
            a++;
        Glide.Step(Node, origin, des.Position, Speed);
        Node.Position = Node.Position with { Z = z };
    }

    /// <summary>An avatar is pointed at where a press takes it; none while it can't be taken.</summary>
    Vector3? Origin() => !ori.Exists() ? null : ori.Get<RoomUnit>() is { } avatar ? HoldPointOf().Of(avatar) : ori.Position;

    /// <summary>Found once the pointer has its picture, which then keeps off the words of the screen.</summary>
    HoldPoint HoldPointOf() => holdPoint ??= picture is not null ? new HoldPoint(Node, picture) : new HoldPoint();
}
