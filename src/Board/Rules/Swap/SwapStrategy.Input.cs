namespace JornBoard.Swap;

// From touches to a swap: a drag, two taps on neighbours, or one tap on a bonus.
public sealed partial class SwapStrategy
{
    private readonly SwapDetector swapDetector = new();
    private State state;

    /// <summary>The element that the first of two taps has chosen.</summary>
    private M3Element? selectedElement;

    private enum State
    {
        WaitInput,
        Swapping,
    }

    /// <summary>Two elements are changing places; it is still the player's turn, but no touch is taken.</summary>
    public bool IsSwapping => state == State.Swapping;

    public static bool IsElementsNeighbour(M3Element a, M3Element b) =>
        Math.Abs(a.row - b.row) + Math.Abs(a.col - b.col) == 1;

    public override void ProcessInput(InputType type, PointerEvent data)
    {
        switch (type)
        {
            case InputType.TouchStart:
                TouchStarted(data);
                break;
            case InputType.TouchMove:
                TouchMoved(data);
                break;
            case InputType.TouchEnd:
                TouchEnded(data);
                break;
        }
    }

    /// <summary>
    /// The makers' removing mode, then a selected booster, takes the click; a click beside the board puts the booster
    /// away.
    /// </summary>
    public override bool ProcessElementClick(M3Element? element)
    {
        if (element != null)
        {
            return engine.TryProcessRemove(element) || engine.TryProcessBooster(element);
        }

        if (engine.SelectedBooster != M3BoosterKind.None)
        {
            engine.DeselectBooster(engine.SelectedBooster, true);
        }

        return true;
    }

    /// <summary>Plays out two elements that have changed places, or one bonus given twice; else swaps back.</summary>
    public void ProcessSwap(M3Element element, M3Element otherElement)
    {
        var found = matchProcessor.FindMatches();
        bool firesBonus = IsValidBonusSwap(element, otherElement);
        bool matched = found.Exists(match => match.Contains(element.Position) || match.Contains(otherElement.Position));
        if (!firesBonus && !matched)
        {
            engine.SwapElements(otherElement, element, WaitForInput);
            return;
        }

        if (firesBonus)
        {
            TryActivateBonuses(element, otherElement);
        }

        matches = found;
        SetSwapPoint(element, otherElement);
        engine.DefaultMatchLoop();

        // A bonus whose cover took the hit has left its pair selected, and the next bonus to fire would combine them.
        engine.SetSelectedElements([], null);
        WaitForInput();
    }

    private void TouchStarted(PointerEvent data)
    {
        if (swapDetector.State != SwapResult.Initial || state != State.WaitInput
            || engine.gameState != M3GameState.PlayerTurn)
        {
            return;
        }

        var element = engine.GetTouchedElementSimple(data.Position);
        if (ProcessElementClick(element))
        {
            NotifyMiddleware_OnElementTouched(element);
        }
        else if (matchProcessor.CanHighlightElement(element) && engine.CanStartNextTurnForElement(element))
        {
            swapDetector.Start(data, element!);
        }
    }

    private void TouchMoved(PointerEvent data)
    {
        if (swapDetector.Element is not { } element || swapDetector.Process(data) == SwapResult.Detecting)
        {
            return;
        }

        // A drag that the tutorial refuses stays alive, so that it can still be turned the right way.
        if (swapDetector.State == SwapResult.Failed || TryDrag(element, swapDetector.SwapDirection))
        {
            swapDetector.Reset();
            SetSelectedElement(null);
        }
    }

    private void TouchEnded(PointerEvent data)
    {
        if (swapDetector is { State: SwapResult.Detecting, Element: { } element }
            && swapDetector.PointerId == data.PointerId && MatchProcessor.CanSwapElement(element))
        {
            Tap(element);
        }

        swapDetector.Reset();
    }

    private bool TryDrag(M3Element element, Point direction)
    {
        engine.HighlightTurn();
        var neighbour = engine.GetElementAt(element.row + direction.Y, element.col + direction.X);
        if (matchProcessor.CanHighlightElement(neighbour))
        {
            return TryStartSwap(element, neighbour!);
        }

        state = State.Swapping;
        engine.ShowFailedSwap(element, direction, WaitForInput);
        return true;
    }

    private void Tap(M3Element element)
    {
        if (selectedElement != null && IsElementsNeighbour(selectedElement, element))
        {
            TryStartSwap(selectedElement, element);
            SetSelectedElement(null);
        }
        else if (selectedElement != null || !element.kind.IsBonus())
        {
            SetSelectedElement(element);
        }
        else if (TutorialAllows(element, M3Direction.None))
        {
            NotifyMiddleware_OnSwap(element, element);
            ProcessSwap(element, element);
        }
    }

    private bool TryStartSwap(M3Element element, M3Element other)
    {
        Point step = other.Position - element.Position;
        if (!TutorialAllows(element, step.ToDirection()))
        {
            return false;
        }

        state = State.Swapping;
        NotifyMiddleware_OnSwap(element, other);
        engine.SwapElements(element, other, () =>
        {
            // The board may have been reset, or handed to another strategy, while the two were moving.
            if (state == State.Swapping && engine.matchStrategy == this)
            {
                ProcessSwap(element, other);
            }
        });
        return true;
    }

    private bool TutorialAllows(M3Element element, M3Direction direction) =>
        engine.tutorialEngine.CanProcessTutorialElementAction(element, direction, engine.turnsMaked);

    private void WaitForInput() => state = State.WaitInput;

    private void SetSelectedElement(M3Element? element)
    {
        if (selectedElement != null)
        {
            engine.SetVisualSelectedForElement(false, selectedElement, false);
        }

        selectedElement = element;
        if (element != null)
        {
            engine.SetVisualSelectedForElement(true, element, false);
        }
    }

    private void SetSwapPoint(M3Element element, M3Element otherElement)
    {
        foreach (var match in matches)
        {
            match.SwapPoint = match.EnumerateCells()
                .LastOrDefault(cell => cell == element.Position || cell == otherElement.Position, Position.Invalid);
        }
    }
}
