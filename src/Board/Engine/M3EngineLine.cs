using System.Collections;

namespace Quillbrook.Board.Engine;

/// <summary>
/// The board engine. It owns the model of the running tier and every rule of the board. A move is resolved in the
/// model at once; what the player sees of it is placed on the turn's timeline, <see cref="mainFlow"/>, and played
/// afterwards. This file holds the wiring: hosts, move strategy and the step budget.
/// </summary>
public sealed partial class M3EngineLine : Component
{
    public const string CameraTag = "Match3 Camera";
    public const string SoundChannel = "match3";
    private const string FirstSceneName = "SplashScreen";

    private static readonly IEnumerator NoPause = Array.Empty<object>().GetEnumerator();

    /// <summary>Searched in order for the six hosts and the visualiser; the first that has one supplies it.</summary>
    public Node[] dependencies = [];
    public TutorialsCollection? tutorialsCollection;

    /// <summary>Without one, no tutorial runs.</summary>
    public ITutorialVisualizer? tutorialEngineVisualizer;

    /// <summary>When unset, the camera tagged <see cref="CameraTag"/> is taken at start.</summary>
    public Camera M3Camera = null!;

    /// <summary>The way of moving that the engine comes up with; <see cref="SetMatchStrategy"/> changes it.</summary>
    public MatchStrategyType matchStrategyType;

    /// <summary>Units of building work that one frame may do.</summary>
    public int EngineStepBudget = 50;

    public TutorialEngine tutorialEngine = null!;
    internal MatchInputBase matchInput = null!;
    internal MatchConfigBase config = null!;
    internal CameraShakerBase cameraShaker = null!;
    internal MatchUIBase ui = null!;
    internal MatchManagerBase manager = null!;
    internal TovariMatchVisualizer visualizer = null!;
    internal IMatchStrategy matchStrategy = null!;

    private MatchStrategyType? currentStrategyType;
    private float curEngineStepCounter;

    static M3EngineLine() => StaticState.OnReset(() =>
    {
        SharedEngine = null;
        LevelKind = M3LevelKind.Main;
        LevelIndex = -1;
        TierIndex = 1;
    });

    /// <summary>Raised with a tier's index when it is left for the next one, or restarted.</summary>
    public event Action<int>? TierCompleted;

    /// <summary>Raised once when the level is won.</summary>
    public event Action? GameCompleted;

    public event Action? BeforePreLoseScreen;

    /// <summary>The engine that came up last, while it is there.</summary>
    public static M3EngineLine? SharedEngine { get; set; }

    public M3BoardConfigProvider BoardConfigProvider => MatchDependencies.Required.BoardConfigProvider;

    public M3BoardTimingsConfig Timings => BoardConfig.Timings;

    public SoundManagerBase soundManager { get; set; } = null!;

    public TovariMatchVisualizer Visualizer => visualizer;

    public IMatchStrategy GetStartegy => matchStrategy;

    /// <summary>Set while a replay is recorded or played: tiers switch at once and there is no final blow.</summary>
    public bool TestingMode { get; set; }

    /// <summary>Set while a replay is played: a win raises <see cref="GameCompleted"/> and nothing more.</summary>
    public bool TestPlaybackMode { get; set; }

    internal M3BoardConfig BoardConfig => BoardConfigProvider.config;

    public static bool PlaySound(string clip) => AudioManager.Instance.TryPlayEffect(SoundChannel, clip);

    /// <summary>Plays the clip at a flow time.</summary>
    // The clip is the callback's state, since a final blow plays a sound for each of its lightning's strikes and
    // made a closure and a delegate for every one.
    public void PlaySound(string clip, float delay) => mainFlow.InsertCallback(delay, PlayClip, clip);

    private static readonly Action<string> PlayClip = static clip => PlaySound(clip);

    /// <summary>Changes the way of moving, also in the middle of a level. No move is counted.</summary>
    public void SetMatchStrategy(MatchStrategyType type)
    {
        matchStrategyType = type;
        EnsureMatchStrategy();
    }

    /// <summary>Charges one unit of work; true when the frame's budget is spent and the caller should yield.</summary>
    public bool CheckStepBudget()
    {
        curEngineStepCounter -= Clock.TimeScale;
        if (curEngineStepCounter > 0f)
        {
            return false;
        }

        curEngineStepCounter = EngineStepBudget;
        return true;
    }

    /// <summary>For a routine to yield after a unit of work: waits a frame only when the budget is spent.</summary>
    internal IEnumerator? BudgetPause() => CheckStepBudget() ? null : NoPause;

    protected override void OnCreated()
    {
        SharedEngine = this;
        GetDependencies();
        EnsureMatchStrategy();
        spareMarbles.TopUp(SpareMarblesRoom);
    }

    protected override void OnStarted()
    {
        if (!manager.IsAppInitialized)
        {
            Stage.Load(FirstSceneName);
            return;
        }

        if (manager.IsLevelDesigner)
        {
            matchInput.SetActive(false);
        }

        fromInputDebug?.Active = useDebugInput;
        toInputDebug?.Active = useDebugInput;
        inputDebugContainer?.Active = false;
        M3Camera ??= Stage.FindWithTag(CameraTag)?.Get<Camera>()
            ?? throw new InvalidOperationException($"The board needs a camera tagged \"{CameraTag}\".");
    }

    protected override void OnDestroyed()
    {
        // Tweens outlive their scene, and these would call back into a board that is gone.
        ResetMainFlow();
        KillLooseTweens();
        boardSlide?.Kill();

        // A screen opened from a level, such as the editor's, must not find the board of the level it left.
        if (SharedEngine == this)
        {
            SharedEngine = null;
        }
    }

    private void GetDependencies()
    {
        matchInput ??= FindHost<MatchInputBase>();
        soundManager ??= FindHost<SoundManagerBase>();
        config ??= FindHost<MatchConfigBase>();
        cameraShaker ??= FindHost<CameraShakerBase>();
        ui ??= FindHost<MatchUIBase>();
        manager ??= FindHost<MatchManagerBase>();
        visualizer ??= FindHost<TovariMatchVisualizer>();
        tutorialEngine ??= new TutorialEngine(tutorialsCollection, tutorialEngineVisualizer, this);
        visualizer.engine = this;
    }

    private T FindHost<T>()
        where T : Component =>
        dependencies.Select(node => node.Get<T>()).FirstOrDefault(host => host != null)
        ?? throw new InvalidOperationException($"None of the engine's dependencies has a {typeof(T).Name}.");

    private void EnsureMatchStrategy()
    {
        if (currentStrategyType == matchStrategyType)
        {
            return;
        }

        currentStrategyType = matchStrategyType;
        matchStrategy = matchStrategyType switch
        {
            MatchStrategyType.Swap => new SwapStrategy(this),
            MatchStrategyType.Tap2 => new Tap2Strategy(this),
            MatchStrategyType.Line => new LineStrategy(this),
            _ => throw new NotImplementedException($"Match strategy {matchStrategyType} is not implemented"),
        };

        if (isTierBuilt)
        {
            HandBoardToStrategy();
        }
    }

    private void HandBoardToStrategy()
    {
        CancelPendingMove();

        // The strategy decides whether elements fall across holes.
        PrepareFlowOrder();
        var colorsBefore = EnumerateElements().ToDictionary(element => element, element => element.color);
        matchStrategy.Initialize(MaxRowCount, MaxColCount);
        matchStrategy.OnElementsChanged(elements);
        foreach (var (element, color) in colorsBefore)
        {
            if (element.color != color)
            {
                visualizer.UpdateElementView(element);
            }
        }

        if (gameState == M3GameState.PlayerTurn)
        {
            DoMatchLoopWithoutTurn();
        }
    }
}
