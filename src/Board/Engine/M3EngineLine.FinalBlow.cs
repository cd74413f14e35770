using System.Collections;

namespace Quillbrook.Board.Engine;

// The final blow of a won level: in rounds, every bonus fires and what is left of the limit becomes new bonuses.
public sealed partial class M3EngineLine
{
    private const int FinalBlowBonusScore = 500;

    private static readonly int[] SimpleFinalBlowPowers = [9, 7, 5];
    private static readonly int[] FireflyFinalBlowPowers = [11, 9, 7, 5];
    private static readonly int[] SecondOfTwoPowers = [7, 5];

    /// <summary>Seconds between the first two fireflies.</summary>
    public float WinFireflySpawnDelay = 0.1f;

    /// <summary>Each further gap between fireflies is this share of the one before.</summary>
    public float WinFireflySpawnDelayMult = 0.9f;

    /// <summary>Bonuses granted in a level without a limit.</summary>
    public int InfinityLimitWinActionsCount = 5;

    internal readonly Queue<FinalBlowTargetData> FinalBlowTargetsData = [];

    private bool winActionsCalled;
    private bool wasUiNotifiedAboutWinActionsStarted;

    // The rest of the first round, waiting for the frame after its fireflies were sent.
    private Routine? finalBlowRest;

    /// <summary>The bonuses that do not come from moves have been granted.</summary>
    private bool _infinityWinActionsAdded;

    /// <summary>The running round has fired or placed a bonus.</summary>
    private bool finalBlowRoundActed;

    public int BlownBonusesAfterWin { get; set; }

    /// <summary>
    /// The marbles that a final-blow bonus may replace, in the engine's own list, gathered anew on each read: use it
    /// before the next.
    /// </summary>
    public List<M3Element> GatherFirefliesTargets
    {
        get
        {
            GatherElements(finalBlowTargets, BareMarble);
            return finalBlowTargets;
        }
    }

    private static readonly Func<M3Element, bool> BareMarble = IsBareMarble;

    // Made on the first round, rather than a delegate for each.
    private Func<M3Element, bool>? canFire;

    // The bonuses that the running round fires, kept from round to round; empty outside the call that fills it.
    private readonly List<M3Element> firingBonuses = [];

    // The marbles that the round's new bonuses may replace, kept from round to round.
    private readonly List<M3Element> finalBlowTargets = [];

    private bool FinalBlowSpendsMoves =>
        levelLimit == M3LimitKind.Turn && BoardConfig.FinalBlowStrategy == FinalBlowStrategyType.UseLevelLimits;

    /// <summary>Whether the final blow's bonuses arrive as fireflies rather than appearing in place.</summary>
    private bool FinalBlowUsesFireflies => !TestingMode && BoardConfig.FirefliesStrategy.HasFlag(FirefliesStrategyType.FinalBlow);

    /// <summary>The powers that the final blow's bonuses are drawn from.</summary>
    private int[] FinalBlowPowers => FinalBlowUsesFireflies ? FireflyFinalBlowPowers : SimpleFinalBlowPowers;

    /// <summary>How many bonuses the first round of the final blow would place if it started now.</summary>
    private int FinalBlowBonusesExpected => FinalBlowSpendsMoves ? turnLimit - FinalBlowTargetsData.Count : GrantedWinActions();

    /// <summary>Plays one round of the final blow.</summary>
    public void WinActions()
    {
        winActionsCalled = true;
        finalBlowRoundActed = false;
        CancelPendingMove();
        ResetAllEntitiesDelay(CalculationsDelay);
        matchStrategy.OnBeforeFinalBlow();
        if (FinalBlowUsesFireflies)
        {
            CreateFirefliesFinalBlow();
        }
        else
        {
            CreateSimpleFinalBlowTargets();
        }

        // The first round sends out a firefly for each move left, a third or so of the round's work, and the rest (the
        // screen's change to the final blow and the match loop) comes in the next frame, so that the level's heaviest
        // frame is split in two. Nothing plays in between, as the round's timeline starts with its match loop: all
        // that follows comes one frame later and is otherwise the same. Later rounds only queue hits here.
        if (!wasUiNotifiedAboutWinActionsStarted && PlaysFrameByFrame)
        {
            finalBlowRest = StartRoutine(FinishFirstRoundNextFrame());
            return;
        }

        FinishRound();
    }

    private IEnumerator FinishFirstRoundNextFrame()
    {
        yield return null;
        finalBlowRest = null;
        FinishRound();
    }

    private void FinishRound()
    {
        if (!wasUiNotifiedAboutWinActionsStarted)
        {
            wasUiNotifiedAboutWinActionsStarted = true;
            ui.OnWinActionsStarted();
        }

        DefaultMatchLoop();
        ReadyFinalBlowViews(aftermath: true);
    }

    /// <summary>Whether the won level needs another round of the final blow.</summary>
    public bool MustStayInLevel()
    {
        if (LevelHaveNextTier() || TestingMode)
        {
            return false;
        }

        // Not only bombs: the swap and tap modes turn moves into springs, kites and lightnings too.
        if (!winActionsCalled || EnumerateElements().Any(CanFire))
        {
            return true;
        }

        // A round that did nothing would be followed by another just like it.
        return finalBlowRoundActed && (levelLimit == M3LimitKind.None
            ? !_infinityWinActionsAdded && GatherFirefliesTargets.Count > 0
            : HasLimitLeft);
    }

    /// <summary>How many new bonuses this round gets.</summary>
    public int CalculateLimitWinActions()
    {
        if (FinalBlowSpendsMoves)
        {
            // A bonus that still waits for a marble has not yet been taken off the counter.
            return turnLimit - FinalBlowTargetsData.Count;
        }

        if (_infinityWinActionsAdded)
        {
            return 0;
        }

        _infinityWinActionsAdded = true;
        return GrantedWinActions();
    }

    /// <summary>Queues a hit on every bonus of the board, in an order that replays do not repeat.</summary>
    /// <param name="isFinalBlow">Spread the hits over time.</param>
    public void ActivateAllBonuses(float delay, bool isFinalBlow)
    {
        var bonuses = firingBonuses;
        GatherElements(bonuses, canFire ??= CanFire);
        bonuses.Shuffle(Rand.Source);
        for (int i = 0; i < bonuses.Count; i++)
        {
            var bonus = bonuses[i];
            float time = delay + (isFinalBlow ? Timings.FinalBlowInActivationDuration / bonuses.Count * i : 0f);
            var type = bonus.kind == M3ElementKind.Lightning ? M3DamageType.Activation : M3DamageType.Default;
            mainFlow.InsertCallback(time, FiredBonusCoin.Show, new FiredBonusCoin(this, BoardPositionOf(bonus)));
            AddPlainHit(bonus, time, type, GetElementFullLives(bonus));
            BlownBonusesAfterWin++;
            finalBlowRoundActed = true;
        }

        bonuses.Clear();
    }

    /// <summary>The coin that a bonus fired by the final blow shows, as one small record with one callback for all.</summary>
    private sealed record FiredBonusCoin(M3EngineLine Engine, Vector2 At)
    {
        public static readonly Action<FiredBonusCoin> Show = static coin => coin.Engine.ShowCoinAt(coin.At, 0f, 1, true);
    }

    /// <returns>Whether the round got new bonuses.</returns>
    public bool CreateSimpleFinalBlowTargets()
    {
        ActivateAllBonuses(mainFlow.Duration(true), isFinalBlow: false);
        int[] powers = DrawFinalBlowPowers(CalculateLimitWinActions(), SimpleFinalBlowPowers);
        foreach (int power in powers)
        {
            FinalBlowTargetsData.Enqueue(new FinalBlowTargetData(power));
        }

        return powers.Length > 0;
    }

    /// <returns>Whether the round got new bonuses.</returns>
    public bool CreateFirefliesFinalBlow()
    {
        float time = mainFlow.Duration(true);
        ActivateAllBonuses(time, isFinalBlow: true);
        int[] powers = DrawFinalBlowPowers(CalculateLimitWinActions(), FireflyFinalBlowPowers);
        if (powers.Length > 0 && FinalBlowSpendsMoves && BoardConfig.UseFlyingObjectForFinalBlow)
        {
            reportRealTurnLimit = false;
        }

        for (int i = 0; i < powers.Length; i++)
        {
            time += WinFireflySpawnDelay * MathF.Pow(WinFireflySpawnDelayMult, i);
            var firefly = new Firefly { kind = FireflyKind.EvoBomb, delay = time, power = powers[i] };
            SpawnFirefly(visualizer.GetPositionInSpaceOfEffects(Vector2.Zero), firefly, shouldShow: true);
            if (FinalBlowSpendsMoves)
            {
                int movesLeft = powers.Length - 1 - i;
                mainFlow.InsertCallback(time, () => SetTurnLimit(movesLeft));
            }
        }

        return powers.Length > 0;
    }

    /// <summary>Turns random marbles into the waiting bonuses; those that find none wait for the next round.</summary>
    public void SimpleSpawnFinalBlowBonuses(float delay)
    {
        var targets = GatherFirefliesTargets;
        while (targets.Count > 0 && FinalBlowTargetsData.TryDequeue(out var data))
        {
            delay += Timings.FinalBlowInBetweenDelay;
            var target = Toolbox.RemoveRandom(targets, M3EngineRandom.Instance);
            ReplaceWithFinalBlowBonus(target, matchStrategy.GenerateBonus(data.Power), delay);
            if (FinalBlowTargetsData.Count == 0)
            {
                mainFlow.AppendInterval(Timings.FinalBlowBonusActivationDelay);
            }
        }
    }

    /// <summary>The bonuses that a final blow that spends no moves grants in its one round.</summary>
    private int GrantedWinActions()
    {
        if (BoardConfig.FinalBlowStrategy == FinalBlowStrategyType.UseConstant)
        {
            return BoardConfig.FinalBlowBonusCount;
        }

        return levelLimit == M3LimitKind.Time
            ? timeIntLimit
            : Math.Min(InfinityLimitWinActionsCount, GatherFirefliesTargets.Count);
    }

    private static int[] DrawFinalBlowPowers(int count, int[] pool) => count switch
    {
        <= 0 => [],
        1 => [9],
        2 => [9, DrawPower(SecondOfTwoPowers)],
        _ => DrawPowers(count, pool),
    };

    private static int[] DrawPowers(int count, int[] pool)
    {
        var powers = new int[count];
        for (int i = 0; i < count; i++)
        {
            powers[i] = DrawPower(pool);
        }

        return powers;
    }

    // Indexed here rather than picked with the shared list helper, which over integers is compiled on its first call:
    // that came in the frame that starts the final blow. Each pool holds two powers or more, so a pick is one draw.
    private static int DrawPower(int[] pool) => pool[M3EngineRandom.Instance.Range(0, pool.Length)];

    private bool CanFire(M3Element element) =>
        ElemKindIsExplosiveBonus(element.kind) && CanDamageCellAt(element.row, element.col);

    private void PlaceFinalBlowBonuses(float delay)
    {
        int waiting = FinalBlowTargetsData.Count + fireflies.Count;
        SimpleSpawnFinalBlowBonuses(delay);
        SpawnCollectedEvoBombs(delay, true);
        finalBlowRoundActed |= FinalBlowTargetsData.Count + fireflies.Count < waiting;
    }

    private void ReplaceWithFinalBlowBonus(M3Element target, M3ElementKind kind, float delay)
    {
        var bonus = kind == M3ElementKind.Spring
            ? Enlist(ignoreElementsTurnSprings, new M3SpringElement(MatchTools.GetRandomBool()))
            : new M3Element { kind = kind };
        mainFlow.InsertCallback(delay, () =>
        {
            if (FinalBlowSpendsMoves)
            {
                ChangeTurnLimitBy(-1);
            }

            visualizer.TryRemoveM3ElementViewForElem(target);
            visualizer.ShowElementView(bonus);
        });

        SetElementPosition(bonus, target.row, target.col);
        visualizer.CreateElementView(bonus);
        visualizer.ShowBonusSpawnEffect(bonus, delay);
        visualizer.AnimateBonusSpawn(bonus, delay);
        if (_mustShowWin)
        {
            ScoreEarnedThisLoop(0, delay);
            ui.ShowScore(
                GenerateScorePosition(bonus.row, bonus.col), BoardPositionOf(bonus), FinalBlowBonusScore, delay);
        }
    }

    private void ResetFinalBlow()
    {
        winActionsCalled = wasUiNotifiedAboutWinActionsStarted = _infinityWinActionsAdded = false;
        BlownBonusesAfterWin = 0;
        FinalBlowTargetsData.Clear();
        StopRoutine(finalBlowRest);
        finalBlowRest = null;
        StopFinalBlowViews();
    }
}
