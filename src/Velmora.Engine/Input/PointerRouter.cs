/*
 * Raw mouse state enters through Move, Press, Release and RightClick, and FinishFrame then works
 * out dragging, long taps, hovering and the wheel from the last position. A press fixes its target
 * in Pressed until the release, whereas a drag goes to the nearest live drag handler at or above
 * that target. Results leave by two ways: Send calls handlers on an object's components, and
 * Gestures.Current receives gestures. A frozen world holds back the gestures, except a drag's end
 * and the touch's end, but not the calls made by Send.
 */
namespace Velmora.Engine.Input;

/// <summary>Turns the mouse's raw doings into the handlers' calls and into gestures.</summary>
sealed class PointerRouter
{
    /// <summary>Screen pixels that a held pointer may stray before it drags.</summary>
    const float DragThreshold = 8;

    const float LongTapSeconds = 0.5f;

    /// <summary>A resting pointer is looked under again every so many frames, since things move beneath it.</summary>
    const int HoverCheckFrames = 10;

    SceneObject? hovered;
    SceneObject? dragTaker;
    Vector2 pressPosition;
    /// <summary>
    /// The position up to which dragging has been told, so that each delta covers only what is new.
    /// </summary>
    Vector2 reportedPosition;
    float heldSeconds;
    bool isOverPressed;
    bool isDragging;
    bool hasLongTapped;
    /// <summary>
    /// Set by a move or a release, and cleared once Hover has looked.
    /// </summary>
    bool hoverIsStale;

    public Vector2 Position { get; private set; } = new(-1);

    public bool IsDown { get; private set; }

    public SceneObject? Pressed { get; private set; }

    /// <summary>
    /// Only notes the position; several moves before the next FinishFrame merge into one drag
    /// delta.
    /// </summary>
    public void Move(Vector2 position)
    {
        hoverIsStale |= position != Position;
        Position = position;
    }

    public void Press()
    {
        if (IsDown)
            return;

        (IsDown, isOverPressed, isDragging, hasLongTapped, heldSeconds) = (true, true, false, false, 0);
        pressPosition = reportedPosition = Position;
        Pressed = Pick();
        Send<IPressHandler>(Pressed, static handler => handler.OnPress(true));
    }

    public void Release(bool mayClick)
    {
        if (!IsDown)
            return;

        // Delivers movement since the last frame's end first, so even a drag made wholly between
        // two frames starts and moves before it ends.
        FollowDrag();
        // Copied because the field is cleared before the handlers run, while the click test below
        // still needs to know whether anything took the drag.
        var (pressed, taker) = (Pressed, dragTaker);
        (IsDown, dragTaker, hoverIsStale) = (false, null, true);
        Send<IDragHandler>(taker, static handler => handler.OnDragEnd());
        Send<IPressHandler>(pressed, static handler => handler.OnPress(false));
        if (isDragging && !hasLongTapped)
            Report(GestureKind.DragEnd);
        Report(GestureKind.TouchUp);
        Pressed = null;

        // Picks afresh after the handlers have run, so an object they put on top prevents the
        // click. A drag that no handler took doesn't.
        if (mayClick && taker is null && pressed == Pick())
            Send<IClickHandler>(pressed, static handler => handler.OnClick());
    }

    public void RightClick()
    {
        if (!IsDown && !World.Current.IsFrozen)
            Gestures.Current.Report(new Gesture(GestureKind.LongTap, Pick(), Position, Position));
    }

    public void FinishFrame(float wheelNotches)
    {
        if (IsDown)
        {
            // Comes before the long-tap check, so a pointer that passes the threshold in this
            // frame drags instead.
            FollowDrag();
            WatchForLongTap();
        }

        if (hoverIsStale || Clock.Frame % HoverCheckFrames == 0)
            Hover(Pick());
        if (wheelNotches != 0)
            TurnWheel(wheelNotches);
    }

    static void Send<T>(SceneObject? node, Action<T> deliver) where T : class =>
        Send<T, Action<T>>(node, deliver, static (handler, call) => call(handler));

    /// <summary>
    /// A null node gets no calls, as comparing with a null count is false. The count is read again
    /// on each pass, so a handler may add or remove components.
    /// </summary>
    static void Send<T, TValue>(SceneObject? node, TValue value, Action<T, TValue> deliver) where T : class
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            // Inside the loop, so that after an exception the world survives, the remaining
            // components still hear.
            try
            {
                if (node.Components[i] is { IsLive: true } and T handler)
                    deliver(handler, value);
            }
            catch (Exception error) when (node.World.Survives(error))
            {
            }
        }
    }

    static SceneObject? NearestWith<T>(SceneObject? node) where T : class
    {
        while (node is not null && node.Get<T>() is not Component { IsLive: true })
            node = node.Parent;
        return node;
    }

    /// <summary>
    /// Null if the nearest object is muted; what lies beneath it is not tried.
    /// </summary>
    SceneObject? Pick() => Picker.Nearest(Position)?.Node is var node && PointerMute.Allows(node) ? node : null;

    void FollowDrag()
    {
        // Measured straight from the press: (6, 5) is about 7.8 pixels and stays a press, (6, 6)
        // is about 8.5 and drags.
        if (!isDragging && Vector2.Distance(Position, pressPosition) > DragThreshold)
            StartDrag();
        if (!isDragging || Position == reportedPosition)
            return;

        // The first delta reaches back to the press, so the deltas add up to the whole way.
        var delta = Position - reportedPosition;
        reportedPosition = Position;
        Send<IDragHandler, Vector2>(dragTaker, delta, static (handler, moved) => handler.OnDrag(moved));
        if (!hasLongTapped)
            Report(GestureKind.Drag, delta);
    }

    void StartDrag()
    {
        isDragging = true;

        // A long tap that has opened nothing over the pressed object was only a slow start.
        hasLongTapped &= Picker.Nearest(pressPosition)?.Node != Pressed;
        dragTaker = NearestWith<IDragHandler>(Pressed);
        Send<IDragHandler>(dragTaker, static handler => handler.OnDragStart());

        // Reported from where the press was, so that what is dragged keeps the spot by which it was taken.
        if (!hasLongTapped && !World.Current.IsFrozen)
            Gestures.Current.Report(new Gesture(GestureKind.DragStart, Pressed, pressPosition, pressPosition));
    }

    void WatchForLongTap()
    {
        heldSeconds += Clock.RealDeltaTime;
        if (isDragging || hasLongTapped || heldSeconds < LongTapSeconds)
            return;

        // Set even if a freeze swallows the report, so it isn't made up for later in the same
        // press.
        hasLongTapped = true;
        Report(GestureKind.LongTap);
    }

    void Hover(SceneObject? node)
    {
        hoverIsStale = false;
        if (IsDown)
        {
            // Once a handler has taken the drag, the pointer counts as off the pressed object
            // wherever it is.
            NoteOverPressed(node == Pressed && dragTaker is null);
        }
        else if (node != hovered)
        {
            Send<IHoverHandler>(hovered, static handler => handler.OnHover(false));
            hovered = node;
            Send<IHoverHandler>(node, static handler => handler.OnHover(true));
        }
    }

    void NoteOverPressed(bool isOver)
    {
        if (isOver == isOverPressed)
            return;

        isOverPressed = isOver;
        Send<IDragOutHandler>(Pressed, isOver ? static handler => handler.OnDragOver() : static handler => handler.OnDragOut());
    }

    void TurnWheel(float notches)
    {
        var picked = Pick();
        // Dividing by the frame's time makes notches a rate: one notch in 0.02 seconds is 50.
        if (NearestWith<IWheelHandler>(picked) is { } taker)
            Send<IWheelHandler, float>(taker, notches, static (handler, turned) => handler.OnWheel(turned));
        else if (Clock.RealDeltaTime > 0 && !World.Current.IsFrozen)
            Gestures.Current.Report(new Gesture(GestureKind.Pinch, picked, Position, Position) { PinchDelta = notches / Clock.RealDeltaTime });
    }

    void Report(GestureKind kind, Vector2 delta = default)
    {
        // A drag that a freeze interrupts must still end.
        if (!World.Current.IsFrozen || kind is GestureKind.DragEnd or GestureKind.TouchUp)
            Gestures.Current.Report(new Gesture(kind, Pressed, pressPosition, Position) { Delta = delta });
    }
}
