/*
 * Rearranges the loose marbles so that one chain of a single colour lies ready on the board.
 * Classify sorts the selectable elements into movable and fixed ones; then a chain of movable
 * marbles alone is tried, and after it one that runs through fixed elements. Both attempts only
 * plan, moving pairs out of movable and freeCells into assignment, and TryShuffle writes the
 * positions at the end. The lists are filled once and not reset, so each shuffle needs a new
 * instance.
 */
namespace Quillbrook.Board.Engine;

/// <summary>One shuffle of the chain mode: it lays out one chain and scatters the other loose marbles.</summary>
internal sealed class ChainShuffle(M3EngineLine engine)
{
    private readonly Random random = M3EngineRandom.Instance;
    private readonly int length = engine.MinMatchLength;
    private readonly List<M3Element> movable = [];
    /// <summary>
    /// The cells under the movable marbles, not empty ones. It stays as long as movable, since
    /// Classify adds to both and Assign takes from both.
    /// </summary>
    private readonly List<M3Cell> freeCells = [];
    /// <summary>
    /// Keeps colours in the order in which Classify first meets them, so the same board lists them
    /// alike for the random picks, which replays repeat.
    /// </summary>
    private readonly OrderedDictionary<M3Color, List<M3Element>> movableByColor = [];
    private readonly OrderedDictionary<M3Color, List<M3Element>> fixedByColor = [];
    private readonly List<(M3Element Marble, M3Cell Cell)> assignment = [];

    /// <summary>False, with nothing moved, when no chain can be made.</summary>
    public bool TryShuffle()
    {
        Classify();
        if (!TryLayLooseChain() && !TryLayChainThroughFixedElement())
        {
            return false;
        }

        // At this point assignment holds only the marbles moved into the chain. ConvertAll makes a
        // new list, so the scattered marbles added below stay out of the highlight.
        engine.highlightedTurn = new HighlightData(assignment.ConvertAll(entry => entry.Marble));
        foreach (var marble in movable)
        {
            // Equally many marbles and cells are left, so the draw cannot run out. A marble may
            // get its own cell back.
            assignment.Add((marble, Draw(freeCells)));
        }

        // Positions change only now, because CellOf reads them while the chain is planned.
        foreach (var (marble, cell) in assignment)
        {
            engine.SetElementPosition(marble, cell.row, cell.col);
            engine.AnimateElementShuffle(marble);
        }

        return true;
    }

    private static List<M3Element> GetListForColorFromDictionary(
        M3Color color, OrderedDictionary<M3Color, List<M3Element>> lists)
    {
        lists.TryAdd(color, []);
        return lists[color];
    }

    private void Classify()
    {
        foreach (var element in engine.EnumerateElements().Where(engine.IsElementSelectable))
        {
            bool canMove = engine.IsElementCanBeShuffled(element);
            GetListForColorFromDictionary(element.color, canMove ? movableByColor : fixedByColor).Add(element);
            if (canMove)
            {
                movable.Add(element);
                freeCells.Add(CellOf(element));
            }
        }
    }

    private bool TryLayLooseChain()
    {
        var candidates = movableByColor.Values.Where(marbles => marbles.Count >= length).ToList();
        for (List<M3Cell> starts = [.. freeCells]; candidates.Count > 0 && starts.Count > 0;)
        {
            var line = GetLineOfCellsFrom(Draw(starts), freeCells);
            if (line.Count < length)
            {
                continue;
            }

            line.RemoveRange(0, line.Count - length);
            var marbles = Toolbox.Random(candidates, random);
            // The line has exactly the chain's length and the colour at least as many marbles, so
            // Take cannot run dry.
            while (line.Count > 0)
            {
                Assign(Take(marbles), Draw(line));
            }

            return true;
        }

        return false;
    }

    private bool TryLayChainThroughFixedElement()
    {
        if (freeCells.Count + fixedByColor.Values.Sum(elements => elements.Count) < length)
        {
            return false;
        }

        for (List<M3Color> untried = [.. fixedByColor.Keys]; untried.Count > 0;)
        {
            var color = Draw(untried);
            if (engine.colors.Contains(color)
                && movableByColor.TryGetValue(color, out var marbles)
                && TryLayChainThrough([.. fixedByColor[color]], marbles))
            {
                return true;
            }
        }

        return false;
    }

    private bool TryLayChainThrough(List<M3Element> anchors, List<M3Element> marbles)
    {
        // Built before the loop, which takes anchors out one by one; a path may still cross the
        // cell of an anchor already drawn.
        List<M3Cell> available = [.. freeCells, .. anchors.Select(CellOf)];
        while (anchors.Count > 0)
        {
            var line = GetLineOfCellsFrom(CellOf(Draw(anchors)), available);
            // Fixed elements already show the colour, so only free cells cost a marble: a line of
            // 3 with one fixed element needs 2. The test comes before any Assign, so the next
            // anchor or colour finds the lists untouched.
            if (line.Count < length || line.Count(freeCells.Contains) > marbles.Count)
            {
                continue;
            }

            while (line.Count > 0)
            {
                var cell = Draw(line);
                if (freeCells.Contains(cell))
                {
                    Assign(Take(marbles), cell);
                }
            }

            return true;
        }

        return false;
    }

    /// <summary>A random path of at least a chain's length through the start, or the start alone.</summary>
    private List<M3Cell> GetLineOfCellsFrom(M3Cell start, List<M3Cell> available)
    {
        List<List<M3Cell>> stubs = [];
        var path = Walk([start], available, stubs);
        return path.Count == length ? path : Join(stubs) ?? path;
    }

    /// <summary>Extends the path to full length, depth first, or answers it unchanged.</summary>
    private List<M3Cell> Walk(List<M3Cell> path, List<M3Cell> available, List<List<M3Cell>>? stubs)
    {
        // A path of full length gets no steps and is answered as it is, which ends the recursion.
        var steps = path.Count < length ? engine.GetConnectableNeighborCellsForCell(path[^1], available, null) : [];
        while (steps.Count > 0)
        {
            var step = Draw(steps);
            if (path.Contains(step))
            {
                continue;
            }

            var longer = Walk([.. path, step], available, null);
            if (longer.Count == length)
            {
                return longer;
            }

            // A deeper walk that fails answers the path it was given, so a stub is the start and
            // one neighbour.
            stubs?.Add(longer);
        }

        return path;
    }

    /// <summary>Joins two short paths that share only their first cell into one that is long enough.</summary>
    private List<M3Cell>? Join(List<List<M3Cell>> stubs)
    {
        while (stubs.Count > 1)
        {
            var first = Draw(stubs);
            for (List<List<M3Cell>> others = [.. stubs]; others.Count > 0;)
            {
                var tail = Draw(others)[1..];
                if (first.Count + tail.Count >= length && !tail.Exists(first.Contains))
                {
                    // Both paths begin at the start, so reversing the first puts the start in the
                    // middle: with length 3, A-B and A-C become B, A, C.
                    first.Reverse();
                    return [.. first, .. tail];
                }
            }
        }

        return null;
    }

    private void Assign(M3Element marble, M3Cell cell)
    {
        movable.Remove(marble);
        freeCells.Remove(cell);
        assignment.Add((marble, cell));
    }

    // Unlike Draw, this takes no random number for the last marble; replays count on that.
    private M3Element Take(List<M3Element> marbles)
    {
        var marble = Toolbox.Random(marbles, random);
        marbles.Remove(marble);
        return marble;
    }

    private T Draw<T>(List<T> pool) => Toolbox.RemoveRandom(pool, random);

    private M3Cell CellOf(M3Element element) => engine.cells[element.row, element.col]!;
}
