/*
 * Each update gathers the frame's touches, writes them into the CustomTouchInfo records, drops
 * records whose finger is gone, then computes input, at once or in the late update. Computing
 * closes finished touches first; if exactly one live touch remains, it is hit-tested in its Began
 * frame, and afterwards moves the axis if the first record holds it. Results leave through AxisX
 * and AxisY, the two events and messages to touched objects. The records are shared by all these
 * steps and made in _Init, which must run before the first update because the input code reads
 * record 0.
 */
namespace Velmora.UI;

/// <summary>Turns the first finger's drag into an analogue stick, recognises swipes, and tells touched objects of their touches.</summary>
public class AxisControllerBase : Component
{
    /// <summary>The hit when there is no camera to look through.</summary>
    const SceneObject? mEmpty = null;

    /// <summary>
    /// The order settles ties: MaxBy keeps the first of equal scores, so an exact diagonal such as
    /// (10, 10) counts as vertical.
    /// </summary>
    static readonly Vector2[] SwipeDirections = [Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    /// <summary>Tracks two fingers instead of one.</summary>
    public bool checkMultiTouch;

    /// <summary>A swipe is over in fewer seconds than this.</summary>
    public float SwipeCheckTime = 0.2f;

    public float AxisSensitivity = 1;
    public float MaxinumAxisDistance = 1;

    /// <summary>In world units.</summary>
    public float MinimumSwipeDistance = 0.025f;

    /// <summary>The dead zone of each axis, as a part of the longest vector.</summary>
    public Vector2 rangeMin = new(0.2f);

    /// <summary>The part of the longest vector from which an axis reads full.</summary>
    public Vector2 rangeMax = Vector2.One;

    public Camera? TouchCamera;

    /// <summary>Computes after every other update of the frame.</summary>
    public bool computesLate;

    public float cameraWidth = 680;
    public float cameraHeight = 1136;

    protected readonly List<CustomTouchInfo> touchInfos = [];

    readonly List<Touch> touches = [];
    Vector2 axisDir;
    Vector2? heldMouse;

    public delegate void AxisMoveHandler(Vector2 axis);

    public delegate void SwipeHandler(Vector2 direction);

    public event AxisMoveHandler? OnAxisMove;

    public event SwipeHandler? OnSwipe;

    public float scaleFactor { get; private set; } = 1;

    public float AxisX => RangeAdjust(axisDir.X / MaxinumAxisDistance, rangeMin.X, rangeMax.X);

    public float AxisY => RangeAdjust(axisDir.Y / MaxinumAxisDistance, rangeMin.Y, rangeMax.Y);

    public CustomTouchInfo touchInfo
    {
        get => touchInfos[0];
        set
        {
            if (touchInfos.Count > 0)
                touchInfos[0] = value;
        }
    }

    public static int GetSign(float value) => value < 0 ? -1 : 1;

    /// <summary>
    /// Listeners get the raw axis, up to MaxinumAxisDistance long, without the dead zone that AxisX
    /// and AxisY apply.
    /// </summary>
    public void CheckMove() => OnAxisMove?.Invoke(axisDir);

    protected virtual void _Init()
    {
        touchInfos.Clear();
        touchInfos.AddRange(checkMultiTouch ? [new(), new()] : [new()]);
        axisDir = Vector2.Zero;
        // Capped at 1, so a screen larger than the reference size does not speed up the axis: 340
        // by 1136 gives 0.5, 1360 by 2272 gives 1.
        scaleFactor = Math.Min(Math.Min(Screen.Width / cameraWidth, Screen.Height / cameraHeight), 1);
    }

    /// <summary>Whether a new touch at a screen position may be taken.</summary>
    protected virtual bool _AvailableTouch(Vector2 position) => true;

    protected virtual bool _Raycast(Vector2 position, out SceneObject? hit)
    {
        hit = TouchCamera is null ? mEmpty : Picker.Nearest(position, TouchCamera.Layers)?.Node;
        return hit is not null;
    }

    /// <summary>Adds this frame's touches. The mouse is one finger.</summary>
    protected virtual void ReadTouches(List<Touch> into)
    {
        var position = Pointer.Position;
        var held = heldMouse == position ? TouchPhase.Stationary : TouchPhase.Moved;
        if (Pointer.IsDown)
            into.Add(new Touch(0, heldMouse is null ? TouchPhase.Began : held, position));
        else if (heldMouse is not null)
            into.Add(new Touch(0, TouchPhase.Ended, position));
        // Updated last, since the phase above comes from comparing with the previous frame. Null
        // means the button was up, which makes the next press Began and limits Ended to one frame.
        heldMouse = Pointer.IsDown ? position : null;
    }

    protected virtual void _ComputeInput()
    {
        var (live, liveCount) = (touchInfo, 0);
        foreach (var info in touchInfos)
        {
            if (info is { visited: true, Active: true })
                (live, liveCount) = (info, liveCount + 1);
            else if (info.visited)
                EndTouch(info);
        }

        // With two fingers down the axis keeps its value, and a second finger's Began frame passes
        // without a hit test, leaving its pickObject null.
        if (liveCount != 1)
            return;

        if (live.phase == TouchPhase.Began)
            BeginTouch(live);
        else if (live == touchInfo)
            MoveAxis();
    }

    protected override void OnCreate() => _Init();

    protected override void OnUpdate()
    {
        touches.Clear();
        ReadTouches(touches);
        foreach (var touch in touches)
            RecordFor(touch)?.Set(touch);
        DropLostFingers();
        if (!computesLate)
            _ComputeInput();
    }

    protected override void OnLateUpdate()
    {
        if (computesLate)
            _ComputeInput();
    }

    /// <summary>
    /// Rescales the span from low to high onto 0 to 1 and puts the sign back. With 0.2 and 1, -0.6
    /// gives -(0.4 / 0.8) = -0.5, and 0.1 falls in the dead zone and gives 0. The two bounds must
    /// differ.
    /// </summary>
    static float RangeAdjust(float value, float low, float high) => GetSign(value) * Maths.Clamp01((Math.Abs(value) - low) / (high - low));

    CustomTouchInfo? RecordFor(Touch touch)
    {
        CustomTouchInfo? free = null;
        foreach (var info in touchInfos)
        {
            if (!info.visited)
                free ??= info;
            else if (info.fingerId == touch.Finger)
                return info;
        }

        // Only a Began touch may claim a free record, so a finger refused once stays ignored until
        // it is lifted and pressed again.
        return touch.Phase == TouchPhase.Began && _AvailableTouch(touch.Position) ? free : null;
    }

    /// <summary>
    /// A finger reported as Ended is still present in that frame, so a normal release reaches
    /// EndTouch. One that vanishes without it is reset here, with neither TouchEnd nor a swipe.
    /// </summary>
    void DropLostFingers()
    {
        for (var i = 0; i < touchInfos.Count; i++)
        {
            if (!touchInfos[i].visited || IsPresent(touchInfos[i].fingerId))
                continue;

            touchInfos[i].Reset();
            Journal.Error(checkMultiTouch ? $"LostTouchInfo_{i}" : "LostTouchInfo");
        }
    }

    bool IsPresent(int finger)
    {
        foreach (var touch in touches)
        {
            if (touch.Finger == finger)
                return true;
        }

        return false;
    }

    void BeginTouch(CustomTouchInfo info)
    {
        if (_Raycast(info.startPos, out info.pickObject))
            info.pickObject?.Send<ITouchReceiver>(static receiver => receiver.TouchBegan());
    }

    void MoveAxis()
    {
        // The step is old position minus new, so the axis builds up against the drag. A resting
        // finger adds zero and the axis holds.
        axisDir += touchInfo.deltaPos * Clock.RealDeltaTime * AxisSensitivity * scaleFactor;
        if (axisDir.Length() > MaxinumAxisDistance)
            axisDir = Vector2.Normalize(axisDir) * MaxinumAxisDistance;
        CheckMove();
    }

    void EndTouch(CustomTouchInfo info)
    {
        if (info.pickObject is { } picked && _Raycast(info.currentPos, out var hit) && hit == picked)
            picked.Send<ITouchReceiver>(static receiver => receiver.TouchEnd());
        if (info == touchInfo)
            axisDir = Vector2.Zero;

        var seconds = info.endTime - info.startTime;
        // A touch that begins and ends at the same clock reading is no swipe.
        if (seconds > 0 && seconds < SwipeCheckTime && SwipeDirection() is { } direction)
            OnSwipe?.Invoke(direction);
        // Comes last, because the hit test, the timing and the stroke above all read what it
        // clears.
        info.Reset();
    }

    Vector2? SwipeDirection()
    {
        // The stroke follows the finger, unlike deltaPos. For (30, -40) the four directions score
        // -40, 40, -30 and 30, so -UnitY wins.
        var stroke = touchInfo.currentPos - touchInfo.startPos;
        return TouchCamera is null || stroke == Vector2.Zero || stroke.Length() / TouchCamera.PixelsPerUnit < MinimumSwipeDistance
            ? null
            : SwipeDirections.MaxBy(direction => Vector2.Dot(direction, stroke));
    }
}
