/*
 * Places and removes covers, mist and walls on the shown tier, either with the tool in
 * m_cursorItem or, when fromUndo is set, from a recorded object. A tool edit reports what it
 * removed and created through the ...Removed and ...Created methods; an undo skips those reports
 * and only restores data and view. The Create and Remove methods return true when they carried out
 * a change and false when they refused. Outside undo, the Create methods need a cursor to be set.
 * Element covers are the hard case, because ice and jelly can also bring, replace or be the
 * element itself.
 */
namespace Quillbrook.Editor.Constructor;

// Covers on cells and elements, mist, and walls.
public sealed partial class LevelConstructor
{
    public bool CreateCellBlockerAt(int row, int col, bool fromUndo, M3CellBlocker? undoCellBlocker)
    {
        if (GetCellAt(row, col) is not { } cell)
        {
            return false;
        }

        if (fromUndo)
        {
            // A null record means that the cell had no cover, so undo clears it. Otherwise a new
            // object goes in, because later edits reset the cell's cover in place and would change
            // the record with it.
            cell.blocker = undoCellBlocker == null ? null : new M3CellBlocker(undoCellBlocker);
            UpdateVisualForCell(cell, false, false);
            return true;
        }

        var cursor = m_cursorItem!;
        if (cell.blocker is { } old)
        {
            if (old.cellBlockerKind == cursor.cellBlockerKind && old.lives == cursor.curLevel)
            {
                return false;
            }

            // Reported before the reset, while the old cover still holds its kind and lives; the
            // same object is then filled again below.
            CellBlockerRemovedFrom(old, row, col);
            old.Reset();
        }

        var blocker = cell.blocker ??= new M3CellBlocker();
        blocker.cellBlockerKind = cursor.cellBlockerKind;
        blocker.SetLives(cursor.curLevel);
        CellBlockerCreatedAt(blocker, row, col);
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool RemoveCellBlockerAt(int row, int col, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { blocker: { } blocker } cell)
        {
            return false;
        }

        cell.blocker = null;
        UpdateVisualForCell(cell, false, false);
        if (!fromUndo)
        {
            CellBlockerRemovedFrom(blocker, row, col);
        }

        return true;
    }

    /// <summary>Clicking a mist of the tool's kind picks up its level and changes nothing else.</summary>
    public bool CreateCellDynamicBlockerAt(int row, int col, bool fromUndo, M3CellDynamicBlocker? undoCellBlocker)
    {
        if (GetCellAt(row, col) is not { } cell)
        {
            return false;
        }

        if (fromUndo)
        {
            cell.dynamicBlocker = undoCellBlocker == null ? null : new M3CellDynamicBlocker(undoCellBlocker);
            UpdateVisualForCell(cell, false, false);
            return true;
        }

        var cursor = m_cursorItem!;
        if (cell.dynamicBlocker is { } old)
        {
            // Only the kind is compared, not the lives as for cell covers, so a mist's level can't
            // be changed by clicking it with its own kind.
            if (old.kind == cursor.cellDynamicBlockerKind)
            {
                cursor.ChangeLevelTo(old.lives);
                return false;
            }

            CellDynamicBlockerRemovedFrom(old, row, col);
            old.Reset();
        }

        var blocker = cell.dynamicBlocker ??= new M3CellDynamicBlocker();
        blocker.kind = cursor.cellDynamicBlockerKind;
        blocker.SetLives(cursor.curLevel);
        CellDynamicBlockerCreatedAt(blocker, row, col);
        UpdateVisualForCell(cell, false, false);
        return true;
    }

    public bool RemoveCellDynamicBlockerAt(int row, int col, bool fromUndo)
    {
        if (GetCellAt(row, col) is not { dynamicBlocker: { } blocker } cell)
        {
            return false;
        }

        cell.dynamicBlocker = null;
        UpdateVisualForCell(cell, false, false);
        if (!fromUndo)
        {
            CellDynamicBlockerRemovedFrom(blocker, row, col);
        }

        return true;
    }

    /// <summary>
    /// Puts the tool's cover on the element in the cell, making an element first if the cell has
    /// none. Ice and jelly without content make an ice or jelly element in an empty cell; with
    /// content they make or convert the element to that content and cover it. An element made here
    /// stays out of the tier until PutNewElement, so a refusal before that leaves the tier
    /// untouched.
    /// </summary>
    public bool CreateElementBlockerAt(int row, int col, bool fromUndo, M3ElementBlocker? undoElemBlocker)
    {
        if (GetCellAt(row, col) == null)
        {
            return false;
        }

        if (fromUndo)
        {
            // Undo puts the recorded cover back on the element that is there, and reads no cursor.
            if (GetElementAt(row, col) is not { } covered || undoElemBlocker == null)
            {
                // Unlike for cell covers, a null record is refused here and doesn't clear the
                // cover; undoing a creation is the work of RemoveElementBlockerAt.
                return false;
            }

            covered.blocker = new M3ElementBlocker(undoElemBlocker);
            UpdateVisualForElement(covered);
            return true;
        }

        var cursor = m_cursorItem!;
        var (kind, iced, lives) = (cursor.elemBlockerKind, cursor.icedElem, cursor.curLevel);
        var canStore = ConstructorExtensions.CanStoreElement(kind);
        var element = GetElementAt(row, col);
        var isNew = element == null;
        if (element == null)
        {
            // These two only go on an element that is already there; every other kind brings its
            // own.
            if (kind is M3ElementBlockerKind.Gold or M3ElementBlockerKind.Turn)
            {
                return false;
            }

            // Three cases: a cover that can't store, or one with Marble inside, gets a marble of
            // random colour; ice with Cherry gets a cherry; ice with nothing inside gets the
            // element kind that matches the cover.
            element = !canStore || iced == M3IcedElement.Marble
                ? new M3Element { kind = M3ElementKind.Marble, color = M3Color.Random }
                : iced != M3IcedElement.None
                    ? new M3Element { kind = iced.ToElementKind() }
                    : new M3Element { kind = kind.BlockerToElementKind() };
            (element.row, element.col) = (row, col);
            if (element.kind != M3ElementKind.Marble && iced == M3IcedElement.None)
            {
                // With no content there will be no separate cover, so the level goes to the
                // element itself. In the other cases it goes to the cover further down.
                element.SetLives(lives);
            }
        }

        // A filler has no view of its own: a cover on it would be stored and never seen.
        if (element.kind is M3ElementKind.NoPlace or M3ElementKind.BigSouvenirFiller
            || (element.kind.KindIsSelfBlocker()
                && !(element.kind == M3ElementKind.IceCube && kind == M3ElementBlockerKind.Ice)
                && !(element.kind == M3ElementKind.JellyCube && kind == M3ElementBlockerKind.Jelly)))
        {
            // Kinds that block by themselves are refused too, except an ice cube under the ice
            // tool and a jelly cube under the jelly tool.
            return false;
        }

        // Set when the element itself is new or converted, so that the whole element is reported
        // at the end and not just its cover.
        var markElement = false;
        if (element.blocker is { } present)
        {
            if (present.elemBlockerKind == kind && present.lives == lives)
            {
                if (!canStore)
                {
                    return false;
                }

                if (iced != M3IcedElement.None)
                {
                    // The cover already matches in kind and lives, so only what is frozen inside
                    // can differ. For example, ice with 2 lives over a marble, clicked with ice of
                    // level 2 holding Cherry, keeps its cover and swaps the marble.
                    return RefreezeElement(element, present, iced);
                }
            }

            ElementBlockerRemovedFrom(present, row, col);
            present.Reset();
        }
        else
        {
            if (canStore)
            {
                // The ice or jelly is the element here, its lives already set, so it is stored
                // without a cover.
                if (isNew && iced == M3IcedElement.None)
                {
                    PutNewElement(element);
                    ElementCreated(element);
                    UpdateVisualForElement(element);
                    return true;
                }

                if (isNew)
                {
                    markElement = true;
                }
                else if (iced == M3IcedElement.None)
                {
                    // The tool without content, used on its own cube, changes the cube's lives:
                    // one with 1 life clicked at level 3 gets 3, and one already at 3 is refused.
                    // Other elements fall through and are covered as they are.
                    if (element.kind is M3ElementKind.IceCube or M3ElementKind.JellyCube)
                    {
                        if (element.lives == lives)
                        {
                            return false;
                        }

                        Rework(element, () => element.SetLives(lives));
                        return true;
                    }
                }
                else
                {
                    // A marble counts as matching only when its colour is Random, so a marble of a
                    // fixed colour is still converted.
                    var target = iced == M3IcedElement.Marble ? M3ElementKind.Marble : iced.ToElementKind();
                    if ((element.kind == target && (target != M3ElementKind.Marble || element.color == M3Color.Random))
                        || IsPieceOfLargerObject(element))
                    {
                        return false;
                    }

                    // Has to come before the conversion, so that the report sees the element's old
                    // kind and values.
                    ElementRemoved(element);
                    if (element.GetType() != typeof(M3Element))
                    {
                        element = PlainElementInPlaceOf(element);
                        // Makes the code below store the replacement in the tier; the old object
                        // still occupies the cell until then.
                        isNew = true;
                    }

                    MakeFrozen(element, iced);
                    markElement = true;
                }
            }

            element.blocker = new M3ElementBlocker();
        }

        var blocker = element.blocker!;
        blocker.elemBlockerKind = kind;
        blocker.SetLives(lives);
        // Stored and reported only once the cover is complete. ElementCreated then takes element
        // and cover as one change, whereas a cover added to an unchanged element is reported
        // alone.
        if (isNew)
        {
            PutNewElement(element);
        }

        if (isNew || markElement)
        {
            ElementCreated(element);
        }
        else
        {
            ElementBlockerCreatedAt(blocker, row, col);
        }

        UpdateVisualForElement(element);
        return true;
    }

    /// <summary>
    /// Outside undo, an element of the sort that the cover tool brings along goes together with its
    /// cover: a random marble, a random evo bomb, or one that CanRemoveBlockerElement accepts for
    /// ice or jelly. Any other element loses only its cover, and the call is refused if it has
    /// none.
    /// </summary>
    public bool RemoveElementBlockerAt(int row, int col, bool fromUndo)
    {
        if (GetElementAt(row, col) is not { } element)
        {
            return false;
        }

        // From undo only the cover goes: the element under it was recorded by its own action.
        if (!fromUndo && (element.kind == M3ElementKind.EvoBombRandom
            || element is { kind: M3ElementKind.Marble, color: M3Color.Random }
            || CanRemoveBlockerElement(element, M3ElementBlockerKind.Ice, M3ElementKind.IceCube)
            || CanRemoveBlockerElement(element, M3ElementBlockerKind.Jelly, M3ElementKind.JellyCube)))
        {
            return RemoveElementAt(row, col, true, false);
        }

        if (element.blocker is not { } blocker)
        {
            return false;
        }

        if (!fromUndo)
        {
            ElementBlockerRemovedFrom(blocker, row, col);
        }

        element.blocker = null;
        UpdateVisualForElement(element);
        return true;
    }

    /// <summary>
    /// Tells whether the current tool should take the whole element. A tool without content matches
    /// the cube itself, such as ice on an IceCube; a tool with content matches any element under
    /// that cover, whichever content is frozen there. No cursor, or one of another cover kind,
    /// gives false.
    /// </summary>
    public bool CanRemoveBlockerElement(M3Element element, M3ElementBlockerKind elementBlockerKind, M3ElementKind elementKind)
    {
        if (m_cursorItem is not { } cursor || cursor.elemBlockerKind != elementBlockerKind)
        {
            return false;
        }

        return element.kind == elementKind && cursor.icedElem == M3IcedElement.None
            || (element.blocker?.elemBlockerKind == elementBlockerKind && cursor.icedElem != M3IcedElement.None);
    }

    /// <summary>
    /// A wall is stored under the row below it, so the bottom of row 2 and the top of row 3 are
    /// both index 3. Any side but kBottom is taken as the top. Vertical walls do the same with
    /// columns and kRight.
    /// </summary>
    public bool CreateHorizontalWallAt(int row, int col, LevelGridCellSide side, bool fromUndo, M3Wall? undoWall) =>
        CreateWall(true, side == LevelGridCellSide.kBottom ? row + 1 : row, col, fromUndo, undoWall);

    public bool CreateVerticalWallAt(int row, int col, LevelGridCellSide side, bool fromUndo, M3Wall? undoWall) =>
        CreateWall(false, row, side == LevelGridCellSide.kRight ? col + 1 : col, fromUndo, undoWall);

    public bool RemoveHorizontalWallAt(int row, int col, LevelGridCellSide side, bool fromUndo) =>
        RemoveWall(true, side == LevelGridCellSide.kBottom ? row + 1 : row, col, fromUndo);

    public bool RemoveVerticalWallAt(int row, int col, LevelGridCellSide side, bool fromUndo) =>
        RemoveWall(false, row, side == LevelGridCellSide.kRight ? col + 1 : col, fromUndo);

    /// <summary>
    /// Swaps the frozen element and keeps the given cover with its lives. Refuses when the content
    /// is already the same or the element belongs to a larger object.
    /// </summary>
    private bool RefreezeElement(M3Element element, M3ElementBlocker blocker, M3IcedElement iced)
    {
        var target = iced == M3IcedElement.Marble ? M3ElementKind.Marble : iced.ToElementKind();
        if ((element.kind == target && (target != M3ElementKind.Marble || element.color == M3Color.Random))
            || IsPieceOfLargerObject(element))
        {
            return false;
        }

        ElementRemoved(element);
        if (element.GetType() != typeof(M3Element))
        {
            element = PlainElementInPlaceOf(element);
            // The replacement is another object, so it must take the old one's place in the tier;
            // a plain element is changed where it is.
            PutNewElement(element);
        }

        MakeFrozen(element, iced);
        // Set after MakeFrozen, which resets the element, and needed for a replacement, which was
        // made without the cover.
        element.blocker = blocker;
        ElementCreated(element);
        UpdateVisualForElement(element);
        return true;
    }

    // The rest of a 2×2 object, and a heart's way and its other end, point at the piece; a frozen element put in
    // its place would leave them pointing at nothing.
    private static bool IsPieceOfLargerObject(M3Element element) =>
        element.kind.IsMulticellKind() || element.kind is M3ElementKind.Heart or M3ElementKind.HeartPair;

    // A spring, a fireworks or any other element with a record of its own would keep that record under its new
    // kind, and be stored as something it no longer is.
    private M3Element PlainElementInPlaceOf(M3Element element)
    {
        // The view belongs to the object being dropped, so it goes before that object is replaced.
        // The caller still has to store the new element and give it a kind.
        RemoveVisualForElement(element);
        return new M3Element { row = element.row, col = element.col };
    }

    private static void MakeFrozen(M3Element element, M3IcedElement iced)
    {
        // Kept aside because Reset clears the element for reuse, while its place must go on
        // matching its cell in the tier.
        var (row, col) = (element.row, element.col);
        element.Reset();
        (element.row, element.col) = (row, col);
        element.kind = iced == M3IcedElement.Marble ? M3ElementKind.Marble : iced.ToElementKind();
        element.color = iced == M3IcedElement.Marble ? M3Color.Random : M3Color.None;
    }

    private void PutNewElement(M3Element element) => m_curTier!.elements[element.row, element.col] = element;

    /// <summary>
    /// Walls lie only between two cells, never on the outer border: with 9 rows a horizontal wall
    /// may have r from 1 to 8, so the bottom of the last row, index 9, is refused. It is also false
    /// without a shown tier, which is what lets the callers use m_curTier afterwards.
    /// </summary>
    private bool IsWallPlace(bool horizontal, int r, int c) => m_curTier != null && (horizontal
        ? r >= 1 && r < m_curTier.MaxRowCount && c >= 0 && c < m_curTier.MaxColCount
        : c >= 1 && c < m_curTier.MaxColCount && r >= 0 && r < m_curTier.MaxRowCount);

    private bool CreateWall(bool horizontal, int r, int c, bool fromUndo, M3Wall? undoWall)
    {
        if (!IsWallPlace(horizontal, r, c) || (fromUndo && undoWall == null))
        {
            return false;
        }

        var grid = horizontal ? m_curTier!.horWalls : m_curTier!.vertWalls;
        var wall = grid[r, c];
        if (fromUndo)
        {
            wall ??= grid[r, c] = new M3Wall();
            // The place is written after Config, so it comes from the arguments whatever the
            // record holds.
            wall.Config(undoWall!.ToModel());
            (wall.row, wall.col, wall.horizontal) = (r, c, horizontal);
            UpdateVisualForWall(wall);
            return true;
        }

        var cursor = m_cursorItem!;
        if (wall != null)
        {
            if (wall.isDestroyable == cursor.isDestroyableWall && wall.lives == cursor.curLevel)
            {
                return false;
            }

            // Reported while the wall still has its old values, since the same object is
            // overwritten just below.
            WallRemoved(wall);
        }
        else
        {
            wall = grid[r, c] = new M3Wall { row = r, col = c, horizontal = horizontal };
        }

        (wall.isDestroyable, wall.lives) = (cursor.isDestroyableWall, cursor.curLevel);
        WallCreated(wall);
        UpdateVisualForWall(wall);
        return true;
    }

    private bool RemoveWall(bool horizontal, int r, int c, bool fromUndo)
    {
        if (!IsWallPlace(horizontal, r, c))
        {
            return false;
        }

        var grid = horizontal ? m_curTier!.horWalls : m_curTier!.vertWalls;
        if (grid[r, c] is not { } wall)
        {
            return false;
        }

        // The local `wall` keeps the object alive for the report and for taking its view away
        // after the grid has let go of it.
        grid[r, c] = null;
        if (!fromUndo)
        {
            WallRemoved(wall);
        }

        RemoveVisualForWall(wall);
        return true;
    }
}
