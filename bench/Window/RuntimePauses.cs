using System.Diagnostics.Tracing;
using System.Globalization;

namespace Quillbrook.Bench.Window;

/// <summary>
/// The times the runtime stopped every managed thread, for a collection or for its own work such as swapping in
/// methods compiled again, each with its start, length and reason. The runtime hands the events over late, on a
/// thread of its own, so they are matched to frames by their time once the frames are done.
/// </summary>
internal sealed class RuntimePauses : EventListener
{
    private const EventKeywords GarbageCollection = (EventKeywords)0x1;
    private const int SuspendBegin = 9;
    private const int RestartEnd = 3;

    private readonly List<(DateTime Start, TimeSpan Length, string Reason)> pauses = [];
    private (DateTime Start, string Reason)? suspending;

    /// <summary>The pauses that began between the two times, as they are to be read.</summary>
    public IEnumerable<string> Between(DateTime start, DateTime end)
    {
        lock (pauses)
        {
            return [.. pauses.Where(pause => pause.Start >= start && pause.Start < end)
                .Select(pause => string.Create(CultureInfo.InvariantCulture, $"threads stopped {pause.Length.TotalMilliseconds:0.0} ms for {pause.Reason}"))];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Informational, GarbageCollection);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        lock (pauses)
        {
            if (written.EventId == SuspendBegin)
            {
                suspending = (written.TimeStamp, ReasonOf(written));
            }
            else if (written.EventId == RestartEnd && suspending is { } begun)
            {
                pauses.Add((begun.Start, written.TimeStamp - begun.Start, begun.Reason));
                suspending = null;
            }
        }
    }

    // The runtime's own codes.
    private static string ReasonOf(EventWrittenEventArgs written) =>
        (written.PayloadNames?.IndexOf("Reason") is >= 0 and var at ? Convert.ToInt32(written.Payload![at], CultureInfo.InvariantCulture) : -1) switch
        {
            0 => "the runtime's own work",
            1 => "a collection",
            5 or 7 => "a debugger",
            6 => "preparing a collection",
            8 => "a profiler",
            9 => "compiling methods again",
            var other => $"reason {other}",
        };
}
