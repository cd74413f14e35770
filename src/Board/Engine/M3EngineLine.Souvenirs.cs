namespace Quillbrook.Board.Engine;

// Souvenirs leaving the board at its exits.
public sealed partial class M3EngineLine
{
    /// <returns>Whether any souvenir left.</returns>
    public bool DropOutSouvenirs()
    {
        // Read cell by cell as the walk goes, since a souvenir that leaves empties its cells; without an enumerator,
        // as each pass of a refill asks.
        bool anyLeft = false;
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                switch (GetElementAt(row, col))
                {
                    case { kind: M3ElementKind.Souvenir, blocker: null } element when CellUnder(element).hasExit:
                        DropOutSouvenir(element);
                        element.justDropped = true;
                        anyLeft = true;
                        break;
                    case BigSouvenirElement big when ShouldDropOutBigSouvenir(big):
                        DropOutBigSouvenir(big);
                        anyLeft = true;
                        break;
                }
            }
        }

        return anyLeft;
    }

    // Each size plays the sound that is named after the other.
    public void DropOutSouvenir(M3Element elem) => DropOut(elem, [elem], "big_souvenir_out");

    public void DropOutBigSouvenir(BigSouvenirElement elem) =>
        DropOut(elem, GetBigSouvenirElements(elem), "souvenir_out");

    /// <summary>True when no part is covered and each rests on another part or on an open exit.</summary>
    public bool ShouldDropOutBigSouvenir(BigSouvenirElement element)
    {
        List<M3Element> parts = GetBigSouvenirElements(element);
        return parts.TrueForAll(part =>
        {
            M3Cell cell = CellUnder(part);
            M3Element? below = GetElementAt(part.Position + cell.gravity);
            return part.blocker is null && (below is null ? cell.hasExit : parts.Contains(below));
        });
    }

    private void DropOut(M3Element souvenir, List<M3Element> parts, string sound)
    {
        float arrival = souvenir.flowDelay;
        float gone = arrival + Timings.SouvenirDisappearDelay;
        visualizer.AnimateFallBounce(souvenir, arrival);
        ScoreEarnedThisLoop(GetScoreForElementKind(souvenir.kind), gone);
        foreach (M3Element part in parts)
        {
            TakeOffGrid(part);
            CellUnder(part).flowDelay = gone;
            OnElementDestroy(part, M3DamageType.DropOut, part.row, part.col, gone, isMerge: false);
        }

        mainFlow.InsertCallback(
            arrival + (Timings.SouvenirDisappearDelay / 2),
            () => ui.ShowSouvenirOutEffect(M3Camera, BoardToWorld(BoardPoint(souvenir.Position))));
        mainFlow.InsertCallback(gone, () =>
        {
            PlaySound(sound);
            parts.ForEach(part => visualizer.TryRemoveM3ElementViewForElem(part));
        });
    }
}
