namespace Velmora.Engine.Widgets;

/// <summary>
/// Scrolls the clipped panel on its object by drag and wheel. The object moves and the clip moves back by as much, so the window stays
/// put. The content starts where the clip offset is zero and reaches as far as the active widgets do.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float SettleStrength = 13;
    const float RestDistance = 0.25f;
    const float RestSpeed = 10;

    /// <summary>How fast a flung list slows down, and how fast its speed follows the pointer's; both per second.</summary>
    const float Friction = 3.5f, Grip = 25;

    /// <summary>The part of the pointer's movement that the list follows beyond its ends.</summary>
    const float Give = 0.35f;

    (float Min, float Max) range;
    int measuredVersion = -1;
    float? springTarget;
    float springStrength;
    float speed;
    float draggedThisFrame;

    public ScrollAxis Axis { get; set; }

    /// <summary>Local units to a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 90;

    /// <summary>Room after the last widget.</summary>
    public float EndPadding { get; set; }

    public Panel Panel => field ??= Node.Require<Panel>();

    public bool IsDragging { get; private set; }

    /// <summary>How far the view has moved from the start, down or to the right.</summary>
    public float Offset
    {
        get => -Vector2.Dot(Panel.ClipOffset, Forward);
        set
        {
            var step = Forward * (value - Offset);
            Node.LocalPosition += step.WithZ();
            Panel.ClipOffset -= step;
        }
    }

    /// <summary>The offsets at the two ends.</summary>
    public (float Min, float Max) Range => measuredVersion == Node.TreeVersion ? range : Measure();

    /// <summary>The window's extent along the axis.</summary>
    public float ViewLength => Math.Abs(Vector2.Dot(Panel.ClipSize ?? Vector2.Zero, Forward));

    /// <summary>The way the content moves as the offset grows.</summary>
    Vector2 Forward => Axis == ScrollAxis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>Glides until the object stands at a local position. A drag or the wheel takes over.</summary>
    /// <param name="strength">The rate, per second, at which the remaining distance dies away.</param>
    public void SpringTo(Vector2 localPosition, float strength = SettleStrength) =>
        Spring(Offset + Vector2.Dot(localPosition - Node.LocalPosition.XY(), Forward), strength);

    /// <summary>Ends a spring or a fling where it is.</summary>
    public void StopSpring() => (springTarget, speed) = (null, 0);

    /// <summary>Measures the content anew and, if the view has left it, jumps back.</summary>
    public void KeepInBounds()
    {
        Measure();
        Offset = Clamp(Offset);
    }

    public void ScrollToStart()
    {
        StopSpring();
        Offset = 0;
    }

    public void OnDragStart()
    {
        Measure();
        StopSpring();
        IsDragging = true;
    }

    public void OnDrag(Vector2 delta)
    {
        if (!IsDragging)
            return;

        var step = Vector2.Dot(Node.ScreenDeltaToLocal(delta), Forward);
        var (from, to) = (Offset, Offset + step);
        var inside = Clamp(to) - Clamp(from);
        Offset += inside + ((step - inside) * Give);
        draggedThisFrame += step;
    }

    public void OnDragEnd()
    {
        IsDragging = false;
        SpringBackIfBeyondEnds();
    }

    public void OnWheel(float notches)
    {
        Measure();
        if (!IsDragging)
            Spring(Clamp((springTarget ?? Offset) - (notches * WheelStep)), SettleStrength);
    }

    protected override void OnCreate() => Node.Add(new WindowCollider(Panel));

    protected override void OnUpdate()
    {
        var seconds = Clock.RealDeltaTime;
        if (seconds <= 0)
            return;

        if (IsDragging)
            speed = float.Lerp(draggedThisFrame / seconds, speed, MathF.Exp(-Grip * seconds));
        else if (springTarget is { } target)
            Approach(target, seconds);
        else
            Coast(seconds);
        draggedThisFrame = 0;
    }

    protected override void OnDeactivate()
    {
        Offset = springTarget ?? (IsDragging ? Clamp(Offset) : Offset);
        IsDragging = false;
        StopSpring();
    }

    float Clamp(float offset) => Math.Clamp(offset, Range.Min, Range.Max);

    void Spring(float target, float strength) => (springTarget, springStrength, speed) = (target, strength, 0);

    void Approach(float target, float seconds)
    {
        Offset = float.Lerp(target, Offset, MathF.Exp(-springStrength * seconds));
        if (Math.Abs(target - Offset) < RestDistance)
            (Offset, springTarget) = (target, null);
    }

    void Coast(float seconds)
    {
        if (speed == 0)
            return;

        var isCaught = Pointer.Pressed?.IsWithin(Node) == true;
        speed = isCaught || Math.Abs(speed) < RestSpeed ? 0 : speed * MathF.Exp(-Friction * seconds);
        Offset += speed * seconds;
        SpringBackIfBeyondEnds();
    }

    void SpringBackIfBeyondEnds()
    {
        if (Clamp(Offset) != Offset)
            Spring(Clamp(Offset), SettleStrength);
    }

    (float Min, float Max) Measure()
    {
        var window = Rect.Around(Vector2.Zero, Panel.ClipSize ?? Vector2.Zero);
        var content = window;
        Enclose(Node, Matrix3x2.Identity, ref content);
        var (before, after) = Axis == ScrollAxis.Vertical
            ? (content.Top - window.Top, window.Bottom - content.Bottom)
            : (window.Left - content.Left, content.Right - window.Right);
        measuredVersion = Node.TreeVersion;
        return range = (-Math.Max(before, 0), after > RestDistance ? after + EndPadding : 0);
    }

    static void Enclose(SceneObject parent, in Matrix3x2 toView, ref Rect content)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.IsActive)
                continue;

            // Rotation is left out, so that a spinning glow does not make the ends wobble.
            var matrix = (Matrix3x2.CreateScale(child.LocalScale.XY()) with { Translation = child.LocalPosition.XY() }) * toView;
            if (child.Get<Widget>() is { Enabled: true, Bounds: { IsEmpty: false } bounds })
                content = content.Union(bounds.Transform(matrix));
            Enclose(child, matrix, ref content);
        }
    }

    /// <summary>Lets the list be taken between its rows.</summary>
    sealed class WindowCollider(Panel panel) : Collider
    {
        public override Vector2 Center => panel.ClipOffset;

        public override bool Contains(Vector2 localPoint) => panel.ClipArea?.Contains(localPoint) == true;
    }
}
