/*
 * Holds the boards by which two plays are compared. CaptureState builds one snapshot from the
 * engine and stores it nowhere, so its caller puts it in Tiers or ScreenState.
 * TestLevelStateComparer pairs Tiers by index, so their order counts.
 */
namespace Quillbrook.Editor.Recorder.Data;

/// <summary>The boards of one play: one for each completed tier, and the board when play ended.</summary>
public class TestLevelState
{
    public List<TestLevelTierState> Tiers = [];
    public TestLevelTierState? ScreenState;

    /// <summary>The engine's board as it is now.</summary>
    public static TestLevelTierState CaptureState(M3EngineLine engine)
    {
        int rows = engine.MaxRowCount, columns = engine.MaxColCount;
        var state = new TestLevelTierState
        {
            MaxRowCount = rows,
            MaxColCount = columns,
            Cells = new TestLevelCellState?[rows, columns],
            Elements = new TestLevelElementState?[rows, columns],
        };
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                // Without a cell both slots stay null and the engine is not asked for an element,
                // so a snapshot taken here has elements only on cells.
                if (engine.GetCellAt(row, col) is not { } cell)
                {
                    continue;
                }

                state.Cells[row, col] = new TestLevelCellState(cell);
                if (engine.GetElementAt(row, col) is { } element)
                {
                    state.Elements[row, col] = new TestLevelElementState(element);
                }
            }
        }

        return state;
    }
}
