/*
 * Hands PathFinding one lasting Node per cell, made on first use, and on each visit asks the
 * WormController afresh whether the current worm fits there.
 */
namespace Quillbrook.Board.Rules.Shared.Paths;

/// <summary>The board as one worm can crawl over it.</summary>
public sealed class Grid(M3EngineLine engine, WormController wormController)
{
    /// <summary>The worm being routed. Set it before a search.</summary>
    public M3Topaz Topaz = null!;

    /// <summary>
    /// The order affects routes: PathFinding queues neighbours in this order and settles ties by
    /// the earliest.
    /// </summary>
    private static readonly M3Direction[] availableDirections =
        [M3Direction.Up, M3Direction.Right, M3Direction.Down, M3Direction.Left];

    private readonly Node?[,] NodeMatrix = new Node?[engine.MaxRowCount, engine.MaxColCount];

    public Node GetNode(M3Cell cell) => NodeMatrix[cell.row, cell.col] ??= new Node(cell);

    public List<Node> GetNeighboringNodes(Node currentNode)
    {
        var from = currentNode.cell.Position;
        List<Node> neighbors = [];
        foreach (var direction in availableDirections)
        {
            if (engine.GetCellAt(from + direction) is { } cell)
            {
                var node = GetNode(cell);
                // Recomputed each time, because the node outlives the search and the answer
                // depends on the worm.
                node.walkable = wormController.CanMoveTopazTo(Topaz, from, direction);
                neighbors.Add(node);
            }
        }

        return neighbors;
    }
}
