namespace Velmora.Engine.Input;

/// <summary>
/// Takes what the mouse and the keyboard do, from the window or from a test, and plays it into the following frames in order.
/// A frame gets at most one button change or key, so that even the quickest click is seen down and then up.
/// </summary>
public sealed class InputDevices : IWorldService
{
    readonly Queue<Signal> signals = [];

    enum SignalKind
    {
        Move,
        Wheel,
        Text,
        Press,
        Release,
        Cancel,
        RightClick,
        Key,
    }

    public static InputDevices Current => World.Current.Service<InputDevices>();

    /// <summary>While set, the game hears nothing: a held button is let go without a click.</summary>
    public bool Blocked { get; set; }

    /// <summary>Whether the player's own input is being played now: what a press, a click or a drag does meanwhile is the player's doing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether everything given so far has been played.</summary>
    public bool IsIdle => signals.Count == 0;

    internal PointerRouter Router { get; } = new();

    internal Key? PressedKey { get; private set; }

    internal string Typed { get; private set; } = "";

    /// <param name="position">On the screen; it may lie outside.</param>
    public void MovePointer(Vector2 position) => signals.Enqueue(new(SignalKind.Move, position));

    public void Press() => signals.Enqueue(new(SignalKind.Press));

    public void Release() => signals.Enqueue(new(SignalKind.Release));

    /// <summary>Lets go of a held button without a click, as when the window loses focus.</summary>
    public void Cancel() => signals.Enqueue(new(SignalKind.Cancel));

    public void RightClick() => signals.Enqueue(new(SignalKind.RightClick));

    /// <param name="notches">Positive away from the user.</param>
    public void TurnWheel(float notches) => signals.Enqueue(new(SignalKind.Wheel, new Vector2(0, notches)));

    public void PressKey(Key key) => signals.Enqueue(new(SignalKind.Key, Code: (int)key));

    public void Type(char character)
    {
        if (!char.IsControl(character))
            signals.Enqueue(new(SignalKind.Text, Code: character));
    }

    void IWorldService.BeginFrame()
    {
        (PressedKey, Typed) = (null, "");
        Gestures.Current.Latest = default;
        if (Blocked)
            Router.Release(mayClick: false);

        IsPlaying = true;
        try
        {
            var notches = 0f;
            while (signals.TryDequeue(out var signal))
            {
                if (signal.Kind == SignalKind.Move)
                    Router.Move(signal.Vector);
                else if (signal.Kind == SignalKind.Wheel)
                    notches += signal.Vector.Y;
                else if (!Blocked && PlayEndsFrame(signal))
                    break;
            }

            if (!Blocked)
                Router.FinishFrame(notches);
        }
        finally
        {
            IsPlaying = false;
        }
    }

    bool PlayEndsFrame(Signal signal)
    {
        switch (signal.Kind)
        {
            case SignalKind.Text:
                Typed += (char)signal.Code;
                return false;
            case SignalKind.Press:
                Router.Press();
                break;
            case SignalKind.Release or SignalKind.Cancel:
                Router.Release(mayClick: signal.Kind == SignalKind.Release);
                break;
            case SignalKind.RightClick:
                Router.RightClick();
                break;
            case SignalKind.Key:
                PressedKey = (Key)signal.Code;
                break;
        }

        return true;
    }

    readonly record struct Signal(SignalKind Kind, Vector2 Vector = default, int Code = 0);
}
