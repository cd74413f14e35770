using System.Collections;

namespace Quillbrook.Board.Engine;

// Opening a level, resetting between levels and tiers, and stopping.
public sealed partial class M3EngineLine
{
    public M3Level? cachedLevel;

    /// <summary>The record of the tier being built or played.</summary>
    public M3Tier? cachedTier;

    internal int attemptNumber = -1;
    internal int additionalTries;

    private readonly Queue<M3Tier> levelTiers = [];
    private bool _needToStopEngine;

    public static M3LevelKind LevelKind { get; internal set; } = M3LevelKind.Main;

    public static int LevelIndex { get; internal set; } = -1;

    public static int TierIndex { get; internal set; } = 1;

    public int AttemptsCount => attemptNumber + additionalTries;

    /// <summary>Tiers still to come after the running one.</summary>
    public int TiersCount => levelTiers.Count;

    /// <summary>Whether the level was opened by the level editor.</summary>
    public bool RunnedFromConstructor { get; private set; }

    public static bool IsTierPlayable(M3Tier? tier) =>
        tier is { MaxRowCount: > 0 } && tier.cells.Cast<M3Cell?>().Any(cell => cell != null);

    /// <summary>The tiers that opening the level plays: its first, then those after it up to one without cells.</summary>
    public static M3Tier[] PlayedTiers(M3Level level) =>
        [level.firstTier, .. new[] { level.secondTier, level.thirdTier }.TakeWhile(IsTierPlayable)];

    /// <summary>Each given test holds for the running level's kind, its index and the tier's index.</summary>
    public static bool CurLevelIs(
        Predicate<M3LevelKind>? kind, Predicate<int>? level = null, Predicate<int>? tier = null) =>
        kind?.Invoke(LevelKind) != false && level?.Invoke(LevelIndex) != false && tier?.Invoke(TierIndex) != false;

    public void CacheLevelKindAndIndexFromUserData() => (LevelKind, LevelIndex) = manager.GetRunningLevelInfo();

    /// <summary>
    /// Resets the engine and builds the model of the level's first tier. <see cref="RunLevel"/> then shows it.
    /// </summary>
    /// <exception cref="InvalidTierException">A tier cannot be played; nothing has been changed.</exception>
    public IEnumerator OpenNewLevel(M3Level newLevel, bool fromConstructor)
    {
        InvalidTierException.ThrowIfAny(TierCheck.FindProblem(newLevel, LevelKind));

        curEngineStepCounter = EngineStepBudget;
        RunnedFromConstructor = fromConstructor;
        CurrentCharacter = FindCharacter(newLevel.AssignedCharacter);
        ui.SetBackgroundParticlesActive(true);
        ui.OnSizeChanged -= ConfigOffset;
        ui.OnSizeChanged += ConfigOffset;
        matchInput.Subscribe(ProcessInput);
        SetM3ContainerActive(true);
        SetGameState(M3GameState.Preparing);
        yield return BudgetPause();

        yield return ResetEngine(fullReset: true);
        cachedLevel = newLevel;
        QueueTiers(PlayedTiers(newLevel));
        TierIndex = -1;
        yield return PrepareNextTier(needToSavePos: false);
    }

    /// <summary>Builds the next queued tier, fits it to its panel and sets up its goals and tutorials.</summary>
    public IEnumerator PrepareNextTier(bool needToSavePos)
    {
        if (!levelTiers.TryDequeue(out var tier))
        {
            throw new InvalidOperationException("The level has no further tier.");
        }

        attemptNumber = manager.GetAttemptsCount(LevelKind);
        TierIndex++;
        SetCachedTier(tier);
        yield return ParseTier();

        ConfigOffset(needToSavePos);
        foreach (var (kind, task) in Tasks)
        {
            ui.SetupTask(kind, task);
        }

        tutorialEngine.SetupLevelTierTutorials(LevelIndex, TierIndex);
        ui.ShowTierGoalsMessage(tier, () => LetPlayerPlay(true));
        yield return BudgetPause();
    }

    /// <summary>Colours the prepared tier and creates its views. <see cref="LetPlayerPlay"/> reveals them.</summary>
    public IEnumerator RunLevel()
    {
        yield return BudgetPause();
        ui.SetBackground(LevelKind);

        // Only a preview may lack colours; its marbles show as they were recorded.
        if (colors.Count > 0 || LevelKind == M3LevelKind.Roulette)
        {
            RandomizeElementsColors();
        }

        yield return null;
        yield return CreateBoard();
        soundManager.PlayMusic("gameplay", true, 0f, 1f, 2f, 2f);
        ReadTroubleMusicAheadWhenNear();
        inputDebugContainer?.Active = useDebugInput;
        yield return BudgetPause();

        _needToStopEngine = true;
        visualizer.AnimateBoardShow(0f);
    }

    /// <summary>Closes the running level and hides the board; does nothing when no level runs.</summary>
    public IEnumerator StopM3Engine()
    {
        if (!_needToStopEngine)
        {
            yield break;
        }

        var startTime = Clock.UnscaledTime;
        yield return null;

        inputDebugContainer?.Active = false;
        ui.SetBackgroundParticlesActive(false);
        ui.OnSizeChanged -= ConfigOffset;
        matchInput.Unsubscribe();
        yield return ResetEngine(fullReset: true);

        SetM3ContainerActive(false);
        var duration = Clock.UnscaledTime - startTime;
        yield return null;
        manager.DebugLog("StopEngine Duration = {0}", duration);
    }

    /// <summary>Clears what belongs to one tier and, on a full reset, what belongs to the level.</summary>
    public IEnumerator ResetEngine(bool fullReset)
    {
        if (fullReset)
        {
            ResetLevelState();
        }

        ResetTierState();
        if (manager.IsGame)
        {
            manager.ResetLevelValues(fullReset);
        }

        matchStrategy.Reset();
        _selectedBooster = M3BoosterKind.None;
        KillLooseTweens();

        // Before any pause: the old timeline must not finish its turn on a board that is gone.
        ResetAnimations();
        yield return BudgetPause();

        ui.OnEngineReset();
        ResetTurnHighlighting();
        highlightedTurn = null;
        ResetSelectedEvoBomb(true, true, animateEffectors: false, removeEvoEffectors: true);
        ResetSelectedSpring(deselectView: true, undarklight: true);
        ResetSelectedElements(deselectView: true, clearDarklightedElements: false);
        tutorialEngine.ResetEngine();
        yield return BudgetPause();

        yield return visualizer.ResetViews();
        lastInteractedElement = null;
        ResetDamage();
        ResetCollected();
        ResetFirefliesSystem();
        cameraShaker.ResetShake();
        yield return BudgetPause();
    }

    public void ResetValuesWithConfig()
    {
        var data = config.GetData(LevelKind == M3LevelKind.GoldenRush);
        CoinRewardCount = data.CoinRewardCount;
        CoinRewardWinCount = data.CoinRewardWinCount;
        CoinRewardWinPerCoinCount = data.CoinRewardWinPerCoinCount;
        infinityLimitAdditionalScore = data.InfinityLimitAdditionalScore;
        turnLimitScoreMult = data.TurnLimitScoreMult;
        scoreValues = [.. data.StarMults];
    }

    private void QueueTiers(M3Tier[] tiers)
    {
        levelTiers.Clear();
        Array.ForEach(tiers, levelTiers.Enqueue);
    }

    private void SetCachedTier(M3Tier tier)
    {
        cachedTier = tier;
        if (manager.IsGame)
        {
            manager.TurnsLimit = tier.turnLimit;
        }
    }

    private void ResetLevelState()
    {
        ResetSwitchTierRoutine();
        ResetValuesWithConfig();
        levelTiers.Clear();
        pendingPreboosters.Clear();
        Quests = [];
        additionalTries = 0;
        attemptNumber = -1;
        boosterHighlightHintShowed = false;
        doubleKites = false;
        needElementsTurn = false;
        turnLimit = 0;
    }

    private void ResetTierState()
    {
        cachedTier = null;
        isTierBuilt = false;
        _needToStopEngine = false;
        MaxRowCount = MaxColCount = startRow = endRow = startCol = endCol = 0;
        colorRandomizerLineDeepLimit = -1;

        turnsMaked = turnsWithoutTask = turnsWithoutBonus = 0;
        visualTurnLimit = turnLimit;
        reportRealTurnLimit = true;
        fiveMovesShowed = false;
        needToHideTaskTooltip = false;
        isInRemovingMode = false;
        playerScore = analyticsSuperBonusCount = LevelCharacterCounter_DestroyedBonuses = 0;

        loseReasone = M3LoseReasone.None;
        _mustShowWin = _winShowed = wasGameCompletedCalled = false;
        LastWinIsCheat = false;
        _minimalShowWinDelay = -1f;
        minimalLevelExitDelay = _lastExplosionTiming = 0f;
        ResetFinalBlow();
    }

    /// <summary>Stops the engine's tweens that do not belong to the turn's timeline.</summary>
    private void KillLooseTweens()
    {
        selectingMarblesSeq?.Kill();
        selectingMarblesSeq = null;
        CancelDelayedTurnAction();
        ResetOnceTappedElemDelayedDeselection(finish: false);
        StopRoulette();
    }
}
