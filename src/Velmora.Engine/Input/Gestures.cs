namespace Velmora.Engine.Input;

/// <summary>Reports the pointer's gestures to every subscriber, each of which checks for itself whether it is the one picked.</summary>
public sealed class Gestures
{
    public event Action<Gesture>? DragStarted;

    public event Action<Gesture>? Dragged;

    public event Action<Gesture>? DragEnded;

    /// <summary>Every release, after <see cref="DragEnded"/> if there was a drag.</summary>
    public event Action<Gesture>? TouchedUp;

    /// <summary>The left button held still, or a right click. A drag can follow only if nothing has covered the picked object.</summary>
    public event Action<Gesture>? LongTapped;

    public event Action<Gesture>? Pinched;

    public static Gestures Current => World.Current.Service<Gestures>();

    /// <summary>This frame's latest report; of kind None when there was none.</summary>
    public Gesture Latest { get; internal set; }

    internal void Report(Gesture gesture)
    {
        Latest = gesture;
        var subscribers = gesture.Kind switch
        {
            GestureKind.DragStart => DragStarted,
            GestureKind.Drag => Dragged,
            GestureKind.DragEnd => DragEnded,
            GestureKind.TouchUp => TouchedUp,
            GestureKind.LongTap => LongTapped,
            _ => Pinched,
        };

        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
        {
            try
            {
                subscriber(gesture);
            }
            catch (Exception error) when (World.Current.Survives(error))
            {
            }
        }
    }
}
