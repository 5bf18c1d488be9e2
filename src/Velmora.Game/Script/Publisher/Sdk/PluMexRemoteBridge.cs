/*
 * Starts the host's remote configuration, reads single values from it and sends it events, with a
 * log line before each call. The methods are static and share the HostService of one private
 * instance.
 */
namespace Velmora.Publisher;

/// <summary>The calls of the remote-configuration service.</summary>
public sealed class PluMexRemoteBridge
{
    static readonly PluMexRemoteBridge plumexRemoteBridge = new();

    readonly HostService hostRemoteBridgeManager = new("com.plumex.hostremotebridge.HostRemoteBridge");

    static HostService Service => plumexRemoteBridge.hostRemoteBridgeManager;

    public static void initOnlineConfig()
    {
        LogTool.DebugLog("initOnlineConfig strat");
        // The host's name differs from this method's, so it is given explicitly; the event methods
        // below share the host's names and leave it out.
        Service.Call([], "remoteInitOnlineConfig");
        LogTool.DebugLog("initOnlineConfig end");
    }

    public static string? getConfigParamsJson(string key)
    {
        LogTool.DebugLog("getConfigParamsJson strat");
        var value = Service.Ask<string>([key], "remoteGetParamJson");
        LogTool.DebugLog($"getConfigParamsJson end value:{value}");
        return value;
    }

    public static void remoteEventWithLabel(string @event, string label)
    {
        LogTool.DebugLog(nameof(remoteEventWithLabel));
        Service.Call([@event, label]);
    }

    public static void remoteEventWithAttributes(string @event, string attributes)
    {
        LogTool.DebugLog(nameof(remoteEventWithAttributes));
        Service.Call([@event, attributes]);
    }
}
