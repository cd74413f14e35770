namespace JornBoard.Swap;

// Whether there is a move, which one to hint at, and what to do when there is none.
public sealed partial class SwapStrategy
{
    private const int MaxShuffleTries = 10;

    public override bool HasTurn() => engine.EnumerateElements().Any(HasTurn);

    /// <summary>The move of the highest priority; of equal ones, the first in reading order.</summary>
    public override HighlightData? FindTurnToHighlight(M3Filter? filter)
    {
        List<HighlightData> candidates = [];
        foreach (var element in engine.EnumerateElements().Where(matchProcessor.CanHighlightElement))
        {
            if (element.kind.IsBonus())
            {
                matchProcessor.FindBonusMatch(element, candidates);
            }
            else
            {
                matchProcessor.FindElementMatches(element, candidates);
            }
        }

        var priority = HighlightPriority.Required.Priority;
        return candidates
            .Where(hint => filter == null || filter.IsElementMatchByColor(hint.GetMainElement()!))
            .MaxBy(hint => priority[hint.Type]);
    }

    /// <summary>Shuffles until there is a move or a match. A board for which that fails is left as it was.</summary>
    public override bool TryGenerateTurn(bool canRandomize, bool isBooster)
    {
        var elements = engine.EnumerateElements().Where(CanShuffleElement).ToList();
        if (elements.Count < 2 || !TryShuffle(elements, MaxShuffleTries))
        {
            return false;
        }

        elements.ForEach(element => engine.AnimateElementShuffle(element));
        return true;
    }

    private static bool CanShuffleElement(M3Element element) => element.blocker == null && element.kind.CanShuffle();

    private bool HasTurn(M3Element element) => MatchProcessor.CanMatchElement(element)
        ? matchProcessor.HasSwapPatternWith(element, Position.Right)
            || matchProcessor.HasSwapPatternWith(element, Position.Down)
        : element.kind.IsBonus() && matchProcessor.CanHighlightElement(element);

    private bool TryShuffle(List<M3Element> elements, int maxTries)
    {
        for (int attempt = 0; attempt < maxTries; attempt++)
        {
            elements.Shuffle(M3EngineRandom.Instance);
            ExchangeInPairs(elements);
            if (elements.Exists(HasTurn) || matchProcessor.FindMatches().Count > 0)
            {
                return true;
            }

            ExchangeInPairs(elements);
        }

        return false;
    }

    /// <summary>First with last, second with last but one. Doing it twice restores the board.</summary>
    private void ExchangeInPairs(List<M3Element> elements)
    {
        for (int i = 0; i < elements.Count / 2; i++)
        {
            engine.SwapElementsPositions(elements[i], elements[^(i + 1)]);
        }
    }
}
