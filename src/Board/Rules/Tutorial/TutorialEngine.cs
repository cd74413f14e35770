namespace Quillbrook.Board.Rules.Tutorial;

/// <summary>
/// Walks through the steps of a guided tier. A step waits for its move count, is shown, and is completed by the next
/// move or, for a step about the interface, by a tap.
/// </summary>
public sealed partial class TutorialEngine(
    TutorialsCollection? tutorialsCollection, ITutorialVisualizer? visualizer, M3EngineLine engine)
{
    public bool EnableTutorial = visualizer != null;
    public M3BoosterKind selectedBooster = M3BoosterKind.None;

    private List<TierTutorial> tierTutorals = [];
    private int tutorialIndex;

    // The last step stays current when all are done, which keeps its booster free.
    private TierTutorial? currentTutorial;
    private bool isAllTutorialsProceeded = true;
    private bool isCurrentTutorialShown;

    /// <summary>True from the first tier that has steps until the engine is reset.</summary>
    public bool LevelIsTutorial { get; private set; }

    // The steps teach swapping and could not be made in the other modes; a level played from the editor is being
    // tried out by its designer, who needs no guidance. Steps are kept by the place of a main level, so a puzzle or a
    // daily level at the same place must not take them.
    private bool CanRun =>
        EnableTutorial && !engine.RunnedFromConstructor && engine.matchStrategyType == MatchStrategyType.Swap
        && M3EngineLine.LevelKind == M3LevelKind.Main;

    /// <summary>The step that is waiting or shown.</summary>
    private TierTutorial? PendingStep => isAllTutorialsProceeded || !CanRun ? null : currentTutorial;

    public void SetupLevelTierTutorials(int levelIndex, int tierIndex)
    {
        AbandonSteps();
        if (CanRun && tutorialsCollection != null
            && tutorialsCollection.TryGetTierTutorialSequence(levelIndex, tierIndex, out var steps) && steps.Count > 0)
        {
            LevelIsTutorial = true;
            tierTutorals = steps;
            tutorialIndex = 0;
            currentTutorial = steps[0];
            isAllTutorialsProceeded = false;
        }
    }

    public void ResetEngine()
    {
        visualizer?.Reset();
        currentTutorial = null;
        isCurrentTutorialShown = false;
        LevelIsTutorial = false;
        selectedBooster = M3BoosterKind.None;
    }

    /// <summary>
    /// The level is won or lost: the step leaves the screen with its shade, and stays current, so that play resumed
    /// with bought moves shows it again instead of waiting for a move that nothing points at.
    /// </summary>
    public void HideForLevelEnd()
    {
        visualizer?.Reset();
        isCurrentTutorialShown = false;
    }

    public bool CanProcess(int turn) => StepDueAt(turn) != null;

    /// <summary>Shows the step that is due after this many moves, passing over those with nothing to tap.</summary>
    public void TryProcessTutorial(int turn)
    {
        while (!isCurrentTutorialShown && StepDueAt(turn) is { } step)
        {
            isCurrentTutorialShown = TryShow(step);
            if (!isCurrentTutorialShown)
            {
                Log.Warning($"Tutorial step {tutorialIndex} (\"{step.tutorialText}\") has no target and is skipped.");
                MoveToNextTutorial();
            }
        }
    }

    /// <summary>A move is being resolved: the step on screen, if there is one, is done.</summary>
    public void AdvanceTutorial()
    {
        if (!CanRun)
        {
            AbandonSteps();
        }
        else if (isCurrentTutorialShown)
        {
            CompeteTutorial();
        }
    }

    private TierTutorial? StepDueAt(int turn) =>
        PendingStep is { } pending && (pending.step == TierTutorial.AnyMove || pending.step == turn) ? pending : null;

    private bool TryShow(TierTutorial step)
    {
        if (step.tutorialKind == TutorialKind.UITutorial)
        {
            visualizer?.ShowUITutorial(step, CompleteUITutorial);
        }
        else if (GetElementForClick(step) is not { } target)
        {
            return false;
        }
        else if (step.tutorialKind == TutorialKind.BoosterTutorial)
        {
            visualizer?.ShowBoosterTutorial(step, target);
        }
        else
        {
            visualizer?.ShowElementTutorial(step, target);
        }

        HighlightTutorialElements(step);
        return true;
    }

    private void CompeteTutorial()
    {
        switch (currentTutorial?.tutorialKind)
        {
            case TutorialKind.UITutorial:
                visualizer?.HideUITutorial();
                break;
            case TutorialKind.BoosterTutorial:
                visualizer?.HideBoosterTutorial();
                break;
            case TutorialKind.ElementTutorial:
                visualizer?.HideElementTutorial();
                break;
        }

        isCurrentTutorialShown = false;
        MoveToNextTutorial();
    }

    private void CompleteUITutorial()
    {
        if (isCurrentTutorialShown && currentTutorial?.tutorialKind == TutorialKind.UITutorial)
        {
            CompeteTutorial();

            // No new player turn follows a tap, so a step that is already due has to be started from here.
            TryProcessTutorial(0);
            TryProcessTutorial(engine.turnsMaked);
        }
    }

    private void MoveToNextTutorial()
    {
        isAllTutorialsProceeded = ++tutorialIndex >= tierTutorals.Count;
        if (!isAllTutorialsProceeded)
        {
            currentTutorial = tierTutorals[tutorialIndex];
        }
    }

    private void AbandonSteps()
    {
        if (isCurrentTutorialShown)
        {
            CompeteTutorial();
        }

        isAllTutorialsProceeded = true;
    }

    private M3Element? GetElementForClick(TierTutorial step) => step switch
    {
        { clickByKind: true } => engine.GetFirstM3ElementByKind(step.elementKind),
        { clickableElements: [var cell, ..] } => engine.GetElementAt(cell.Y, cell.X),
        _ => null,
    };

    private void HighlightTutorialElements(TierTutorial step)
    {
        var cells = step.highlightableElements.Count > 0 ? step.highlightableElements : step.clickableElements;
        var listed = cells.Select(cell => engine.GetElementAt(cell.Y, cell.X)).OfType<M3Element>();
        var byKind = engine.EnumerateElements()
            .Where(element => step.highlightByKind && ShouldHighlight(step, element));
        foreach (var element in listed.Union(byKind))
        {
            visualizer?.HighlightElement(element);
        }
    }

    private bool ShouldHighlight(TierTutorial step, M3Element element) =>
        element.kind == step.elementKind
        || element.blocker?.elemBlockerKind == step.blockerKind
        || engine.GetCellAt(element.Position)?.blocker?.cellBlockerKind == step.cellBlockerKind;
}
