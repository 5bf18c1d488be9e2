/*
 * Keeps one finger's positions, times and phase from Began until Reset. Set is fed one touch per
 * frame and derives the step and the end values from what the record held before; the visited
 * flag, raised only by Began, decides whether later phases count.
 */
namespace Velmora.UI;

/// <summary>The story of one tracked touch, in screen pixels and real seconds.</summary>
public sealed class CustomTouchInfo : Nullable
{
    public const int NoFinger = -1;
    public const int MouseFinger = 99999;

    public int fingerId = NoFinger;
    public TouchPhase phase = TouchPhase.Cancelled;
    public Vector2 startPos;
    public Vector2 currentPos;
    public Vector2 endPos;

    /// <summary>The last step, reversed: the old position minus the new.</summary>
    public Vector2 deltaPos;

    public Vector2 prevPos;
    public float startTime;
    public float endTime;

    /// <summary>Whether it is tracking a finger.</summary>
    public bool visited;

    /// <summary>What the touch began on.</summary>
    public SceneObject? pickObject;

    public CustomTouchInfo()
    {
    }

    public CustomTouchInfo(Vector2 position) =>
        (fingerId, phase, startPos, currentPos, endPos) = (0, TouchPhase.Began, position, position, position);

    public CustomTouchInfo(Touch touch) => Set(touch);

    /// <summary>
    /// Relies on the enum's order: Began, Moved and Stationary come before Ended and Cancelled.
    /// </summary>
    public bool Active => phase < TouchPhase.Ended;

    public float moveDistance => Vector2.Distance(startPos, currentPos);

    /// <summary>
    /// Normalizing a zero vector would give NaN, hence the guard.
    /// </summary>
    public Vector2 moveDir => startPos == currentPos ? Vector2.Zero : Vector2.Normalize(currentPos - startPos);

    public void Set(Touch touch)
    {
        phase = touch.Phase;
        if (phase == TouchPhase.Began)
        {
            (startPos, prevPos, deltaPos) = (touch.Position, touch.Position, Vector2.Zero);
            (startTime, visited) = (RealTime.time, true);
        }
        else if (visited)
        {
            (deltaPos, prevPos) = (currentPos - touch.Position, currentPos);
            if (!Active)
                (endTime, endPos) = (RealTime.time, touch.Position);
        }

        (currentPos, fingerId) = (touch.Position, touch.Finger);
    }

    public void DebugSet(TouchPhase phase, Vector2 mousePosition)
    {
        Set(new Touch(MouseFinger, phase, mousePosition));
        // Stamps the end time in every phase, where Set does so only at the end.
        endTime = RealTime.time;
    }

    /// <summary>
    /// Leaves endPos, prevPos and endTime as they were.
    /// </summary>
    public void Reset()
    {
        (fingerId, phase, startTime, pickObject, visited) = (NoFinger, TouchPhase.Ended, 0, null, false);
        startPos = currentPos = deltaPos = Vector2.Zero;
    }
}
