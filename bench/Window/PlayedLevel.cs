using System.Diagnostics;
using Quillbrook.Bench.Shell;
using Quillbrook.Board.Engine;
using Quillbrook.Sdl;

namespace Quillbrook.Bench.Window;

/// <summary>
/// The game in a real window, from its loading screen through the first level to its last popup, with every frame
/// timed. Frames follow each other as fast as they can, each a sixtieth of a second of game time.
/// </summary>
internal sealed class PlayedLevel : IBenchmark
{
    public const string GameWork = "game-work-p99-ms";
    public const string WorkLongest = "game-work-longest-ms";
    public const string ProcessorWork = "game-work-processor-p99-ms";
    public const string ProcessorLongest = "game-work-processor-longest-ms";
    public const string AllocatedMost = "allocated-most-bytes";
    public const string WholeMedian = "whole-median-ms";
    public const string WholeLongest = "whole-longest-ms";
    public const string CascadeWhole = "cascade-whole-median-ms";
    public const string CascadeBare = "cascade-bare-median-ms";
    public const string CascadeFrames = "cascade-frames";

    /// <summary>The most own work, in milliseconds, and allocation, in KiB, that one frame of play may take.</summary>
    public const double WorkLimit = 4;
    public const int AllocatedLimit = 64;

    public string Verb => "window-play";

    public string Summary => "(started by the window benchmark) the first level played in a real window";

    public bool RunsByDefault => false;

    public void Run(Report report, string[] arguments)
    {
        using var game = new ShellDriver();
        using var window = new SdlWindow("Quillbrook benchmark", 1280, 720, waitForDisplay: false);
        var (work, whole, cascadeWhole, cascadeBare) = (new Samples(), new Samples(), new Samples(), new Samples());
        var (allocated, onProcessor) = (new Samples(), new Samples());
        var (isTiming, isWarming) = (false, false);
        using var spikes = new SpikeLog(window.Device);
        game.Frame = () =>
        {
            spikes.BeginFrame();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            window.PumpEvents();
            game.Host.Step();
            var list = game.Host.Draw();
            var built = Stopwatch.GetTimestamp();
            var allocatedInFrame = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var workOnProcessor = spikes.EndWork();
            window.Device.Present(list);
            var shown = Stopwatch.GetTimestamp();
            if (!isWarming)
            {
                // As the game does once its first frame is shown.
                Velmor.Prototypes.ShellScreens.WarmUp("Quillbrook", typeof(SdlWindow).Assembly);
                isWarming = true;
            }

            if (!isTiming)
            {
                return;
            }

            // First, so that its count of the frame's allocation leaves out the samples' lists growing.
            spikes.EndFrame(Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds, Stopwatch.GetElapsedTime(start, built).TotalMilliseconds);
            work.Add(Stopwatch.GetElapsedTime(start, built).TotalMilliseconds);
            onProcessor.Add(workOnProcessor.TotalMilliseconds);
            allocated.Add(allocatedInFrame);
            whole.Add(Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds);
            if (ShellDriver.Engine is { GameState: M3EngineLine.M3GameState.TurnAnimation })
            {
                // The same triangles once more, straight to SDL, so that both meet the same load.
                cascadeWhole.Add(Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds);
                cascadeBare.Take(() => BareSubmit.Present(window.Device, list));
            }
        };

        game.Launch();
        game.OpenFirstLevel();
        isTiming = true;
        game.PlayLevel();
        game.Run(1);

        Child.Write(GameWork, work.Percentile(99));
        Child.Write(WorkLongest, work.Max);
        Child.Write(ProcessorWork, onProcessor.Percentile(99));
        Child.Write(ProcessorLongest, onProcessor.Max);
        Child.Write(AllocatedMost, allocated.Max);
        Child.Write(WholeMedian, whole.Median);
        Child.Write(WholeLongest, whole.Max);
        Child.Write(CascadeWhole, cascadeWhole.Median);
        Child.Write(CascadeBare, cascadeBare.Median);
        Child.Write(CascadeFrames, cascadeWhole.Count);
        Child.WritePeakMemory();
        var longest = spikes.Spikes(whole.Median, most: 10).ToList();
        if (longest.Count > 0)
        {
            Child.Remark($"The longest frames over {SpikeLog.Limit} times the median, and what happened in each:");
            longest.ForEach(spike => Child.Remark($"  {spike}"));
        }

        var heavy = spikes.Heavy(WorkLimit, AllocatedLimit * 1024, most: 20).ToList();
        if (heavy.Count > 0)
        {
            Child.Remark($"The first frames over {WorkLimit} ms of own work or {AllocatedLimit} KiB allocated, and what happened in each:");
            heavy.ForEach(frame => Child.Remark($"  {frame}"));
        }
    }
}
