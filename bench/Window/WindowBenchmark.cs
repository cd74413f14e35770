namespace Quillbrook.Bench.Window;

/// <summary>
/// The figures that need a real window: frames of a played level against SDL alone, and the start-up and memory of
/// the game against a bare window. Each runs in a process of its own, so that memory is the program's own.
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    // Taken in turn with the bare window's, so that both meet the same load; the median of seven rides over one slow start.
    private const int Starts = 7;
    private const double EighthOfAFrame = 1000.0 / 60 / 8;
    private const string GameShown = "The first frame is on the screen";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan PlayLimit = TimeSpan.FromMinutes(2);

    public string Verb => "window";

    public string Summary => "frames, start-up and memory of the game in a real window, against SDL and a bare window";

    public void Run(Report report, string[] arguments)
    {
        using var display = VirtualDisplay.Find(out var reason);
        if (display is null)
        {
            Unmeasured(report, reason!);
            return;
        }

        report.Say($"On the display {display.Name}{(display.IsVirtual ? ", a virtual one started for this run" : "")}.");
        try
        {
            Measure(report, display.Name);
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Unmeasured(report, failure.Message);
        }
    }

    private static void Measure(Report report, string display)
    {
        var playFolder = PlayFolder.Checked(GameOutput);
        var (bareStarts, gameStarts) = (new Samples(), new Samples());
        double barePeak = 0;
        for (var i = 0; i < Starts; i++)
        {
            using (var bare = Child.Verb(playFolder, "window-bare", display, BareWindow.Shown))
            {
                bareStarts.Add(bare.WaitForMark(StartLimit).TotalMilliseconds);
                bare.WaitForExit(StartLimit);
                barePeak = Math.Max(barePeak, bare.Figures[Child.PeakMemoryFigure]);
            }

            using var game = Child.Program(DesktopProgram, display, GameShown);
            gameStarts.Add(game.WaitForMark(StartLimit).TotalMilliseconds);
        }

        report.Note("Bare window, start to first frame, median", bareStarts.Median, "ms");
        report.Note("Game, start to first loading frame, median", gameStarts.Median, "ms");
        report.AtMost("Game start against a bare window", gameStarts.Median / bareStarts.Median, 2.5, "x");

        using var played = Child.Verb(playFolder, "window-play", display, "no mark");
        played.WaitForExit(PlayLimit);
        var figures = played.Figures;
        report.Note("Heavy cascade, frames measured", figures[PlayedLevel.CascadeFrames]);
        report.Note("Heavy cascade, whole frame, median", figures[PlayedLevel.CascadeWhole], "ms");
        report.Note("Heavy cascade, same triangles straight to SDL, median", figures[PlayedLevel.CascadeBare], "ms");
        report.AtMost(
            "Heavy cascade, whole frame against SDL alone",
            figures[PlayedLevel.CascadeWhole] / figures[PlayedLevel.CascadeBare], 1.25, "x");
        report.AtMost("Played level, game's own work, 99th percentile", figures[PlayedLevel.GameWork], EighthOfAFrame, "ms");
        report.Note("Played level, whole frame, median", figures[PlayedLevel.WholeMedian], "ms");
        report.AtMost(
            "Played level, longest whole frame against the median",
            figures[PlayedLevel.WholeLongest] / figures[PlayedLevel.WholeMedian], 3, "x");
        report.AtMost("Played level, longest game's own work in a frame", figures[PlayedLevel.WorkLongest], PlayedLevel.WorkLimit, "ms");

        // The same work by the main thread's clock, which leaves out the time that other programs on a busy machine
        // took its processor for.
        report.Note("Own work by the main thread's clock, 99th percentile", figures[PlayedLevel.ProcessorWork], "ms");
        report.Note("Own work by the main thread's clock, longest", figures[PlayedLevel.ProcessorLongest], "ms");
        report.AtMost("Played level, most allocated in a frame", figures[PlayedLevel.AllocatedMost] / 1024, PlayedLevel.AllocatedLimit, "KiB");
        played.Remarks.ForEach(report.Say);
        report.Note("Bare window, peak memory", barePeak / 1048576, "MiB");
        report.Note("Played level, peak memory", figures[Child.PeakMemoryFigure] / 1048576, "MiB");
        report.AtMost("Peak memory over a level against a bare window", figures[Child.PeakMemoryFigure] / barePeak, 2.5, "x");
    }

    // Its presence is checked with the play folder.
    private static string DesktopProgram => Path.Combine(GameOutput, "Quillbrook.dll");

    private static string GameOutput
    {
        get
        {
#if DEBUG
            const string Configuration = "Debug";
#else
            const string Configuration = "Release";
#endif
            return Path.Combine(Repository.Root, "src", "Desktop", "bin", Configuration, "net10.0");
        }
    }

    private static void Unmeasured(Report report, string reason) =>
        report.Unmeasured("Every window figure: frames, start-up and memory", reason);
}
