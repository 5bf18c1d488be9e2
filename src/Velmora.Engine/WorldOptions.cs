namespace Velmora.Engine;

/// <summary>Everything that a world takes from the machine it runs on. The defaults suit a headless run.</summary>
public sealed record WorldOptions
{
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A folder of this user's for files that can be fetched again. It need not exist yet.</summary>
    public string CacheFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "cache");

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    /// <summary>The user's language, as a tag such as "en" or "zh-TW". Empty when it is not known.</summary>
    public string SystemLanguage { get; init; } = "";

    /// <summary>Lets an exception in a callback end the run, as tests and tools want, rather than logging it and going on.</summary>
    public bool Strict { get; init; } = true;

    public Action<LogLevel, string>? Log { get; init; }

    public Action<Uri>? OpenUrl { get; init; }
}
