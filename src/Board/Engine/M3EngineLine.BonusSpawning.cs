namespace Quillbrook.Board.Engine;

// A bonus that a move has earned waits as a firefly until the damage is done, then takes its cell.
public sealed partial class M3EngineLine
{
    private const int FinalBlowSpawnScore = 500;

    // Seconds: the flight of an icon from the move counter to the board, and the gap between two of them.
    private const float SpawnerIconFlight = 0.7f;
    private const float SpawnerIconInterval = 0.1f;

    /// <summary>Seconds.</summary>
    public float bonusCloudShowDuration = 0.1f;

    private bool ShowsMatchFireflies =>
        BoardConfigProvider.config.FirefliesStrategy is FirefliesStrategyType.MatchSpawn or FirefliesStrategyType.All;

    /// <summary>Queues a bonus when the element ends a selection that is long enough.</summary>
    /// <param name="doDamage">Also clears the element, cover and all, to make room.</param>
    public bool TrySpawnBonusHelper(float matchDelay, M3Element elem, bool? isHorizontal, bool isColored, bool doDamage)
    {
        if (elem != lastSelectedElement || selectedElements.Count < matchStrategy.GetMinMatchedCountForBonusSpawn())
        {
            return false;
        }

        var firefly = new Firefly
        {
            kind = FireflyKind.EvoBomb,
            delay = matchDelay,
            isHor = isHorizontal,
            power = selectedElements.Count,
            color = isColored ? elem.color : M3Color.None,
        };
        Vector2 above = visualizer.GetVisualPosition(elem) + new Vector2(0, visualizer.fireflyYPosAdd);
        SpawnFirefly(above, firefly, ShowsMatchFireflies);

        float appeared = fireflyAppearDelay + matchDelay;
        if (doDamage)
        {
            AddDamageTo(elem.row, elem.col, appeared, count: GetElementFullLives(elem), type: M3DamageType.Activation);
        }

        spawnEvoBombBeforeFieldFill = true;
        beforeFieldFillEvoBombSpawnDelay = appeared;
        return true;
    }

    /// <param name="power">-1 to spawn <paramref name="bonusKind"/>; otherwise the strategy picks by power.</param>
    public void QueueBonusSpawn(int row, int column, int power, M3ElementKind bonusKind, bool? isHor)
    {
        var firefly = new Firefly
        {
            kind = power == -1 ? FireflyKind.Predefined : FireflyKind.EvoBomb,
            power = power,
            row = row,
            column = column,
            isHor = isHor,
            bonus = bonusKind,
        };
        Vector2 above = BoardToWorld(BoardPoint(new Position(row, column), visualizer.fireflyYPosAdd));
        SpawnFirefly(above, firefly, ShowsMatchFireflies);
        spawnEvoBombBeforeFieldFill = true;
        beforeFieldFillEvoBombSpawnDelay = fireflyAppearDelay;
    }

    /// <summary>Turns queued fireflies into bonuses. Those that find no cell stay queued.</summary>
    /// <returns>The flow time after the last bonus has appeared.</returns>
    public float SpawnCollectedEvoBombs(float fireflyDelay, bool useRandomTargets)
    {
        if (fireflies.Count == 0)
        {
            return fireflyDelay;
        }

        List<M3Element> candidates = lastSelectedElement is null && useRandomTargets ? GatherFirefliesTargets : [];
        float spawnTime = 0;
        while (fireflies is [var firefly, ..] && TryChooseLanding(firefly, candidates) is (var cell, var readyAt))
        {
            fireflies.RemoveAt(0);
            fireflyDelay = Math.Max(fireflyDelay, readyAt);
            spawnTime = Math.Max(FlyTo(cell, firefly, ref fireflyDelay), Timings.ElementsMergeDuration);
            PlaceBonus(firefly, cell, spawnTime);
        }

        fireflies.ForEach(waiting => waiting.delay = 0);
        return spawnTime + bonusCloudShowDuration + Moment;
    }

    /// <returns>The cell, and the flow time at which what stands there has come to rest.</returns>
    private (Position Cell, float ReadyAt)? TryChooseLanding(Firefly firefly, List<M3Element> candidates)
    {
        if (firefly.row != -1)
        {
            var cell = new Position(firefly.row, firefly.column);
            return (cell, GetElementAt(cell)?.flowDelay ?? 0);
        }

        M3Element? target = lastSelectedElement ?? (candidates.Count > 0 ? candidates.DrawOut() : null);
        return target is null ? null : (target.Position, target.flowDelay);
    }

    /// <param name="departure">In: when this firefly may leave. Out: when the next one may.</param>
    /// <returns>The flow time of its spark; 0 when it is not shown.</returns>
    private float FlyTo(Position cell, Firefly firefly, ref float departure)
    {
        M3BoardConfig board = BoardConfigProvider.config;
        if (!board.UseFlyingObjectForFinalBlow || !firefly.show)
        {
            float spark = 0;
            departure = visualizer.MoveFirefly(firefly, cell.Row, cell.Column, departure, ref spark);
            return spark;
        }

        ShowFlyingBonusSpawner(BoardPoint(cell), departure, SpawnerIconFlight);
        if (levelLimit == M3LimitKind.Turn && board.FinalBlowStrategy == FinalBlowStrategyType.UseLevelLimits)
        {
            mainFlow.InsertCallback(departure, () => ChangeVisualTurnLimitBy(-1));
        }

        float arrival = departure + SpawnerIconFlight;
        departure += SpawnerIconInterval;
        return arrival;
    }

    // Made once, on the first bonus that replaces a piece, rather than a closure and a delegate for each.
    private Action<M3Element>? removeReplacedView;

    private void PlaceBonus(Firefly firefly, Position cell, float spawnTime)
    {
        M3Element? replaced = GetElementAt(cell);
        if (replaced is not null)
        {
            MakeWayForBonus(replaced, spawnTime);
        }

        M3Element bonus = CreateBonus(firefly, replaced?.color ?? M3Color.None);
        (bonus.row, bonus.col) = (cell.Row, cell.Column);

        // Not before the cell is clear: the end of a long chain bursts late.
        float shownAt = _mustShowWin ? spawnTime : Math.Max(Timings.BonusSpawnDelay, CellUnder(bonus).flowDelay);
        bonus.flowDelay = bonus.selectionAvailableDelay = shownAt;
        PutOnGrid(bonus);
        KeepSpringStill(bonus);
        turnsWithoutBonus = 0;

        visualizer.CreateElementView(bonus);
        mainFlow.InsertCallback(shownAt, RevealedBonus.Reveal, new RevealedBonus(this, bonus, cell, shownAt));
        if (_mustShowWin)
        {
            ScoreEarnedThisLoop(FinalBlowSpawnScore, spawnTime);
        }

        visualizer.ShowBonusSpawnEffect(bonus, shownAt);
        visualizer.AnimateBonusSpawn(bonus, shownAt + Moment);
    }

    private void MakeWayForBonus(M3Element element, float time)
    {
        // A vine left in the list would go on spreading, and its goal could never be met.
        StripCover(element, time, time);
        mainFlow.InsertCallback(time, removeReplacedView ??= RemoveReplacedView, element);
    }

    private void RemoveReplacedView(M3Element element)
    {
        if (!visualizer.TryRemoveM3ElementViewForElem(element))
        {
            Log.Info($"Failed to remove elem at [{element.row},{element.col}] "
                + $"kind = {element.kind}, color = {element.color}");
        }
    }

    private M3Element CreateBonus(Firefly firefly, M3Color replacedColor)
    {
        (M3ElementKind kind, M3Color color) = firefly.kind switch
        {
            FireflyKind.Predefined => (firefly.bonus, replacedColor),
            FireflyKind.EvoBomb => (matchStrategy.GenerateBonus(firefly.power), firefly.color),
            _ => (M3ElementKind.None, replacedColor),
        };
        color = ColorOrRandom(kind, color);
        return kind == M3ElementKind.Spring
            ? new M3SpringElement(firefly.isHor ?? MatchTools.GetRandomBool()) { color = color }
            : new M3Element { kind = kind, color = color };
    }

    /// <summary>A placed bonus to show at its flow time, one small record a bonus with one callback for all.</summary>
    private sealed record RevealedBonus(M3EngineLine Engine, M3Element Bonus, Position Cell, float ShownAt)
    {
        public static readonly Action<RevealedBonus> Reveal = static revealed =>
            revealed.Engine.RevealBonus(revealed.Bonus, revealed.Cell, revealed.ShownAt);
    }

    private void RevealBonus(M3Element bonus, Position cell, float shownAt)
    {
        PlaySound("bonus_created");
        visualizer.ShowElementView(bonus);
        visualizer.ResetEvobombPreappear();
        if (_mustShowWin)
        {
            ui.ShowScore(GenerateScorePosition(cell.Row, cell.Column), BoardPoint(cell), FinalBlowSpawnScore, shownAt);
        }
    }
}
