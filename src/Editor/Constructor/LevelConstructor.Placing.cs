/*
 * Edits the shown tier through the item on the cursor, m_cursorItem, and records the edit for
 * undo. An add or remove opens a record with StartUndoRecord, branches on the cursor's kind, and
 * passes the result to Commit, which keeps or drops the record. Multi-cell objects branch off
 * earlier, because their code opens a record of its own. Single elements go through
 * CreateElementAt and RemoveElementAt, which ask CanEditElementWithCursorAt first. With fromUndo
 * set, those two skip the cursor's rules and record nothing, so an undo works whatever tool is
 * selected.
 */
namespace Quillbrook.Editor.Constructor;

// What a click on the grid means, by the cursor's family, and the placing and erasing of single elements.
public sealed partial class LevelConstructor
{
    public bool AddObjectToCell(Position cell, LevelGridCellSide side, bool isJustClicked)
    {
        if (m_cursorItem is not { } cursor || m_curTier == null)
        {
            return false;
        }

        var (row, col) = cell;
        // Hearts, cupcakes and molds are drawn as a stroke, which AddFinished ends through
        // EndDrawElement. They must leave here, before a record is opened for a single cell.
        if (cursor.kind == PaletteItemKind.Element && IsDrawnKind(cursor.elemKind))
        {
            return DrawElementAt(row, col, cursor.elemKind);
        }

        // TryAddMulticellObject starts and commits its own undo record, so this test has to stay
        // above StartUndoRecord.
        if (IsCursorMulticell())
        {
            return TryAddMulticellObject(row, col);
        }

        StartUndoRecord();
        // Each arm answers whether it changed the board, and the changes it reports go into the
        // record opened above. The portal arm also needs a fresh click, so dragging across cells
        // places no further portals.
        var done = cursor.kind switch
        {
            PaletteItemKind.Cell => CreateCellAt(row, col, false, null),
            PaletteItemKind.Element => CreateElementAt(row, col, isJustClicked, false, null),
            PaletteItemKind.Blocker => PlaceBlocker(row, col, isJustClicked),
            PaletteItemKind.Spawner => CreateSpawnerAt(row, col, cursor.spawnerLevel, false),
            PaletteItemKind.Wall => CreateWallAt(row, col, side),
            PaletteItemKind.Portal => isJustClicked && CreatePortalAt(row, col),
            PaletteItemKind.Exit => CreateExitAt(row, col, false),
            PaletteItemKind.Topaz => CreateTopazAt(row, col, false, null),
            PaletteItemKind.Protector => ProtectCellAt(row, col, true),
            _ => false,
        };
        return Commit(done);
    }

    /// <summary>
    /// Mirrors AddObjectToCell, except that drawn kinds have no branch of their own: hearts,
    /// cupcakes and molds are erased through RemoveElementAt. With no cursor item the switch falls
    /// to false, and Commit drops the empty record.
    /// </summary>
    public bool RemoveObjectFromCell(Position cell, LevelGridCellSide side)
    {
        if (m_curTier == null)
        {
            return false;
        }

        var (row, col) = cell;
        if (IsCursorMulticell())
        {
            return TryRemoveMulticellObject(row, col);
        }

        StartUndoRecord();
        var done = m_cursorItem?.kind switch
        {
            PaletteItemKind.Cell => RemoveCellAt(row, col, false),
            PaletteItemKind.Element => RemoveElementAt(row, col, false, false),
            PaletteItemKind.Blocker => RemoveBlockerAt(row, col),
            PaletteItemKind.Spawner => RemoveSpawnerAt(row, col, false),
            PaletteItemKind.Wall => RemoveWallAt(row, col, side),
            PaletteItemKind.Portal => RemovePortalAt(row, col, side),
            PaletteItemKind.Exit => RemoveExitAt(row, col, false),
            PaletteItemKind.Topaz => RemoveTopazAt(row, col, false),
            PaletteItemKind.Protector => UnprotectCellAt(row, col, true),
            _ => false,
        };
        return Commit(done);
    }

    /// <summary>
    /// Ends the stroke in every case, but moves the mist level on only when there is a cell, since
    /// a null cell leaves the tool's level as it was.
    /// </summary>
    public void AddFinished(Position? cell)
    {
        EndDrawElement();
        if (cell != null)
        {
            ResetMistToolLevel();
        }
    }

    /// <summary>
    /// Gravity is set by the side of the cell that was hit, not by the cell alone. A value other
    /// than the four straight sides is ignored before a record is opened.
    /// </summary>
    public void ProcessCellSide(Position cell, LevelGridCellSide side)
    {
        if (m_cursorItem is not { kind: PaletteItemKind.Gravity } || m_curTier == null)
        {
            return;
        }

        if (side is LevelGridCellSide.kTop or LevelGridCellSide.kBottom or LevelGridCellSide.kLeft
            or LevelGridCellSide.kRight)
        {
            StartUndoRecord();
            Commit(TryChangeGravityAt(cell.Row, cell.Column, side.ToDirection(), false));
        }
    }

    /// <summary>
    /// Passes on to the blocker family of the cursor; with no cursor item, or another family,
    /// nothing is placed. These calls report into the record that the caller has already opened.
    /// </summary>
    public bool CreateBlockerAt(int row, int col) => m_cursorItem?.blockerKind switch
    {
        M3BlockerKind.kCell => CreateCellBlockerAt(row, col, false, null),
        M3BlockerKind.kElement => CreateElementBlockerAt(row, col, false, null),
        M3BlockerKind.CellDynamic => CreateCellDynamicBlockerAt(row, col, false, null),
        _ => false,
    };

    public bool RemoveBlockerAt(int row, int col) => m_cursorItem?.blockerKind switch
    {
        M3BlockerKind.kCell => RemoveCellBlockerAt(row, col, false),
        M3BlockerKind.kElement => RemoveElementBlockerAt(row, col, false),
        M3BlockerKind.CellDynamic => RemoveCellDynamicBlockerAt(row, col, false),
        _ => false,
    };

    /// <summary>
    /// Top and bottom make a horizontal wall, left and right a vertical one; any other side answers
    /// false, so no record is kept.
    /// </summary>
    public bool CreateWallAt(int row, int col, LevelGridCellSide side) => side switch
    {
        LevelGridCellSide.kTop or LevelGridCellSide.kBottom => CreateHorizontalWallAt(row, col, side, false, null),
        LevelGridCellSide.kLeft or LevelGridCellSide.kRight => CreateVerticalWallAt(row, col, side, false, null),
        _ => false,
    };

    public bool RemoveWallAt(int row, int col, LevelGridCellSide side) => side switch
    {
        LevelGridCellSide.kTop or LevelGridCellSide.kBottom => RemoveHorizontalWallAt(row, col, side, false),
        LevelGridCellSide.kLeft or LevelGridCellSide.kRight => RemoveVerticalWallAt(row, col, side, false),
        _ => false,
    };

    public static bool KindIsMarble(M3ElementKind kind) => kind is M3ElementKind.NoPlace or M3ElementKind.Marble;

    public static bool KindIsSpecial(M3ElementKind kind) => kind is M3ElementKind.Cherry or M3ElementKind.Souvenir
        or M3ElementKind.BigSouvenir or M3ElementKind.IceBomb or M3ElementKind.HoneyKite or M3ElementKind.Trash
        or M3ElementKind.MatchAroundWhole or M3ElementKind.EvoBombRandom or M3ElementKind.Spring
        or M3ElementKind.Kite or M3ElementKind.Lightning || kind.KindIsEvoBomb();

    /// <summary>Whether the cursor may put its element here (or, erasing, take this one away).</summary>
    public bool CanEditElementWithCursorAt(int row, int col, bool isCreate)
    {
        if (GetCellAt(row, col) == null || m_cursorItem is not { } cursor)
        {
            return false;
        }

        var kind = cursor.elemKind;
        var element = GetElementAt(row, col);
        // A heart cursor works only on a heart or heart pair that is already there. An empty cell
        // therefore answers false here, while the test below lets other kinds into it.
        if (kind == M3ElementKind.Heart)
        {
            return element?.kind is M3ElementKind.Heart or M3ElementKind.HeartPair;
        }

        if (element == null)
        {
            return true;
        }

        var existing = element.kind;
        // The first matching arm wins, so the order is part of the rules: the arms for cupcakes,
        // springs, hearts, match-around pieces and molds must come before the general ones. For
        // example, a cherry cursor over a marble reaches the marble-or-special arm and may replace
        // it, but over a cupcake it is stopped earlier. A spring may replace only a spring of the
        // other orientation, while erasing accepts either. NoPlace may not replace an element that
        // carries a blocker.
        return (kind, existing) switch
        {
            (M3ElementKind.Cupcake or M3ElementKind.ColorizedBlocker, _) => existing == kind,
            (M3ElementKind.Spring, _) => element is M3SpringElement spring
                && (!isCreate || spring.isHor != cursor.springIsHor),
            (_, M3ElementKind.Heart or M3ElementKind.HeartPair or M3ElementKind.Cupcake) => false,
            (_, M3ElementKind.MatchAround) => kind == M3ElementKind.MatchAround,
            (_, M3ElementKind.Mold) => isCreate ? CursorMoldKind != M3MoldKind.None : kind == M3ElementKind.Mold,
            _ when KindIsMarble(kind) || KindIsSpecial(kind) => (KindIsMarble(existing) || KindIsSpecial(existing))
                && !(kind == M3ElementKind.NoPlace && element.blocker != null),
            _ when kind.KindIsSelfBlocker() => existing.KindIsSelfBlocker(),
            _ => false,
        };
    }

    /// <summary>Places, replaces or retargets an element; from undo it puts the recorded one back as it was.</summary>
    public bool CreateElementAt(int row, int col, bool justClicked, bool fromUndo, M3Element? undoElem)
    {
        // An undo is answered before the cursor is read, because the selected tool may have
        // changed since the edit. Without a recorded element there is nothing to restore, and the
        // answer is false.
        if (fromUndo)
        {
            return undoElem != null && RestoreElement(row, col, undoElem);
        }

        if (m_cursorItem is not { } cursor || !CanEditElementWithCursorAt(row, col, true))
        {
            return false;
        }

        var existing = GetElementAt(row, col);
        // Same colour, kind and lives means there is nothing to change, so dragging over a
        // finished cell adds no undo record. Springs are exempt because they differ by
        // orientation, which CanEditElementWithCursorAt has already compared.
        if (existing != null && existing.color == cursor.elemColor && existing.kind == cursor.elemKind
            && existing.kind != M3ElementKind.Spring && existing.lives == cursor.curLevel)
        {
            return false;
        }

        // A mold is never replaced here, only given a new target, and only on a fresh click, so a
        // drag across its pieces does not retarget it again.
        if (existing is M3MoldElem mold)
        {
            return justClicked && RetargetMold(mold, CursorMoldKind);
        }

        // The old object is removed and recorded before the new one is written, so the record
        // holds the removal first and the creation after it.
        if (existing != null)
        {
            RemoveWholeElement(existing);
        }

        var element = CreateElementFromCursor(cursor.elemKind);
        (element.row, element.col, element.kind) = (row, col, cursor.elemKind);
        element.SetLives(cursor.curLevel);
        if (element.kind == M3ElementKind.IceBomb)
        {
            element.timerValue = cursor.timerValue;
        }

        // Reads element.kind to decide whether a colour applies, so it must follow the assignment
        // of the kind above.
        EnsureColor(element, cursor.elemColor);
        m_curTier!.elements[row, col] = element;
        ElementCreated(element);
        UpdateVisualForElement(element);
        return true;
    }

    /// <summary>Erases an element, or the whole object that it is part of.</summary>
    public bool RemoveElementAt(int row, int col, bool noCheck, bool fromUndo)
    {
        // Either noCheck or fromUndo skips the cursor's rules; an empty cell answers false in any
        // case.
        if (GetElementAt(row, col) is not { } element
            || (!noCheck && !fromUndo && !CanEditElementWithCursorAt(row, col, false)))
        {
            return false;
        }

        // Swaps a heart pair for its main element before the switch, so that the case is chosen,
        // and the removal recorded, for the main one.
        if (element is M3HeartPair pair)
        {
            element = pair.main;
        }

        switch (element)
        {
            case { kind: M3ElementKind.BigSouvenirFiller or M3ElementKind.MatchAroundWholeFiller } filler:
                // A filler is erased through its root. If no root claims it, nothing is touched
                // and false makes the caller drop its record.
                if (FindRootFor(filler) is not { } owner)
                {
                    return false;
                }

                RemoveMulticell(owner, fromUndo);
                break;
            case { kind: M3ElementKind.BigSouvenir or M3ElementKind.MatchAroundWhole } root:
                RemoveMulticell(root, fromUndo);
                break;
            case M3HeartsElem hearts:
                RemoveHeartFromField(hearts, true);
                if (!fromUndo)
                {
                    ElementRemoved(hearts);
                }

                break;
            // The guard sends an undo to the default case, which takes off this one piece. A
            // user's erase takes all the pieces of the block and records them as a group.
            case MatchAroundElement piece when !fromUndo:
                RemoveMatchAroundBlock(piece);
                break;
            case M3CupcakeElem cupcake when cupcake.kind == M3ElementKind.Cupcake:
                // An undo takes off a single piece and unhooks it from its neighbours; a user's
                // erase takes the whole connected cupcake. Molds below follow the same split, with
                // diagonal joins as well.
                if (fromUndo)
                {
                    DetachPiece(cupcake, cupcake.connectDirections, SideDirections);
                }
                else
                {
                    TakeOffGroup(GetFullCupcakeFrom(cupcake, []));
                }

                break;
            case M3MoldElem mold:
                if (fromUndo)
                {
                    DetachPiece(mold, mold.connectDirections, AllDirections);
                    // DetachPiece redraws only neighbours that were joined to the piece. This pass
                    // redraws every mold around it, and runs second so that the piece is already
                    // off the grid.
                    RedrawMoldsAround(mold);
                }
                else
                {
                    TakeOffGroup(GetFullMoldFrom(mold));
                }

                break;
            default:
                TakeOff(element);
                if (!fromUndo)
                {
                    ElementRemoved(element);
                }

                break;
        }

        return true;
    }

    /// <summary>
    /// Chooses only the class and its own setting. The caller still has to set row, column, kind
    /// and lives, as CreateElementAt does.
    /// </summary>
    public M3Element CreateElementFromCursor(M3ElementKind kind) => kind switch
    {
        M3ElementKind.Spring => new M3SpringElement { isHor = m_cursorItem?.springIsHor ?? false },
        M3ElementKind.Fireworks => new M3FireworksElement { isEmpty = m_cursorItem?.isEmptyFireworks ?? false },
        _ => new M3Element(),
    };

    /// <summary>Gives a colour to a kind that carries one: the cursor's, else one of the tier's.</summary>
    public void EnsureColor(M3Element element, M3Color cursorColor)
    {
        // A kind that carries no colour keeps the value it has, whatever the cursor holds.
        if (KindHasColor(element.kind))
        {
            element.color = cursorColor == M3Color.None ? GetRandomColor() : cursorColor;
        }
    }

    /// <summary>One of the shown tier's colours; with none there, the colour chosen at random.</summary>
    public M3Color GetRandomColor()
    {
        // With no tier shown the list is empty too, so the answer is then also M3Color.Random.
        var colors = m_curTier?.colors ?? [];
        return colors.Count == 0 ? M3Color.Random : colors[M3EngineRandom.Instance.Range(0, colors.Count)];
    }

    /// <summary>
    /// Sets the mist tool to one above the highest mist on the tier, so that successive placements
    /// count upwards. Other tools are left alone.
    /// </summary>
    public void ResetMistToolLevel()
    {
        if (m_cursorItem is not { kind: PaletteItemKind.Blocker, blockerKind: M3BlockerKind.CellDynamic } cursor
            || cursor.cellDynamicBlockerKind != M3CellDynamicBlockerKind.Mist || m_curTier == null)
        {
            return;
        }

        // Mists with 1 and 3 lives give 3, so the tool moves to 4. With no mist, DefaultIfEmpty
        // supplies 0 and the tool starts at 1; without it, Max would throw on the empty sequence.
        // Null cells are filtered out by the null-conditional test.
        var highest = m_curTier.cells.Cast<M3Cell?>()
            .Where(cell => cell?.dynamicBlocker?.kind == M3CellDynamicBlockerKind.Mist)
            .Select(cell => cell!.dynamicBlocker!.lives)
            .DefaultIfEmpty(0)
            .Max();
        cursor.ChangeLevelTo(highest + 1);
    }

    /// <summary>
    /// The engine's strategy decides when there is one; otherwise just marbles and colorized
    /// blockers count as coloured.
    /// </summary>
    private static bool KindHasColor(M3ElementKind kind) =>
        M3EngineLine.SharedEngine?.GetStartegy is { } strategy
            ? strategy.IsElementHasColor(kind)
            : kind is M3ElementKind.Marble or M3ElementKind.ColorizedBlocker;

    private static bool IsDrawnKind(M3ElementKind kind) =>
        kind is M3ElementKind.Heart or M3ElementKind.Cupcake or M3ElementKind.Mold;

    /// <summary>
    /// Closes the record opened by StartUndoRecord. On false the record is simply dropped, so an
    /// action must answer false only when it has left the board unchanged, or that change could not
    /// be undone.
    /// </summary>
    private bool Commit(bool done)
    {
        if (done)
        {
            CommitUndoRecord();
        }

        curUndoRecord = null;
        return done;
    }

    // Ice, jelly and gold on a mold change what it becomes; gold on ground makes gold ground.
    private bool PlaceBlocker(int row, int col, bool isJustClicked)
    {
        var cursor = m_cursorItem!;
        var element = GetElementAt(row, col);
        // An empty cell, or a blocker that does not belong to elements, needs no special handling
        // and goes straight to the usual placing.
        if (element == null || cursor.blockerKind != M3BlockerKind.kElement)
        {
            return CreateBlockerAt(row, col);
        }

        switch (cursor.elemBlockerKind)
        {
            case M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly:
                // On a mold, a copy of the cursor acts as an ice cube element for one call.
                // CreateElementAt then finds the mold and retargets it instead of placing a cube.
                return element is M3MoldElem
                    ? WithCursor(
                        new EditorCursor(cursor) { kind = PaletteItemKind.Element, elemKind = M3ElementKind.IceCube },
                        () => CreateElementAt(row, col, isJustClicked, false, null))
                    : CreateBlockerAt(row, col);
            case M3ElementBlockerKind.Gold:
                if (element is M3MoldElem)
                {
                    return CreateElementAt(row, col, isJustClicked, false, null);
                }

                // Ground keeps its strength when it turns to gold: ground with 3 lives becomes
                // gold ground with 3, because curLevel is taken from the element. Gold on any
                // other element answers false.
                return element.kind == M3ElementKind.Ground
                    && WithCursor(
                        new EditorCursor
                        {
                            kind = PaletteItemKind.Element,
                            elemKind = M3ElementKind.GoldGround,
                            curLevel = element.lives,
                        },
                        () => CreateElementAt(row, col, isJustClicked, false, null));
            // Reached only when an element is present, as an empty cell has already gone to
            // CreateBlockerAt.
            case M3ElementBlockerKind.Turn:
                return false;
            default:
                return CreateBlockerAt(row, col);
        }
    }

    /// <summary>
    /// Lends another cursor to code that reads m_cursorItem, for the length of one call. The
    /// finally block puts the user's cursor back even if the action throws, so the tool never stays
    /// switched.
    /// </summary>
    private bool WithCursor(IEditorCursor stand_in, Func<bool> action)
    {
        var previous = m_cursorItem;
        m_cursorItem = stand_in;
        try
        {
            return action();
        }
        finally
        {
            m_cursorItem = previous;
        }
    }

    private bool RetargetMold(M3MoldElem mold, M3MoldKind target)
    {
        // No target, or the one the mold already has, is no change, and false keeps an empty edit
        // out of the undo history.
        if (target == M3MoldKind.None || target == mold.targetKind)
        {
            return false;
        }

        foreach (var piece in GetFullMoldFrom(mold))
        {
            // The new target is set between the two reports: the removal is noted while the piece
            // has its old target, the creation once it has the new one.
            ElementRemoved(piece);
            piece.targetKind = target;
            ElementCreated(piece);
            UpdateVisualForElement(piece);
        }

        return true;
    }

    // A replaced element goes with the whole object it belongs to, so no filler or block piece is left alone.
    private void RemoveWholeElement(M3Element element)
    {
        switch (element)
        {
            case { kind: M3ElementKind.BigSouvenir or M3ElementKind.MatchAroundWhole } root:
                RemoveMulticell(root, false);
                break;
            case { kind: M3ElementKind.BigSouvenirFiller or M3ElementKind.MatchAroundWholeFiller } filler:
                // An owner takes all its fillers with it, including this one.
                if (FindRootFor(filler) is { } owner)
                {
                    RemoveMulticell(owner, false);
                }
                else
                {
                    // A shift can wrap a block across the edge and leave fillers with no root; the undo of
                    // this edit has to bring them back all the same.
                    ElementRemoved(filler);
                    TakeOff(filler);
                }

                break;
            default:
                ElementRemoved(element);
                TakeOff(element);
                break;
        }
    }

    /// <summary>
    /// C# evaluates the arguments first, so the pieces are off the grid before they are recorded.
    /// RemoveRootAndFillers returns the fillers it really cleared, and only those are recorded. The
    /// flag is inverted because an undo must not record itself.
    /// </summary>
    private void RemoveMulticell(M3Element root, bool fromUndo) =>
        RecordRemoval(root, RemoveRootAndFillers(root), !fromUndo);

    /// <summary>
    /// Expects one of the two filler kinds; anything but a souvenir filler is looked up as a
    /// match-around-whole. The search matches the roots' offsets, so a filler at row 3, column 4
    /// can belong to a root at row 2, column 3 through the offset (1, 1).
    /// </summary>
    private M3Element? FindRootFor(M3Element filler) => filler.kind == M3ElementKind.BigSouvenirFiller
        ? FindRootSouvenirElement(filler)
        : FindRootMatchAroundWholeElement(filler);

    /// <summary>
    /// The caller gathers the full list before the first piece comes off, and the pieces are then
    /// reported as one group.
    /// </summary>
    private void TakeOffGroup<T>(List<T> pieces)
        where T : M3Element
    {
        foreach (var piece in pieces)
        {
            TakeOff(piece);
        }

        GroupRemoved(pieces);
    }

    // Undo takes one piece: its neighbours forget the joins that pointed at it.
    private void DetachPiece(M3Element piece, M3DirectionGroup joins, M3Direction[] directions)
    {
        foreach (var direction in directions)
        {
            // A neighbour counts only if it is of the same kind and joined back. For a neighbour
            // on the right, its left join and this piece's right join are both removed, and the
            // neighbour is redrawn without the link.
            if (GetElementAt(piece.Position + direction) is { } neighbour && neighbour.kind == piece.kind
                && JoinsOf(neighbour) is { } theirs && theirs.directions.Contains(direction.Invert()))
            {
                theirs.RemoveDirection(direction.Invert());
                joins.RemoveDirection(direction);
                UpdateVisualForElement(neighbour);
            }
        }

        TakeOff(piece);
    }

    private void RedrawMoldsAround(M3Element center)
    {
        foreach (var direction in AllDirections)
        {
            if (GetElementAt(center.Position + direction) is M3MoldElem mold)
            {
                UpdateVisualForElement(mold);
            }
        }
    }

    /// <summary>
    /// Null for a kind without joins, which makes DetachPiece pass that neighbour by.
    /// </summary>
    private static M3DirectionGroup? JoinsOf(M3Element element) => element switch
    {
        M3CupcakeElem cupcake => cupcake.connectDirections,
        M3MoldElem mold => mold.connectDirections,
        _ => null,
    };

    // Off the grid with its view; a piece of a block also leaves its group.
    private void TakeOff(M3Element element)
    {
        // Clears the slot only if it still holds this very element, so something written there
        // since is not wiped. The range test comes first because a shift may have left the
        // element's position off the tier.
        if (IsOnTier(element.row, element.col) && m_curTier!.elements[element.row, element.col] == element)
        {
            m_curTier.elements[element.row, element.col] = null;
        }

        if (element is MatchAroundElement piece)
        {
            // Drops only this piece's own entry. Taking off a whole block means calling this for
            // each of its members, as RemoveMatchAroundBlock does.
            matchAroundGroups.Remove(piece);
        }

        RemoveVisualForElement(element);
    }

    /// <summary>
    /// Cupcakes join across sides only, so an undo looks at four neighbours.
    /// </summary>
    private static readonly M3Direction[] SideDirections =
        [M3Direction.Left, M3Direction.Right, M3Direction.Up, M3Direction.Down];

    /// <summary>
    /// Molds join across corners too, so detaching and redrawing them must visit all eight
    /// neighbours.
    /// </summary>
    private static readonly M3Direction[] AllDirections =
    [
        M3Direction.Left, M3Direction.Right, M3Direction.Up, M3Direction.Down,
        M3Direction.UpLeft, M3Direction.UpRight, M3Direction.DownLeft, M3Direction.DownRight,
    ];
}
