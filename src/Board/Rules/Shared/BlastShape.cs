namespace Quillbrook.Board.Rules.Shared;

/// <summary>The area of an explosion: a square, or the rhomb that fits inside it.</summary>
internal readonly record struct BlastShape(int Radius, bool IsRhomb)
{
    /// <summary>The cells inside the shape, row by row, but for those under mist.</summary>
    public IEnumerable<M3Cell> CellsAround(Position centre, M3EngineLine engine)
    {
        foreach (Position at in Within(centre, 0, Radius))
        {
            if (engine.GetCellAt(at) is { } cell && engine.CanDamageCellAt(cell))
            {
                yield return cell;
            }
        }
    }

    /// <summary>What stands on the ring just outside the shape; null for an empty place.</summary>
    public IEnumerable<M3Element?> BystandersAround(Position centre, M3EngineLine engine)
    {
        foreach (Position at in Within(centre, Radius + 1, Radius + 1))
        {
            if (engine.CanDamageCellAt(at.Row, at.Column))
            {
                yield return engine.GetElementAt(at);
            }
        }
    }

    private IEnumerable<Position> Within(Position centre, int nearest, int farthest)
    {
        foreach (Position at in centre.Square(farthest))
        {
            int rows = Math.Abs(at.Row - centre.Row);
            int columns = Math.Abs(at.Column - centre.Column);
            int distance = IsRhomb ? rows + columns : Math.Max(rows, columns);
            if (distance >= nearest && distance <= farthest)
            {
                yield return at;
            }
        }
    }
}
