using System.Diagnostics.Tracing;

namespace Quillbrook.Bench;

/// <summary>
/// Names the types that work on this process allocates most, from the runtime's sample of about one allocation in
/// every 100 KB. For finding why a figure misses, not for the figure itself.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const int AllocationTickEvent = 10;
    private const EventKeywords GarbageCollection = (EventKeywords)0x1;

    private readonly Dictionary<string, int> samples = [];
    private bool isListening;

    public void Start() => isListening = true;

    /// <summary>The types seen most often, with their share of the samples.</summary>
    public IEnumerable<string> Stop(int count = 10)
    {
        isListening = false;
        lock (samples)
        {
            var total = Math.Max(1, samples.Values.Sum());
            return [.. samples.OrderByDescending(pair => pair.Value).Take(count).Select(pair => $"{100 * pair.Value / total,3}% {pair.Key}")];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GarbageCollection);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!isListening || written.EventId != AllocationTickEvent || written.PayloadNames is not { } names)
        {
            return;
        }

        var type = written.Payload![names.IndexOf("TypeName")] as string ?? "?";
        lock (samples)
        {
            samples[type] = samples.GetValueOrDefault(type) + 1;
        }
    }
}
