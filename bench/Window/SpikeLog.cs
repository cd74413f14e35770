using System.Globalization;
using System.Runtime;
using System.Text;
using Quillbrook.Sdl;
using Quorvi.UI;

namespace Quillbrook.Bench.Window;

/// <summary>
/// What happened in each timed frame, so that the longest can be told apart: collections by generation and their
/// pause, methods compiled on this thread and on others and whether the code warm-up still ran, waits for a held lock
/// on any thread, allocation, textures handed to the renderer, how long this thread was on a processor in the game's own
/// work and why it left it, the runtime's stops of every thread and the runs of its tier-up thread, and the scenes and
/// popups that came or went.
/// </summary>
internal sealed class SpikeLog(SdlRenderDevice device) : IDisposable
{
    /// <summary>A frame this many times the median is reported.</summary>
    public const double Limit = 2.5;

    private readonly List<(double Milliseconds, double Work, long Allocated, string What)> frames = [];

    // When each frame began, ended its own work and was shown, by the clock of the runtime's events.
    private readonly List<(DateTime Start, DateTime WorkEnd, DateTime End)> moments = [];
    private readonly RuntimePauses pauses = new();
    private DateTime started;
    private DateTime workEnded;
    private (int Gen0, int Gen1, int Gen2) collections;
    private TimeSpan paused;
    private long compiled;
    private long compiledEverywhere;
    private TimeSpan compiling;
    private long lockWaits;
    private ThreadUsage usage;
    private ThreadUsage worked;
    private long allocated;
    private (int Count, long Bytes) uploaded;
    private string scenes = "";
    private string popups = "";

    public void BeginFrame()
    {
        started = DateTime.UtcNow;
        collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        paused = GC.GetTotalPauseDuration();
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        compiledEverywhere = JitInfo.GetCompiledMethodCount(currentThread: false);
        compiling = JitInfo.GetCompilationTime(currentThread: true);
        lockWaits = Monitor.LockContentionCount;
        usage = ThreadUsage.Now();
        allocated = GC.GetAllocatedBytesForCurrentThread();
        uploaded = device.Uploaded;
    }

    /// <summary>Marks the end of the game's own work, before the frame is handed to the renderer.</summary>
    /// <returns>How long this thread was on a processor in that work.</returns>
    public TimeSpan EndWork()
    {
        worked = ThreadUsage.Now() - usage;
        workEnded = DateTime.UtcNow;
        return worked.Processor;
    }

    /// <param name="whole">Milliseconds from the frame's start until it was shown.</param>
    /// <param name="work">Milliseconds of the game's own work in it.</param>
    public void EndFrame(double whole, double work)
    {
        // Before the account below is written, which is no part of the frame.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        moments.Add((started, workEnded, DateTime.UtcNow));
        var thread = worked;
        var warming = CodeWarmup.IsRunning;
        var what = new StringBuilder();
        what.Append(CultureInfo.InvariantCulture, $"work {work:0.0} ms");
        var (gen0, gen1, gen2) = (GC.CollectionCount(0) - collections.Gen0, GC.CollectionCount(1) - collections.Gen1, GC.CollectionCount(2) - collections.Gen2);
        if (gen0 > 0)
        {
            var pause = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
            var last = GC.GetGCMemoryInfo(GCKind.Any);
            what.Append(CultureInfo.InvariantCulture, $"; collected {gen0}/{gen1}/{gen2} by generation, paused {pause:0.0} ms, kept {last.PromotedBytes >> 10} KiB");
        }

        if (JitInfo.GetCompiledMethodCount(currentThread: true) - compiled is > 0 and var methods)
        {
            var time = (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
            what.Append(CultureInfo.InvariantCulture, $"; compiled {methods} methods in {time:0.0} ms");
        }

        var ownMethods = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        if (JitInfo.GetCompiledMethodCount(currentThread: false) - compiledEverywhere - ownMethods is > 0 and var elsewhere)
        {
            what.Append(CultureInfo.InvariantCulture, $"; compiled {elsewhere} methods on other threads");
        }

        if (warming)
        {
            what.Append("; the code warm-up still compiling");
        }

        if (Monitor.LockContentionCount - lockWaits is > 0 and var waits)
        {
            what.Append(CultureInfo.InvariantCulture, $"; a thread waited {waits} times for a held lock");
        }

        what.Append(CultureInfo.InvariantCulture, $"; in its own work on a processor {thread.Processor.TotalMilliseconds:0.0} ms, left it {thread.Waits} times to wait and {thread.Preemptions} times to others");
        if (thread.PagesRead + thread.BlocksRead > 0)
        {
            what.Append(CultureInfo.InvariantCulture, $", read {thread.PagesRead} pages and {thread.BlocksRead} blocks from disk");
        }

        what.Append(CultureInfo.InvariantCulture, $"; allocated {bytes >> 10} KiB");
        if (device.Uploaded.Count - uploaded.Count is > 0 and var textures)
        {
            what.Append(CultureInfo.InvariantCulture, $"; uploaded {textures} textures, {(device.Uploaded.Bytes - uploaded.Bytes) >> 10} KiB");
        }

        Changed(what, "scenes", ref scenes, string.Join(", ", Stage.Scenes.Select(scene => scene.Name)));
        var ui = Stage.FindOfType<UIController>();
        Changed(what, "popups", ref popups, ui is null ? "" : string.Join(", ", ui.ActivePopups.Select(popup => popup.name)));
        frames.Add((whole, work, bytes, what.ToString()));
    }

    /// <summary>The longest frames over the limit, each with what happened in it, longest first.</summary>
    public IEnumerable<string> Spikes(double median, int most) =>
        frames.Select((frame, index) => (frame, index))
            .Where(entry => entry.frame.Milliseconds > Limit * median)
            .OrderByDescending(entry => entry.frame.Milliseconds)
            .Take(most)
            .Select(entry => string.Create(
                CultureInfo.InvariantCulture,
                $"frame {entry.index}: {entry.frame.Milliseconds:0.0} ms, {entry.frame.Milliseconds / median:0.0}x; {entry.frame.What}{Pauses(entry.index)}"));

    /// <summary>The frames whose own work or allocation went over the limits, each with what happened in it, in order.</summary>
    public IEnumerable<string> Heavy(double workLimit, long allocatedLimit, int most) =>
        frames.Select((frame, index) => (frame, index))
            .Where(entry => entry.frame.Work > workLimit || entry.frame.Allocated > allocatedLimit)
            .Take(most)
            .Select(entry => string.Create(CultureInfo.InvariantCulture, $"frame {entry.index}: {entry.frame.Milliseconds:0.0} ms; {entry.frame.What}{Pauses(entry.index)}"));

    public void Dispose() => pauses.Dispose();

    private string Pauses(int frame) => pauses.Between(moments[frame].Start, moments[frame].WorkEnd, moments[frame].End);

    private static void Changed(StringBuilder what, string name, ref string last, string now)
    {
        if (now != last)
        {
            what.Append(CultureInfo.InvariantCulture, $"; {name} now {(now.Length == 0 ? "none" : now)}");
            last = now;
        }
    }
}
