namespace Quillbrook.Editor.Recorder.Data;

/// <summary>One board: its cells' covers and its elements. Slots are empty where there is no cell or no element.</summary>
public class TestLevelTierState
{
    public int MaxRowCount;
    public int MaxColCount;
    public TestLevelCellState?[,] Cells = new TestLevelCellState?[0, 0];
    public TestLevelElementState?[,] Elements = new TestLevelElementState?[0, 0];

    /// <summary>A tier that holds exactly the stored cells and elements; nothing is added or recoloured.</summary>
    public M3Tier ToM3Tier()
    {
        var tier = new M3Tier();
        tier.Create(MaxRowCount, MaxColCount);
        tier.cells = new M3Cell?[MaxRowCount, MaxColCount];
        tier.elements = new M3Element?[MaxRowCount, MaxColCount];
        for (int row = 0; row < MaxRowCount; row++)
        {
            for (int col = 0; col < MaxColCount; col++)
            {
                if (SlotOf(Cells, row, col) is not { } cellState)
                {
                    continue;
                }

                var cell = cellState.ToM3Cell();
                (cell.row, cell.col) = (row, col);
                tier.cells[row, col] = cell;
                if (SlotOf(Elements, row, col) is { } elementState)
                {
                    var element = elementState.ToM3Element();
                    (element.row, element.col) = (row, col);
                    tier.elements[row, col] = element;
                }
            }
        }

        return tier;
    }

    // A file may hold grids smaller than its counts.
    internal static T? SlotOf<T>(T?[,] grid, int row, int col)
        where T : class =>
        row < grid.GetLength(0) && col < grid.GetLength(1) ? grid[row, col] : null;
}
