using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine.Widgets;

/// <summary>An item that the pointer lifts, carries and drops. A drag that does not lift it scrolls the list it is in.</summary>
public class Draggable : Component, IPressHandler, IDragHandler
{
    readonly List<Collider> hits = [];
    ScrollView? scrolledList;
    Vector2 pressPosition;
    Vector3 home;

    public bool Interactable { get; set; } = true;

    public LiftRule LiftRule { get; set; }

    /// <summary>Real seconds.</summary>
    public float HoldDelay { get; set; } = 0.15f;

    /// <summary>What follows the pointer. Until it is set, this object, which goes back to its place when dropped.</summary>
    [AllowNull]
    public SceneObject Carried
    {
        get => field ?? Node;
        set;
    }

    public bool IsPressed { get; protected set; }

    public bool IsDragging { get; protected set; }

    /// <summary>The real time at which the present press, if held still, lifts the item.</summary>
    protected double LiftTime { get; private set; }

    /// <summary>Whether holding the present press may still lift the item: until the pointer moves, or a drag starts or ends.</summary>
    protected virtual bool MayLiftByHolding { get; set; }

    public virtual void OnPress(bool pressed)
    {
        IsPressed = pressed && Interactable;
        if (pressed)
            (pressPosition, LiftTime) = (Pointer.Position, Clock.RealTime + HoldDelay);
        MayLiftByHolding = IsPressed;
        if (!pressed)
            OnPressEnd();
    }

    void IDragHandler.OnDragStart()
    {
        MayLiftByHolding = false;
        var way = Vector2.Abs(Pointer.Position - pressPosition);
        if (IsPressed && (LiftRule == LiftRule.AnyDrag || LiftRule == (way.X > way.Y ? LiftRule.HorizontalDrag : LiftRule.VerticalDrag)))
            StartDragging();

        scrolledList = !IsDragging && Node.GetInParents<ScrollView>() is { IsLive: true } list ? list : null;
        scrolledList?.OnDragStart();
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        scrolledList?.OnDrag(delta);
        OnDrag(delta);
    }

    void IDragHandler.OnDragEnd()
    {
        LetListGo();
        OnDragEnd();
    }

    protected override void OnCreate() => Node.EnsureCollider();

    protected override void OnUpdate()
    {
        if (LiftRule == LiftRule.Hold && MayLiftByHolding && IsPressed && LiftTime < Clock.RealTime)
        {
            MayLiftByHolding = false;
            StartDragging();
        }
    }

    protected override void OnDeactivate()
    {
        IsPressed = false;
        LetListGo();
        StopDragging(null);
    }

    /// <param name="delta">In screen pixels.</param>
    protected virtual void OnDrag(Vector2 delta)
    {
        if (IsDragging)
            Carried.LocalPosition += (Carried.Parent?.ScreenDeltaToLocal(delta) ?? delta).WithZ();
    }

    protected virtual void OnDragEnd()
    {
        MayLiftByHolding = false;
        if (IsDragging)
            StopDragging(SurfaceBeneath());
    }

    /// <summary>The press is let go: a carried item is dropped on what lies beneath it.</summary>
    protected virtual void OnPressEnd() => OnDragEnd();

    protected virtual void OnDragDropStart() => home = Node.LocalPosition;

    /// <param name="surface">Null when dropped on nothing.</param>
    protected virtual void OnDragDropRelease(SceneObject? surface)
    {
        if (Carried == Node)
            Node.LocalPosition = home;
    }

    protected void StartDragging()
    {
        if (IsDragging || scrolledList is not null)
            return;

        IsDragging = true;
        OnDragDropStart();
    }

    protected void StopDragging(SceneObject? surface)
    {
        if (!IsDragging)
            return;

        IsDragging = false;
        OnDragDropRelease(surface);
    }

    /// <summary>The nearest object under the middle of what is carried.</summary>
    protected SceneObject? SurfaceBeneath()
    {
        if (Camera.Showing(Carried.Layer) is not { } camera)
            return null;

        Picker.All(camera.WorldToScreen(Carried.Position), hits, Carried.Layer);
        foreach (var hit in hits)
        {
            if (!hit.Node.IsWithin(Carried))
                return hit.Node;
        }

        return null;
    }

    void LetListGo()
    {
        scrolledList?.OnDragEnd();
        scrolledList = null;
    }
}
