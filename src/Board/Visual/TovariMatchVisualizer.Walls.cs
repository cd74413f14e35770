/*
 * Keeps two separate registries of spawned views, one for walls and one for chain lines. A wall
 * must be created before UpdateM3WallView, whose lookup throws for an unknown wall, while removal
 * only logs a warning. A line is found by its destination, so an element has at most one line
 * leading to it.
 */
namespace Quillbrook.Board.Visual;

// What lies between cells: walls, and the lines that join a drawn chain.
public sealed partial class TovariMatchVisualizer
{
    private static readonly Vector2 StraightLineScale = new(2, 2);
    /// <summary>
    /// About √2 times the straight length of 2, as a square's diagonal is to its side.
    /// </summary>
    private static readonly Vector2 DiagonalLineScale = new(2.8f, 2);

    private readonly Dictionary<M3Wall, M3WallView> m_wallViews = [];

    // Keyed by the element that the line leads to.
    private readonly Dictionary<M3Element, VisualConnectionLine> m_visualConnectionLines = [];

    public void CreateWallView(M3Wall wall) =>
        CreateM3WallView(wall).UpdateWallDynamic(wall.horizontal, wall.isDestroyable, wall.lives);

    public M3WallView CreateM3WallView(M3Wall wall)
    {
        var view = m_wallViews[wall] = Spawn<M3WallView>("Wall");
        Place(view.Node, wallsContainer, GenerateM3WallPosition(wall.row, wall.col, wall.horizontal));
        return view;
    }

    /// <summary>The middle of a cell's top edge, or of its left edge for a vertical wall.</summary>
    public Vector2 GenerateM3WallPosition(int row, int col, bool horizontal) =>
        GenerateM3Position(row, col) + (horizontal ? Vector2.UnitY : -Vector2.UnitX) * Config.CellSize / 2;

    /// <summary>
    /// Draws the lives passed in, which may differ from wall.lives.
    /// </summary>
    public void UpdateM3WallView(M3Wall wall, int lives) =>
        m_wallViews[wall].UpdateWallDynamic(wall.horizontal, wall.isDestroyable, lives);

    public void RemoveM3WallView(M3Wall wall)
    {
        if (m_wallViews.Remove(wall, out var view))
        {
            Despawn(view.Node);
        }
        else
        {
            Log.Warning("No view for removing wall");
        }
    }

    public void CreateConnectionLine(M3Element fromElem, M3Element toElem)
    {
        // Without this, the new entry would overwrite the old line's, and that line could no
        // longer be found and despawned.
        RemoveConnectionLine(toElem);
        var line = m_visualConnectionLines[toElem] = Spawn<VisualConnectionLine>("Connection Line");
        // Rows are subtracted the other way round, so a smaller row number points up: from row 3,
        // column 2 to row 2, column 3 gives (1, 1), or 45 degrees.
        var step = new Vector2(Math.Sign(toElem.col - fromElem.col), Math.Sign(fromElem.row - toElem.row));

        // The source element must have a view, or the indexer throws.
        PlaceInWorld(line.Node, connectionLineContainer, m_elementViews[fromElem].Node.Position);
        line.Node.LocalRotation = AngleOf(step);
        line.lineSprite.Node.LocalScale = step.X != 0 && step.Y != 0 ? DiagonalLineScale : StraightLineScale;
        line.Play();
    }

    public void RemoveConnectionLine(M3Element elem)
    {
        if (m_visualConnectionLines.Remove(elem, out var line))
        {
            line.Stop();
            Despawn(line.Node);
        }
    }

    private static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
