namespace Velmora.Tools;

// The mouse and the keyboard. Each action returns once the game has had all of it.
public sealed partial class Player
{
    /// <summary>How long a target may stay out of reach, as it does while its window opens.</summary>
    const float PatienceSeconds = 1;

    const float LongTapSeconds = 0.6f;
    const int DragFrames = 12;

    public void Hover(Target target)
    {
        MoveTo(PointOf(target));
        Settle();
    }

    /// <summary>Of several objects with the target's name, the first that can be reached is taken.</summary>
    /// <exception cref="PlayException">The target is not there, or something else would take the press.</exception>
    public void Click(Target target) => Hold(target, 0);

    /// <inheritdoc cref="Click"/>
    public void Hold(Target target, float seconds = LongTapSeconds)
    {
        Press(target);
        Wait(seconds);
        Release();
    }

    /// <inheritdoc cref="Click"/>
    public void RightClick(Target target)
    {
        MoveTo(AwaitReach(target));
        Devices.RightClick();
        Settle();
    }

    /// <param name="holdSeconds">The rest before moving: a card in a list lifts only after a moment, and scrolls the list before.</param>
    public void Drag(Target from, Target to, float holdSeconds = 0)
    {
        Press(from);
        Wait(holdSeconds);
        Glide(to);
        Release();
    }

    /// <summary>Puts the button down and leaves it there.</summary>
    public void Press(Target target)
    {
        MoveTo(AwaitReach(target));
        Devices.Press();
        Settle();
    }

    /// <summary>Moves the pointer over several frames, following the target if it moves.</summary>
    public void Glide(Target to)
    {
        var start = Pointer.Position;
        for (var frame = 1; frame <= DragFrames; frame++)
            Hover(Vector2.Lerp(start, PointOf(to), (float)frame / DragFrames));
    }

    public void Release()
    {
        Devices.Release();
        Settle();
    }

    /// <param name="notches">Positive away from the user.</param>
    public void Wheel(Target over, int notches)
    {
        MoveTo(PointOf(over));
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Devices.TurnWheel(Math.Sign(notches));
            Settle();
        }
    }

    public void PressKey(Key key)
    {
        Devices.PressKey(key);
        Settle();
    }

    public void Type(string text)
    {
        foreach (var character in text)
        {
            Devices.Type(character);
            Settle();
        }
    }

    Vector2 AwaitReach(Target target) =>
        Eventually(() => CanReach(target), PatienceSeconds) ? Reach(target)!.Value : throw new PlayException(WhyOutOfReach(target));

    /// <summary>The move is played with whatever follows, so that a press lands before a walking target has moved on.</summary>
    void MoveTo(Vector2 point) => Devices.MovePointer(point);

    void Settle()
    {
        while (!Devices.IsIdle)
            Step();
    }
}
