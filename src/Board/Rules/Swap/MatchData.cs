namespace JornBoard.Swap;

public enum MatchType
{
    Horizontal = 0,
    Vertical = 1,
    Square = 2,
}

/// <summary>A line or a square of matching marbles, from its first cell to its last.</summary>
public sealed class MatchData(Position leftTop, Position rightBottom)
{
    public readonly Position leftTop = leftTop;
    public readonly Position rightBottom = rightBottom;

    /// <summary>The cell that a swap moved an element into; invalid for a match that fell into place.</summary>
    public Position SwapPoint = Position.Invalid;
    public bool IsBonusSpawnDisabled;

    public int Length => (rightBottom.Row - leftTop.Row + 1) * (rightBottom.Column - leftTop.Column + 1);

    public MatchType Type => (rightBottom - leftTop) switch
    {
        (1, 1) => MatchType.Square,
        (0, _) => MatchType.Horizontal,
        _ => MatchType.Vertical,
    };

    /// <summary>Whether this match, or one that crosses it, lies on honey.</summary>
    public bool HasHoney { get; set; }

    /// <summary>Row by row, left to right.</summary>
    public IEnumerable<Position> EnumerateCells()
    {
        for (int row = leftTop.Row; row <= rightBottom.Row; row++)
        {
            for (int column = leftTop.Column; column <= rightBottom.Column; column++)
            {
                yield return new Position(row, column);
            }
        }
    }

    /// <summary>Rounded towards the first cell.</summary>
    public Position GetCenter() => new((leftTop.Row + rightBottom.Row) / 2, (leftTop.Column + rightBottom.Column) / 2);

    public bool Contains(Position cell) =>
        cell.Row >= leftTop.Row && cell.Row <= rightBottom.Row
        && cell.Column >= leftTop.Column && cell.Column <= rightBottom.Column;
}
