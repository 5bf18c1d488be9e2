/*
 * Writes the deep links that GameSystem passes on to the debug journal, and otherwise only keeps a
 * flag that it is initialised.
 */
namespace Velmora.Shell;

/// <summary>The receiver of the attribution service's callbacks.</summary>
public sealed class SendLog : Singleton<SendLog>
{
    public enum TrackEvent
    {
    }

    public bool isInit { get; private set; }

    /// <summary>
    /// Called by GameSystem.DataInit and again on the first frame; repeating it is harmless, as it
    /// only sets the flag.
    /// </summary>
    public void Init() => isInit = true;

    public void Send(string logType, object? data) { }

    public void Event(TrackEvent trackEvent, object? data) { }

    public void HandleDidReceiveDeeplink(string link) => Journal.Debug($"Sample : HandleDidReceiveDeeplink {link}");

    public void HandleDidReceiveDeferredDeeplink(string link) => Journal.Debug($"Sample : HandleDidReceiveDeferredDeeplink {link}");

    /// <summary>The service finds its receiver by name.</summary>
    protected override void OnCreate() => Node.Name = "AttributionReceiver";

    protected override void OnFirstFrame() => Init();
}
