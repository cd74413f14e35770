/*
 * Keeps a cell's two covers apart from the live board, with null for a cover that the cell lacks.
 */
namespace Quillbrook.Editor.Recorder.Data;

/// <summary>A cell's covers, copied so that they never change with the live board.</summary>
public class TestLevelCellState
{
    public M3CellDynamicBlocker? DynamicBlocker;
    public M3CellBlocker? Blocker;

    public TestLevelCellState()
    {
    }

    public TestLevelCellState(M3Cell cell)
    {
        DynamicBlocker = cell.dynamicBlocker is { } dynamic ? new M3CellDynamicBlocker(dynamic) : null;
        Blocker = cell.blocker is { } blocker ? new M3CellBlocker(blocker) : null;
    }

    /// <summary>
    /// Copies the covers again, so the new cell and the snapshot share no blocker object; the
    /// caller sets row and col.
    /// </summary>
    public M3Cell ToM3Cell() => new()
    {
        dynamicBlocker = DynamicBlocker is { } dynamic ? new M3CellDynamicBlocker(dynamic) : null,
        blocker = Blocker is { } blocker ? new M3CellBlocker(blocker) : null,
    };
}
