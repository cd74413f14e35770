namespace Quillbrook.Board.Visual;

/// <summary>
/// Turns the engine's decisions into what the player sees. It holds no rules: it creates, moves and returns pooled
/// views, either at once or at a flow time on the turn's timeline (every <c>delay</c> argument is such a time unless
/// it says otherwise). Durations are seconds, offsets board units and angles degrees.
/// </summary>
public sealed partial class TovariMatchVisualizer : Component
{
    private const string AudioChannel = "match3";

    public M3EffectsNames EffectsNames = null!;

    /// <summary>The board's root: board space is its local space.</summary>
    public Node match3Container = null!;
    public Node cellsContainer = null!;
    public Node elementsContainer = null!;
    public Node effectsContainer = null!;

    /// <summary>The effects that end at the board's frame (<see cref="M3Effect.EndsAtFrame"/>); its clip is fitted to each tier's board.</summary>
    public Node framedEffectsContainer = null!;
    public Node wallsContainer = null!;
    public Node connectionLineContainer = null!;
    public Node destroyContainer = null!;
    public Node groupDestroyContainer = null!;
    public Node fireflyContainer = null!;

    /// <summary>Set by the engine when it collects its dependencies.</summary>
    public M3EngineLine engine = null!;

    static TovariMatchVisualizer() => StaticState.OnReset(() => ReverseSort = false);

    public M3BoardConfigProvider BoardConfigProvider => MatchDependencies.Required.BoardConfigProvider;

    public M3BoardTimingsConfig Timings => Config.Timings;

    public M3EffectLibrary Effects => Config.Effects;

    public M3ElementsConfig ElementsConfig => Config.ElementsConfig;

    public TweenFactoriesConfig tweenFactories => Config.TweenFactories;

    /// <summary>The current turn's timeline. Every turn has a new one, so it must not be kept.</summary>
    public MainFlowWrapper mainFlow => engine.mainFlow;

    public Camera cam => engine.M3Camera;

    public SoundManagerBase soundManager => engine.soundManager;

    private M3BoardConfig Config => BoardConfigProvider.config;

    /// <summary>Plays a clip on the board's audio channel and tells whether it played.</summary>
    public static bool PlaySound(string clip) => AudioManager.Instance.TryPlayEffect(AudioChannel, clip);

    public void PlaySound(string clip, float delay) => mainFlow.InsertCallback(delay, () => PlaySound(clip));

    public void Setup(M3EngineLine engine) => this.engine = engine;

    public List<Node> GetVisualContainers() => [cellsContainer, elementsContainer];

    protected override void OnCreated()
    {
        ReverseSort = Config.SortingOrder == ElementsSortingOrder.DownToTop;
        SumBounceDuration = tweenFactories.FallBounce?.GetDuration() ?? 0;
        PrepareMoveOrders();
        PrepareLandings();
        PrepareFireflyFlights();

        M3Effect.On_M3EffectAnimationFinished += EffectAnimationFinished;
        M3ElementView.On_ElementDestroyAnimationFinished += ElementDestroyAnimationFinished;
        M3DestroyView.On_DestroyAnimationFinished += DestroyAnimationFinished;
    }

    protected override void OnDestroyed()
    {
        ResetTurnHighlighting();
        Tweens.Kill(this);

        M3Effect.On_M3EffectAnimationFinished -= EffectAnimationFinished;
        M3ElementView.On_ElementDestroyAnimationFinished -= ElementDestroyAnimationFinished;
        M3DestroyView.On_DestroyAnimationFinished -= DestroyAnimationFinished;
    }

    /// <summary>For sounds that repeat often: the engine's sound host varies their pitch.</summary>
    private void PlayVariedSound(string clip) => soundManager.PlaySound(clip, true);
}
