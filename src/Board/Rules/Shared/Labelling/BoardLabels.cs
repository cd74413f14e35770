namespace Quillbrook.Board.Rules.Shared.Labelling;

/// <summary>Finds the groups of side-by-side cells on the tier that is running when it is made.</summary>
public sealed class BoardLabels(M3EngineLine engine)
{
    // The pass runs row by row, so the other two neighbours have no label yet.
    private static readonly Position[] directions = [Position.Left, Position.Up];

    private readonly Board labelsBoard = new(engine.MaxColCount, engine.MaxRowCount);
    private readonly List<Label> neighbors = [];

    /// <param name="CanAssign">Whether a cell takes part.</param>
    /// <param name="CanGetNeighbor">Whether a neighbour (first) is in one group with a cell (second).</param>
    public void AssignBoardCellLabels(Func<M3Cell, bool> CanAssign, Func<M3Cell, M3Cell, bool> CanGetNeighbor)
    {
        labelsBoard.Clear();
        int nextName = 1;
        foreach (var cell in Cells().Where(CanAssign))
        {
            GetNeighboringCellLabels(cell, CanGetNeighbor);
            labelsBoard.SetLabel(cell.col, cell.row, neighbors.Count == 0 ? new Label(nextName++) : JoinNeighbors());
        }
    }

    /// <summary>Replaces the map's content with the cells of each group, row by row, under its root's name.</summary>
    public void AggregateCellLabels(IDictionary<int, List<M3Cell>> result)
    {
        result.Clear();
        foreach (var cell in Cells())
        {
            if (labelsBoard.GetLabel(cell.col, cell.row)?.GetRoot().Name is not { } name)
            {
                continue;
            }

            if (!result.TryGetValue(name, out var group))
            {
                result[name] = group = [];
            }

            group.Add(cell);
        }
    }

    private IEnumerable<M3Cell> Cells() =>
        engine.EnumerateCoordinates().Select(at => engine.GetCellAt(at)).OfType<M3Cell>();

    private void GetNeighboringCellLabels(M3Cell sample, Func<M3Cell, M3Cell, bool> canGetNeighbor)
    {
        neighbors.Clear();
        foreach (var direction in directions)
        {
            if (engine.GetCellAt(sample.Position + direction) is { } cell
                && labelsBoard.GetLabel(cell.col, cell.row) is { } label
                && canGetNeighbor(cell, sample))
            {
                neighbors.Add(label);
            }
        }
    }

    private Label JoinNeighbors()
    {
        var smallest = neighbors.Select(label => label.GetRoot()).MinBy(root => root.Name)!;
        foreach (var label in neighbors.Where(label => label.GetRoot() != smallest.GetRoot()))
        {
            label.GetRoot().Join(smallest.GetRoot());
        }

        return smallest;
    }
}
