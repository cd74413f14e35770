namespace Quillbrook.Bench.Shell;

/// <summary>What the real screens allocate when nothing happens, and how many draw calls a played level needs.</summary>
internal sealed class ScreenBenchmark : IBenchmark
{
    private const int IdleFrames = 300;
    private const double MostIdleBytes = 1024;
    private const int MostDrawCalls = 40;

    public string Verb => "screens";

    public string Summary => "[why] allocation in an idle frame on the world and match screens, and draw calls on the match screen";

    public void Run(Report report, string[] arguments)
    {
        using var sampler = arguments is ["why", ..] ? new AllocationSampler() : null;
        using var game = new ShellDriver();
        var mostDrawCalls = 0;
        game.Frame = () =>
        {
            game.Host.Step();
            mostDrawCalls = Math.Max(mostDrawCalls, game.Host.Draw().DrawCalls);
        };
        game.Launch();
        report.AtMost("World screen, allocated in an idle frame", Idle(game, sampler), MostIdleBytes, "bytes");

        game.OpenFirstLevel();
        report.AtMost("Match screen, allocated in an idle frame", Idle(game, sampler), MostIdleBytes, "bytes");

        mostDrawCalls = 0;
        var moves = game.PlayLevel();
        report.Note("Moves made on the first level", moves);
        report.AtMost("Match screen, most draw calls in a frame", mostDrawCalls, MostDrawCalls);
    }

    /// <summary>Lets what moves come to rest, then measures the frames that follow, drawing included.</summary>
    /// <param name="sampler">When given, prints what the idle frames allocate, over many more of them.</param>
    private static double Idle(ShellDriver game, AllocationSampler? sampler)
    {
        game.Run(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < IdleFrames; i++)
        {
            game.Frame();
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
        if (sampler is not null)
        {
            sampler.Start();
            game.Run(IdleFrames);
            foreach (var line in sampler.Stop())
            {
                Console.WriteLine($"    {line}");
            }
        }

        return bytes;
    }
}
