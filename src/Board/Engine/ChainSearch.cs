namespace Quillbrook.Board.Engine;

/// <summary>
/// One search for a move of the chain mode. It tries elements in random order, so that hints vary, and starts chains
/// from their likely ends, so that a hint can be drawn in the order in which it lights up.
/// </summary>
internal sealed class ChainSearch(M3EngineLine engine)
{
    /// <summary>Elements inside a cluster with no loose end; tried when nothing better is found.</summary>
    private readonly List<M3Element> expectedLoopStart = [];
    private readonly HashSet<M3Element> unusableForTurn = [];

    public HighlightData? FindMove(M3Filter? filter)
    {
        var selectable = engine.EnumerateElements()
            .Where(element => engine.IsElementSelectable(element) && filter?.IsElementMatchByColor(element) != false)
            .ToList();

        // The last resort finds what has no end to start from, such as a lone pair.
        return FindBonusMove(selectable)
            ?? FindFromChainEnds([.. selectable])
            ?? FirstChainFrom(expectedLoopStart)
            ?? FirstChainFrom(selectable);
    }

    private HighlightData? FindBonusMove(List<M3Element> selectable)
    {
        if (selectable.Count(element => M3DataHelper.KindIsEvoBomb(element.kind)) > 1)
        {
            var bombs = engine.GetSelectableSuperBonus();
            return bombs.Count > 1 ? new HighlightData(bombs) { IsSuperBonus = true } : null;
        }

        var specials = selectable.FindAll(element => M3DataHelper.KindIsBonus(element.kind));
        return specials.Count > 0 ? new HighlightData(Toolbox.Random(specials, M3EngineRandom.Instance)) : null;
    }

    private HighlightData? FindFromChainEnds(List<M3Element> untried)
    {
        while (untried.Count > 0)
        {
            var element = Toolbox.RemoveRandom(untried, M3EngineRandom.Instance);
            if (M3DataHelper.KindIsEvoBomb(element.kind))
            {
                return new HighlightData(element);
            }

            if (!unusableForTurn.Contains(element) && FindAround(element) is { } move)
            {
                return move;
            }
        }

        return null;
    }

    private HighlightData? FindAround(M3Element element)
    {
        var neighbors = engine.GetSelectableNeighborsForElement(element, 4);
        if (CheckForTurnEdge(element, neighbors))
        {
            return ChainFrom(element);
        }

        switch (neighbors)
        {
            case [var a, var b] when Follows(a, b):
                return ChainFromCluster(element, neighbors);
            case [var a, var b] when CheckForTurnEdge(a) || CheckForTurnEdge(b):
                return FirstChainFrom(neighbors);
            case [var a, var b, var c] when FormChain(a, b, c):
                return ChainFromCluster(element, neighbors);
            case [_, _, _]:
                return FirstChainFrom(neighbors.Where(neighbor => CheckForTurnEdge(neighbor)));
            case { Count: 2 or 4 }:
                expectedLoopStart.AddRange(neighbors);
                return null;
            default:
                return null;
        }
    }

    /// <summary>Whether the element is a loose end: it has one neighbour, which leads further.</summary>
    private bool CheckForTurnEdge(M3Element elem, List<M3Element>? neighbors = null)
    {
        if ((neighbors ?? engine.GetSelectableNeighborsForElement(elem, 2)) is not [var next])
        {
            return false;
        }

        unusableForTurn.Add(next);
        return engine.GetSelectableNeighborsForElement(next, 2).Count > 1;
    }

    private HighlightData? ChainFromCluster(M3Element element, List<M3Element> neighbors)
    {
        var move = ChainFrom(element);
        if (move == null)
        {
            unusableForTurn.UnionWith(neighbors);
        }

        return move;
    }

    private HighlightData? FirstChainFrom(IEnumerable<M3Element> starts) =>
        starts.Select(ChainFrom).FirstOrDefault(move => move != null);

    private HighlightData? ChainFrom(M3Element start)
    {
        var line = engine.GetMaxLineForElement(start, null, -1);
        return line.Count >= engine.MinMatchLength ? new HighlightData(line) : null;
    }

    private bool FormChain(M3Element a, M3Element b, M3Element c) =>
        (Follows(a, b) && Follows(c, a)) || (Follows(a, c) && Follows(b, a)) || (Follows(b, c) && Follows(a, b));

    private bool Follows(M3Element element, M3Element previous) =>
        engine.ElementCanBeSelectedFrom(element, previous, -1);
}
