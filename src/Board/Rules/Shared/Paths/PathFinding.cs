/*
 * Finds a shortest route between two cells by always expanding the open node with the least total
 * distance. Grid supplies the nodes and their walkability, Reach records costs and parents, and
 * GetFinalPath follows the parents back. Nodes are shared between searches, so their old values
 * must be overwritten before use.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Board.Rules.Shared.Paths;

/// <summary>An A* search in single straight steps.</summary>
public static class PathFinding
{
    /// <param name="finalPath">The steps in walking order, without the start.</param>
    public static bool TryFindPath(
        M3Cell startPosition, M3Cell endPosition, Grid grid, [NotNullWhen(true)] out List<Node>? finalPath)
    {
        var start = grid.GetNode(startPosition);
        var target = grid.GetNode(endPosition);

        // A list, not a heap: of equally good nodes the earliest must win, or replays would take other paths.
        List<Node> open = [start];
        HashSet<Node> closed = [];
        // MinBy gives null for an empty list, which ends the search without a path.
        while (open.MinBy(candidate => (candidate.totalDistance, candidate.distanceToTarget)) is { } node)
        {
            if (node == target)
            {
                // When start and target are the same cell, this succeeds with an empty path.
                finalPath = GetFinalPath(start, target);
                return true;
            }

            open.Remove(node);
            closed.Add(node);
            foreach (var next in grid.GetNeighboringNodes(node).Where(next => next.walkable && !closed.Contains(next)))
            {
                Reach(next, node, target, open);
            }
        }

        finalPath = null;
        return false;
    }

    public static int GetManhattanDistance(M3Entity a, M3Entity b) =>
        Math.Abs(a.row - b.row) + Math.Abs(a.col - b.col);

    private static void Reach(Node node, Node from, Node target, List<Node> open)
    {
        int cost = from.passedDistance + 1;
        if (!open.Contains(node))
        {
            open.Add(node);
        }
        else if (cost >= node.passedDistance)
        {
            return;
        }

        // A newly opened node always gets here, which replaces values left by an earlier search.
        // An equal cost does not, so the first parent found is kept.
        node.passedDistance = cost;
        node.distanceToTarget = GetManhattanDistance(node.cell, target.cell);
        node.parent = from;
    }

    private static List<Node> GetFinalPath(Node startPosition, Node endPosition)
    {
        List<Node> path = [];
        // Stops before reading the start's parent, which may date from an earlier search.
        for (var node = endPosition; node != startPosition; node = node.parent!)
        {
            path.Add(node);
        }

        path.Reverse();
        return path;
    }
}
