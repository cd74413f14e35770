namespace Quillbrook.Editor.Constructor;

// Changing the size of the shown tier.
public sealed partial class LevelConstructor
{
    /// <summary>
    /// The most rows or columns that the editor gives a tier, so that its grid keeps cells a designer can point at; it
    /// lies within what a stored tier may hold (<see cref="M3Tier.MaxSize"/>).
    /// </summary>
    public const int MaxTierSize = 12;

    public static readonly string BadTierSize = $"Size must be {M3Tier.MinBoardSize} to {MaxTierSize}";

    /// <summary>Null when the text is a size that a tier may take in the editor, else the message to show.</summary>
    public static string? TierSizeProblem(string? text, out int size)
    {
        var digits = (text ?? "").Replace(" ", "", StringComparison.Ordinal);
        var reads = int.TryParse(digits, System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out size);
        return reads && size is >= M3Tier.MinBoardSize and <= MaxTierSize ? null : BadTierSize;
    }

    /// <summary>
    /// Gives the shown tier a new size, keeping its top-left corner. What the new edge would cut through (a hearts
    /// way, a cupcake, a mold, a topaz, a portal pair, a 2×2 object) is removed whole, and the tier's undo history,
    /// whose records speak of the old size, is dropped.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A size that <see cref="TierSizeProblem"/> refuses.</exception>
    public void ResizeTier(int rows, int columns)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, M3Tier.MinBoardSize);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rows, MaxTierSize);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, M3Tier.MinBoardSize);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(columns, MaxTierSize);
        if (m_curTier is not { } tier || (rows == tier.MaxRowCount && columns == tier.MaxColCount))
        {
            return;
        }

        CancelDrawing();
        RemoveCurEnterPortal();
        bool Cut(int r, int c) => r >= rows || c >= columns;
        isUndoing = true;
        try
        {
            RemoveCutObjects(tier, Cut);
        }
        finally
        {
            isUndoing = false;
            curUndoRecord = null;
        }

        tier.Resize(rows, columns);
        ClearCurrentUndoStack();
        m_level?.haveUnsavedChanges = true;
        RefreshGridAndVisuals();
    }

    private void RemoveCutObjects(M3Tier tier, Func<int, int, bool> cut)
    {
        var (rows, cols) = (tier.MaxRowCount, tier.MaxColCount);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                if (tier.cells[r, c] is { } cell)
                {
                    if (cell.topaz is { } topaz && topaz.Area().Any(at => cut(at.Row, at.Column)))
                    {
                        RemoveTopazAt(r, c, true);
                    }

                    var pair = cell.portalEnter ?? cell.portalExit?.pair;
                    if (pair?.pair?.cell is { } exitCell && pair.cell is { } entryCell
                        && (cut(entryCell.row, entryCell.col) || cut(exitCell.row, exitCell.col)))
                    {
                        RemovePortalPairAt(entryCell.row, entryCell.col, LevelGridCellSide.kBottom, true);
                    }
                }

                if (tier.elements[r, c] is { } element && CrossesEdge(element, cut))
                {
                    RemoveElementAt(r, c, true, false);
                }
            }
        }
    }

    // Whether any part of the object that the element belongs to lies beyond the new edge while another does not.
    private bool CrossesEdge(M3Element element, Func<int, int, bool> cut)
    {
        IEnumerable<Position> parts = element switch
        {
            M3HeartPair pair => HeartParts(pair.main),
            M3HeartsElem hearts => HeartParts(hearts),
            MatchAroundElement piece => matchAroundGroups.GetValueOrDefault(piece)?.Select(p => p.Position)
                ?? GetMatchAroundGroupAround(piece),
            M3CupcakeElem cupcake => GetFullCupcakeFrom(cupcake, []).Select(p => p.Position),
            M3MoldElem mold => GetFullMoldFrom(mold).Select(p => p.Position),
            { kind: M3ElementKind.BigSouvenirFiller or M3ElementKind.MatchAroundWholeFiller } filler =>
                FindRootFor(filler) is { } root ? RootParts(root) : [filler.Position],
            _ when FillersOf(element) != null => RootParts(element),
            _ => [element.Position],
        };
        var list = parts.ToList();
        return list.Exists(at => cut(at.Row, at.Column)) && list.Exists(at => !cut(at.Row, at.Column));
    }

    private static IEnumerable<Position> HeartParts(M3HeartsElem hearts) =>
        [hearts.Position, hearts.PairedHeart.Position, .. hearts.wayPoints.Select(line => line.Position)];

    private static IEnumerable<Position> RootParts(M3Element root) =>
        [root.Position, .. (FillersOf(root) ?? []).Select(o => new Position(root.row + o.Y, root.col + o.X))];

    private IEnumerable<Position> GetMatchAroundGroupAround(MatchAroundElement piece) =>
        GetMatchAroundGroup(piece).Select(p => p.Position);
}
