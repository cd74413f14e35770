namespace Quillbrook.Game.Tests.Shell;

/// <summary>A wait for work on another thread gives it time on the real clock, however little the frames cost.</summary>
public sealed class WorkerWaitTests
{
    [Fact]
    public void A_wait_past_the_hosts_full_speed_lets_a_slow_worker_finish()
    {
        using var host = new TestHost(frameRate: 30);
        using var done = new ManualResetEventSlim();
        var worker = new Thread(() =>
        {
            Thread.Sleep(500);
            done.Set();
        })
        { IsBackground = true };
        worker.Start();

        // A host that shows nothing steps twice the full-speed span in a few milliseconds when nothing holds it back.
        host.RunUntil(() => done.IsSet, maxSeconds: 2 * TestHost.FullSpeedSeconds);
    }
}
