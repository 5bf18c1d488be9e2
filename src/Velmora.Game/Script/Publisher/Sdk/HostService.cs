using System.Runtime.CompilerServices;

namespace Velmora.Publisher;

/// <summary>One service of the SDK. Its method of the caller's own name is called; without an SDK nothing happens.</summary>
readonly struct HostService(string name)
{
    public static IPublisherSdk? Sdk { get; set; }

    public static bool IsNetworkReachable => Sdk is { IsNetworkReachable: true };

    public void Call(object?[] arguments, [CallerMemberName] string method = "") => Sdk?.Call(name, method, arguments);

    public T? Ask<T>(object?[] arguments, [CallerMemberName] string method = "") =>
        Sdk?.Call(name, method, arguments) is T answer ? answer : default;
}
