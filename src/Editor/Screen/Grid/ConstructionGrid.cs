using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Screen;

/// <summary>
/// One pointer-sensitive cell over each cell of the shown tier, through which the mouse places and removes things.
/// It also tells whether the pointer is over the board, where the mouse wheel changes the cursor.
/// </summary>
public sealed class ConstructionGrid : Component, IPointerEnterHandler, IPointerExitHandler
{
    private LevelGridCell[,] grid = new LevelGridCell[0, 0];

    public bool IsMouseOver { get; private set; }

    /// <summary>Canvas units of one cell, as last placed.</summary>
    public Vector2 CellSize { get; private set; }

    /// <summary>The cells, [row, column].</summary>
    public LevelGridCell[,] Cells => grid;

    public void OnPointerEnter(PointerEvent e) => IsMouseOver = true;

    public void OnPointerExit(PointerEvent e) => IsMouseOver = false;

    /// <summary>Makes the cells of a field of that size, named "[row,column]".</summary>
    public void Create(int rows, int columns, ILevelGridCellDelegate cellDelegate)
    {
        Clear();
        grid = new LevelGridCell[rows, columns];
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < columns; col++)
            {
                var node = Node.AddChild($"[{row},{col}]");
                var shower = node.Add(new ColorFill { Color = Theme.Parchment.WithAlpha(0) });
                grid[row, col] = node.Add(new LevelGridCell { row = row, col = col, cellDelegate = cellDelegate, cellShower = shower });
            }
        }
    }

    /// <summary>Sizes the grid to the field and lays each cell over its board cell; the field is centred.</summary>
    /// <param name="cellSize">Canvas units.</param>
    public void Place(int rows, int columns, Vector2 cellSize)
    {
        CellSize = cellSize;
        Node.Pinned(Anchor.Center).Sized(columns * cellSize.X, rows * cellSize.Y);
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            for (var col = 0; col < grid.GetLength(1); col++)
            {
                var x = (col - ((columns - 1) * 0.5f)) * cellSize.X;
                var y = (((rows - 1) * 0.5f) - row) * cellSize.Y;
                grid[row, col].Node.Pinned(Anchor.Center, x, y).Sized(cellSize.X, cellSize.Y);
            }
        }
    }

    public void Clear()
    {
        foreach (var cell in grid)
        {
            cell.Release();
            cell.Node.Destroy();
        }

        grid = new LevelGridCell[0, 0];
    }
}
