namespace JornBoard.Swap;

/// <summary>
/// The swap mode's eye on the board. A line or a square is a match only if it holds a free marble: one that a hit would
/// remove. Without one it would stay on the board and match again for ever.
/// </summary>
public sealed partial class MatchProcessor(M3EngineLine engine)
{
    public const int MinMatchingElements = 3;

    // The eight neighbours, clockwise from the one above. Three in a row from an even index close a square.
    private static readonly Position[] quadMatchCheck =
    [
        Position.Up, Position.UpRight, Position.Right, Position.DownRight,
        Position.Down, Position.DownLeft, Position.Left, Position.UpLeft,
    ];

    public static bool CanMatchElement(M3Element? element) =>
        element is { kind: M3ElementKind.Marble } && element.blocker?.elemBlockerKind.CanMatch() != false;

    public static bool CanSwapElement(M3Element? element) =>
        element != null && element.kind.CanSwap() && element.blocker?.elemBlockerKind.CanSwap() != false;

    /// <summary>Whether input lets the element be moved: it can be swapped and is not under mist.</summary>
    public bool CanHighlightElement(M3Element? element) => CanSwapElement(element) && !IsMisted(element!.Position);

    /// <summary>Whether a hit on the cell would reach its element: there is no cover and no mist.</summary>
    public bool IsFree(Position cell) =>
        engine.GetElementAt(cell)?.blocker == null && engine.CanDamageCellAt(cell.Row, cell.Column);

    /// <summary>Horizontal lines, then vertical lines, then squares. Matches that overlap are all listed.</summary>
    public List<MatchData> FindMatches()
    {
        List<MatchData> matches = [];
        for (int row = engine.startRow; row <= engine.endRow; row++)
        {
            FindLines(new Position(row, engine.startCol), Position.Right, matches);
        }

        for (int column = engine.startCol; column <= engine.endCol; column++)
        {
            FindLines(new Position(engine.startRow, column), Position.Down, matches);
        }

        for (int row = engine.startRow; row < engine.endRow; row++)
        {
            for (int column = engine.startCol; column < engine.endCol; column++)
            {
                FindSquare(new Position(row, column), matches);
            }
        }

        return matches;
    }

    /// <summary>Whether the element's colour makes a line or a square where it stands, free marble or not.</summary>
    public bool HasMatch(M3Element element) =>
        HasLineMatch(element.Position, Position.Right, element.color)
        || HasLineMatch(element.Position, Position.Down, element.color)
        || HasQuadMatch(element.Position, element.color);

    private bool HasLineMatch(Position cell, Position direction, M3Color color) =>
        RunLength(cell - direction, direction * -1, color) + 1 + RunLength(cell + direction, direction, color)
        >= MinMatchingElements;

    private bool HasQuadMatch(Position cell, M3Color color)
    {
        for (int edge = 0; edge < quadMatchCheck.Length; edge += 2)
        {
            if (ClosesSquare(cell, edge, color))
            {
                return true;
            }
        }

        return false;
    }

    private bool ClosesSquare(Position cell, int edge, M3Color color) =>
        IsOfColor(Ring(cell, edge), color) && IsOfColor(Ring(cell, edge + 1), color)
        && IsOfColor(Ring(cell, edge + 2), color);

    private static Position Ring(Position cell, int index) => cell + quadMatchCheck[index % quadMatchCheck.Length];

    private void FindLines(Position cell, Position step, List<MatchData> matches)
    {
        while (cell.Row <= engine.endRow && cell.Column <= engine.endCol)
        {
            int length = engine.GetElementAt(cell) is { } first ? RunLength(cell, step, first.color) : 0;
            if (length >= MinMatchingElements)
            {
                AddIfAnyIsFree(new MatchData(cell, cell + (step * (length - 1))), matches);
            }

            cell += step * Math.Max(length, 1);
        }
    }

    private void FindSquare(Position corner, List<MatchData> matches)
    {
        if (engine.GetElementAt(corner) is { color: var color } && IsOfColor(corner, color)
            && IsOfColor(corner + Position.Right, color) && IsOfColor(corner + Position.Down, color)
            && IsOfColor(corner + Position.DownRight, color))
        {
            AddIfAnyIsFree(new MatchData(corner, corner + Position.DownRight), matches);
        }
    }

    private void AddIfAnyIsFree(MatchData match, List<MatchData> matches)
    {
        if (match.EnumerateCells().Any(IsFree))
        {
            matches.Add(match);
        }
    }

    private int RunLength(Position from, Position step, M3Color color)
    {
        int length = 0;
        while (IsOfColor(from + (step * length), color))
        {
            length++;
        }

        return length;
    }

    private bool IsOfColor(Position cell, M3Color color) =>
        engine.GetElementAt(cell) is { } element && element.color == color && CanMatchElement(element);

    private bool IsMisted(Position cell) => engine.GetCellAt(cell)?.dynamicBlocker != null;
}
