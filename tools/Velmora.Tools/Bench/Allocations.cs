using System.Diagnostics.Tracing;

namespace Velmora.Tools.Bench;

/// <summary>
/// Samples what the process allocates, by type: the runtime reports a type each time about a hundred kilobytes more have been
/// allocated, so a type's count of samples goes as its share of the bytes.
/// </summary>
sealed class Allocations : EventListener
{
    const EventKeywords GarbageCollection = (EventKeywords)0x1;
    const int AllocationTick = 10;

    readonly Dictionary<string, int> samples = [];
    bool listening;

    public void Start() => listening = true;

    public void Stop() => listening = false;

    /// <summary>The types sampled most often, with their counts.</summary>
    public IEnumerable<string> Commonest(int count)
    {
        lock (samples)
            return samples.OrderByDescending(type => type.Value).Take(count).Select(type => $"{type.Value} {type.Key}").ToList();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GarbageCollection);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!listening || written.EventId != AllocationTick || written.PayloadNames is not { } names)
            return;

        var type = written.Payload![names.IndexOf("TypeName")] as string ?? "?";
        lock (samples)
            samples[type] = samples.GetValueOrDefault(type) + 1;
    }
}
