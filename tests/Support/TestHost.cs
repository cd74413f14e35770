using System.Collections;
using System.Runtime.CompilerServices;
using Quillbrook.Platform.Audio;

namespace Quillbrook.Support;

/// <summary>
/// Runs the real game without a window, one frame at a time. A logged error or missing asset that the test has not
/// claimed with <see cref="ExpectError"/> fails it, at the next step or on disposal. One host runs at a time.
/// </summary>
public sealed partial class TestHost : IDisposable
{
    /// <summary>
    /// Game seconds that a wait runs at full speed. A longer wait is one for work on other threads, such as reading the
    /// level pack, and that work runs on the real clock, while a frame of a screen that only waits for it costs some
    /// microseconds: at full speed the game's clock would run hours ahead of it, and a limit in game seconds would give
    /// it a fraction of a second on a busy machine, on which the frames themselves keep a processor from it. A
    /// millisecond given up before each further frame makes any limit past these seconds one of real time as well.
    /// </summary>
    public const float FullSpeedSeconds = 120;

    private static readonly DateTimeOffset Noon = new(2025, 1, 15, 12, 0, 0, TimeSpan.Zero);
    private static TestHost? running;

    /// <param name="seed">Of the random source for looks, and of the seeds of generators that the game seeds itself.</param>
    public TestHost(int width = 1280, int height = 720, int frameRate = 60, int seed = 1)
    {
        // A test whose constructor threw has never disposed of its host, and a test without one may have left static
        // state behind, such as the rules' random source drawn with an unplanned seed.
        if (running is { } left)
        {
            left.ShutDown();
        }
        else
        {
            GameLoop.Stop();
        }

        running = this;
        FrameRate = frameRate;
        Seed = seed;
        Display.Resize(width, height);
        Start();
    }

    /// <summary>A temporary folder, deleted on disposal.</summary>
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("quillbrook-").FullName;

    /// <summary>Follows the frames; advance it to let hours pass between two of them.</summary>
    public ManualTime Time { get; } = new(Noon);

    /// <summary>The names of the clips started so far, in order.</summary>
    public List<string> SoundsPlayed { get; } = [];

    public int FrameRate { get; set; }

    public int Seed { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepBy(1f / FrameRate);
        }
    }

    /// <summary>Runs a single frame of the given length.</summary>
    public void StepBy(float seconds)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        GameLoop.Step(seconds);
        FailOnErrors();
    }

    /// <summary>Runs the whole frames that cover a span of real time.</summary>
    public void Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>
    /// Steps until a condition holds, and returns the seconds that it took. Past <see cref="FullSpeedSeconds"/> of
    /// game time, each further frame first gives the processor up for a millisecond.
    /// </summary>
    /// <exception cref="TimeoutException">It did not hold within <paramref name="maxSeconds"/> of game time.</exception>
    public float RunUntil(
        Func<bool> condition, float maxSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var fullSpeed = FramesIn(FullSpeedSeconds);
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= FramesIn(maxSeconds))
            {
                throw new TimeoutException($"Still not true after {maxSeconds} s: {what}");
            }

            if (frames >= fullSpeed)
            {
                Thread.Sleep(1);
            }

            Step();
        }

        return (float)frames / FrameRate;
    }

    /// <summary>Runs a routine to its end, and returns the seconds that it took.</summary>
    public float Run(IEnumerator steps, float maxSeconds = 30, [CallerArgumentExpression(nameof(steps))] string what = "")
    {
        var runner = Stage.Persistent.Add(nameof(TestHost)).Add<Runner>();
        var routine = runner.StartRoutine(steps);
        var seconds = RunUntil(() => routine.IsDone, maxSeconds, $"{what} has ended");
        runner.Node.DestroyNow();
        FailOnErrors();
        return seconds;
    }

    /// <summary>Quits and starts afresh with the same data folder, clock and screen, as a returning player would.</summary>
    public void Restart()
    {
        var (width, height) = (Display.Width, Display.Height);
        GameLoop.Stop();
        Display.Resize(width, height);
        Start();
    }

    public void Dispose()
    {
        if (running == this)
        {
            ShutDown();
            FailOnErrors();
        }
    }

    private int FramesIn(float seconds) => (int)Math.Ceiling(seconds * FrameRate - 0.001);

    private void Start()
    {
        Log.Sink = Record;
        GameLoop.Start(DataFolder, Time);
        Rand.Source = new Random(Seed);
        Rand.Seeds = new Random(Seed);
        Display.Device = this;
        Mixer.Played += clip => SoundsPlayed.Add(clip.Name);
    }

    private void ShutDown()
    {
        running = null;
        GameLoop.Stop();
        device?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private sealed class Runner : Component;
}
