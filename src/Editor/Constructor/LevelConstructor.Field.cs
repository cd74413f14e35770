/*
 * Edits the shown tier as a whole. ShiftFieldTo moves cells, walls and elements into new grids and
 * then swaps these into the tier, with MoveElement and CutJoins handling what cannot simply wrap.
 * PasteTier instead puts a new M3Tier object into the level and opens it. The commands check
 * CanEditWholeField, open one undo record, call the plain operations and commit; apart from
 * ShiftFieldTo, the operations leave opening a record to their caller. With fromUndo set, a shift
 * or paste replays a change and opens no record.
 */
namespace Quillbrook.Editor.Constructor;

// Whole-tier operations: shift with wrap-around, paste, clearing and the colour reset.
public sealed partial class LevelConstructor
{
    /// <summary>Whether the whole-field keys may act: a tier is shown and no portal waits for its exit.</summary>
    public bool CanEditWholeField => m_curTier != null && curEnterPortal == null && !isLevelRunning;

    /// <summary>Moves everything one cell, wrapping round at the edges. Topazes do not survive it, nor does a
    /// hearts way that would leave the field.</summary>
    public void ShiftFieldTo(M3Direction direction, bool fromUndo)
    {
        if (m_curTier is not { } tier || (!fromUndo && curEnterPortal != null))
        {
            return;
        }

        if (!fromUndo)
        {
            CancelDrawing();
            StartUndoRecord();
        }

        var (rows, cols) = (tier.MaxRowCount, tier.MaxColCount);
        // Fresh grids are needed because a move in place would overwrite pieces not yet read: on a
        // shift right, (0, 0) would land on (0, 1) before the loop got there.
        var cells = new M3Cell?[rows, cols];
        var elements = new M3Element?[rows, cols];
        var ways = new M3WayEntity?[rows, cols];
        var horWalls = new M3Wall?[rows, cols];
        var vertWalls = new M3Wall?[rows, cols];
        List<M3Portal> entrances = [];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                var (nr, nc) = Wrapped(r, c, direction, rows, cols);
                MoveWall(tier.horWalls[r, c], horWalls, nr, nc);
                MoveWall(tier.vertWalls[r, c], vertWalls, nr, nc);
                if (tier.cells[r, c] is { } cell)
                {
                    if (cell.topaz != null)
                    {
                        // Done before the cell's row and column change, while they still agree
                        // with the tier's old grid.
                        RemoveTopazAt(r, c, fromUndo);
                    }

                    (cell.row, cell.col) = (nr, nc);
                    cells[nr, nc] = cell;
                    UpdatePositionVisualForCell(cell);
                    UpdatePositionForGravityArrow(cell);
                    if (cell.portalEnter is { pair: null } waiting)
                    {
                        (waiting.row, waiting.col) = (nr, nc);
                    }
                    else if (cell.portalEnter is { } enter)
                    {
                        // The exit moves together with its entrance, with the two places swapped,
                        // so exits need no branch of their own. In nine columns, a shift right
                        // takes an exit in column 8 to column 0.
                        var (tr, tc) = Wrapped(enter.tRow, enter.tCol, direction, rows, cols);
                        (enter.row, enter.col, enter.tRow, enter.tCol) = (nr, nc, tr, tc);
                        (enter.pair.row, enter.pair.col, enter.pair.tRow, enter.pair.tCol) = (tr, tc, nr, nc);
                        entrances.Add(enter);
                    }
                }

                if (tier.elements[r, c] is { } element)
                {
                    MoveElement(element, r, c, nr, nc, direction, fromUndo, elements, ways);
                }
            }
        }

        // Lines are redrawn outside the loop because an exit's cell may be reached later than its
        // entrance. New ones are made only once the tier holds the new grids.
        foreach (var enter in entrances)
        {
            RemoveVisualLineForPortalEnter(enter);
        }

        (tier.cells, tier.elements, tier.elemWays, tier.horWalls, tier.vertWalls) =
            (cells, elements, ways, horWalls, vertWalls);
        foreach (var enter in entrances)
        {
            CreateVisualLineForPortalEnter(enter);
        }

        // Needs the new grids, since it walks tier.elements. Cut joins may have split a mold and
        // left one part without a counter.
        UpdateMolds();
        // The keys are copied so that redrawing a cell may change m_cellViews without breaking the
        // loop.
        foreach (var cell in m_cellViews.Keys.ToList())
        {
            UpdateVisualForCell(cell, true, false);
            UpdateGravityVisual(cell);
        }

        if (!fromUndo)
        {
            // Recorded after the topazes, hearts and joins lost on the way, so the record keeps
            // the steps in the order they happened.
            FieldShifted(direction);
            CommitUndoRecord();
        }
    }

    /// <summary>
    /// Replaces the shown tier with one built from the copied data or, on undo, from undoTierData;
    /// if that is null, the tier stays as it is.
    /// </summary>
    public void PasteTier(bool fromUndo, M3TierModel? undoTierData)
    {
        if (m_curTier is not { } shown || m_level is not { } level
            || (!fromUndo && (copiedTierData == null || curEnterPortal != null)))
        {
            return;
        }

        CancelDrawing();
        var tier = new M3Tier();
        if (!fromUndo)
        {
            // The old tier is recorded before it loses its place in the level.
            TierPasted(shown);
        }

        var source = fromUndo ? undoTierData : copiedTierData;
        if (source == null)
        {
            return;
        }

        tier.Config(source.Clone());
        if (level.firstTier == shown)
        {
            level.firstTier = tier;
        }
        else if (level.secondTier == shown)
        {
            level.secondTier = tier;
        }
        else if (level.thirdTier == shown)
        {
            level.thirdTier = tier;
        }

        // The tier object changes, so the stack that belonged to the old one carries over.
        var stack = curUndoStack;
        OpenTier(tier);
        curUndoStack = stack;
        level.haveUnsavedChanges = true;
    }

    /// <summary>Removes every cell with all it holds, and every wall that the wall tools could have placed.</summary>
    public void ResetField()
    {
        if (m_curTier is not { } tier || curEnterPortal != null)
        {
            return;
        }

        CancelDrawing();
        for (int r = 0; r < tier.MaxRowCount; r++)
        {
            for (int c = 0; c < tier.MaxColCount; c++)
            {
                RemoveCellAt(r, c, false);
                RemoveHorizontalWallAt(r, c, LevelGridCellSide.kTop, false);
                RemoveVerticalWallAt(r, c, LevelGridCellSide.kLeft, false);
            }
        }

        ResetMistToolLevel();
    }

    public void FillFieldWithEmptyCells()
    {
        // Without a tier the row count is 0, so the inner loop, which relies on a tier, is not
        // entered.
        for (int r = 0; r < (m_curTier?.MaxRowCount ?? 0); r++)
        {
            for (int c = 0; c < m_curTier!.MaxColCount; c++)
            {
                CreateCellAt(r, c, false, null);
            }
        }
    }

    /// <summary>A full field of plain cells with a spawner on every cell of the top row.</summary>
    public void CreateEmptyField()
    {
        if (curEnterPortal != null)
        {
            return;
        }

        FillFieldWithEmptyCells();
        for (int c = 0; c < (m_curTier?.MaxColCount ?? 0); c++)
        {
            CreateSpawnerAt(0, c, 0, false);
        }
    }

    /// <summary>Clears the tier's marble colours; nothing is recorded.</summary>
    public void ResetTierColors()
    {
        if (m_curTier == null)
        {
            return;
        }

        // The flag is up only while code changes the items; the finally block lowers it even if
        // one of them throws.
        isConfiguringUI = true;
        try
        {
            foreach (var item in MarbleItems())
            {
                item.ChangeLevelTo(2);
            }

            m_curTier.colors.Clear();
        }
        finally
        {
            isConfiguringUI = false;
        }
    }

    /// <summary>Leaves exactly one counter piece in every connected mold.</summary>
    public void UpdateMolds()
    {
        if (m_curTier is not { } tier)
        {
            return;
        }

        HashSet<M3MoldElem> seen = [];
        foreach (var piece in tier.elements.Cast<M3Element?>().OfType<M3MoldElem>())
        {
            // A piece already met as part of an earlier mold is skipped, so a mold of four pieces
            // is handled once, not four times.
            if (!seen.Add(piece))
            {
                continue;
            }

            var mold = GetFullMoldFrom(piece);
            seen.UnionWith(mold);
            var counters = mold.Count(other => other.isCounter);
            // A single counter stays where it is. With none, as after a split, or two, as after a
            // join, all are cleared and a random piece is chosen.
            if (counters != 1)
            {
                mold.ForEach(other => other.isCounter = false);
                mold[M3EngineRandom.Instance.Range(0, mold.Count)].isCounter = true;
            }

            mold.ForEach(UpdateVisualForElement);
        }
    }

    /// <summary>One record: the field cleared (C).</summary>
    public void ClearFieldCommand()
    {
        if (CanEditWholeField)
        {
            StartUndoRecord();
            ResetField();
            CommitUndoRecord();
        }
    }

    /// <summary>One record: the field cleared and filled afresh (R).</summary>
    public void FreshFieldCommand()
    {
        if (CanEditWholeField)
        {
            StartUndoRecord();
            ResetField();
            CreateEmptyField();
            CommitUndoRecord();
        }
    }

    /// <summary>One record: the copied tier pasted over the shown one (Ctrl+V).</summary>
    public void PasteCommand()
    {
        // The copied data is tested before the record is opened, so a paste with nothing to paste
        // leaves no empty record.
        if (CanEditWholeField && copiedTierData != null)
        {
            StartUndoRecord();
            PasteTier(false, null);
            CommitUndoRecord();
        }
    }

    /// <summary>
    /// The size is added before the remainder because % keeps the sign in C#: Up from row 0 of 9
    /// gives (0 - 1 + 9) % 9 = 8, while -1 % 9 would be -1. A diagonal direction leaves the place
    /// unchanged.
    /// </summary>
    private static (int Row, int Col) Wrapped(int r, int c, M3Direction direction, int rows, int cols) =>
        direction switch
        {
            M3Direction.Up => ((r - 1 + rows) % rows, c),
            M3Direction.Down => ((r + 1) % rows, c),
            M3Direction.Right => (r, (c + 1) % cols),
            M3Direction.Left => (r, (c - 1 + cols) % cols),
            _ => (r, c),
        };

    private void MoveWall(M3Wall? wall, M3Wall?[,] grid, int nr, int nc)
    {
        if (wall != null)
        {
            (wall.row, wall.col) = (nr, nc);
            grid[nr, nc] = wall;
            UpdatePositionVisualForWall(wall);
        }
    }

    /// <summary>
    /// Files the element in the new grids and updates its view. The tier still holds the old grids
    /// meanwhile, so an element that is not filed here is gone after the swap.
    /// </summary>
    private void MoveElement(
        M3Element element, int r, int c, int nr, int nc, M3Direction direction, bool fromUndo,
        M3Element?[,] elements, M3WayEntity?[,] ways)
    {
        var (rows, cols) = (m_curTier!.MaxRowCount, m_curTier.MaxColCount);
        switch (element)
        {
            case M3HeartsElem hearts:
                // The way is not wrapped: in nine columns, a way cell in column 8 shifted right
                // gets 9, which is not valid, and the whole heart is removed.
                var moved = hearts.wayPoints.Select(line =>
                {
                    var at = new Index2D(line.row, line.col);
                    at.Shift(direction, 1);
                    return at;
                }).ToList();
                if (moved.TrueForAll(at => at.IsValid(rows, cols)))
                {
                    (hearts.row, hearts.col) = (nr, nc);
                    elements[nr, nc] = hearts;
                    for (int i = 0; i < moved.Count; i++)
                    {
                        var line = hearts.wayPoints[i];
                        (line.row, line.col) = (moved[i].r, moved[i].c);
                        ways[line.row, line.col] = line;
                    }

                    var pair = hearts.PairedHeart;
                    (pair.row, pair.col) = (moved[^1].r, moved[^1].c);
                    elements[pair.row, pair.col] = pair;
                    // Redrawn only after heart, way and pair have all moved, because the views are
                    // placed from their rows and columns.
                    RemoveHeartsVisual(hearts);
                    CreateVisualForHearts(hearts);
                }
                else
                {
                    RemoveHeartFromField(hearts, true);
                    if (!fromUndo)
                    {
                        ElementRemoved(hearts);
                    }
                }

                return;
            case M3HeartPair:
                // The pair is moved or removed along with its M3HeartsElem, whichever of the two
                // the loop meets first.
                return;
            case M3CupcakeElem cupcake when cupcake.kind == M3ElementKind.Cupcake:
                // An undo only moves the piece; joins cut by the shift have steps of their own in
                // the record.
                if (!fromUndo)
                {
                    CutJoins(cupcake, cupcake.connectDirections, SideDirections, nr, nc, rows, cols);
                }

                break;
            case M3MoldElem mold:
                if (!fromUndo)
                {
                    CutJoins(mold, mold.connectDirections, AllDirections, nr, nc, rows, cols);
                }

                break;
        }

        (element.row, element.col) = (nr, nc);
        elements[nr, nc] = element;
        // Cupcakes and molds are built anew because their picture shows joins that may just have
        // been cut; a new position is enough for the rest.
        if (element.kind is M3ElementKind.Cupcake or M3ElementKind.Mold)
        {
            UpdateVisualForElement(element);
        }
        else
        {
            UpdatePositionVisualForElement(element);
        }
    }

    // Joins that would point off the field from the new place are cut, and recorded while the piece still stands
    // where it was.
    private void CutJoins(
        M3Element piece, M3DirectionGroup joins, M3Direction[] directions, int nr, int nc, int rows, int cols)
    {
        // Listed first because the filter reads joins, which the loop changes. When a shift right
        // sends a piece from column 8 of 9 to column 0, its Left join points to -1 and is cut; its
        // neighbour, now in column 8, loses the Right join that points to 9.
        foreach (var direction in directions.Where(joins.directions.Contains).ToList())
        {
            var target = new Position(nr, nc) + direction;
            if (target.Row >= 0 && target.Row < rows && target.Column >= 0 && target.Column < cols)
            {
                continue;
            }

            joins.RemoveDirection(direction);
            if (piece is M3MoldElem mold)
            {
                MoldsDirectionRemoved(mold, direction);
            }
            else
            {
                CupcakeDirectionRemoved((M3CupcakeElem)piece, direction);
            }
        }
    }
}
