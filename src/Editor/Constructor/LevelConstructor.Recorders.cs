/*
 * Turns edits of the shown tier into action objects that undo can reverse. The public methods
 * choose the Type and ObjectType strings, take the model of what changed and pass it, mostly
 * through Record, RecordAt or RecordPortals, to Add, which appends to curUndoRecord. Undo and
 * UndoCreateOrRemove match on these same strings and on the types of the action and its Object, so
 * a change here needs the same change there; an action that fits no case is passed over in
 * silence.
 */
namespace Quillbrook.Editor.Constructor;

// The recorders: each adds one action to the record being collected.
public sealed partial class LevelConstructor
{
    public void CellCreated(M3Cell cell) => Record("create", "cell", cell.ToModel());

    public void CellRemoved(M3Cell cell) => Record("remove", "cell", cell.ToModel());

    public void CellProtected(M3Cell cell) => Record("protect", "cell", cell.ToModel());

    public void CellUnprotected(M3Cell cell) => Record("unprotect", "cell", cell.ToModel());

    public void ElementCreated(M3Element elem) => Record("create", "elem", elem.ToModel());

    public void ElementRemoved(M3Element elem) => Record("remove", "elem", elem.ToModel());

    /// <summary>
    /// The place goes into the action itself, because undo reads Row and Column from
    /// EditorActionPosition and not from the blocker's model.
    /// </summary>
    public void CellBlockerCreatedAt(M3CellBlocker blocker, int r, int c) =>
        RecordAt("create", "cellBlocker", blocker.ToModel(), r, c);

    public void CellBlockerRemovedFrom(M3CellBlocker blocker, int r, int c) =>
        RecordAt("remove", "cellBlocker", blocker.ToModel(), r, c);

    public void CellDynamicBlockerCreatedAt(M3CellDynamicBlocker blocker, int r, int c) =>
        RecordAt("create", "cellDynamicBlocker", blocker.ToModel(), r, c);

    public void CellDynamicBlockerRemovedFrom(M3CellDynamicBlocker blocker, int r, int c) =>
        RecordAt("remove", "cellDynamicBlocker", blocker.ToModel(), r, c);

    public void ElementBlockerCreatedAt(M3ElementBlocker blocker, int r, int c) =>
        RecordAt("create", "elemBlocker", blocker.ToModel(), r, c);

    public void ElementBlockerRemovedFrom(M3ElementBlocker blocker, int r, int c) =>
        RecordAt("remove", "elemBlocker", blocker.ToModel(), r, c);

    /// <summary>
    /// Level is used when a removed spawner is made again; undoing a creation needs only the row
    /// and column.
    /// </summary>
    public void SpawnerCreatedAt(int r, int c, int level) =>
        Add(new EditorActionSpawner { Type = "create", ObjectType = "spawner", Row = r, Column = c, Level = level });

    public void SpawnerRemovedFrom(int r, int c, int level) =>
        Add(new EditorActionSpawner { Type = "remove", ObjectType = "spawner", Row = r, Column = c, Level = level });

    public void ExitCreatedAt(int r, int c) => RecordAt("create", "exit", null, r, c);

    public void ExitRemovedFrom(int r, int c) => RecordAt("remove", "exit", null, r, c);

    public void WallCreated(M3Wall wall) => Record("create", "wall", wall.ToModel());

    public void WallRemoved(M3Wall wall) => Record("remove", "wall", wall.ToModel());

    public void PortalsPairCreated(M3Portal enter, M3Portal exit) => RecordPortals("create", enter, exit);

    public void PortalsPairRemoved(M3Portal enter, M3Portal exit) => RecordPortals("remove", enter, exit);

    public void TopazCreated(M3Topaz topaz) => Record("create", "topaz", topaz.ToModel());

    public void TopazRemoved(M3Topaz topaz) => Record("remove", "topaz", topaz.ToModel());

    /// <summary>
    /// Undo finds the piece by the row and column in its model and adds Direction back to it.
    /// </summary>
    public void CupcakeDirectionRemoved(M3CupcakeElem piece, M3Direction dir) =>
        Add(new EditorActionDirection
        {
            Type = "remove",
            ObjectType = "cupcakeDirection",
            Object = piece.ToModel(),
            Direction = dir,
        });

    public void MoldsDirectionRemoved(M3MoldElem piece, M3Direction dir) =>
        Add(new EditorActionDirection
        {
            Type = "remove",
            ObjectType = "moldDirection",
            Object = piece.ToModel(),
            Direction = dir,
        });

    /// <summary>
    /// All pieces go into one array, so undo takes the group away or puts it back as a single
    /// action.
    /// </summary>
    public void GroupCreated<T>(IEnumerable<T> group)
        where T : M3Element => ElementsGroupCreated([.. group.Select(piece => piece.ToModel())]);

    public void GroupRemoved<T>(IEnumerable<T> group)
        where T : M3Element => ElementsGroupRemoved([.. group.Select(piece => piece.ToModel())]);

    public void ElementsGroupCreated(M3ElementModel[] records) => Record("create", "elemGroup", records);

    public void ElementsGroupRemoved(M3ElementModel[] records) => Record("remove", "elemGroup", records);

    /// <summary>
    /// Undo hands the recorded value back to TryChangeGravityAt, so this has to be called while the
    /// cell still holds its old gravity.
    /// </summary>
    public void GravityChanged(M3Cell cell) => RecordAt("gravity", "", cell.gravity, cell.row, cell.col);

    public void GravityOrderChanged(M3Cell cell) => RecordAt("gravityOrder", "", cell.gravityOrder, cell.row, cell.col);

    /// <summary>
    /// Here ObjectType tells what was done and not a kind of object: undo takes the colour out for
    /// "add" and puts it back otherwise.
    /// </summary>
    public void MarbleColorAdded(M3Color color) => Record("color", "add", color);

    public void MarbleColorRemoved(M3Color color) => Record("color", "remove", color);

    /// <summary>
    /// No old contents are kept, since undo shifts the field back by the inverted direction.
    /// </summary>
    public void FieldShifted(M3Direction direction) =>
        Add(new EditorActionDirection { Type = "fieldShift", Direction = direction });

    public void TierPasted(M3Tier oldTier) => Record("pasteTier", "", oldTier.ToModel());

    private void Record(string type, string objectType, object? value) =>
        Add(new EditorAction { Type = type, ObjectType = objectType, Object = value });

    private void RecordAt(string type, string objectType, object? value, int r, int c) =>
        Add(new EditorActionPosition { Type = type, ObjectType = objectType, Object = value, Row = r, Column = c });

    /// <summary>
    /// Each end also names the other as its target: a pair from (1, 2) to (6, 2) gives Enter the
    /// target (6, 2) and Exit the target (1, 2).
    /// </summary>
    private void RecordPortals(string type, M3Portal enter, M3Portal exit) =>
        Add(new EditorActionPortal { Type = type, ObjectType = "portal", Enter = PortalRecord(enter), Exit = PortalRecord(exit) });

    // An end that has left its cell still knows where it stood.
    private static M3PortalModel PortalRecord(M3Portal portal) => new()
    {
        Row = portal.cell?.row ?? portal.row,
        Column = portal.cell?.col ?? portal.col,
        TargetRow = portal.pair?.cell?.row ?? portal.tRow,
        TargetColumn = portal.pair?.cell?.col ?? portal.tCol,
    };

    /// <summary>
    /// Makes a record if none was started, so such an action waits for the next commit; a
    /// StartUndoRecord before that would drop it.
    /// </summary>
    private void Add(EditorAction action)
    {
        // Whatever an undo calls records nothing.
        if (!isUndoing)
        {
            (curUndoRecord ??= []).Add(action);
        }
    }
}
