namespace JornBoard.Swap;

// Looks for a move without touching the board. It counts only swaps that input accepts and that would match.
public sealed partial class MatchProcessor
{
    /// <summary>Whether one swap completes a match that starts with this marble and runs in the direction.</summary>
    public bool HasSwapPatternWith(M3Element element, Position direction)
    {
        var (cell, color) = (element.Position, element.color);
        var next = cell + direction;
        if (!IsOfColor(next, color))
        {
            return HasGapPattern(cell, direction, color);
        }

        bool hasFree = IsFree(cell) || IsFree(next);
        return HasSwapPatternOnEdge(next + direction, direction, color, hasFree)
            || HasSwapPatternOnEdge(cell - direction, direction * -1, color, hasFree);
    }

    /// <summary>Whether a third marble can be brought to the end of a pair.</summary>
    private bool HasSwapPatternOnEdge(Position end, Position outwards, M3Color color, bool hasFree)
    {
        var side = Across(outwards);
        return CanBring(end + side, end, color, hasFree) || CanBring(end - side, end, color, hasFree)
            || CanBring(end + outwards, end, color, hasFree);
    }

    /// <summary>Two marbles with one cell between them: it may be filled from a side, or by one of the two.</summary>
    private bool HasGapPattern(Position near, Position direction, M3Color color)
    {
        var gap = near + direction;
        var far = gap + direction;
        var across = Across(direction);
        return IsOfColor(far, color) && (IsFilledWith(across) || IsFilledWith(across * -1));

        bool IsFilledWith(Position side) =>
            CanBring(gap + side, gap, color, IsFree(near) || IsFree(far))
            || MakesSquare(mover: far, stayer: near, side)
            || MakesSquare(mover: near, stayer: far, side);

        bool MakesSquare(Position mover, Position stayer, Position side) =>
            IsOfColor(stayer + side, color) && IsOfColor(gap + side, color)
            && CanBring(mover, gap, color, IsFree(stayer) || IsFree(stayer + side) || IsFree(gap + side));
    }

    /// <param name="hasFree">Whether one of the marbles that it would join is free.</param>
    private bool CanBring(Position from, Position to, M3Color color, bool hasFree) =>
        IsOfColor(from, color) && (hasFree || IsFree(from))
        && CanHighlightElement(engine.GetElementAt(from)) && CanHighlightElement(engine.GetElementAt(to));

    private static Position Across(Position direction) => new(direction.Column, direction.Row);
}
