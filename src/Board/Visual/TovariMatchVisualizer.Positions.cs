namespace Quillbrook.Board.Visual;

// Board space (centre at the origin, y up, row 0 on top) and sort orders.
public sealed partial class TovariMatchVisualizer
{
    private const int OrdersPerRow = 100;
    private const int OrdersPerColumn = 10;

    /// <summary>A moving view takes the order of a cell this many rows further on, to pass in front.</summary>
    private const int LiftedRows = 5;

    /// <summary>Whether upper rows draw over lower ones.</summary>
    public static bool ReverseSort { get; set; }

    public int startRow => engine.startRow;

    public int endRow => engine.endRow;

    public int startCol => engine.startCol;

    public int endCol => engine.endCol;

    public static int GetSortOrderForElementAtRow(int row, int col) =>
        SortOrderAt(row, col, ReverseSort ? ElementsSortingOrder.DownToTop : ElementsSortingOrder.TopDown);

    /// <summary>The sort order of a cell on any field drawn in that order, such as the level editor's.</summary>
    public static int SortOrderAt(int row, int col, ElementsSortingOrder order) =>
        (order == ElementsSortingOrder.DownToTop ? -OrdersPerRow : OrdersPerRow) * row + OrdersPerColumn * col;

    /// <summary>The centre of a cell in board space.</summary>
    public Vector2 GenerateM3Position(int row, int col) =>
        CellCentre(row, col, (startRow, endRow), (startCol, endCol), Config.CellSize);

    /// <summary>The centre of a cell on any field that is centred on its container, such as the level editor's.</summary>
    /// <param name="rows">The first and the last row of the field; columns likewise.</param>
    public static Vector2 CellCentre(int row, int col, (int First, int Last) rows, (int First, int Last) cols, Vector2 cellSize) =>
        new Vector2(col - (cols.First + cols.Last) * 0.5f, (rows.First + rows.Last) * 0.5f - row) * cellSize;

    /// <summary>The centre of a block of cells, given its top-left cell.</summary>
    public Vector2 GenerateM3Position(int row, int col, int height, int width) =>
        GenerateM3Position(row, col)
        + new Vector2(Math.Max(width - 1, 0), -Math.Max(height - 1, 0)) * 0.5f * Config.CellSize;

    /// <summary>The cell under a world point; it may lie outside the board.</summary>
    public Position TransformPointToGrid(Vector2 worldPoint)
    {
        var cells = match3Container.ToLocal(worldPoint) / Config.CellSize;
        return new Position(
            (int)MathF.Floor((startRow + endRow + 1) * 0.5f - cells.Y),
            (int)MathF.Floor((startCol + endCol + 1) * 0.5f + cells.X));
    }

    /// <summary>Where the element is drawn now, in the world. It must have a view.</summary>
    public Vector2 GetVisualPosition(M3Element element) => m_elementViews[element].PushTrans.Position;

    /// <summary>Where the element's cover is drawn now, in the world. It must have a view.</summary>
    public Vector2 GetBlockerVisualPosition(M3Element element)
    {
        var view = m_elementViews[element];
        return (view.BlockerView?.Node ?? view.PushTrans).Position;
    }

    public List<Vector2> GetCachedPositions(IEnumerable<M3Element> elements) =>
        [.. elements.Select(element => m_elementViews[element].Node.Position)];

    public Vector2 GetPositionInSpaceOfEffects(Vector2 position) => effectsContainer.ToLocal(position);

    /// <summary>A bookcase sends its goal item off from the book that it has just lost.</summary>
    public bool TryGetFlyingElementStartPosition(M3Element element, out Vector2 position)
    {
        if (element.kind == M3ElementKind.MatchAroundWhole
            && InnerView<M3MatchAroundWholeView>(element) is { Books.Length: > 0 } view)
        {
            position = view.Books[Math.Clamp(element.lives, 0, view.Books.Length - 1)].Position;
            return true;
        }

        position = Vector2.Zero;
        return false;
    }

    /// <summary>From the top-left quarter of a match-around piece to its centre; zero for other kinds.</summary>
    public Vector2 GetFlyingObjectOffset(M3ElementKind kind) =>
        kind == M3ElementKind.MatchAround ? new Vector2(0.5f, -0.5f) * Config.CellSize : Vector2.Zero;

    private static int SortOrderOf(M3Entity entity) => GetSortOrderForElementAtRow(entity.row, entity.col);

    private static int LiftedSortOrder(int row, int col) =>
        GetSortOrderForElementAtRow(row + (ReverseSort ? -LiftedRows : LiftedRows), col);

    private static Vector2 Raised(Vector2 position, float by) => position + new Vector2(0, by);

    private Vector2 CentreOf(M3Entity entity) => GenerateM3Position(entity.row, entity.col);
}
