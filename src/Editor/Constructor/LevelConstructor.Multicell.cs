namespace Quillbrook.Editor.Constructor;

// Objects that cover a 2×2 block: the big souvenir, the match-around-whole and the match-around block.
public sealed partial class LevelConstructor
{
    // Right, below-right and below the root, which stands in the block's top-left cell: the layout that the
    // shipped levels use and that the board's views draw.
    private static readonly Point[] FillerOffsets = [new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>For every match-around piece of the shown tier, the four pieces of its block.</summary>
    private Dictionary<MatchAroundElement, HashSet<MatchAroundElement>> matchAroundGroups = [];

    public IReadOnlyDictionary<MatchAroundElement, HashSet<MatchAroundElement>> MatchAroundGroups => matchAroundGroups;

    public bool IsCursorMulticell() => m_cursorItem is { kind: PaletteItemKind.Element } cursor
        && cursor.elemKind.IsMulticellKind();

    public bool CanPlaceMultiCellAt(int row, int col)
    {
        if (m_cursorItem is not { kind: PaletteItemKind.Element } cursor)
        {
            return false;
        }

        if (cursor.elemKind is not (M3ElementKind.MatchAround or M3ElementKind.BigSouvenir
            or M3ElementKind.MatchAroundWhole))
        {
            return false;
        }

        foreach (var (r, c) in new[] { (row, col), (row, col + 1), (row + 1, col), (row + 1, col + 1) })
        {
            if (GetCellAt(r, c) is not { isNoCell: false } || GetElementAt(r, c) != null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Places the cursor's object. A souvenir or match-around-whole answers false even when placed, so
    /// the grid cell's repeated call meets the occupied block and stops.</summary>
    public bool TryAddMulticellObject(int row, int col)
    {
        if (!CanPlaceMultiCellAt(row, col))
        {
            return false;
        }

        switch (m_cursorItem!.elemKind)
        {
            case M3ElementKind.MatchAround:
                StartUndoRecord();
                HashSet<MatchAroundElement> block = [];
                CreateMatchAround(row, col, M3Direction.UpLeft, block);
                CreateMatchAround(row, col + 1, M3Direction.UpRight, block);
                CreateMatchAround(row + 1, col, M3Direction.DownLeft, block);
                CreateMatchAround(row + 1, col + 1, M3Direction.DownRight, block);
                GroupCreated(block);
                CommitUndoRecord();
                return true;
            case M3ElementKind.BigSouvenir:
                CreateBigSouvenir(row, col, true);
                return false;
            case M3ElementKind.MatchAroundWhole:
                CreateMatchAroundWhole(row, col, true);
                return false;
            default:
                return false;
        }
    }

    public void CreateMatchAround(int row, int col, M3Direction place, HashSet<MatchAroundElement> set)
    {
        var piece = new MatchAroundElement { row = row, col = col };
        piece.SetLives(2);
        piece.connectDirections.AddDirection(place);
        m_curTier!.elements[row, col] = piece;
        UpdateVisualForElement(piece);
        set.Add(piece);
        matchAroundGroups[piece] = set;
    }

    public void CreateBigSouvenir(int row, int col, bool recordUndo) =>
        PlaceRoot(new BigSouvenirElement(FillerOffsets) { row = row, col = col }, 1, recordUndo);

    public void CreateMatchAroundWhole(int row, int col, bool recordUndo) =>
        PlaceRoot(
            new MatchAroundWholeElement(FillerOffsets) { row = row, col = col }, m_cursorItem?.curLevel ?? 1, recordUndo);

    /// <summary>Takes the object away with a multi-cell cursor. Answers false, as placing does, unless it took a
    /// match-around block.</summary>
    public bool TryRemoveMulticellObject(int row, int col)
    {
        if (GetElementAt(row, col) is not { } element || m_cursorItem is not { kind: PaletteItemKind.Element } cursor)
        {
            return false;
        }

        if (cursor.elemKind != M3ElementKind.MatchAround)
        {
            _ = element.kind switch
            {
                M3ElementKind.BigSouvenir => RemoveBigSouvenir(element, true),
                M3ElementKind.BigSouvenirFiller => FindAndRemoveBigSouvenir(element, true),
                M3ElementKind.MatchAroundWhole => RemoveMatchAroundWhole(element, true),
                M3ElementKind.MatchAroundWholeFiller => FindAndRemoveMatchAroundWhole(element, true),
                _ => false,
            };
            return false;
        }

        if (element is not MatchAroundElement piece || !matchAroundGroups.ContainsKey(piece))
        {
            return false;
        }

        StartUndoRecord();
        RemoveMatchAroundBlock(piece);
        CommitUndoRecord();
        return true;
    }

    public BigSouvenirElement? FindRootSouvenirElement(M3Element? filler) =>
        FindRoot(filler, M3ElementKind.BigSouvenir) as BigSouvenirElement;

    public MatchAroundWholeElement? FindRootMatchAroundWholeElement(M3Element? filler) =>
        FindRoot(filler, M3ElementKind.MatchAroundWhole) as MatchAroundWholeElement;

    public bool FindAndRemoveBigSouvenir(M3Element filler, bool recordUndo) =>
        FindRootSouvenirElement(filler) is { } root && RemoveBigSouvenir(root, recordUndo);

    public bool FindAndRemoveMatchAroundWhole(M3Element filler, bool recordUndo) =>
        FindRootMatchAroundWholeElement(filler) is { } root && RemoveMatchAroundWhole(root, recordUndo);

    public bool RemoveBigSouvenir(M3Element element, bool recordUndo) => RemoveRoot(element, recordUndo);

    public bool RemoveMatchAroundWhole(M3Element element, bool recordUndo) => RemoveRoot(element, recordUndo);

    /// <summary>The offsets of a root's fillers; null for any other element.</summary>
    public static List<Point>? FillersOf(M3Element element) => element switch
    {
        BigSouvenirElement souvenir => souvenir.Fillers,
        M3MulticellElement whole => whole.Fillers,
        _ => null,
    };

    // The four pieces go together, as one group record, wherever the block was touched.
    private void RemoveMatchAroundBlock(MatchAroundElement piece)
    {
        var block = matchAroundGroups.TryGetValue(piece, out var set) ? [.. set] : new List<MatchAroundElement> { piece };
        foreach (var member in block)
        {
            TakeOff(member);
        }

        GroupRemoved(block);
    }

    private void PlaceRoot(M3Element root, int lives, bool recordUndo)
    {
        if (recordUndo)
        {
            StartUndoRecord();
        }

        root.SetLives(lives);
        PutRootWithFillers(root);
        if (recordUndo)
        {
            ElementCreated(root);
            CommitUndoRecord();
        }
    }

    // Fillers off the tier are skipped: a shift may have carried the root to an edge.
    private void PutRootWithFillers(M3Element root)
    {
        foreach (var offset in FillersOf(root) ?? [])
        {
            var (r, c) = (root.row + offset.Y, root.col + offset.X);
            if (IsOnTier(r, c))
            {
                if (m_curTier!.elements[r, c] is { } replaced && replaced != root)
                {
                    TakeOff(replaced);
                }

                m_curTier.elements[r, c] = new M3Element
                {
                    row = r,
                    col = c,
                    kind = root.kind.FillerKind(),
                    color = M3Color.None,
                    lives = 0,
                };
            }
        }

        m_curTier!.elements[root.row, root.col] = root;
        UpdateVisualForElement(root);
    }

    private bool RemoveRoot(M3Element root, bool recordUndo)
    {
        if (recordUndo)
        {
            StartUndoRecord();
        }

        RecordRemoval(root, RemoveRootAndFillers(root), recordUndo);
        if (recordUndo)
        {
            CommitUndoRecord();
        }

        return true;
    }

    // The root is recorded with the fillers that were really there, so an undo puts back just those.
    private void RecordRemoval(M3Element root, List<M3Element> fillers, bool record)
    {
        if (record)
        {
            ElementRemoved(root);
            foreach (var filler in fillers)
            {
                ElementRemoved(filler);
            }
        }
    }

    // Only real fillers are cleared: after a shift has wrapped the root away, its offsets may point off the tier or
    // at another object's pieces.
    private List<M3Element> RemoveRootAndFillers(M3Element root)
    {
        List<M3Element> removed = [];
        var fillerKind = root.kind.FillerKind();
        foreach (var offset in FillersOf(root) ?? [])
        {
            var (r, c) = (root.row + offset.Y, root.col + offset.X);
            if (GetElementAt(r, c) is { } filler && filler.kind == fillerKind && FindRoot(filler, root.kind) == root)
            {
                m_curTier!.elements[r, c] = null;
                removed.Add(filler);
            }
        }

        TakeOff(root);
        return removed;
    }

    private M3Element? FindRoot(M3Element? filler, M3ElementKind rootKind)
    {
        if (filler == null || m_curTier == null)
        {
            return null;
        }

        for (int r = 0; r < m_curTier.MaxRowCount; r++)
        {
            for (int c = 0; c < m_curTier.MaxColCount; c++)
            {
                if (m_curTier.elements[r, c] is { } root && root.kind == rootKind
                    && FillersOf(root) is { } fillers
                    && fillers.Exists(o => r + o.Y == filler.row && c + o.X == filler.col))
                {
                    return root;
                }
            }
        }

        return null;
    }
}

internal static class MulticellKinds
{
    public static M3ElementKind FillerKind(this M3ElementKind root) => root == M3ElementKind.BigSouvenir
        ? M3ElementKind.BigSouvenirFiller
        : M3ElementKind.MatchAroundWholeFiller;
}
