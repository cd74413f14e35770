namespace Quillbrook.Board.Engine;

// Touches on the board, and whether a move may start.
public sealed partial class M3EngineLine
{
    /// <summary>How far the finger must go towards a neighbour to chain it, in hundredths of a board unit.</summary>
    public float MinTouchDistance = 100f;
    public float DiagonalTouchDistanceMult = 1.4f;

    /// <summary>Degrees by which the finger may miss a neighbour's direction.</summary>
    public float _touchMaxDeltaAngle = 15f;

    /// <summary>Marks the two points between which the chain mode measures the finger.</summary>
    public bool useDebugInput;
    public Node? inputDebugContainer;
    public Node? fromInputDebug;
    public Node? toInputDebug;

    public bool M3ToggleCheatCanBeActivated => CanStartNextTurnForElement(null);

    /// <summary>False for a preview, and while a tier is being built, brought in or put away.</summary>
    private bool IsInPlay =>
        isTierBuilt && switchTierRoutine == null && gameState is >= M3GameState.PlayerTurn and <= M3GameState.Lose;

    public void ProcessInput(InputType type, PointerEvent data)
    {
        if (IsInPlay)
        {
            matchStrategy.ProcessInput(type, data);
        }
    }

    public void ChangeInputPanelState(bool state) => matchInput.SetActive(state);

    /// <summary>The element under a point of the screen, if any.</summary>
    public M3Element? GetTouchedElementSimple(Vector2 screenPoint) =>
        GetElementAt(visualizer.TransformPointToGrid(M3Camera.ScreenToWorld(screenPoint)));

    /// <summary>Whether a move may start now on the element or, given none, anywhere.</summary>
    public bool CanStartNextTurnForElement(M3Element? element)
    {
        if (!IsInPlay || !tutorialEngine.CanProcessTutorialElementTurn(element, turnsMaked) || AreGoalsMet())
        {
            return false;
        }

        if (!(HasLimitLeft || RunnedFromConstructor) || nextTurnDelayedTween != null)
        {
            return false;
        }

        return element == null || (!eatenByBushElements.ContainsValue(element)
            && (gameState == M3GameState.PlayerTurn || mainFlow.Elapsed(true) >= element.selectionAvailableDelay));
    }

    private Vector2 BoardToWorld(Vector2 boardPoint) => visualizer.match3Container.ToWorld(boardPoint);
}
