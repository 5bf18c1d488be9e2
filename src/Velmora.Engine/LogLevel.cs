namespace Velmora.Engine;

public enum LogLevel
{
    /// <summary>The game's running commentary, for finding a fault: written only when asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
