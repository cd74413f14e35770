namespace JornBoard.Swap;

// Finds hints by trying swaps on the board itself, which is put back before anything else can look at it.
// A hint's direction is in screen terms, where rows grow upwards: a piece that moves down the board carries Up.
public sealed partial class MatchProcessor
{
    /// <summary>Adds what swapping the element with its right and its lower neighbour would make.</summary>
    public void FindElementMatches(M3Element element, List<HighlightData> matches)
    {
        TrySwap(element, Position.Right, shownAs: Position.Right, matches);
        TrySwap(element, Position.Down, shownAs: Position.Up, matches);
    }

    /// <summary>Adds the bonus's combinations with its right and its lower neighbour, and firing it alone.</summary>
    public void FindBonusMatch(M3Element bonusElement, List<HighlightData> matches)
    {
        if (!CanHighlightElement(bonusElement))
        {
            return;
        }

        TryCombine(bonusElement, Position.Right, shownAs: Position.Right, matches);
        if (!TryCombine(bonusElement, Position.Down, shownAs: Position.Up, matches) && bonusElement.blocker == null)
        {
            var type = HighlightData.FromBonusToHighlightType(bonusElement.kind);
            matches.Add(new HighlightData(bonusElement, type) { IsBonus = true });
        }
    }

    private bool TryCombine(M3Element bonus, Position step, Position shownAs, List<HighlightData> matches)
    {
        if (engine.GetElementAt(bonus.Position + step) is not { } other
            || !CanHighlightElement(other) || !other.kind.IsBonus())
        {
            return false;
        }

        matches.Add(new HighlightData(bonus, [other], HighlightType.ComboBonus)
        {
            SwapDirection = shownAs,
            IsSuperBonus = true,
        });
        return true;
    }

    private void TrySwap(M3Element element, Position step, Position shownAs, List<HighlightData> matches)
    {
        if (engine.GetElementAt(element.Position + step) is { } other && CanHighlightElement(other))
        {
            engine.SwapElementsPositions(element, other);
            FindMatchForElement(element, shownAs, matches);
            FindMatchForElement(other, shownAs * -1, matches);
            engine.SwapElementsPositions(element, other);
        }
    }

    private void FindMatchForElement(M3Element element, Position swapDirection, List<HighlightData> matches)
    {
        if (CanMatchElement(element) && HasMatch(element)
            && (FindElementQuadMatch(element) ?? FindElementLines(element)) is { } hint
            && HoldsFree(hint.HighlightElements))
        {
            hint.SwapDirection = swapDirection;
            matches.Add(hint);
        }
    }

    private bool HoldsFree(List<M3Element> marbles)
    {
        foreach (var marble in marbles)
        {
            if (IsFree(marble.Position))
            {
                return true;
            }
        }

        return false;
    }

    private HighlightData? FindElementLines(M3Element element)
    {
        var row = FindElementLineMatch(element, Position.Right);
        var column = FindElementLineMatch(element, Position.Down);
        if (row is null or { Type: HighlightType.SpawningLighting }
            || column is null or { Type: HighlightType.SpawningLighting })
        {
            return row ?? column;
        }

        return new HighlightData(
            element, [.. row.HighlightElements, .. column.HighlightElements], HighlightType.SpawningBomb);
    }

    private HighlightData? FindElementLineMatch(M3Element element, Position direction)
    {
        // Counted before anything is made: the hint search tries every swap of the board after each move.
        int before = Math.Min(2, RunLength(element.Position - direction, direction * -1, element.color));
        int after = Math.Min(2, RunLength(element.Position + direction, direction, element.color));
        if (before + after + 1 < MinMatchingElements)
        {
            return null;
        }

        var partners = new List<M3Element>(before + after + 1);
        AddPartners(element, direction * -1, before, partners);
        AddPartners(element, direction, after, partners);
        return (partners.Count + 1) switch
        {
            5 => new HighlightData(element, partners, HighlightType.SpawningLighting),
            4 => new HighlightData(element, partners, HighlightType.SpawningLine),
            _ => new HighlightData(element, partners, HighlightType.Match),
        };
    }

    private void AddPartners(M3Element element, Position step, int count, List<M3Element> partners)
    {
        for (int distance = 1; distance <= count; distance++)
        {
            partners.Add(engine.GetElementAt(element.Position + (step * distance))!);
        }
    }

    /// <summary>The hint lights every run of the colour that is met on the way round to the square.</summary>
    private HighlightData? FindElementQuadMatch(M3Element element)
    {
        int closing = 0;
        while (closing < quadMatchCheck.Length && !ClosesSquare(element.Position, closing, element.color))
        {
            closing += 2;
        }

        if (closing == quadMatchCheck.Length)
        {
            return null;
        }

        // The runs of each edge up to the closing one, from where each edge starts, every marble once.
        List<M3Element> partners = [];
        for (int edge = 0; edge <= closing; edge += 2)
        {
            for (int index = edge; index < edge + 3 && IsOfColor(Ring(element.Position, index), element.color); index++)
            {
                var partner = engine.GetElementAt(Ring(element.Position, index))!;
                if (!partners.Contains(partner))
                {
                    partners.Add(partner);
                }
            }
        }

        return new HighlightData(element, partners, HighlightType.SpawningKite);
    }
}
