namespace Quillbrook.Editor.Recorder.Data;

/// <summary>One board: its cells' covers and its elements. Slots are empty where there is no cell or no element.</summary>
public class TestLevelTierState
{
    private static readonly Position[] Sides = [Position.Up, Position.Right, Position.Down, Position.Left];

    public int MaxRowCount;
    public int MaxColCount;
    public TestLevelCellState?[,] Cells = new TestLevelCellState?[0, 0];
    public TestLevelElementState?[,] Elements = new TestLevelElementState?[0, 0];

    /// <summary>Why the stored size cannot be a board's, or null; a file may hold any number.</summary>
    public string? SizeProblem() =>
        MaxRowCount is >= M3Tier.MinBoardSize and <= M3Tier.MaxSize && MaxColCount is >= M3Tier.MinBoardSize and <= M3Tier.MaxSize ? null
            : $"The stored board is {MaxRowCount} x {MaxColCount}; a board has {M3Tier.MinBoardSize} to {M3Tier.MaxSize} rows and columns.";

    /// <summary>
    /// A tier that shows exactly the stored cells and elements, adding and recolouring nothing. A cell without an
    /// element holds an empty place, which the board leaves empty, where a level's empty cell would get a marble. A
    /// snapshot keeps no heart ways and no links between pieces, so each heart is joined to its nearest stored pair
    /// and each root of two by two to the fillers beside it, as the board needs them to place both.
    /// </summary>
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
                var element = SlotOf(Elements, row, col)?.ToM3Element() ?? new M3Element { kind = M3ElementKind.NoPlace };
                (element.row, element.col) = (row, col);
                tier.elements[row, col] = element;
            }
        }

        JoinPieces(tier);
        return tier;
    }

    // A file may hold grids smaller than its counts.
    internal static T? SlotOf<T>(T?[,] grid, int row, int col)
        where T : class =>
        row < grid.GetLength(0) && col < grid.GetLength(1) ? grid[row, col] : null;

    private static void JoinPieces(M3Tier tier)
    {
        var placed = tier.elements.Cast<M3Element?>().OfType<M3Element>().ToList();
        var pairs = placed.OfType<M3HeartPair>().ToList();
        HashSet<M3Element> claimed = [];
        foreach (var element in placed)
        {
            switch (element)
            {
                case M3HeartsElem heart when Nearest(heart, pairs) is { } pair:
                    pairs.Remove(pair);
                    pair.main = heart;
                    heart.SetPair(pair);
                    break;
                case BigSouvenirElement souvenir:
                    souvenir.Fillers.AddRange(ClaimFillers(tier, souvenir, M3ElementKind.BigSouvenirFiller, claimed));
                    break;
                case MatchAroundWholeElement whole:
                    whole.Fillers.AddRange(ClaimFillers(tier, whole, M3ElementKind.MatchAroundWholeFiller, claimed));
                    break;
            }
        }
    }

    private static M3HeartPair? Nearest(M3Element heart, List<M3HeartPair> pairs) =>
        pairs.OrderBy(pair => Math.Abs(pair.row - heart.row) + Math.Abs(pair.col - heart.col)).FirstOrDefault();

    /// <summary>The fillers of a piece of two by two that touch its root or each other, as offsets from the root.</summary>
    private static List<Point> ClaimFillers(M3Tier tier, M3Element root, M3ElementKind fillerKind, HashSet<M3Element> claimed)
    {
        List<Point> fillers = [];
        Queue<Position> open = new([root.Position]);
        while (open.TryDequeue(out var from) && fillers.Count < 3)
        {
            foreach (var at in Sides.Select(side => from + side))
            {
                if (fillers.Count < 3 && InTwoByTwo(root, at) && tier.CellAt(at.Row, at.Column) != null
                    && tier.elements[at.Row, at.Column] is { } filler && filler.kind == fillerKind && claimed.Add(filler))
                {
                    fillers.Add(new Point(at.Column - root.col, at.Row - root.row));
                    open.Enqueue(at);
                }
            }
        }

        return fillers;
    }

    private static bool InTwoByTwo(M3Element root, Position at) =>
        Math.Abs(at.Row - root.row) <= 1 && Math.Abs(at.Column - root.col) <= 1;
}
