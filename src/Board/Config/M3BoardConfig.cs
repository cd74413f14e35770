namespace Quillbrook.Board.Config;

/// <summary>The root of the board's configuration.</summary>
public sealed class M3BoardConfig : IAsset
{
    public ElementsSortingOrder SortingOrder = ElementsSortingOrder.TopDown;
    public M3ElementsConfig ElementsConfig = null!;

    /// <summary>In world units.</summary>
    public Vector2 CellSize;

    /// <summary>How far above a spawner cell new pieces enter.</summary>
    public float SpawnerHeight = 0.86f;
    public M3BoardTimingsConfig Timings = new();
    public M3EffectLibrary Effects = new();
    public M3EffectLibrary? uiEffects;
    public TweenFactoriesConfig TweenFactories = null!;
    public FinalBlowStrategyType FinalBlowStrategy = FinalBlowStrategyType.UseLevelLimits;
    public FirefliesStrategyType FirefliesStrategy = FirefliesStrategyType.All;

    /// <summary>For <see cref="FinalBlowStrategyType.UseConstant"/>.</summary>
    public int FinalBlowBonusCount;

    /// <summary>Work the flow order out from gravity, instead of taking the cells' designed ranks.</summary>
    public bool AutoGravityOrder;
    public LevelCharacterCollection LevelCharacters = new();
    public PreboosterCollection Preboosters = new();
    public FlyingObjectsMap FlyingObjects = new();
    public bool UseFlyingObjectForFinalBlow;
    public bool IsBoosterAnimatesMarbleDamage = true;
    public bool SpawnSingleLightningBooster;

    /// <summary>The effects that play over the interface; an empty library when none was given.</summary>
    public M3EffectLibrary UIEffects => uiEffects ??= new M3EffectLibrary();
}
