using System.Collections;
using Quillbrook.Board.Prototypes;

namespace Quillbrook.Support.Board;

/// <summary>
/// The real engine and visualiser on a headless host, with hosts that record.
/// <code>
/// using var board = BoardFixture.Play("R R G R|G B R B");
/// board.Swap(1, 2, 0, 2);
/// </code>
/// A board without a move is shuffled, and the swap mode recolours ready-made matches, before the first turn. To set
/// something up before the level opens, construct a fixture and call <see cref="Open(TestTier[])"/> yourself.
/// </summary>
public sealed class BoardFixture : BoardDriver, IDisposable
{
    private const float PanelMargin = 40f;

    /// <param name="seed">Of the rules' random source; it is applied each time that a level opens.</param>
    /// <param name="configure">Runs on the engine before it comes up, as for tutorials.</param>
    public BoardFixture(
        MatchStrategyType mode = MatchStrategyType.Swap, int seed = 1, int frameRate = 60,
        Action<M3EngineLine>? configure = null)
        : base(new TestHost(frameRate: frameRate), Assemble(mode, configure))
    {
        Seed = seed;
        Manager = (TestManager)Engine.manager;
        Screen = (TestScreen)Engine.ui;
        Host.Step();
    }

    public int Seed { get; set; }

    public TestManager Manager { get; }

    public TestScreen Screen { get; }

    /// <summary>Applied when a level opens.</summary>
    public List<PreboosterType> Preboosters { get; } = [];

    public M3BoardConfig Config => Engine.BoardConfigProvider.config;

    /// <summary>Opens a level of one tier and runs to the player's first turn.</summary>
    public static BoardFixture Play(TestTier tier, MatchStrategyType mode = MatchStrategyType.Swap, int seed = 1) =>
        new BoardFixture(mode, seed).Open(tier);

    public BoardFixture Open(params TestTier[] tiers) => Open(TestTier.ToLevel(tiers));

    /// <summary>Opens a level, in place of any that runs, and runs to the player's first turn.</summary>
    public BoardFixture Open(M3Level level)
    {
        IsWon = false;
        Host.Run(OpenRoutine(level));
        Settle();
        return this;
    }

    public void Dispose() => Host.Dispose();

    private static M3EngineLine Assemble(MatchStrategyType mode, Action<M3EngineLine>? configure)
    {
        var camera = new Node("Camera") { Tag = M3EngineLine.CameraTag };
        camera.Add<Camera>();

        var canvas = new Node("Screen");
        canvas.Add<Canvas>();
        var input = canvas.AddChild("Input", new NonDrawingGraphic()).Stretched().Node;
        input.Add<TestInput>();
        var panel = canvas.AddChild("Board Panel", new TestScreen()).Stretched(PanelMargin).Node;

        var hosts = new Node("Hosts");
        hosts.Add(new TestManager { IsGame = true });
        hosts.Add<DummyConfig>();
        hosts.Add<MatchSound>();

        var engine = BoardRig.Create(input, panel, hosts);
        engine.matchStrategyType = mode;
        configure?.Invoke(engine);
        foreach (var root in new[] { camera, canvas, hosts, engine.Node })
        {
            Stage.Active.Add(root);
        }

        return engine;
    }

    private IEnumerator OpenRoutine(M3Level level)
    {
        Engine.CacheLevelKindAndIndexFromUserData();
        yield return Engine.StopM3Engine();
        M3EngineRandom.Instance.SetSeed(Seed);
        yield return Engine.OpenNewLevel(level, fromConstructor: false);
        Preboosters.ForEach(Engine.EnqueuePrebooster);
        yield return Engine.RunLevel();
        Engine.LetPlayerPlay(true);
    }
}
