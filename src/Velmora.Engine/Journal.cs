namespace Velmora.Engine;

/// <summary>The world's log. Outside a world, as in the content build, nothing is written.</summary>
public static class Journal
{
    /// <summary>One switch for everything written through here. Exceptions in callbacks are logged regardless.</summary>
    public static bool Enabled
    {
        get => World.HasCurrent && !World.Current.Service<Switch>().IsOff;
        set => World.Current.Service<Switch>().IsOff = !value;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, string message)
    {
        if (Enabled)
            World.Current.Options.Log?.Invoke(level, message);
    }

    sealed class Switch
    {
        public bool IsOff;
    }
}
