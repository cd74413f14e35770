using System.Runtime.InteropServices;

namespace Quillbrook.Bench.Window;

/// <summary>
/// What the kernel counts for the calling thread: its time on a processor, by the thread's own clock, the times it gave the processor up to
/// wait (for a lock, a file, the display) and those it was made to give it up to another thread or process, and what
/// it had to read from disk: pages of mapped files, and blocks that a file read did not find in memory. A frame whose time on a processor falls well short of its length waited; the
/// kind of switch tells the game's waits from a busy machine. Linux only; elsewhere it reads nothing.
/// </summary>
internal readonly partial record struct ThreadUsage(TimeSpan Processor, long Waits, long Preemptions, long PagesRead, long BlocksRead)
{
    private const int OwnThread = 1;
    private const int OwnThreadClock = 3;

    public static ThreadUsage Now()
    {
        if (!OperatingSystem.IsLinux() || GetResourceUsage(OwnThread, out var usage) != 0 || GetClock(OwnThreadClock, out var clock) != 0)
        {
            return default;
        }

        // The usage's own times of a thread advance only at the scheduler's ticks, a few milliseconds apart, so that a
        // frame could seem to have spent most of its time off the processor; the thread's clock counts to the
        // nanosecond.
        var processor = TimeSpan.FromTicks((clock.Seconds * TimeSpan.TicksPerSecond) + (clock.Nanoseconds / TimeSpan.NanosecondsPerTick));
        return new ThreadUsage(processor, usage.VoluntarySwitches, usage.InvoluntarySwitches, usage.MajorFaults, usage.BlocksIn);
    }

    public static ThreadUsage operator -(ThreadUsage later, ThreadUsage earlier) => new(
        later.Processor - earlier.Processor,
        later.Waits - earlier.Waits,
        later.Preemptions - earlier.Preemptions,
        later.PagesRead - earlier.PagesRead,
        later.BlocksRead - earlier.BlocksRead);

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, out ResourceUsage usage);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetClock(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    // struct rusage of 64-bit Linux: two timevals, then fourteen longs.
    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        public long MaxResident;
        public long SharedText;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }
}
