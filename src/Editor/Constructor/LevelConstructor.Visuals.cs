/*
 * Draws the shown tier as a whole and takes it down again. CreateAllVisuals walks the tier's
 * cells, elements and walls, has views made for them and finishes with the field's outline;
 * RemoveAllVisuals gives the views up and starts the view maps afresh. Those maps, keyed by model
 * object, are the state that ties the two together. EnsureContainers needs the level container to
 * be set first, and the geometry helpers need a shown tier, because they read its row and column
 * counts.
 */
using JornBoard;
using Quillbrook.Board.Config;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Board.Visual;
using Quillbrook.Editor.Constructor.Prototypes;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Editor.Constructor;

// The views of the shown tier as a whole, the pool they come from, and the field's geometry.
public sealed partial class LevelConstructor
{
    public Node? cellsContainer, elementsContainer, wallsContainer, portalLinesContainer, GravityArrowsContainer;

    /// <summary>Copied for each portal line; made from the editor's prototypes when not set.</summary>
    public VisualPortalLine? m_vPortalLineTemplate;

    /// <summary>The mist that the editor draws, numbered by colour.</summary>
    public M3Mist_LevelEditor? MistTemplate;

    /// <summary>The mark of a place that starts empty, where the game draws nothing until the first refill.</summary>
    public M3NoPlaceView? EmptyPlaceTemplate;

    /// <summary>
    /// A view that is spawned but not entered in one of these maps is missed by the loops of
    /// RemoveAllVisuals.
    /// </summary>
    private Dictionary<M3Cell, BaseCellView> m_cellViews = [];
    private Dictionary<M3Element, M3ElementView> m_elementViews = [];
    private Dictionary<M3Wall, M3WallView> m_wallViews = [];
    private Dictionary<M3Cell, GravityArrowView> gravityArrows = [];
    private Dictionary<M3HeartsLine, M3ElementView> m_heartLineViews = [];
    private Dictionary<M3Portal, VisualPortalLine> m_visualPortalLines = [];
    private M3BoardConfig? boardConfig;

    /// <summary>The board's configuration: cell size, draw order and the views of every kind.</summary>
    public M3BoardConfig BoardConfig
    {
        // Looked up on first use and then kept, so a configuration set beforehand wins and a later
        // change of the provider is not seen.
        get => boardConfig ??= (MatchDependencies.Instance ?? new MatchDependencies()).BoardConfigProvider.config;
        set => boardConfig = value;
    }

    public Pool Match3Pool => ViewPool.Shared;

    public Node PoolContainer => Match3Pool.Container;

    public IReadOnlyDictionary<M3Cell, BaseCellView> CellViews => m_cellViews;

    public IReadOnlyDictionary<M3Element, M3ElementView> ElementViews => m_elementViews;

    public IReadOnlyDictionary<M3Wall, M3WallView> WallViews => m_wallViews;

    public IReadOnlyDictionary<M3Cell, GravityArrowView> GravityArrows => gravityArrows;

    public IReadOnlyDictionary<M3HeartsLine, M3ElementView> HeartLineViews => m_heartLineViews;

    public IReadOnlyDictionary<M3Portal, VisualPortalLine> PortalLines => m_visualPortalLines;

    /// <summary>The centre of a cell on the field, which is centred on the level container; row 0 at the top.</summary>
    public Vector2 GenerateM3Position(int row, int col) =>
        TovariMatchVisualizer.CellCentre(row, col, (0, MaxRowCount - 1), (0, MaxColCount - 1), BoardConfig.CellSize);

    /// <summary>Walls lie on the edges between cells, so they are placed from the same centres.</summary>
    public Vector2 GenerateM3WallPosition(int row, int col, bool horizontal)
    {
        var centre = GenerateM3Position(row, col);
        var size = BoardConfig.CellSize;
        // With a centre at (10, 20) and cells of 8 by 8, a horizontal wall goes to (10, 24) and a
        // vertical one to (6, 20).
        return horizontal ? centre + new Vector2(0, 0.5f * size.Y) : centre - new Vector2(0.5f * size.X, 0);
    }

    public int GetOrder(int row, int col) => TovariMatchVisualizer.SortOrderAt(row, col, BoardConfig.SortingOrder);

    public void RemoveAllVisuals()
    {
        foreach (var view in m_cellViews.Values)
        {
            ReturnCellView(view);
        }

        foreach (var view in m_elementViews.Values.Concat(m_heartLineViews.Values))
        {
            Despawn(view);
        }

        foreach (var view in m_wallViews.Values)
        {
            Despawn(view);
        }

        foreach (var view in gravityArrows.Values)
        {
            Despawn(view);
        }

        // Portal lines are the exception: their nodes are destroyed, not handed to the pool.
        foreach (var line in m_visualPortalLines.Values)
        {
            line.Node.Destroy();
        }

        RemoveFieldOutline();
        // The maps are replaced only after the loops have read them; old entries would let later
        // updates find views that already lie in the pool. A caller that kept one of the read-only
        // properties' results from before still holds the old map.
        m_cellViews = [];
        m_elementViews = [];
        m_heartLineViews = [];
        m_wallViews = [];
        gravityArrows = [];
        m_visualPortalLines = [];
    }

    /// <summary>Drops a portal entrance that still waits for its exit.</summary>
    public void RemoveCurEnterPortal()
    {
        // While an entrance waits, CanBeSaved and CanBePlayed both answer false; clearing the
        // field at the end lifts that.
        if (curEnterPortal is not { } enter)
        {
            return;
        }

        if (enter.cell is { } cell)
        {
            // The cell may hold a different entrance by now, which must stay.
            if (cell.portalEnter == enter)
            {
                cell.portalEnter = null;
            }

            // Both links are cut before the cell is redrawn, so the redraw does not find this
            // portal on it.
            enter.cell = null!;
            UpdateVisualForCell(cell, false, false);
        }

        curEnterPortal = null;
    }

    /// <summary>Draws every object of the shown tier from nothing.</summary>
    private void CreateAllVisuals()
    {
        if (m_curTier is not { } tier)
        {
            return;
        }

        // Stays empty until the grouping loop near the end, so the updates of single match-around
        // pieces run before their groups are known.
        matchAroundGroups = [];
        // This pass finishes before any cell is drawn, so a cell drawn early already has the
        // positions of a portal whose other end comes later in the grid.
        Placed(tier.cells).ToList().ForEach(NormalisePortal);
        foreach (var cell in Placed(tier.cells))
        {
            UpdateVisualForCell(cell, true, false);
            UpdateGravityVisual(cell);
            if (cell.AnchoredTopaz != null)
            {
                CreateTopazView(cell.row, cell.col);
            }
        }

        // Lines get their own pass, once the cells at both ends have been drawn. An entrance
        // without a placed exit is filtered out.
        foreach (var cell in Placed(tier.cells).Where(cell => cell.portalEnter?.pair?.cell != null))
        {
            CreateVisualLineForPortalEnter(cell.portalEnter!);
        }

        List<MatchAroundElement> blocks = [];
        foreach (var element in Placed(tier.elements))
        {
            switch (element)
            {
                case MatchAroundElement piece:
                    blocks.Add(piece);
                    UpdateVisualForElement(piece);
                    break;
                case M3HeartsElem hearts:
                    FillFieldWithHeartModel(hearts);
                    CreateVisualForHearts(hearts);
                    break;
                // Heart pairs and the two filler kinds get no view of their own here; without
                // these empty cases they would reach the default and be drawn as ordinary
                // elements.
                case M3HeartPair:
                    break;
                case { kind: M3ElementKind.BigSouvenirFiller or M3ElementKind.MatchAroundWholeFiller }:
                    break;
                default:
                    UpdateVisualForElement(element);
                    break;
            }
        }

        // Elements were collected row by row, so the first piece left is the top-left one of its
        // block, which is where GetMatchAroundGroup has to start. A block on rows 2 and 3, columns
        // 4 and 5 is met at (2, 4); its four pieces then share one set and leave the list. The set
        // contains the piece asked for, so the list shrinks each round and the loop ends.
        while (blocks.Count > 0)
        {
            var group = GetMatchAroundGroup(blocks[0]);
            foreach (var member in group)
            {
                matchAroundGroups[member] = group;
                blocks.Remove(member);
            }
        }

        foreach (var wall in Placed(tier.horWalls).Concat(Placed(tier.vertWalls)))
        {
            UpdateVisualForWall(wall);
        }

        UpdateFieldOutline();
    }

    // The stored form names a portal's ends by their cells; the editor also keeps their positions on the portals.
    private static void NormalisePortal(M3Cell cell)
    {
        // For an entrance at (2, 3) with its exit at (5, 3), the entrance gets row and col (2, 3)
        // with tRow and tCol (5, 3), and the exit gets the reverse. A portal without a placed exit
        // is left as it is.
        if (cell.portalEnter is { pair.cell: { } exitCell } enter)
        {
            (enter.row, enter.col, enter.tRow, enter.tCol) = (cell.row, cell.col, exitCell.row, exitCell.col);
            (enter.pair.row, enter.pair.col, enter.pair.tRow, enter.pair.tCol) = (exitCell.row, exitCell.col, cell.row, cell.col);
            enter.pair.isEnter = false;
        }
    }

    /// <summary>
    /// Empty places are null in the grid and OfType drops them; the rest come row by row, from left
    /// to right.
    /// </summary>
    private static IEnumerable<T> Placed<T>(T?[,] grid)
        where T : class => grid.Cast<T?>().OfType<T>();

    /// <summary>
    /// Can run again without doubling anything: containers already set are kept, and Register skips
    /// a name that the pool knows. Each run hides the gravity arrows.
    /// </summary>
    private void EnsureContainers()
    {
        ConstructorPrototypes.Register();
        var parent = levelContainer!;
        cellsContainer ??= parent.AddChild("Cells");
        GravityArrowsContainer ??= parent.AddChild("Gravity Arrows");
        elementsContainer ??= parent.AddChild("Elements");
        wallsContainer ??= parent.AddChild("Walls");
        portalLinesContainer ??= parent.AddChild("Portal Lines");
        GravityArrowsContainer.Active = false;
    }

    /// <summary>
    /// Gives null when the pool cannot supply the name, so callers have to check; the overload that
    /// takes a prototype has no such case.
    /// </summary>
    private T? Spawn<T>(string name, Node? parent)
        where T : Component => Match3Pool.TrySpawn(name, out var node, parent) ? node.Get<T>() : null;

    private T Spawn<T>(T prototype, Node? parent)
        where T : Component => Match3Pool.Spawn(prototype, parent);

    private void Despawn(Component? view)
    {
        if (view != null)
        {
            Match3Pool.Despawn(view.Node, PoolContainer);
        }
    }

    /// <summary>
    /// The parent is set first because the local position is measured from it.
    /// </summary>
    private static void Place(Component view, Node? parent, Vector2 at)
    {
        view.Node.SetParent(parent);
        view.Node.LocalPosition = at;
    }
}
