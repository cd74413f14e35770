/*
 * Filters the board's elements down to those that may start a turn, then builds moves by the
 * engine's match strategy: swaps with each neighbour, taps on a connected group, or chains grown
 * cell by cell. Every path pairs the cells to touch with the cells expected to be hit, and blasts
 * are estimated by one shared distance rule. The swap path briefly alters the engine's positions
 * and restores them.
 */
namespace Quillbrook.Support.Board;

/// <summary>Lists the moves that a player could make. It draws no random number and leaves the board as it was.</summary>
public sealed class MoveFinder(M3EngineLine engine)
{
    private const int LongestChain = 12;

    private readonly MatchProcessor matcher = new(engine);

    public List<Move> FindAll()
    {
        // The list is completed before any swap is tried, because trying one moves elements in the
        // engine that is being enumerated.
        var starts = engine.EnumerateElements().Where(engine.CanStartNextTurnForElement).ToList();
        return engine.matchStrategyType switch
        {
            MatchStrategyType.Swap => [.. starts.Where(matcher.CanHighlightElement).SelectMany(SwapsOf)],
            MatchStrategyType.Tap2 => [.. starts.Select(TapOn).OfType<Move>()],
            _ => [.. starts.Where(engine.IsElementSelectable).Select(ChainFrom).OfType<Move>()],
        };
    }

    private IEnumerable<Move> SwapsOf(M3Element element)
    {
        if (element.kind.IsBonus() && TutorialAllows(element, M3Direction.None))
        {
            yield return new Move([element.Position], BlastOf(element, element.Position));
        }

        foreach (var side in new[] { M3Direction.Right, M3Direction.Down, M3Direction.Left, M3Direction.Up })
        {
            // The last pattern drops a swap that hits nothing, which is how swaps without a match
            // are refused.
            if (engine.GetElementAt(element.Position + side) is { } other
                && matcher.CanHighlightElement(other)
                && TutorialAllows(element, side)
                && HitsOfSwap(element, other) is [_, ..] hits)
            {
                yield return new Move([element.Position, other.Position], hits);
            }
        }
    }

    private Position[] HitsOfSwap(M3Element element, M3Element other)
    {
        // Such a pair needs no match. The first blast is centred where the bonus lands, and takes
        // the partner's colour for lightning to clear.
        if (element.kind.IsBonus() && (other.kind.IsBonus() || other.kind == M3ElementKind.Marble))
        {
            return [.. BlastOf(element, other.Position, other.color).Union(BlastOf(other, other.Position))];
        }

        engine.SwapElementsPositions(element, other);
        var matches = matcher.HasMatch(element) || matcher.HasMatch(other) ? matcher.FindMatches() : [];
        // The hits must be gathered into an array before the swap back, since the filter reads
        // both elements' current positions.
        Position[] hits =
        [
            .. matches
                .Where(match => match.Contains(element.Position) || match.Contains(other.Position))
                .SelectMany(match => match.EnumerateCells())
                .Distinct(),
        ];
        engine.SwapElementsPositions(element, other);
        return hits;
    }

    private Move? TapOn(M3Element element)
    {
        // The cast relies on this being called for the Tap2 strategy alone.
        var group = ((JornBoard.Tap2.Tap2Strategy)engine.GetStartegy).GetConnectedElements(element);
        bool isMove = group.Count > 1 || (group.Count == 1 && engine.ElemKindIsExplosiveBonus(element.kind));
        return isMove && element.blocker == null ? new Move([element.Position], HitsOf(group)) : null;
    }

    private Move? ChainFrom(M3Element start)
    {
        var chain = M3DataHelper.KindIsBonus(start.kind) ? [start] : Extend([start]);
        // A start that is no marble passes at any length, even alone.
        return chain.Count >= engine.MinMatchLength || start.kind != M3ElementKind.Marble
            ? new Move([.. chain.Select(element => element.Position)], HitsOf(chain))
            : null;
    }

    /// <summary>Tries every way until the chain is a move, and from there takes the first way on.</summary>
    private List<M3Element> Extend(List<M3Element> chain)
    {
        // With a minimum match of 3, chains of 1 to 3 elements branch up to four ways, those of 4
        // to 11 follow one, and at 12 the search stops. This keeps the recursion small.
        var ways = engine.GetSelectableNeighborsForElement(chain[^1], 8)
            .Where(next => !chain.Contains(next) && engine.ElementCanBeSelectedFrom(next, chain[^1], chain.Count))
            .Take(chain.Count >= LongestChain ? 0 : chain.Count > engine.MinMatchLength ? 1 : 4);
        // With no way on, MaxBy gives null and the chain itself is the result.
        return ways.Select(next => Extend([.. chain, next])).MaxBy(longer => longer.Count) ?? chain;
    }

    private Position[] HitsOf(List<M3Element> elements) =>
        [.. elements.SelectMany(element => BlastOf(element, element.Position)).Distinct()];

    /// <summary>Roughly what the element takes with it when it goes off at a place.</summary>
    private Position[] BlastOf(M3Element element, Position at, M3Color color = M3Color.None)
    {
        if (!engine.ElemKindIsExplosiveBonus(element.kind))
        {
            return [at];
        }

        return [.. engine.EnumerateCoordinates().Where(cell => Reaches(cell, cell - at))];

        // On open board a kite reaches 5 cells and other bombs 13, by row plus column distance.
        // Lightning given no colour counts the first of the engine's colours.
        bool Reaches(Position cell, Position offset) => offset == default || element switch
        {
            M3SpringElement spring => spring.isHor ? offset.Row == 0 : offset.Column == 0,
            { kind: M3ElementKind.Lightning } =>
                engine.GetElementAt(cell)?.color == (color == M3Color.None ? engine.colors[0] : color),
            _ => Math.Abs(offset.Row) + Math.Abs(offset.Column) <= (element.kind == M3ElementKind.Kite ? 1 : 2),
        };
    }

    private bool TutorialAllows(M3Element element, M3Direction direction) =>
        engine.tutorialEngine.CanProcessTutorialElementAction(element, direction, engine.turnsMaked);
}
