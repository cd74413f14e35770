namespace Quillbrook.Board.Engine;

// Looking things up on the board of the running tier.
public sealed partial class M3EngineLine
{
    /// <summary>Every position inside the board's bounds, row by row.</summary>
    public IEnumerable<Position> EnumerateCoordinates()
    {
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                yield return new Position(row, col);
            }
        }
    }

    /// <summary>Every element, row by row. The walk is live: it sees moves that are made while it runs.</summary>
    public IEnumerable<M3Element> EnumerateElements()
    {
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                if (GetElementAt(row, col) is { } element)
                {
                    yield return element;
                }
            }
        }
    }

    /// <summary>
    /// Fills the list anew with the elements that <paramref name="which"/> picks, in the order of
    /// <see cref="EnumerateElements"/>, which replays depend on, but with no walker to make: the final blow reads the
    /// board several times in one frame.
    /// </summary>
    private void GatherElements(List<M3Element> into, Func<M3Element, bool> which)
    {
        into.Clear();
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                if (GetElementAt(row, col) is { } element && which(element))
                {
                    into.Add(element);
                }
            }
        }
    }

    /// <param name="getNoCell">Also answer a placeholder that only carries the board's outline.</param>
    /// <param name="cellsBoard">Another grid of the same size to look in.</param>
    public M3Cell? GetCellAt(int row, int col, bool getNoCell = false, M3Cell?[,]? cellsBoard = null)
    {
        if (row < startRow || row > endRow || col < startCol || col > endCol)
        {
            return null;
        }

        M3Cell?[,]? grid = cellsBoard ?? cells;
        M3Cell? cell = grid is { Length: > 0 } ? grid[row, col] : null;
        return cell is { isNoCell: true } && !getNoCell ? null : cell;
    }

    public M3Cell? GetCellAt(Position position, bool getNoCell = false, M3Cell?[,]? cellsBoard = null) =>
        GetCellAt(position.Row, position.Column, getNoCell, cellsBoard);

    /// <param name="leftUp">The cell's left or top edge, rather than its right or bottom one.</param>
    public M3Wall? GetWallAt(int row, int col, bool horizontal, bool leftUp)
    {
        int far = leftUp ? 0 : 1;
        Position edge = horizontal ? new(row + far, col) : new(row, col + far);
        M3Wall?[,]? walls = horizontal ? horWalls : vertWalls;
        return walls is { Length: > 0 } && IsOnGrid(new Position(row, col)) && IsOnGrid(edge)
            ? walls[edge.Row, edge.Column]
            : null;
    }

    private M3ElementsConfig ElementsConfig => BoardConfigProvider.config.ElementsConfig;

    private bool IsOnGrid(Position position) =>
        position.Row >= 0 && position.Row < MaxRowCount && position.Column >= 0 && position.Column < MaxColCount;

    /// <summary>The cell of something that is known to stand on the board.</summary>
    private M3Cell CellUnder(M3Entity entity) =>
        GetCellAt(entity.Position) ?? throw new InvalidOperationException($"No cell under {entity}");

    /// <summary>The elements at the steps from the centre, in order, each read when it is asked for.</summary>
    internal IEnumerable<M3Element> ElementsAt(Position centre, IReadOnlyList<Point> steps)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            if (GetElementAt(centre.Shifted(steps[i])) is { } element)
            {
                yield return element;
            }
        }
    }

    internal IEnumerable<M3Element> ElementsAt(IEnumerable<Position> positions)
    {
        foreach (var position in positions)
        {
            if (GetElementAt(position) is { } element)
            {
                yield return element;
            }
        }
    }

    private void PutOnGrid(M3Element element) => elements[element.row, element.col] = element;

    /// <summary>Empties the element's place, unless something else has taken it in the meantime.</summary>
    private void TakeOffGrid(M3Element element)
    {
        if (GetElementAt(element.Position) == element)
        {
            elements[element.row, element.col] = null;
        }
    }

    /// <summary>The centre of a cell in the board's own space, raised by <paramref name="lift"/>.</summary>
    private Vector2 BoardPoint(Position position, float lift = 0) =>
        visualizer.GenerateM3Position(position.Row, position.Column) + new Vector2(0, lift);
}
