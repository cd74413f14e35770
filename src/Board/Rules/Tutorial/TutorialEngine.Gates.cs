namespace Quillbrook.Board.Rules.Tutorial;

// What the engine and the strategies ask before they let input through. "step" is the number of moves made.
public sealed partial class TutorialEngine
{
    /// <summary>Whether the element may start a move, or be the selected booster's target.</summary>
    public bool CanProcessTutorialElementTurn(M3Element? elem, int step)
    {
        if (elem == null || StepDueAt(step) is not { tutorialKind: not TutorialKind.UITutorial } due)
        {
            return true;
        }

        var neededBooster = due.tutorialKind == TutorialKind.BoosterTutorial ? due.boosterKind : M3BoosterKind.None;
        return selectedBooster == neededBooster && IsCorrectElementClick(due, elem);
    }

    /// <summary>Whether the element may be swapped that way; the direction is None for a tapped bonus.</summary>
    public bool CanProcessTutorialElementAction(M3Element element, M3Direction actionDirection, int step)
    {
        if (StepDueAt(step) is not { } due)
        {
            return true;
        }

        if (due.isHighlightElementsInteractable)
        {
            return IsCorrectElementClick(due, element);
        }

        int index = due.clickableElements.IndexOf(element.Position);
        var directions = due.clickElementActionDirection;
        return index < 0 || index >= directions.Count || directions[index] == actionDirection;
    }

    /// <summary>While steps remain, only the current step's own booster may be selected. Remembers it.</summary>
    public bool CanSelectBooster(M3BoosterKind boosterKind)
    {
        if (PendingStep == null)
        {
            return true;
        }

        bool isAllowed = IsBoosterOfStep(boosterKind);
        selectedBooster = isAllowed ? boosterKind : M3BoosterKind.None;
        return isAllowed;
    }

    /// <summary>Whether the current step teaches this booster, which can then be selected whatever the stock.</summary>
    public bool IsBoosterOfStep(M3BoosterKind boosterKind) =>
        PendingStep is { tutorialKind: TutorialKind.BoosterTutorial } pending && pending.boosterKind == boosterKind;

    /// <summary>Ask before the match loop: that moves on to the next step.</summary>
    public bool IsBoosterFree(M3BoosterKind boosterKind) => currentTutorial?.boosterKind == boosterKind;

    /// <summary>The booster now in hand, or None. The hand of a booster step on screen follows it.</summary>
    public void SetTutorialBoosterKind(M3BoosterKind kind)
    {
        selectedBooster = kind;
        if (isCurrentTutorialShown && currentTutorial is { tutorialKind: TutorialKind.BoosterTutorial } step
            && GetElementForClick(step) is { } target)
        {
            visualizer?.AimBoosterTutorial(step, target, kind == step.boosterKind);
        }
    }

    private static bool IsCorrectElementClick(TierTutorial step, M3Element element) => step.clickByKind
        ? element.kind == step.elementKind
        : step.clickableElements.Contains(element.Position)
            || (step.isHighlightElementsInteractable && step.highlightableElements.Contains(element.Position));
}
