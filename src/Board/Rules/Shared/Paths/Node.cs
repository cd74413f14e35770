namespace Quillbrook.Board.Rules.Shared.Paths;

/// <summary>A cell as the path search sees it. Its values belong to the last search that reached it.</summary>
public sealed class Node(M3Cell cell)
{
    public readonly M3Cell cell = cell;

    /// <summary>Whether the worm fits with its top-left corner here.</summary>
    public bool walkable = true;
    public Node? parent;
    public int passedDistance;
    public int distanceToTarget;

    public int totalDistance => passedDistance + distanceToTarget;
}
