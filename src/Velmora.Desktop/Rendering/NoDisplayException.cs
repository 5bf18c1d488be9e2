namespace Velmora.Desktop.Rendering;

/// <summary>There is no screen to open a window on, or it can't run OpenGL.</summary>
public sealed class NoDisplayException(Exception? cause = null)
    : Exception("No window can be opened: there is no display, or it does not support OpenGL.", cause);
