namespace Velmora.Publisher;

/// <summary>
/// Everything outside the game that the publisher's code talks to: advertisements, analytics and online parameters. Calls go out by
/// name; replies come back on a later frame through <see cref="PluMexAdverManager"/>.
/// </summary>
public interface IPublisherSdk
{
    bool IsNetworkReachable { get; }

    /// <summary>Gives the method's result, or null when it has none or is unknown.</summary>
    object? Call(string service, string method, object?[] arguments);
}
