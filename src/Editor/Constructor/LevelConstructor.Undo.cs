/*
 * Keeps what was done to each tier of the open level and takes it back one record at a time. The
 * recorders fill curUndoRecord, and CommitUndoRecord puts it on curUndoStack, which is one of the
 * three tier stacks once SwitchUndoCurStack has run. UndoOneAction passes the newest record's
 * actions to Undo, which calls the opposite operation or hands creations and removals to
 * UndoCreateOrRemove. The FromUndo methods change portals, groups and joins on the tier directly.
 * isUndoing is set all that while, so that these calls leave no new records.
 */
namespace Quillbrook.Editor.Constructor;

// Undo records, one stack for each tier of the open level. There is no redo.
public sealed partial class LevelConstructor
{
    private List<List<EditorAction>> firstTierUndoStack = [];
    private List<List<EditorAction>> secondTierUndoStack = [];
    private List<List<EditorAction>> thirdTierUndoStack = [];
    /// <summary>
    /// Refers to the same list object as the shown tier's stack, so what is added or cleared
    /// through it stays with that tier when another is opened.
    /// </summary>
    private List<List<EditorAction>> curUndoStack = [];
    private List<EditorAction>? curUndoRecord;

    // Set while an undo runs: the operations it calls then record nothing.
    private bool isUndoing;

    /// <summary>The records of the shown tier, oldest first.</summary>
    public IReadOnlyList<IReadOnlyList<EditorAction>> UndoStack => curUndoStack;

    /// <summary>
    /// Actions collected but not yet committed are lost here.
    /// </summary>
    public void StartUndoRecord() => curUndoRecord = [];

    /// <summary>Puts the record on the shown tier's stack and marks the level unsaved; an empty one is dropped.</summary>
    public void CommitUndoRecord()
    {
        // The isUndoing test keeps an operation called by a running undo from pushing a record
        // onto the stack that is being undone.
        if (curUndoRecord is { Count: > 0 } record && !isUndoing)
        {
            curUndoStack.Add(record);
            m_level?.haveUnsavedChanges = true;
        }

        curUndoRecord = null;
    }

    /// <summary>
    /// Afterwards curUndoStack is a list that belongs to no tier, so SwitchUndoCurStack has to run
    /// before anything is committed. ShowLevel gets this by opening a tier straight after.
    /// </summary>
    public void ResetUndoStacks()
    {
        firstTierUndoStack = [];
        secondTierUndoStack = [];
        thirdTierUndoStack = [];
        curUndoStack = [];
    }

    public void SwitchUndoCurStack()
    {
        if (m_level == null || m_curTier == null)
        {
            return;
        }

        curUndoStack = m_curTier == m_level.firstTier ? firstTierUndoStack
            : m_curTier == m_level.secondTier ? secondTierUndoStack
            : m_curTier == m_level.thirdTier ? thirdTierUndoStack
            : curUndoStack;
    }

    /// <summary>Drops the shown tier's history, as after a change of its size that the records cannot follow.</summary>
    public void ClearCurrentUndoStack() => curUndoStack.Clear();

    public void UndoOneAction()
    {
        if (m_level == null || m_curTier == null || isLevelRunning || curUndoStack.Count == 0)
        {
            return;
        }

        // A chain half drawn would go on from pieces that the undo may take away.
        CancelDrawing();
        // Held so that the record is taken off the list it came from, even if curUndoStack should
        // refer to another list by then.
        var stack = curUndoStack;
        var record = stack[^1];
        var shiftUndone = false;
        isUndoing = true;
        try
        {
            // Later actions may rest on earlier ones, so they go back last first: if an element
            // and then its cell were removed, the cell comes back first and then the element.
            for (int i = record.Count - 1; i >= 0; i--)
            {
                // The |= operator calls Undo for each action; a || here would stop calling it
                // after the first shift.
                shiftUndone |= Undo(record[i]);
            }

            if (shiftUndone)
            {
                // Run once for the whole record, and inside the try so that isUndoing still holds.
                UpdateMolds();
            }
        }
        finally
        {
            // After an exception the flag is cleared but the lines below do not run, so the record
            // stays on the stack.
            isUndoing = false;
        }

        m_level.haveUnsavedChanges = true;
        stack.Remove(record);
    }

    // True when the action was a field shift.
    private bool Undo(EditorAction action)
    {
        // Most cases need both the type string and the right kind of Object; an action that fits
        // none changes nothing and returns false.
        switch (action.Type)
        {
            case "create":
            case "remove":
                UndoCreateOrRemove(action, action.Type == "create");
                break;
            case "protect" when action is { ObjectType: "cell", Object: M3CellModel cell }:
                UnprotectCellAt(cell.Row, cell.Column, false);
                break;
            case "unprotect" when action is { ObjectType: "cell", Object: M3CellModel cell }:
                ProtectCellAt(cell.Row, cell.Column, false);
                break;
            case "gravity" when action is EditorActionPosition { Object: M3Direction gravity } at:
                TryChangeGravityAt(at.Row, at.Column, gravity, true);
                break;
            case "gravityOrder" when action is EditorActionPosition { Object: int order } at:
                TryChangeGravityOrder(at.Row, at.Column, order, true);
                break;
            case "color" when action.Object is M3Color color:
                UndoColor(color, action.ObjectType == "add");
                break;
            // The true result makes UndoOneAction call UpdateMolds after the last action.
            case "fieldShift" when action is EditorActionDirection shift:
                ShiftFieldTo(shift.Direction.Invert(), true);
                return true;
            case "pasteTier" when action.Object is M3TierModel tier:
                PasteTier(true, tier);
                break;
        }

        return false;
    }

    private void UndoColor(M3Color color, bool wasAdded)
    {
        var colors = m_curTier!.colors;
        if (wasAdded)
        {
            colors.Remove(color);
        }
        else
        {
            colors.Add(color);
        }

        isConfiguringUI = true;
        try
        {
            foreach (var item in MarbleItems().Where(item => item.elemColor == color))
            {
                // As in ConfigUI, 1 marks a colour that the tier uses and 2 one that it does not.
                item.ChangeLevelTo(colors.Contains(color) ? 1 : 2);
            }
        }
        finally
        {
            isConfiguringUI = false;
        }
    }

    /// <summary>
    /// Does the reverse of the action: a recorded creation is removed by its position, and a
    /// recorded removal is built again from what the action holds. An ObjectType and Object that
    /// match no case are left alone.
    /// </summary>
    public void UndoCreateOrRemove(EditorAction action, bool actionIsCreate)
    {
        // Null for an action without a place of its own; the cases that need Row and Column test
        // for it.
        var at = action as EditorActionPosition;
        switch (action.ObjectType, action.Object)
        {
            case ("cell", M3CellModel record):
                if (actionIsCreate)
                {
                    RemoveCellAt(record.Row, record.Column, true);
                }
                else
                {
                    var cell = new M3Cell();
                    cell.Config(record);
                    CreateCellAt(record.Row, record.Column, true, cell);
                }

                break;
            case ("elem", M3ElementModel record):
                if (actionIsCreate)
                {
                    RemoveElementAt(record.Row, record.Column, true, true);
                }
                else
                {
                    CreateElementAt(record.Row, record.Column, false, true, ElementFactory.FromModel(record));
                }

                break;
            case ("cellBlocker", M3CellBlockerModel record) when at != null:
                if (actionIsCreate)
                {
                    RemoveCellBlockerAt(at.Row, at.Column, true);
                }
                else
                {
                    var blocker = new M3CellBlocker();
                    blocker.Config(record);
                    CreateCellBlockerAt(at.Row, at.Column, true, blocker);
                }

                break;
            case ("cellDynamicBlocker", M3CellDynamicBlockerModel record) when at != null:
                if (actionIsCreate)
                {
                    RemoveCellDynamicBlockerAt(at.Row, at.Column, true);
                }
                else
                {
                    var blocker = new M3CellDynamicBlocker();
                    blocker.Config(record);
                    CreateCellDynamicBlockerAt(at.Row, at.Column, true, blocker);
                }

                break;
            case ("elemBlocker", M3ElementBlockerModel record) when at != null:
                if (actionIsCreate)
                {
                    RemoveElementBlockerAt(at.Row, at.Column, true);
                }
                else
                {
                    var blocker = new M3ElementBlocker();
                    blocker.Config(record);
                    CreateElementBlockerAt(at.Row, at.Column, true, blocker);
                }

                break;
            // Object is not set for a spawner, so the case goes by the action's type; Level
            // matters only when the spawner is made again.
            case ("spawner", _) when action is EditorActionSpawner spawner:
                if (actionIsCreate)
                {
                    RemoveSpawnerAt(spawner.Row, spawner.Column, true);
                }
                else
                {
                    CreateSpawnerAt(spawner.Row, spawner.Column, spawner.Level, true);
                }

                break;
            case ("exit", _) when at != null:
                if (actionIsCreate)
                {
                    RemoveExitAt(at.Row, at.Column, true);
                }
                else
                {
                    CreateExitAt(at.Row, at.Column, true);
                }

                break;
            case ("wall", M3WallModel record):
                UndoWall(record, actionIsCreate);
                break;
            case ("portal", _) when action is EditorActionPortal portals:
                // These two carry the recorded places. A removal uses them only to find the cells,
                // while a creation puts them on the cells as the new live pair.
                var (enter, exit) = (new M3Portal(), new M3Portal());
                enter.Config(portals.Enter);
                exit.Config(portals.Exit);
                if (actionIsCreate)
                {
                    RemovePortalPairFromUndo(enter, exit);
                }
                else
                {
                    CreatePortalPairFromUndo(enter, exit);
                }

                break;
            case ("topaz", M3TopazModel record):
                if (actionIsCreate)
                {
                    RemoveTopazAt(record.Row, record.Column, true);
                }
                else
                {
                    var topaz = new M3Topaz();
                    topaz.Config(record);
                    CreateTopazAt(record.Row, record.Column, true, topaz);
                }

                break;
            case ("elemGroup", M3ElementModel[] records):
                if (actionIsCreate)
                {
                    RemoveElementGroupFromUndo(records);
                }
                else
                {
                    CreateElementGroupFromUndo(records);
                }

                break;
            // A join is recorded only when it is removed, so a create action has no case here.
            case ("cupcakeDirection", M3ElementModel record) when !actionIsCreate && action is EditorActionDirection d:
                CreateCupcakeDirectionFromUndo(record.Row, record.Column, d.Direction);
                break;
            case ("moldDirection", M3ElementModel record) when !actionIsCreate && action is EditorActionDirection d:
                CreateMoldDirectionFromUndo(record.Row, record.Column, d.Direction);
                break;
        }
    }

    private void UndoWall(M3WallModel record, bool actionIsCreate)
    {
        // The wall is configured from the record even for a removal, because its row, column and
        // horizontal flag decide which method to call and where.
        var wall = new M3Wall();
        wall.Config(record);
        (var row, var col) = (wall.row, wall.col);
        if (actionIsCreate)
        {
            _ = wall.horizontal
                ? RemoveHorizontalWallAt(row, col, LevelGridCellSide.kNone, true)
                : RemoveVerticalWallAt(row, col, LevelGridCellSide.kNone, true);
        }
        else
        {
            _ = wall.horizontal
                ? CreateHorizontalWallAt(row, col, LevelGridCellSide.kNone, true, wall)
                : CreateVerticalWallAt(row, col, LevelGridCellSide.kNone, true, wall);
        }
    }

    /// <summary>
    /// Links the two portals to each other and to their cells, in both directions, before anything
    /// is drawn. False means that one of the cells is missing; both are looked up first, so nothing
    /// has been changed then.
    /// </summary>
    public bool CreatePortalPairFromUndo(M3Portal enter, M3Portal exit)
    {
        if (GetCellAt(enter.row, enter.col) is not { } entry || GetCellAt(exit.row, exit.col) is not { } target)
        {
            return false;
        }

        (enter.pair, enter.isEnter, exit.pair, exit.isEnter) = (exit, true, enter, false);
        (enter.cell, entry.portalEnter) = (entry, enter);
        (exit.cell, target.portalExit) = (target, exit);
        UpdateVisualForCell(entry, false, false);
        UpdateVisualForCell(target, false, false);
        CreateVisualLineForPortalEnter(enter);
        return true;
    }

    public bool RemovePortalPairFromUndo(M3Portal enter, M3Portal exit)
    {
        if (GetCellAt(enter.row, enter.col) is not { } entry || GetCellAt(exit.row, exit.col) is not { } target)
        {
            return false;
        }

        // The enter argument was made from the record, so the portal whose line must go is the one
        // on the cell; it is read before the cell lets go of it.
        var removed = entry.portalEnter;
        entry.portalEnter = null;
        target.portalExit = null;
        UpdateVisualForCell(entry, false, false);
        UpdateVisualForCell(target, false, false);
        if (removed != null)
        {
            RemoveVisualLineForPortalEnter(removed);
        }

        return true;
    }

    public bool RemoveElementGroupFromUndo(M3ElementModel[] records)
    {
        foreach (var record in records)
        {
            if (GetElementAt(record.Row, record.Column) is { } piece)
            {
                m_curTier!.elements[record.Row, record.Column] = null;
                if (piece is MatchAroundElement block)
                {
                    // Without this the map would keep an entry for a piece that is no longer on
                    // the tier.
                    matchAroundGroups.Remove(block);
                }

                RemoveVisualForElement(piece);
            }
        }

        // True for any records at all, even if no piece was found at their places.
        return records.Length > 0;
    }

    public bool CreateElementGroupFromUndo(M3ElementModel[] records)
    {
        // One set for the whole call: all match-around pieces in the records become one block, and
        // each maps to this same set.
        HashSet<MatchAroundElement> block = [];
        var made = false;
        foreach (var record in records)
        {
            // Kind has to be tested beside the model type, since MatchAround and Cupcake pieces
            // share M3CupcakeElementModel.
            M3Element? piece = (record.Kind, record) switch
            {
                (M3ElementKind.MatchAround, M3CupcakeElementModel model) => Configured(new MatchAroundElement(), model),
                (M3ElementKind.Mold, M3MoldElementModel model) => Configured(new M3MoldElem(), model),
                (M3ElementKind.Cupcake, M3CupcakeElementModel model) => Configured(new M3CupcakeElem(), model),
                _ => null,
            };
            if (piece == null || !IsOnTier(record.Row, record.Column))
            {
                continue;
            }

            if (piece is MatchAroundElement matchAround)
            {
                block.Add(matchAround);
                matchAroundGroups[matchAround] = block;
            }

            m_curTier!.elements[record.Row, record.Column] = piece;
            UpdateVisualForElement(piece);
            made = true;
        }

        return made;
    }

    /// <summary>
    /// Adds the join to this piece alone, unlike Rejoin; the neighbour's join back needs an action
    /// of its own.
    /// </summary>
    public bool CreateCupcakeDirectionFromUndo(int row, int col, M3Direction dir)
    {
        if (GetElementAt(row, col) is not M3CupcakeElem piece)
        {
            return false;
        }

        piece.connectDirections.AddDirection(dir);
        UpdateVisualForElement(piece);
        return true;
    }

    /// <summary>
    /// The mold must already be back on the tier: a place that holds none gives false and changes
    /// nothing.
    /// </summary>
    public bool CreateMoldDirectionFromUndo(int row, int col, M3Direction dir)
    {
        if (GetElementAt(row, col) is not M3MoldElem piece)
        {
            return false;
        }

        piece.connectDirections.AddDirection(dir);
        UpdateVisualForElement(piece);
        return true;
    }

    private static T Configured<T>(T piece, M3CupcakeElementModel model)
        where T : M3CupcakeElem
    {
        piece.Config(model);
        return piece;
    }

    private static M3MoldElem Configured(M3MoldElem piece, M3MoldElementModel model)
    {
        piece.Config(model);
        return piece;
    }

    /// <summary>
    /// True also means that m_curTier is not null, which callers rely on when they write to it with
    /// the ! operator.
    /// </summary>
    private bool IsOnTier(int row, int col) =>
        m_curTier != null && new Index2D(row, col).IsValid(m_curTier.MaxRowCount, m_curTier.MaxColCount);
}
