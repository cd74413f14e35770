namespace Quillbrook.Board.Engine;

// What each booster does to the board. Times are seconds of flow time.
public sealed partial class M3EngineLine
{
    /// <summary>Enough to take every life of whatever the shovel hits.</summary>
    private const int ShovelFollowUpHits = 10;

    public float lightningBoosterBeforeDelay = 0.1f;

    /// <summary>The time over which all strikes are spread.</summary>
    public float lightningBoosterDuration = 2f;

    /// <summary>Each gap between strikes is this share of the one before.</summary>
    public float lightningBoosterMarbleDurationModificator = 1f;
    public float lightningBoosterStopBeforeComplete = 0.1f;
    public float lightningBoosterCellFreeDelay = 1f;

    /// <summary>When the screen shows the cross booster.</summary>
    public float firepumpBeforeDelay = 0.1f;

    /// <summary>When the cross hits its target.</summary>
    public float firepumpDelay = 0.1f;

    /// <summary>With <see cref="firepumpAreaMultiplier"/>, the time that the cross takes for each cell.</summary>
    public float firepumpAreaDelay = 0.2f;
    public float firepumpAreaMultiplier = 0.95f;

    public static float AbstractDistance(M3Element from, M3Element to) =>
        new Vector2(to.col - from.col, to.row - from.row).Length();

    public void UseShovelBooster(M3Element target)
    {
        var type = IsBareMarble(target) ? M3DamageType.ShovelThrow : M3DamageType.ShovelHit;
        float delay = Timings.GetBoosterDelay(type);
        bool honey = levelTileKind == M3CellBlockerKind.Honey;
        AddPlainHit(target, delay, type, 1, honey);
        AddPlainHit(target, delay, M3DamageType.ShovelDefault, ShovelFollowUpHits, honey);
        DefaultMatchLoop();
        PlaySound("booster_shovel_used", delay);
    }

    /// <summary>Strikes the target and then every other bare marble of its colour, sparing those under mist.</summary>
    public void UseLightningBooster(M3Element target)
    {
        var color = target.color;
        var centre = visualizer.GetVisualPosition(target);
        var others = EnumerateElements().Where(other => other != target && other.color == color && IsBareMarble(other));
        var strikes = others.Prepend(target).Where(marble => CanDamageCellAt(marble.row, marble.col)).ToList();

        float time = lightningBoosterBeforeDelay;
        float step = (lightningBoosterDuration - time - lightningBoosterStopBeforeComplete) / (strikes.Count + 1);
        foreach (var marble in strikes)
        {
            time += step;
            step *= lightningBoosterMarbleDurationModificator;
            AddPlainHit(marble, time, M3DamageType.LightningBooster);

            // Reads the step when it plays, so every merge takes as long as the last gap.
            mainFlow.InsertCallback(time, () => visualizer.CreateLightningMergeEffect(step, marble, centre));
        }

        if (BoardConfig.SpawnSingleLightningBooster)
        {
            mainFlow.InsertCallback(
                lightningBoosterBeforeDelay, () => ui.ShowEffect("M3LightningBoosterEffect", M3Camera, centre, color));
            visualizer.ShowMainLightningBoosterEffect(target, lightningBoosterBeforeDelay);
        }

        DefaultMatchLoop();
        PlaySound("booster_lightning_used", lightningBoosterBeforeDelay);
    }

    /// <summary>Hits the target, and then its column and its row from the target outwards.</summary>
    public void UseCrossBooster(M3Element target)
    {
        AddPlainHit(target, firepumpDelay, M3DamageType.CrossBooster);
        var others = EnumerateElements().Where(element => element != target).ToList();
        foreach (var element in others.Where(e => e.col == target.col).Concat(others.Where(e => e.row == target.row)))
        {
            float lag = AbstractDistance(element, target) * firepumpAreaDelay * firepumpAreaMultiplier;
            AddPlainHit(element, firepumpDelay + lag, M3DamageType.CrossBooster);
        }

        // A filler of a large piece has no view to ask.
        var centre = GenerateScorePosition(target.row, target.col);
        mainFlow.InsertCallback(firepumpBeforeDelay, () => ui.ShowEffect("M3CrossBoosterEffect", M3Camera, centre));
        visualizer.CreateCrossEffect(firepumpDelay, target);
        DefaultMatchLoop();
        PlaySound("booster_cross_used", firepumpDelay);
    }

    /// <returns>False when the board cannot be shuffled.</returns>
    public bool UseShuffleBooster(M3Element target)
    {
        bool shuffled = Shuffle(showMessage: false, target);
        if (shuffled)
        {
            PlaySound("booster_shuffle_used", 0);
        }

        ui.StopShuffleBoosterTutorial();
        return shuffled;
    }

    private bool TryUseBooster(M3Element target, M3BoosterKind kind)
    {
        switch (kind)
        {
            case M3BoosterKind.Shovel:
                UseShovelBooster(target);
                return true;
            case M3BoosterKind.Lightning:
                UseLightningBooster(target);
                return true;
            case M3BoosterKind.Cross:
                UseCrossBooster(target);
                return true;
            default:
                return kind == M3BoosterKind.Shuffle && UseShuffleBooster(target);
        }
    }
}
