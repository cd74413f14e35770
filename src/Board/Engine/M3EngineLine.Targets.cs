namespace Quillbrook.Board.Engine;

// Choosing what a kite, the level's character or a pre-level booster goes for. Nothing under mist is chosen.
public sealed partial class M3EngineLine
{
    public M3Element? GetTargetForKite(bool createHoney)
    {
        // Row by row, as every kite of a final blow's round searches the whole board.
        var best = new BestCandidates<M3Element>(minScore: 1);
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                if (GetElementAt(row, col) is { } element && CanDamageCellWithElement(element))
                {
                    best.Offer(element, matchStrategy.CalcPriorityForKite(element, createHoney));
                }
            }
        }

        return best.Draw();
    }

    public M3Element? GetRandomPrioritizedDamgableElement() => GetTargetForKite(createHoney: false);

    /// <returns>The left column of the block, then its right one.</returns>
    public List<M3Element>? GetRandomPrioritized2x2AreaElements()
    {
        var best = new BestCandidates<List<M3Element>>(minScore: 0);
        foreach (Position corner in EnumerateCoordinates())
        {
            Position[] area = [corner, corner + Position.Down, corner + Position.Right, corner + Position.DownRight];
            List<M3Element> block = [.. ElementsAt(area).Where(CanDamageCellWithElement)];
            if (block.Count == area.Length)
            {
                best.Offer(block, block.Sum(element => matchStrategy.CalcPriorityForKite(element, false)));
            }
        }

        return best.Draw();
    }

    /// <returns>Distinct elements, or null when there are not that many.</returns>
    public M3Element[]? GetRandomDamageableElements(
        int count, bool allowPredefined, bool allowProtected, Func<M3Element, bool>? elementFilter = null)
    {
        List<M3Element> candidates =
        [
            .. EnumerateElements().Where(element =>
                CanDamageCellWithElement(element)
                && (allowPredefined || !element.isPredefined)
                && (allowProtected || !CellUnder(element).isProtectedFromCustomAutoSpawn)
                && elementFilter?.Invoke(element) != false),
        ];
        return candidates.Count < count ? null : [.. Enumerable.Range(0, count).Select(_ => candidates.DrawOut())];
    }
}
