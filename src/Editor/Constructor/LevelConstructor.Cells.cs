/*
 * Edits the cells of the shown tier and what they carry. A typical method finds the cell, returns
 * false when the edit does not apply, reports the change for undo unless it is itself replaying
 * one, then changes the model and refreshes the views. Model changes come before the refresh
 * because the views read their state from the cell. Portals take two calls, with curEnterPortal
 * holding the entrance between them. A topaz is one object shared by all the cells it covers, so
 * adding or removing it touches its whole area.
 */
namespace Quillbrook.Editor.Constructor;

// Cells and what belongs to them: protection, gravity, spawners, exits, portals and topazes.
public sealed partial class LevelConstructor
{
    public bool CreateCellAt(int row, int col, bool fromUndo, M3Cell? undoCell)
    {
        if (!IsOnTier(row, col) || GetCellAt(row, col) != null || (fromUndo && undoCell == null))
        {
            return false;
        }

        // An undo puts the very same cell object back, with the gravity, spawner and other state
        // it still carries; a new edit starts from a blank cell. The coordinates are written in
        // both cases.
        var cell = fromUndo ? undoCell! : new M3Cell { row = row, col = col };
        (cell.row, cell.col) = (row, col);
        if (!fromUndo)
        {
            CellCreated(cell);
        }

        // Must come before the view update, which ignores a cell that the grid does not hold, and
        // before the neighbours look for it when drawing their frames.
        m_curTier!.cells[row, col] = cell;
        UpdateVisualForCell(cell, true, true);
        UpdateGravityVisual(cell);
        return true;
    }

    /// <summary>
    /// Takes the topaz and portals off while the cell is still in the grid, since those methods
    /// find it through GetCellAt. Then the slot is emptied, the views go, and the elements and
    /// hearts ways on that place are removed.
    /// </summary>
    public bool RemoveCellAt(int row, int col, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { } cell)
        {
            return false;
        }

        RemoveTopazAt(row, col, fromUndo);
        // A waiting entrance has no pair, so RemovePortalPairAt would pass it over; it has to be
        // cancelled separately.
        if (curEnterPortal?.cell == cell)
        {
            RemoveCurEnterPortal();
        }

        // One cell may hold the exit of one pair and the entrance of another, so both sides are
        // cleared.
        RemovePortalPairAt(row, col, LevelGridCellSide.kTop, fromUndo);
        RemovePortalPairAt(row, col, LevelGridCellSide.kBottom, fromUndo);
        m_curTier!.cells[row, col] = null;
        // Comes after the slot is emptied, so that the cells around it draw their frames against
        // the gap.
        UpdateNeighbourBorders(cell);
        RemoveVisualForCell(cell);
        RemoveGravityArrow(cell);
        // A hearts way may only pass through this cell, with its heart elsewhere. The line's main
        // gives the heart's place, and the removal is asked for there.
        if (m_curTier.elemWays[row, col] is M3HeartsLine { main: { } hearts })
        {
            RemoveElementAt(hearts.row, hearts.col, true, fromUndo);
        }

        RemoveElementAt(row, col, true, fromUndo);
        if (!fromUndo)
        {
            CellRemoved(cell);
        }

        return true;
    }

    public bool ProtectCellAt(int row, int col, bool recordUndo) => SetProtection(row, col, true, recordUndo);

    public bool UnprotectCellAt(int row, int col, bool recordUndo) => SetProtection(row, col, false, recordUndo);

    public bool TryChangeGravityAt(int row, int col, M3Direction direction, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { } cell)
        {
            return false;
        }

        if (!fromUndo)
        {
            // Called before the new direction is written, while the cell still holds the old one.
            GravityChanged(cell);
        }

        cell.gravity = direction;
        UpdateGravityVisual(cell);
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool TryChangeGravityOrder(int row, int col, int order, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { } cell)
        {
            return false;
        }

        if (!fromUndo)
        {
            // Here too the cell still holds its old order when the change is reported.
            GravityOrderChanged(cell);
        }

        cell.gravityOrder = order;
        UpdateGravityVisual(cell);
        return true;
    }

    /// <summary>
    /// Also changes the level of an existing spawner. Asking for the level it already has is
    /// refused, except on undo, which writes the value without checks.
    /// </summary>
    public bool CreateSpawnerAt(int row, int col, int spawnerLevel, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { } cell)
        {
            return false;
        }

        if (!fromUndo)
        {
            if (cell.hasSpawner && cell.spawnerLevel == spawnerLevel)
            {
                return false;
            }

            if (cell.hasSpawner)
            {
                // A change of level is reported as a removal and a creation: going from 1 to 3
                // reports the removal of level 1, then the creation of level 3.
                SpawnerRemovedFrom(row, col, cell.spawnerLevel);
            }

            SpawnerCreatedAt(row, col, spawnerLevel);
        }

        (cell.spawnerLevel, cell.hasSpawner) = (spawnerLevel, true);
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool RemoveSpawnerAt(int row, int col, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { } cell || (!fromUndo && !cell.hasSpawner))
        {
            return false;
        }

        if (!fromUndo)
        {
            // The level is passed on before it is reset to 0 below.
            SpawnerRemovedFrom(row, col, cell.spawnerLevel);
        }

        (cell.spawnerLevel, cell.hasSpawner) = (0, false);
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool CreateExitAt(int row, int col, bool fromUndo) => SetExit(row, col, true, fromUndo);

    public bool RemoveExitAt(int row, int col, bool fromUndo) => SetExit(row, col, false, fromUndo);

    /// <summary>The first click lays an entrance, which waits; the second lays its exit and records the pair.</summary>
    public bool CreatePortalAt(int row, int col)
    {
        if (GetCellAt(row, col) is not { } cell)
        {
            return false;
        }

        if (curEnterPortal is not { } enter)
        {
            if (cell.portalEnter != null)
            {
                return false;
            }

            // The entrance shows on its cell at once but is not reported for undo; only the
            // finished pair is.
            curEnterPortal = cell.portalEnter = new M3Portal { cell = cell, isEnter = true, row = row, col = col };
            UpdateVisualForCell(cell, false, false);
            return true;
        }

        // A refusal here leaves the entrance waiting, so another cell can be clicked. Only an exit
        // blocks the cell, so the pair may have both ends in the same one.
        if (cell.portalExit != null)
        {
            return false;
        }

        // Each end stores the other and its coordinates. With the entrance at (1, 2) and the exit
        // at (5, 4), the exit's tRow and tCol are 1 and 2, and the entrance's become 5 and 4.
        var exit = new M3Portal
        {
            isEnter = false,
            cell = cell,
            pair = enter,
            row = row,
            col = col,
            tRow = enter.row,
            tCol = enter.col,
        };
        (enter.pair, enter.tRow, enter.tCol) = (exit, row, col);
        cell.portalExit = exit;
        UpdateVisualForCell(cell, false, false);
        // Needs the entrance's pair and both cells set, otherwise no line is drawn.
        CreateVisualLineForPortalEnter(enter);
        PortalsPairCreated(enter, exit);
        curEnterPortal = null;
        return true;
    }

    /// <summary>Cancels a waiting entrance wherever the click was; otherwise removes the pair whose exit (upper part
    /// of the cell) or entrance (lower part) is there.</summary>
    public bool RemovePortalAt(int row, int col, LevelGridCellSide side)
    {
        if (curEnterPortal != null)
        {
            RemoveCurEnterPortal();
            return true;
        }

        return RemovePortalPairAt(row, col, side, false);
    }

    public bool CreateTopazAt(int row, int col, bool fromUndo, M3Topaz? undoTopaz)
    {
        var topaz = fromUndo ? undoTopaz : CreateTopazFromCursorItem();
        // The whole area is checked before anything changes, so a refused topaz leaves the ones
        // below it in place. The null-forgiving lookups further down rely on this check.
        if (topaz == null || !CanCreateTopazAt(topaz, row, col))
        {
            return false;
        }

        (topaz.row, topaz.col) = (row, col);
        // Topazes under the new one are taken off whole, including their cells outside its area.
        // Distinct names each once though it fills several cells, and ToList finishes the search
        // before TakeOffTopaz clears the fields it reads.
        foreach (var covered in topaz.Area().Select(at => GetCellAt(at.Row, at.Column)!.topaz).OfType<M3Topaz>()
            .Distinct().ToList())
        {
            TakeOffTopaz(covered);
            if (!fromUndo)
            {
                TopazRemoved(covered);
            }
        }

        foreach (var at in topaz.Area())
        {
            GetCellAt(at.Row, at.Column)!.topaz = topaz;
        }

        // Drawn only after the cells hold the topaz, because the view is chosen from the cell's
        // topaz.
        CreateTopazView(row, col);
        if (!fromUndo)
        {
            TopazCreated(topaz);
        }

        return true;
    }

    /// <summary>
    /// Any covered cell will do, since the shared object knows its own corner: for a 2 by 2 topaz
    /// at (3, 4), a call on (4, 5) clears all four cells.
    /// </summary>
    public bool RemoveTopazAt(int row, int col, bool fromUndo)
    {
        if (GetCellAt(row, col)?.topaz is not { } topaz)
        {
            return false;
        }

        TakeOffTopaz(topaz);
        if (!fromUndo)
        {
            TopazRemoved(topaz);
        }

        return true;
    }

    /// <summary>
    /// Gives null unless the cursor holds a topaz. The result has a kind and a size but no place
    /// yet; CreateTopazAt sets that.
    /// </summary>
    public M3Topaz? CreateTopazFromCursorItem()
    {
        if (m_cursorItem is not { kind: PaletteItemKind.Topaz } cursor)
        {
            return null;
        }

        var (width, height) = TopazSize(cursor.topazKind, cursor.topazLevel);
        return new M3Topaz { kind = cursor.topazKind, width = width, height = height };
    }

    /// <summary>
    /// The given place is the corner with the lowest row and column. A topaz of height 2 and width
    /// 3 at (4, 5) needs cells in rows 4 to 5 and columns 5 to 7. Topazes already there do not
    /// matter.
    /// </summary>
    public bool CanCreateTopazAt(M3Topaz topaz, int row, int col) =>
        Enumerable.Range(row, topaz.height).All(r =>
            Enumerable.Range(col, topaz.width).All(c => GetCellAt(r, c) != null));

    private (int Width, int Height) TopazSize(M3TopazKind kind, int level)
    {
        try
        {
            var info = BoardConfig.ElementsConfig.GetTopaz(kind, level);
            return (info.width, info.height);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // A kind or level missing from the configuration falls back to a single cell with a
            // warning, so the edit can go on.
            Log.Warning($"No topaz of kind {kind} at level {level}: {e.Message}");
            return (1, 1);
        }
    }

    private bool RemovePortalPairAt(int row, int col, LevelGridCellSide side, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { } cell)
        {
            return false;
        }

        // The lower side stands for the entrance and the upper for the exit. An end without a
        // pair, or another side, matches nothing and the call returns false.
        var (enter, exit) = side switch
        {
            LevelGridCellSide.kBottom when cell.portalEnter is { pair: not null } e => (e, e.pair),
            LevelGridCellSide.kTop when cell.portalExit is { pair: not null } x => (x.pair, x),
            _ => (null, null),
        };
        if (enter == null || exit == null)
        {
            return false;
        }

        if (!fromUndo)
        {
            // Reported while both portals still know their cells; the loop below clears those
            // links.
            PortalsPairRemoved(enter, exit);
        }

        RemoveVisualLineForPortalEnter(enter);
        foreach (var end in new[] { enter, exit })
        {
            if (end.cell is { } holder)
            {
                if (end.isEnter)
                {
                    holder.portalEnter = null;
                }
                else
                {
                    holder.portalExit = null;
                }

                // The portal lets go of its cell, but the two ends stay linked through pair.
                end.cell = null!;
                UpdateVisualForCell(holder, false, false);
            }
        }

        return true;
    }

    private void TakeOffTopaz(M3Topaz topaz)
    {
        RemoveTopazView(topaz.row, topaz.col);
        foreach (var at in topaz.Area())
        {
            // Only cells that still hold this very topaz are cleared, so one that has since
            // received another keeps it.
            if (GetCellAt(at.Row, at.Column) is { } cell && cell.topaz == topaz)
            {
                cell.topaz = null;
            }
        }
    }

    /// <summary>
    /// Here recordUndo is true to record, the opposite sense of fromUndo in the other methods.
    /// </summary>
    private bool SetProtection(int row, int col, bool on, bool recordUndo)
    {
        if (GetCellAt(row, col) is not { } cell)
        {
            return false;
        }

        cell.isProtectedFromCustomAutoSpawn = on;
        UpdateVisualForCell(cell, false, false);
        if (recordUndo)
        {
            if (on)
            {
                CellProtected(cell);
            }
            else
            {
                CellUnprotected(cell);
            }
        }

        return true;
    }

    private bool SetExit(int row, int col, bool on, bool fromUndo)
    {
        // Setting an exit that is already there, or removing one that is not, returns false and
        // reports nothing.
        if (GetCellAt(row, col) is not { } cell || cell.hasExit == on)
        {
            return false;
        }

        if (!fromUndo)
        {
            if (on)
            {
                ExitCreatedAt(row, col);
            }
            else
            {
                ExitRemovedFrom(row, col);
            }
        }

        cell.hasExit = on;
        UpdateVisualForCell(cell, false, false);
        return true;
    }
}
