namespace Quillbrook.Board.Engine;

// Which cell feeds which. The refill follows this graph and never looks at directions itself.
public sealed partial class M3EngineLine
{
    // Steps as seen under gravity down.
    private static readonly Point leftSlideVector = new(-1, 1);
    private static readonly Point rightSlideVector = new(1, 1);

    // The first follows plain adjacency and only serves the numbering; the refill uses the second.
    internal FlowConfig?[,] gravityFlowConfig = new FlowConfig?[0, 0];
    internal FlowConfig?[,] flowConfigBoard = new FlowConfig?[0, 0];

    /// <summary>Builds the graphs of a tier; its cells and the move strategy must be in place.</summary>
    public void PrepareFlowOrder()
    {
        PrepareGravityFlowOrder();
        flowConfigBoard = BuildFlowGraph(GetFallTargetCell);
        possibleMulticellElementsToFall = new M3Element?[MaxRowCount, MaxColCount];
    }

    public void PrepareGravityFlowOrder() => gravityFlowConfig = BuildFlowGraph(GetGravityTargetCell);

    public FlowConfig EnsureFlowConfig(int row, int col, FlowConfig?[,]? targetArray = null) =>
        (targetArray ?? flowConfigBoard)[row, col] ??= new FlowConfig();

    /// <summary>Where an element falls from this cell; the move strategy may let it cross holes.</summary>
    public M3Cell? GetFallTargetCell(M3Cell origin) =>
        matchStrategy.GetNextCell(origin.row, origin.col, origin.gravity.ToVector2());

    public M3Cell? GetGravityTargetCell(M3Cell origin) => GetCellAt(origin.Position + origin.gravity);

    /// <param name="downSlide">The diagonal step as seen under gravity down.</param>
    public M3Cell? GetSlideTargetCell(M3Cell origin, Point downSlide)
    {
        M3Cell? target = GetCellAt(origin.Position.Shifted(downSlide.Rotate(origin.gravity)));
        return target?.gravity == origin.gravity ? target : null;
    }

    /// <summary>The graph's own list, which must not be changed.</summary>
    public List<M3Cell>? GetFallFromCells(int targetRow, int targetColumn) =>
        flowConfigBoard[targetRow, targetColumn]?.FallFrom;

    public void AdvanceFallPath(M3Cell? cell, Stack<M3Cell> fallPath)
    {
        // A loop, not a method group made at each call: a refill walks these for every cell that it fills.
        if (cell is not null && GetFallFromCells(cell.row, cell.col) is { } feeders)
        {
            foreach (var from in feeders)
            {
                fallPath.Push(from);
            }
        }
    }

    /// <summary>Numbers the cells by their distance from the spawners, for the ripple that shows gravity.</summary>
    public void CalcGravityOrder()
    {
        Dictionary<M3Cell, List<M3Cell>> tree = [];
        List<M3Cell> roots = [];
        foreach (M3Cell cell in EnumerateCoordinates().Select(position => GetCellAt(position)).OfType<M3Cell>())
        {
            if (gravityFlowConfig[cell.row, cell.col] is not { } flow)
            {
                roots.Add(cell);
                continue;
            }

            M3Cell?[] slides = matchStrategy.IsSlideAllowed() ? [flow.LeftSlideFrom, flow.RightSlideFrom] : [];
            foreach (M3Cell feeder in flow.FallFrom.Union(slides.OfType<M3Cell>()))
            {
                tree.TryAdd(feeder, []);
                tree[feeder].Add(cell);
            }
        }

        foreach (M3Cell root in roots.Where(spawnerCells.Contains))
        {
            SetOrder(tree, root, 1);
        }
    }

    private static void SetOrder(
        Dictionary<M3Cell, List<M3Cell>> tree, M3Cell cell, int order, HashSet<M3Cell>? checkedCells = null)
    {
        checkedCells ??= [];
        if (!checkedCells.Add(cell))
        {
            return;
        }

        cell.gravityOrder = order;
        foreach (M3Cell child in tree.GetValueOrDefault(cell) ?? [])
        {
            SetOrder(tree, child, order + 1, checkedCells);
        }
    }

    private FlowConfig?[,] BuildFlowGraph(Func<M3Cell, M3Cell?> fallTargetOf)
    {
        var graph = new FlowConfig?[MaxRowCount, MaxColCount];
        foreach (Position position in EnumerateCoordinates())
        {
            if (GetCellAt(position, getNoCell: true) is not { } origin)
            {
                continue;
            }

            if (fallTargetOf(origin) is { } target)
            {
                // What comes around a corner gives way to what comes straight on.
                List<M3Cell> feeders = EnsureFlowConfig(target.row, target.col, graph).FallFrom;
                feeders.Insert(origin.gravity == target.gravity ? 0 : feeders.Count, origin);
            }

            if (GetSlideTargetCell(origin, leftSlideVector) is { } left)
            {
                EnsureFlowConfig(left.row, left.col, graph).LeftSlideFrom = origin;
            }

            if (GetSlideTargetCell(origin, rightSlideVector) is { } right)
            {
                EnsureFlowConfig(right.row, right.col, graph).RightSlideFrom = origin;
            }
        }

        return graph;
    }
}
