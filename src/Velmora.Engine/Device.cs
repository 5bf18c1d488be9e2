namespace Velmora.Engine;

/// <summary>What the game may ask of the computer it runs on.</summary>
public static class Device
{
    public static string ContentFolder => World.Current.Options.ContentFolder;

    public static string CacheFolder => World.Current.Options.CacheFolder;

    /// <inheritdoc cref="WorldOptions.SystemLanguage"/>
    public static string LanguageTag => World.Current.Options.SystemLanguage;

    /// <summary>The user's language without script or region, such as "zh".</summary>
    public static string Language => LanguageTag.Split('-')[0];

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;

    /// <inheritdoc cref="World.CloseRequested"/>
    public static event Action? CloseRequested
    {
        add => World.Current.CloseRequested += value;
        remove => World.Current.CloseRequested -= value;
    }

    /// <summary>Shows a web page in the user's browser. Anything else, an empty address included, is only logged.</summary>
    public static void OpenUrl(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            World.Current.Options.OpenUrl?.Invoke(uri);
        else
            Journal.Info($"No web page to open at \"{address}\".");
    }
}
