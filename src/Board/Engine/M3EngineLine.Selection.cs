namespace Quillbrook.Board.Engine;

// The chain that the player draws: growing it, stepping back, and playing it when the finger lifts.
public sealed partial class M3EngineLine
{
    public M3DeselectionMode DeselectionMode = M3DeselectionMode.DeselectOnlyLast;

    /// <summary>How far the finger may stray, in hundredths of a board unit, when distance cancels a chain.</summary>
    public float DeselectionDistance;

    /// <summary>Seconds that a bonus tapped once waits for its second tap.</summary>
    public float onceTappedElemDeselectionDelay = 1f;

    /// <summary>The elements of the move being made; for a chain, in the order drawn.</summary>
    internal List<M3Element> selectedElements = [];
    internal M3Element? lastSelectedElement;

    /// <summary>The bomb that a chain of bombs ends on.</summary>
    internal M3Element? selectedEvoBomb;

    /// <summary>A spring, kite or lightning, which is only ever selected alone.</summary>
    internal M3Element? selectedBonus;
    internal M3Element? onceTappedElement;

    private Tween? onceTappedElemDeselectionTween;

    public int GetSelectedElementsCount => selectedElements.Count;

    public M3Element? GetFirstSelectedElement => selectedElements.FirstOrDefault();

    public M3Element? GetLastSelectedElement => selectedElements.LastOrDefault();

    public M3Color GetFirstSelectedElementColor => GetFirstSelectedElement?.color ?? M3Color.None;

    public M3ElementKind GetFirstSelectedElementKind => GetFirstSelectedElement?.kind ?? M3ElementKind.None;

    public M3Color GetLastSelectedElementColor => GetLastSelectedElement?.color ?? M3Color.None;

    public M3ElementKind GetLastSelectedElementKind => GetLastSelectedElement?.kind ?? M3ElementKind.None;

    public int GetSelectedKiteCount => selectedElements.Sum(GetKiteCount);

    /// <summary>False while a finger is drawing a chain.</summary>
    public bool UICanReactOnInput =>
        cachedTier == null || selectedElements.Count == 0 || (selectedElements.Count == 1 && onceTappedElement != null);

    /// <summary>Hands the match loop a move that was not drawn as a chain. The list is kept, not copied.</summary>
    public void SetSelectedElements(List<M3Element> elements, M3Element? last) =>
        (selectedElements, lastSelectedElement) = (elements, last);

    /// <summary>Adds the element to the chain or, when it is in the chain already, steps back to it.</summary>
    public M3SelectionResult SelectElement(M3Element element)
    {
        int index = selectedElements.IndexOf(element);
        var result = index < 0 ? AppendToChain(element) : StepBackTo(index);
        if (result is not (M3SelectionResult.Failed or M3SelectionResult.Skip))
        {
            ShowSelectionFeedback(element);
        }

        return result;
    }

    /// <summary>The finger has lifted: plays the chain, drops a short one, or waits for a bonus's second tap.</summary>
    public void ProcessSelectionFinished()
    {
        if (selectedEvoBomb != null || selectedBonus != null)
        {
            FinishBonusSelection();
        }
        else
        {
            FinishMarbleSelection();
        }

        ui.HideMatchBubble();
    }

    public void ResetSelectedElements(bool deselectView, bool clearDarklightedElements)
    {
        onceTappedElement = lastSelectedElement = null;
        visualizer.ResetHighlighting(clearDarklightedElements);
        foreach (var element in selectedElements)
        {
            visualizer.RemoveConnectionLine(element);
            if (deselectView)
            {
                SetVisualSelectedForElement(false, element, false);
            }
        }

        // A new list: the old one may belong to a move strategy.
        selectedElements = [];
    }

    public void ResetSelectedSpring(bool deselectView, bool undarklight)
    {
        if (selectedBonus != null)
        {
            LetGoOf(selectedBonus, deselectView, undarklight);
            selectedBonus = null;
        }
    }

    /// <summary>Ends the wait for a second tap; with <paramref name="finish"/>, as if it had run out.</summary>
    public void ResetOnceTappedElemDelayedDeselection(bool finish)
    {
        var timer = onceTappedElemDeselectionTween;
        onceTappedElemDeselectionTween = null;
        timer?.Kill(finish);
    }

    public bool IsOnceTappedEqualsSelectedBonus() =>
        onceTappedElement != null && (onceTappedElement == selectedEvoBomb || onceTappedElement == selectedBonus);

    private M3SelectionResult AppendToChain(M3Element element)
    {
        bool startsAfresh = onceTappedElement != null;
        if (!ElementCanBeSelectedFrom(
            element, startsAfresh ? null : lastSelectedElement, startsAfresh ? 0 : selectedElements.Count))
        {
            return M3SelectionResult.Failed;
        }

        if (startsAfresh)
        {
            DeselectAll();
        }

        selectedEvoBomb = M3DataHelper.KindIsEvoBomb(element.kind) ? element : null;
        selectedBonus = M3DataHelper.KindIsBonus(element.kind) ? element : null;
        visualizer.ResetTurnHighlighting();
        selectedElements.Add(element);
        lastSelectedElement = element;
        SetVisualSelectedForElement(true, element, showPlus: selectedElements.Count > 1);
        CreateNextVisualConnection();
        return M3SelectionResult.Selected;
    }

    private M3SelectionResult StepBackTo(int index)
    {
        int steps = selectedElements.Count - 1 - index;
        var result = DeselectionMode switch
        {
            M3DeselectionMode.DeselectOnlyLast or M3DeselectionMode.DeselectByDistance =>
                steps == 1 ? M3SelectionResult.Deselected : M3SelectionResult.Skip,
            M3DeselectionMode.DeselectToCurrent => steps > 0 ? M3SelectionResult.Deselected : M3SelectionResult.Skip,
            _ => M3SelectionResult.None,
        };
        for (; result == M3SelectionResult.Deselected && steps > 0; steps--)
        {
            var dropped = selectedElements[^1];
            visualizer.RemoveConnectionLine(dropped);
            selectedElements.RemoveAt(selectedElements.Count - 1);
            SetVisualSelectedForElement(false, dropped, false);
            lastSelectedElement = selectedElements[^1];
            selectedEvoBomb = selectedEvoBomb == null ? null : lastSelectedElement;
        }

        return result;
    }

    private void FinishBonusSelection()
    {
        ResetOnceTappedElemDelayedDeselection(finish: false);
        if (selectedElements.Count <= 1 && !IsOnceTappedEqualsSelectedBonus())
        {
            onceTappedElemDeselectionTween = Tweens.Delay(onceTappedElemDeselectionDelay, () =>
            {
                DeselectAll();
                HighlightTurn();
            });
            return;
        }

        PlayChainWhenDue(() =>
        {
            visualizer.UndarklightElements();
            DefaultMatchLoop();
            ResetSelectedEvoBomb(false, true, animateEffectors: false, removeEvoEffectors: false);
            ResetSelectedSpring(deselectView: false, undarklight: true);
            ResetSelectedElements(deselectView: false, clearDarklightedElements: false);
        });
    }

    private void FinishMarbleSelection()
    {
        visualizer.UndarklightElements();
        if (selectedElements.Count < MinMatchLength)
        {
            HighlightTurn();
            ResetSelectedElements(deselectView: true, clearDarklightedElements: true);
            ui.RemoveTetrisElement(-1);
            return;
        }

        PlayChainWhenDue(() =>
        {
            DefaultMatchLoop();
            ResetSelectedElements(deselectView: false, clearDarklightedElements: true);
        });
    }

    /// <summary>A chain may be drawn while the last move plays, and the elements' turn may break it since.</summary>
    private void PlayChainWhenDue(Action play) => DoDelayedTurnActionIfNeeded(() =>
    {
        if (IsChainIntact())
        {
            play();
        }
        else
        {
            CancelPendingMove();
            HighlightTurn();
        }
    });

    private bool IsChainIntact() =>
        selectedElements.Count > 0
        && selectedElements.TrueForAll(element => IsOnBoard(element) && IsElementSelectable(element))
        && selectedElements.Zip(selectedElements.Skip(1)).All(link => ElementCanBeSelectedFrom(link.Second, link.First, -1));

    /// <summary>Drops a move that is half made or waiting, so that a loop of the engine's own cannot play it.</summary>
    private void CancelPendingMove()
    {
        CancelDelayedTurnAction();
        if (selectedElements.Count > 0)
        {
            DeselectAll();
            visualizer.ResetEvobombPreappear();
            ui.RemoveTetrisElement(-1);
            ui.HideMatchBubble();
        }
    }

    private void DeselectAll()
    {
        ResetOnceTappedElemDelayedDeselection(finish: false);
        ResetSelectedEvoBomb(true, true, animateEffectors: true, removeEvoEffectors: true);
        ResetSelectedSpring(deselectView: true, undarklight: true);
        ResetSelectedElements(deselectView: true, clearDarklightedElements: false);
    }

    private void LetGoOf(M3Element bonus, bool deselectView, bool undarklight)
    {
        if (deselectView)
        {
            SetVisualSelectedForElement(false, bonus, false);
        }

        if (undarklight)
        {
            visualizer.UndarklightElements();
        }
    }
}
