namespace Quillbrook.Board.Prototypes;

/// <summary>
/// The practice's board and its moves. Its tweens are played here, step by step, rather than by the frames, so that
/// none of its work runs between two of the game's own hooks; its components are gone before their first frame hook.
/// </summary>
internal sealed class PracticeRun
{
    /// <summary>Seconds of play in one step of the tweens: three frames, as nothing is drawn.</summary>
    private const float Step = 0.05f;

    /// <summary>Steps that a turn may take before the practice gives up, some two minutes of play.</summary>
    private const int MostSteps = 2400;

    // The board panel's margins on the match screen, so that the board is laid out at the game's scale.
    private static readonly Edges PanelMargins = new(300, 210, 300, 40);

    private readonly M3EngineLine engine;
    private readonly int tweens;
    private bool isWon;
    private bool isSwapping;
    private int movesMade;

    /// <param name="root">Holds the board, its hosts and a camera that is never switched on; nothing below it is drawn.</param>
    /// <param name="tweens">A mark of the tweens made before the practice: those after it are the practice's.</param>
    public PracticeRun(Node root, int tweens)
    {
        this.tweens = tweens;
        root.Add(new OpacityGroup { Opacity = 0 });
        var camera = root.AddChild(new Node("Camera") { Active = false });
        var canvas = root.AddChild("Screen").Add<Canvas>();
        var screen = canvas.Node.AddChild("Board Panel").Stretched(PanelMargins).Add(new PracticeScreen());
        var hosts = root.AddChild("Hosts");
        hosts.Add(new DummyManager { IsGame = true });
        hosts.Add<DummyConfig>();
        hosts.Add<DummySound>();
        hosts.Add<DummyInput>();

        engine = BoardRig.Create(screen.Node, hosts);
        engine.matchStrategyType = MatchStrategyType.Swap;
        engine.PlaysWithinOneCall = true;
        engine.M3Camera = camera.Add<Camera>();
        engine.GameCompleted += () => isWon = true;
        root.AddChild(engine.Node);
        Stage.Persist(root);
        canvas.Refresh();
    }

    private bool IsOver => isWon || engine.GameState == M3GameState.Lose;

    private bool IsPlayerTurn => !isSwapping && engine is { GameState: M3GameState.PlayerTurn, nextTurnDelayedTween: null };

    /// <summary>Opens the level as the match screen does, and plays the moves that the board still allows.</summary>
    public PracticeOutcome Play()
    {
        engine.CacheLevelKindAndIndexFromUserData();
        engine.StopM3Engine().CompleteNow();
        engine.OpenNewLevel(PracticeTier.Level(), fromConstructor: false).CompleteNow();
        engine.RunLevel().CompleteNow();
        engine.LetPlayerPlay(true);
        Settle();
        foreach (var move in PracticeTier.Moves)
        {
            if (IsOver)
            {
                break;
            }

            if (move.Find(engine) is var (element, other))
            {
                Swap(element, other);
                movesMade++;
                Settle();
            }
        }

        return new PracticeOutcome(movesMade, isWon);
    }

    /// <summary>Swaps the two as a drag does once it has chosen them, and plays the move when they have arrived.</summary>
    private void Swap(M3Element element, M3Element other)
    {
        var strategy = (SwapStrategy)engine.GetStartegy;
        isSwapping = true;
        engine.SwapElements(element, other, () =>
        {
            isSwapping = false;
            strategy.ProcessSwap(element, other);
        });
    }

    /// <summary>Plays the practice's tweens on until the player's turn comes or the level has ended.</summary>
    /// <exception cref="TimeoutException">The turn never ends.</exception>
    private void Settle()
    {
        for (var step = 0; !IsPlayerTurn && !IsOver; step++)
        {
            if (step == MostSteps)
            {
                throw new TimeoutException($"The practice board's turn does not end; it is in {engine.GameState}.");
            }

            Tweens.AdvanceSince(tweens, Step);
        }
    }
}
