namespace Quillbrook.Bench.Shell;

/// <summary>Whether going from the world to a level and back leaves anything behind.</summary>
internal sealed class TripBenchmark : IBenchmark
{
    private const int FewTrips = 10;
    private const int ManyTrips = 100;
    private const double MostGrowth = 1.1;

    public string Verb => "trips";

    public string Summary => $"managed heap and live objects after {ManyTrips} trips from the world to a level and back";

    public void Run(Report report, string[] arguments)
    {
        // Few frames a second: a trip is the same work however smoothly it is shown.
        using var game = new ShellDriver(frameRate: 15);
        game.Launch();
        var trips = 0;
        void TravelTo(int count)
        {
            for (; trips < count; trips++)
            {
                game.OpenFirstLevel();
                game.LeaveLevel();
            }
        }

        TravelTo(FewTrips);
        var (fewBytes, fewObjects) = Measure();
        TravelTo(ManyTrips);
        var (manyBytes, manyObjects) = Measure();

        report.Note($"Managed heap after {FewTrips} trips", fewBytes / 1048576.0, "MiB");
        report.Note($"Live nodes, components and tweens after {FewTrips} trips", fewObjects);
        report.AtMost($"Managed heap after {ManyTrips} trips against {FewTrips}", manyBytes / fewBytes, MostGrowth, "x");
        report.AtMost($"Live objects after {ManyTrips} trips against {FewTrips}", manyObjects / fewObjects, MostGrowth, "x");
    }

    private static (double Bytes, double Objects) Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(forceFullCollection: true), LiveObjects());
    }

    /// <summary>Everything in the scene graph, pooled views included, and every tween still running.</summary>
    private static int LiveObjects()
    {
        static int Count(Node node) => 1 + node.Components.Count + node.Children.Sum(Count);
        return Stage.Scenes.Append(Stage.Persistent).Distinct().SelectMany(scene => scene.Roots).Sum(Count)
            + Tweens.ActiveCount;
    }
}
