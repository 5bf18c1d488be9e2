/*
 * Records each call made to the publisher SDK and answers it with HasAdvertisements, whatever the
 * method. Boot installs it in a new PlumexManager, and the tests then play the SDK's part by
 * calling the reply methods themselves.
 */
namespace Velmora.Game.Tests.Publisher;

/// <summary>An SDK that only listens. The test gives the replies itself.</summary>
sealed class FakeSdk : IPublisherSdk
{
    public bool IsNetworkReachable { get; set; } = true;

    public bool HasAdvertisements { get; set; } = true;

    public List<(string Method, object?[] Arguments)> Calls { get; } = [];

    public static FakeSdk Boot()
    {
        var sdk = new FakeSdk();
        Scene.Create("Publisher").Add(new PlumexManager { sdk = sdk });
        // Calls made while the manager is being added are dropped, so a test counts only its own.
        sdk.Calls.Clear();
        return sdk;
    }

    public int Count(string method) => Calls.Count(call => call.Method == method);

    public object? Call(string service, string method, object?[] arguments)
    {
        Calls.Add((method, arguments));
        return HasAdvertisements;
    }
}
