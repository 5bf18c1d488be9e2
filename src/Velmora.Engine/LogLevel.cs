namespace Velmora.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
