namespace Quillbrook.Board.Config;

/// <summary>The timings that engine, strategies and visualiser share, in seconds of flow time.</summary>
public sealed class M3BoardTimingsConfig : IAsset
{
    public float BonusMergeDuration = 0.3f;
    public float BonusSpawnDelay = 0.4f;
    public float MergeTargetDisplayDuration = 0.35f;
    public float ElementsMergeDuration = 0.4f;

    public float SpringActDelay;
    public float LightingActDelay;
    public float BombActDelay;
    public float KiteActDelay;
    public float LightningEffectDuration = 1;
    public float BombXLineSecondWaveDelay;

    public float FinalBlowBonusActivationDelay = 0.1f;
    public float FinalBlowInBetweenDelay = 0.1f;
    public float FinalBlowInActivationDuration = 1;

    /// <summary>The factor on the drop time for each further cell that a piece falls.</summary>
    public float DropSlowdown = 0.88f;

    /// <summary>The shortest fall through one cell. Keep it at or below <see cref="DropTime"/>.</summary>
    public float MinDropTime = 0.07f;

    /// <summary>The fall through the first cell.</summary>
    public float DropTime = 0.144f;

    /// <summary>The wait before a cell counts as free.</summary>
    public float DropDelay;
    public float JumpBeforeFallDuration = 0.09f;

    /// <summary>From a souvenir reaching its exit to its flight to the goal panel.</summary>
    public float SouvenirDisappearDelay = 0.2f;

    public float MarbleDestroyTime = 0.25f;
    public float LightningBonusDestroyTime = 1.07f;

    public float MatchInterval = 0.1f;
    public float MatchCellDelay = 0.1f;

    public float ShovelHitDelay = 0.67f;
    public float ShovelThrowDelay = 1.33f;

    /// <summary>Seconds of real time between two hints of the direction of gravity.</summary>
    public float GravityEffectDelay = 6;

    public Dictionary<M3ElementKind, ElementTimingsConfig> ElementTimings = [];

    public float GetBonusActivationDelay(M3ElementKind kind) => kind switch
    {
        M3ElementKind.Spring => SpringActDelay,
        M3ElementKind.Kite => KiteActDelay,
        M3ElementKind.Lightning => LightingActDelay,
        _ => kind.KindIsEvoBomb() ? BombActDelay : 0,
    };

    public float GetDestroyTime(M3ElementKind kind) => kind switch
    {
        M3ElementKind.Lightning => LightningBonusDestroyTime,
        M3ElementKind.Kite => KiteActDelay,
        _ => MarbleDestroyTime,
    };

    public float GetBoosterDelay(M3DamageType type) => type switch
    {
        M3DamageType.ShovelThrow => ShovelThrowDelay,
        M3DamageType.ShovelHit => ShovelHitDelay,
        _ => 0,
    };

    public float GetAddtionalCellFreeDelay(M3ElementKind kind, bool isFlying) =>
        !ElementTimings.TryGetValue(kind, out var timings) ? 0
        : isFlying ? timings.CellFreeDelayWhenFlying
        : timings.CellFreeDelay;
}

/// <summary>How much longer than usual a destroyed element holds its cell.</summary>
public sealed class ElementTimingsConfig
{
    /// <summary>When its icon flies to the goal panel.</summary>
    public float CellFreeDelayWhenFlying;
    public float CellFreeDelay;
}
