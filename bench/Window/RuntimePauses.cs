using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Quillbrook.Bench.Window;

/// <summary>
/// What the runtime's own events tell of a frame's waits: each time that it stopped every thread, to collect or for
/// another reason, and the thread that set it off; and each run of its thread that compiles hot methods again, which
/// holds locks that a call into the runtime from the game's thread must then wait for. The events come late, on a
/// thread of their own, so frames are matched with them once play has ended.
/// </summary>
internal sealed class RuntimePauses : EventListener
{
    private const EventKeywords Collections = (EventKeywords)0x1;
    private const EventKeywords TieredCompilation = (EventKeywords)0x1000000000;

    // The runtime's codes for a stop made to collect, and to get ready for a collection.
    private const uint ToCollect = 1;
    private const uint ToPrepareCollection = 6;

    private readonly List<(DateTime Start, DateTime End, string What)> stops = [];
    private readonly List<(DateTime Start, DateTime End, int Methods)> recompiles = [];
    private (DateTime At, uint Reason, string Thread)? stopping;
    private DateTime? recompiling;

    /// <summary>What happened between two moments of this process, in words, each part led by "; ".</summary>
    /// <param name="workEnd">The end of the game's own work in that span, for the runs of the compiling thread.</param>
    public string Between(DateTime start, DateTime workEnd, DateTime end)
    {
        var what = new StringBuilder();
        lock (stops)
        {
            foreach (var stop in stops.Where(stop => stop.Start < end && stop.End > start))
            {
                what.Append(CultureInfo.InvariantCulture, $"; {stop.What} for {(stop.End - stop.Start).TotalMilliseconds:0.0} ms");
            }

            var methods = recompiles.Where(run => run.Start < workEnd && run.End > start).Sum(run => run.Methods);
            if (methods > 0)
            {
                what.Append(CultureInfo.InvariantCulture, $"; in its own work the runtime's tier-up thread compiled {methods} hot methods again, holding locks that a call into the runtime waits for");
            }
        }

        return what.ToString();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Informational, Collections | TieredCompilation);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        var at = written.TimeStamp.ToUniversalTime();
        lock (stops)
        {
            switch (written.EventName)
            {
                case "GCSuspendEEBegin_V1":
                    stopping = (at, Convert.ToUInt32(Payload(written, "Reason"), CultureInfo.InvariantCulture), ThreadName(written.OSThreadId));
                    break;
                case "GCRestartEEEnd_V1" when stopping is { } stop:
                    var why = stop.Reason is ToCollect or ToPrepareCollection ? "to collect" : $"for the reason {stop.Reason}";
                    stops.Add((stop.At, at, $"the runtime stopped every thread {why}, set off by {stop.Thread},"));
                    stopping = null;
                    break;
                case "TieredCompilationBackgroundJitStart":
                    recompiling = at;
                    break;
                case "TieredCompilationBackgroundJitStop" when recompiling is { } began:
                    recompiles.Add((began, at, Convert.ToInt32(Payload(written, "JittedMethodCount"), CultureInfo.InvariantCulture)));
                    recompiling = null;
                    break;
            }
        }
    }

    private static object? Payload(EventWrittenEventArgs written, string name) =>
        written.PayloadNames?.IndexOf(name) is >= 0 and var index ? written.Payload![index] : null;

    // The main thread of a process on Linux has the process's number; the others are named by the kernel's record, as
    // long as they still run.
    private static string ThreadName(long thread)
    {
        if (thread == Environment.ProcessId)
        {
            return "the game's thread";
        }

        try
        {
            return $"the thread \"{File.ReadAllText($"/proc/self/task/{thread}/comm").Trim()}\"";
        }
        catch (IOException)
        {
            return $"the thread {thread}";
        }
    }
}
