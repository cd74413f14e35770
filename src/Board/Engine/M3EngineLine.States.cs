namespace Quillbrook.Board.Engine;

// The game-state machine. A move goes PlayerTurn, TurnAnimation, TurnProcess (back to TurnAnimation for each
// cascade and for the elements' turn), TurnEnd, TurnChecking and PlayerTurn again.
public sealed partial class M3EngineLine
{
    /// <summary>The flow time at which everything on the board is free when a turn begins.</summary>
    public float CalculationsDelay = 0.1f;

    public M3LoseReasone loseReasone = M3LoseReasone.None;
    internal M3GameState gameState = M3GameState.Preparing;

    /// <summary>Whether the next match loop counts as the player's move.</summary>
    internal bool turnIsDefault = true;
    internal bool needElementsTurn;
    internal float _lastExplosionTiming;

    private float gravityEffectTimer;

    public enum M3GameState
    {
        None = -1,
        Unknown = 0,
        Preparing = 1,
        PlayerTurn = 2,

        /// <summary>The turn's timeline plays.</summary>
        TurnAnimation = 3,

        /// <summary>The move strategy, and then the elements, may act.</summary>
        TurnProcess = 4,

        /// <summary>The limit is checked.</summary>
        TurnEnd = 5,

        /// <summary>A possible move is looked for.</summary>
        TurnChecking = 6,
        Win = 7,
        Lose = 8,
        RouletteStart = 20,
        RouletteGenerate = 21,
        RouletteStop = 22,
        RouletteTest = 23,
    }

    public enum M3LoseReasone
    {
        None = -1,
        Unknown = 0,
        OutOfLimit = 1,
        NoTurnsAvailable = 2,
        CheatLoose = 3,
    }

    public M3GameState GameState => gameState;

    /// <summary>Enters a state and every state that follows from it at once. Entries may call this again.</summary>
    public void SetGameState(M3GameState state)
    {
        for (M3GameState? next = state; next is { } entered; next = Enter(entered))
        {
            matchStrategy.OnGameStateChanging(gameState, entered);
            if (gameState == M3GameState.RouletteStop && entered == M3GameState.RouletteStart)
            {
                PrepareRouletteColors();
            }
            else if (gameState == M3GameState.PlayerTurn)
            {
                isInRemovingMode = false;
            }

            gameState = entered;
        }
    }

    /// <summary>Starts play on a tier that is on screen, or resumes it after moves were added to a lost one.</summary>
    public void LetPlayerPlay(bool neddChangeInputState)
    {
        SetM3ContainerActive(true);
        if (neddChangeInputState)
        {
            manager.SetUIInputEnabled(true);
        }

        SetGameState(M3GameState.TurnAnimation);
        HandlePreboosters(0f);
    }

    /// <summary>Puts every flow time of the board back, for a new timeline.</summary>
    public void ResetAllEntitiesDelay(float delay)
    {
        visualizer.ClearKiteEffects();
        foreach (var cell in cells)
        {
            if (cell != null)
            {
                ResetDelaysAt(cell, delay);
            }
        }
    }

    public void ProcessElementsTurn()
    {
        needElementsTurn = false;
        ElementsTurn();
        matchStrategy.OnElementsChanged(elements);
        SetGameState(M3GameState.TurnAnimation);
    }

    protected override void OnUpdate()
    {
        if (!isTierBuilt)
        {
            return;
        }

        matchStrategy.OnUpdate();
        spareMarbles.TopUp(SpareMarblesAFrame);
        if (LevelKind == M3LevelKind.Roulette)
        {
            HandleRouletteKeys();
        }
        else if (LevelKind == M3LevelKind.ShuffleTest)
        {
            HandleShuffleTestKeys();
        }

        if (gameState == M3GameState.PlayerTurn && switchTierRoutine == null)
        {
            UpdateGravityEffect();
            HandleCheats();
        }
    }

    /// <returns>The state to enter next, or none when the machine waits.</returns>
    private M3GameState? Enter(M3GameState state)
    {
        switch (state)
        {
            case M3GameState.TurnProcess or M3GameState.TurnEnd when _mustShowWin:
                return M3GameState.Win;
            case M3GameState.TurnProcess:
                return EnterTurnProcess();
            case M3GameState.TurnEnd:
                return HasLimitLeft ? M3GameState.TurnChecking : LoseBy(M3LoseReasone.OutOfLimit);
            case M3GameState.TurnChecking:
                return EnterTurnChecking();
            case M3GameState.PlayerTurn:
                EnterPlayerTurn();
                break;
            case M3GameState.TurnAnimation:
                StartMainFlow();
                break;
            case M3GameState.Win:
                tutorialEngine.HideForLevelEnd();
                WinActions();
                break;
            case M3GameState.Lose:
                tutorialEngine.HideForLevelEnd();
                BeforePreLoseScreen?.Invoke();
                ui.ShowPreLoseScreen();
                break;
            case M3GameState.RouletteStart:
                RouletteLoop();
                break;
            case M3GameState.RouletteGenerate:
                GenerateRouletteResult();
                break;
            case M3GameState.RouletteStop:
                ui.AddRouletteScores(GetRouletteCoinsPrize());
                break;
            case M3GameState.RouletteTest:
                StartRouletteRoutine(RunRouletteTest());
                break;
        }

        return null;
    }

    private void EnterPlayerTurn()
    {
        ResetAllEntitiesDelay(CalculationsDelay);
        _lastExplosionTiming = 0f;
        _cheatEvoBombLevel = -1;
        turnIsDefault = true;
        nextTurnDelayedTween?.Play();
        tutorialEngine.TryProcessTutorial(turnsMaked);
        if (manager.IsGame)
        {
            CheckBoostersHighlightRoles();
        }

        if (LevelKind == M3LevelKind.ShuffleTest)
        {
            ContinueShuffleTest();
        }

        ui.OnAfterSetPlayerTurn();
    }

    private M3GameState? EnterTurnProcess()
    {
        ResetAllEntitiesDelay(CalculationsDelay);
        _lastExplosionTiming = 0f;
        if (matchStrategy.ProcessTurn())
        {
            return null;
        }

        if (!needElementsTurn)
        {
            return M3GameState.TurnEnd;
        }

        ProcessElementsTurn();
        return null;
    }

    private M3GameState? EnterTurnChecking()
    {
        bool canMove = CheckTurn();
        if (LevelKind == M3LevelKind.ShuffleTest)
        {
            CountRemovingTest(canMove);
        }

        // A shuffle has already moved the machine on.
        if (gameState != M3GameState.TurnChecking)
        {
            return null;
        }

        if (canMove || LevelKind is M3LevelKind.ShuffleTest or M3LevelKind.Roulette)
        {
            return M3GameState.PlayerTurn;
        }

        return AreGoalsMet() ? null : LoseBy(M3LoseReasone.NoTurnsAvailable);
    }

    private M3GameState LoseBy(M3LoseReasone reason)
    {
        loseReasone = reason;
        return M3GameState.Lose;
    }

    private void ResetDelaysAt(M3Cell cell, float delay)
    {
        cell.aoeDelay = cell.flowDelay = delay;
        if (cell.blocker is { lives: <= 0 })
        {
            cell.blocker = null;
        }

        cell.blocker?.ResetLiveTimings(0f);
        if (cell.topaz != null && cell.topaz.Position == cell.Position)
        {
            cell.topaz.flowDelay = delay;
        }

        elemWays[cell.row, cell.col]?.flowDelay = delay;
        if (elements[cell.row, cell.col] is { } element)
        {
            element.canWakeUp = true;
            element.ResetLiveTimings(0f);
            element.selectionAvailableDelay = element.flowDelay = delay;
        }
    }

    /// <summary>Every few seconds, shows which way things fall on a board where that is not simply down.</summary>
    private void UpdateGravityEffect()
    {
        if (!currentTierHasCustomGravityCells)
        {
            return;
        }

        if (BoardConfig.AutoGravityOrder && !currentTierGravityOrderCached)
        {
            CalcGravityOrder();
            currentTierGravityOrderCached = true;
        }

        if (gravityEffectTimer <= 0f)
        {
            gravityEffectTimer = Timings.GravityEffectDelay;
            visualizer.ShowGravityEffect();
        }

        gravityEffectTimer -= Clock.DeltaTime;
    }
}
