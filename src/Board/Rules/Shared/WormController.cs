using Quillbrook.Board.Rules.Shared.Labelling;
using Quillbrook.Board.Rules.Shared.Paths;

namespace Quillbrook.Board.Rules.Shared;

/// <summary>Lets the worms of one tier crawl back under cover when they have been partly dug out.</summary>
public sealed class WormController
{
    public readonly List<M3Topaz> Worms;

    /// <summary>Set it whenever a cell's cover is damaged.</summary>
    public bool NeedUpdateBlockersAreas;

    private readonly Dictionary<int, List<M3Cell>> blockersAreas = [];
    private readonly Dictionary<M3Cell, List<M3Cell>> cellPairedBlockersArea = [];
    private readonly M3EngineLine engine;
    private readonly TovariMatchVisualizer visualizer;
    private readonly Grid grid;
    private readonly BoardLabels BoardLabels;

    public WormController(M3EngineLine engine, TovariMatchVisualizer visualizer, List<M3Topaz> worms)
    {
        this.engine = engine;
        this.visualizer = visualizer;
        Worms = worms;
        grid = new Grid(engine, this);
        BoardLabels = new BoardLabels(engine);
    }

    /// <summary>Moves each worm once, showing it at the given flow time.</summary>
    public void HandleWormTurn(float delay)
    {
        if (NeedUpdateBlockersAreas)
        {
            NeedUpdateBlockersAreas = false;
            UpdateAreasWithBlockers();
        }

        foreach (var worm in Worms)
        {
            MoveWorm(worm, delay);
        }
    }

    /// <summary>Whether the worm fits with its top-left corner one step from the position.</summary>
    public bool CanMoveTopazTo(M3Topaz topaz, Position position, M3Direction direction) =>
        Fits(topaz, position + direction);

    private void UpdateAreasWithBlockers()
    {
        BoardLabels.AssignBoardCellLabels(cell => cell.blocker != null, (_, _) => true);
        BoardLabels.AggregateCellLabels(blockersAreas);
        cellPairedBlockersArea.Clear();
        foreach (var area in blockersAreas.Values)
        {
            area.ForEach(cell => cellPairedBlockersArea[cell] = area);
        }
    }

    private void MoveWorm(M3Topaz worm, float delay)
    {
        // A worm that has been released is no longer on its cells.
        if (engine.GetCellAt(worm.Position) is not { } start || start.topaz != worm || FindTarget(worm) is not { } end)
        {
            return;
        }

        grid.Topaz = worm;
        if (PathFinding.TryFindPath(start, end, grid, out var path) && path.Count > 0)
        {
            SetTopazPosition(worm, end.Position);
            visualizer.MoveTopazView(delay, start, path.ConvertAll(node => node.cell));
        }
    }

    /// <summary>The best cover in the areas that the worm touches; none while it is wholly covered.</summary>
    private M3Cell? FindTarget(M3Topaz worm)
    {
        var cells = EnumerateTopazeCells(worm);
        if (cells.TrueForAll(cell => cell.blocker != null))
        {
            return null;
        }

        (float Score, M3Cell? Cell) best = (0, null);
        foreach (var area in cells.Select(cellPairedBlockersArea.GetValueOrDefault).OfType<List<M3Cell>>().Distinct())
        {
            var point = FindBestCoverPoint(worm, area);
            best = point.Score >= best.Score ? point : best;
        }

        return best.Cell;
    }

    /// <summary>A point for each covered cell, and up to one for being near. The later of equal places wins.</summary>
    private (float Score, M3Cell Cell) FindBestCoverPoint(M3Topaz topaz, List<M3Cell> searchArea)
    {
        (float Score, M3Cell Cell) best = (0, searchArea[0]);
        foreach (var corner in searchArea.Where(corner => Fits(topaz, corner.Position)))
        {
            float score = (1f / (PathFinding.GetManhattanDistance(topaz, corner) + 1))
                + Footprint(topaz, corner.Position).Count(cell => cell?.blocker != null);
            best = score >= best.Score ? (score, corner) : best;
        }

        return best;
    }

    private void SetTopazPosition(M3Topaz topaz, Position position)
    {
        EnumerateTopazeCells(topaz).ForEach(cell => cell.topaz = null);
        (topaz.row, topaz.col) = position;
        EnumerateTopazeCells(topaz).ForEach(cell => cell.topaz = topaz);
    }

    private bool Fits(M3Topaz topaz, Position corner) =>
        Footprint(topaz, corner).All(cell => cell != null && (cell.topaz == null || cell.topaz == topaz));

    private List<M3Cell> EnumerateTopazeCells(M3Topaz topaz) => [.. Footprint(topaz, topaz.Position).OfType<M3Cell>()];

    private IEnumerable<M3Cell?> Footprint(M3Topaz topaz, Position corner) =>
        topaz.Area().Select(at => engine.GetCellAt(at - topaz.Position + corner));
}
