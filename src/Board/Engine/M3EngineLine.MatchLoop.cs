namespace Quillbrook.Board.Engine;

// Resolves one move completely, in the model and onto the timeline.
public sealed partial class M3EngineLine
{
    /// <summary>Seconds between the last explosion of a won level and its end.</summary>
    public float afterExplosionExitDeley = 0.5f;

    /// <summary>Seconds between the last animation of a won tier and the switch to the next.</summary>
    public float lastCheckmarkAdditionalDelay = 1f;

    internal bool spawnEvoBombBeforeFieldFill;
    internal float beforeFieldFillEvoBombSpawnDelay;
    internal float minimalLevelExitDelay;

    // The score of the running loop, and the praise that it has earned.
    internal int earnedScore;
    internal int congratulationLevel;
    internal float congratulationDelay;
    internal float addScoresDelay;
    internal Vector2 lastActionPos;

    /// <summary>Resolves the selection and all that follows from it, then plays the timeline.</summary>
    public void DefaultMatchLoop()
    {
        visualizer.ResetTurnHighlighting();
        spawnEvoBombBeforeFieldFill = false;
        minimalLevelExitDelay = beforeFieldFillEvoBombSpawnDelay = addScoresDelay = 0f;
        ResetCongratulation();
        HandlePlayerTurn();
        AfterPlayerTurn();

        matchStrategy.MatchElements(selectedElements, lastSelectedElement);
        RunDamageCycle();
        if (spawnEvoBombBeforeFieldFill)
        {
            SpawnCollectedEvoBombs(beforeFieldFillEvoBombSpawnDelay, false);
        }

        while (HeartsTurn())
        {
            RunDamageCycle();
        }

        DeselectMatch();
        FillField();
        if (_mustShowWin)
        {
            ContinueWin();
        }
        else
        {
            HandleTurnLimitTrouble();
        }

        AnimateScoresForThisLoop();
        ShowCongratulation();
        matchStrategy.OnElementsChanged(elements);
        SetGameState(M3GameState.TurnAnimation);
    }

    /// <summary>A match loop that does not count as a move.</summary>
    public void DoMatchLoopWithoutTurn()
    {
        turnIsDefault = false;
        DefaultMatchLoop();
    }

    /// <summary>Counts the player's move; only the first loop of a turn is one.</summary>
    public void HandlePlayerTurn()
    {
        if (!turnIsDefault)
        {
            return;
        }

        turnIsDefault = false;
        needElementsTurn = true;
        turnsWithoutTask++;
        turnsWithoutBonus++;
        if (manager.IsGame && !manager.IsTurnMade)
        {
            manager.IsTurnMade = true;
        }

        HandleTurnLimit();
    }

    public void AfterPlayerTurn() => tutorialEngine.AdvanceTutorial();

    public void PrepareDamageCycle()
    {
        visualizer.ResetSortOrder();

        // The snapshot keeps its array from cycle to cycle, as a final blow runs many cycles in one frame.
        if (elementsBeforeDamage.GetLength(0) != elements.GetLength(0)
            || elementsBeforeDamage.GetLength(1) != elements.GetLength(1))
        {
            elementsBeforeDamage = new M3Element?[elements.GetLength(0), elements.GetLength(1)];
        }

        Array.Copy(elements, elementsBeforeDamage, elements.Length);
    }

    /// <summary>Takes the selected look off the elements that survived the move.</summary>
    public void DeselectMatch()
    {
        foreach (var element in selectedElements.Where(element => element.lives > 0))
        {
            mainFlow.InsertCallback(element.flowDelay, () => SetVisualSelectedForElement(false, element, false));
        }
    }

    public void ResetCongratulation()
    {
        earnedScore = congratulationLevel = 0;
        congratulationDelay = 0f;
    }

    public void AnimateScoresForThisLoop() => mainFlow.InsertCallback(addScoresDelay + 0.05f, ui.AnimatePrograssBar);

    public void ShowCongratulation()
    {
        if (congratulationLevel != 0)
        {
            ui.ShowCongratulation(lastActionPos, congratulationLevel, congratulationDelay);
            lastActionPos = Vector2.Zero;
        }
    }

    private void RunDamageCycle()
    {
        PrepareDamageCycle();
        DamageElements();
        ReleaseTopazes();
        ResetDamage();
    }

    /// <summary>After the goals are met: another round of the final blow, the next tier, or the level's end.</summary>
    private void ContinueWin()
    {
        PlaceFinalBlowBonuses(mainFlow.Duration(true));
        ShowGoalsCompletedIfNeeded();
        if (MustStayInLevel())
        {
            return;
        }

        if (LevelHaveNextTier())
        {
            mainFlow.AppendInterval(lastCheckmarkAdditionalDelay);
            mainFlow.onComplete = StartSwitchToNextTier;
        }
        else
        {
            float exitTime = Math.Max(minimalLevelExitDelay, mainFlow.Duration(true) + afterExplosionExitDeley);
            mainFlow.onComplete = null;
            mainFlow.InsertCallback(exitTime, EndWonLevel);
        }
    }

    private void EndWonLevel()
    {
        if (TestPlaybackMode)
        {
            TryRaiseGameCompleted();
        }
        else
        {
            GameComplete(fromCheat: false);
        }
    }
}
