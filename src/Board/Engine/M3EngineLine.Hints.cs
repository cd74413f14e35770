namespace Quillbrook.Board.Engine;

// Whether the player can still move, the hint, and the shuffle that helps out when there is no move.
public sealed partial class M3EngineLine
{
    public float ShuffleDuration = 1f;
    public Ease ShuffleEase = Ease.Linear;

    /// <summary>The possible move that was found last.</summary>
    public HighlightData? highlightedTurn;

    /// <summary>True when there is a move, a shuffle has just made one, or a free booster stands in for one.</summary>
    public bool CheckTurn()
    {
        if (matchStrategy.HasTurn())
        {
            highlightedTurn = matchStrategy.FindTurnToHighlight(null);
            HighlightTurn();
            return true;
        }

        // The board shuffles by itself, which costs no move even before the first one.
        turnIsDefault = false;
        bool mayShuffle = LevelKind is M3LevelKind.Main or M3LevelKind.LevelOfTheDay or M3LevelKind.GoldenRush;
        return (mayShuffle && Shuffle(showMessage: true, null)) || HasAnyFreeBooster();
    }

    public void HighlightTurn()
    {
        if (!_mustShowWin && highlightedTurn != null)
        {
            visualizer.HighlightTurn(highlightedTurn, false);
        }
    }

    public void ResetTurnHighlighting() => visualizer.ResetTurnHighlighting();

    public bool HasAnyFreeBooster() =>
        manager.IsBoosterFree(M3BoosterKind.Shovel)
        || manager.IsBoosterFree(M3BoosterKind.Lightning)
        || manager.IsBoosterFree(M3BoosterKind.Shuffle);

    /// <summary>Rearranges the marbles so that a move exists; false, with nothing moved, when none can.</summary>
    /// <param name="elem">The shuffle booster's target, when it is the booster that shuffles.</param>
    public bool Shuffle(bool showMessage, M3Element? elem)
    {
        CancelPendingMove();
        bool shuffled = matchStrategy.TryGenerateTurn(false, elem != null);
        if (shuffled)
        {
            if (showMessage)
            {
                mainFlow.OnStart(ShowNoMoves);
            }

            if (elem != null)
            {
                ui.ShowEffect("M3ShuffleBoosterEffect", M3Camera, Vector2.Zero);
                cameraShaker.Animate(ShakeReason.Evobomb4);
            }

            DefaultMatchLoop();
            SetSelectedElements([], null);
        }

        if (LevelKind == M3LevelKind.ShuffleTest)
        {
            CountShuffleTest(shuffled);
        }

        matchStrategy.OnElementsChanged(elements);
        return shuffled;
    }

    /// <summary>Sends the view of a shuffled element to its new cell.</summary>
    public void AnimateElementShuffle(M3Element element) => CreateElementMoveTween(
        element, ShuffleDuration, 0f, BoardPositionOf(element), element.row, true, ShuffleEase, true);

    public bool IsElementCanBeShuffled(M3Element elem) =>
        elem.kind == M3ElementKind.Marble && (elem.blocker == null || IsElementBlockerCanBeShuffled(elem.blocker));

    public bool IsElementBlockerCanBeShuffled(M3ElementBlocker blocker) => blocker.elemBlockerKind is not
        (M3ElementBlockerKind.Chain or M3ElementBlockerKind.Ice or M3ElementBlockerKind.Vine
        or M3ElementBlockerKind.Jelly);

    /// <summary>Looks for a move of the chain mode and leaves it in <see cref="highlightedTurn"/>.</summary>
    public bool FindLineStrategyTurn(M3Filter? filter)
    {
        highlightedTurn = new ChainSearch(this).FindMove(filter);
        return highlightedTurn != null;
    }

    /// <summary>Shuffles for the chain mode, so that at least one chain exists.</summary>
    public bool GenerateTurn() => new ChainShuffle(this).TryShuffle();

    /// <summary>Up to <paramref name="limit"/> elements that may follow the target in a chain, row by row.</summary>
    public List<M3Element> GetSelectableNeighborsForElement(M3Element target, int limit)
    {
        List<M3Element> neighbors = [];
        for (int row = target.row - 1; row <= target.row + 1; row++)
        {
            for (int col = target.col - 1; col <= target.col + 1 && neighbors.Count < limit; col++)
            {
                if (GetElementAt(row, col) is { } next && next != target && ElementCanBeSelectedFrom(next, target, -1))
                {
                    neighbors.Add(next);
                }
            }
        }

        return neighbors;
    }

    /// <summary>The cells that a chain may step to from the target, row by row.</summary>
    /// <param name="cellsBoard">A grid to use in place of the board. It has no walls, and diagonals connect.</param>
    public List<M3Cell> GetConnectableNeighborCellsForCell(
        M3Cell target, List<M3Cell>? availableCells, M3Cell?[,]? cellsBoard)
    {
        List<M3Cell> neighbors = [];
        for (int row = target.row - 1; row <= target.row + 1; row++)
        {
            for (int col = target.col - 1; col <= target.col + 1; col++)
            {
                if (GetCellAt(row, col, false, cellsBoard) is { } cell
                    && cell != target
                    && availableCells?.Contains(cell) != false
                    && CellCanBeConnectedFrom(cell, target, checkWalls: cellsBoard == null))
                {
                    neighbors.Add(cell);
                }
            }
        }

        return neighbors;
    }
}
