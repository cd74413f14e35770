using System.Diagnostics;

namespace Quillbrook.Bench;

/// <summary>The times, in milliseconds, and the allocations of repeated work on this thread.</summary>
internal sealed class Samples
{
    private readonly List<double> times = [];
    private long bytes;

    public int Count => times.Count;

    public double Median => Percentile(50);

    public double Max => times.Max();

    public double Total => times.Sum();

    public double BytesEach => (double)bytes / Count;

    public static Samples Of(int repeats, Action work)
    {
        var samples = new Samples();
        for (var i = 0; i < repeats; i++)
        {
            samples.Take(work);
        }

        return samples;
    }

    /// <summary>Records a time measured elsewhere.</summary>
    public void Add(double milliseconds) => times.Add(milliseconds);

    /// <summary>Runs the work once and records it.</summary>
    public void Take(Action work)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        work();
        var elapsed = Stopwatch.GetElapsedTime(start);
        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        times.Add(elapsed.TotalMilliseconds);
    }

    public double Percentile(double percent) => times.Order().ElementAt((int)Math.Round((Count - 1) * percent / 100));
}
