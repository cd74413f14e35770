namespace Quillbrook.Board.Engine;

// Pieces that cover several cells: a root element, and a filler element in each of the other cells.
public sealed partial class M3EngineLine
{
    private static readonly M3Direction[] rootSearchOrder =
        [M3Direction.Left, M3Direction.Right, M3Direction.Up, M3Direction.Down];

    /// <summary>Whether the whole piece can move so that this part lands on the target.</summary>
    public bool CanMulticellElementFall(M3Element element, int targetRow, int targetCol) =>
        BigSouvenirOf(element) is { } root && CanBigSouvenirFallInto(root, targetRow, targetCol, element);

    /// <param name="origin">The part that would land on the target.</param>
    public bool CanBigSouvenirFallInto(BigSouvenirElement element, int targetRow, int targetCol, M3Element origin)
    {
        List<M3Element> parts = GetBigSouvenirElements(element);
        Position shift = new Position(targetRow, targetCol) - origin.Position;
        return parts.TrueForAll(part =>
            part.blocker is null
            && GetCellAt(part.Position + shift) is not null
            && (GetElementAt(part.Position + shift) is not { } occupant || parts.Contains(occupant)));
    }

    /// <param name="root">Any part of the piece: the one that stands at the "from" position.</param>
    public void DropMulticellElement(M3Element root, int fromRow, int fromCol, int toRow, int toCol)
    {
        BigSouvenirElement souvenir = BigSouvenirOf(root)
            ?? throw new InvalidOperationException($"Only a big souvenir falls as a block, not {root}");
        MoveBigSouvenir(souvenir, fromRow, fromCol, toRow, toCol);
    }

    public void MoveBigSouvenir(BigSouvenirElement root, int fromRow, int fromCol, int toRow, int toCol)
    {
        List<M3Element> parts = GetBigSouvenirElements(root);
        List<M3Cell> vacated = parts.ConvertAll(CellUnder);
        parts.ForEach(TakeOffGrid);

        float latest = 0;
        foreach (M3Element part in parts)
        {
            DropElementTo(
                part, part.row + toRow - fromRow, part.col + toCol - fromCol, M3DropType.kDown, updateArray: false);
            PutOnGrid(part);
            latest = Math.Max(latest, CellUnder(part).flowDelay);
        }

        // Nothing may follow before the whole block has moved.
        vacated.ForEach(cell => cell.flowDelay = latest);
    }

    /// <summary>The fillers in their order, then the root.</summary>
    public List<M3Element> GetBigSouvenirElements(BigSouvenirElement root) => [.. FillersOf(root, root.Fillers), root];

    public BigSouvenirElement? FindRootSouvenirElement(M3Element? filler) => filler is null
        ? null
        : EnumerateElements().OfType<BigSouvenirElement>().FirstOrDefault(root => Claims(root, root.Fillers, filler));

    public M3MulticellElement? FindRootOfMulticellElement(M3Element? filler) => filler is null
        ? null
        : SearchForRootOfMulticellElementAround(filler) ?? RootAmong(EnumerateElements(), filler);

    public M3MulticellElement? SearchForRootOfMulticellElementAround(
        M3Element filler, IEnumerable<M3Direction>? directions = null) =>
        RootAmong(ElementsAt((directions ?? rootSearchOrder).Select(side => filler.Position + side)), filler);

    private static M3MulticellElement? RootAmong(IEnumerable<M3Element> candidates, M3Element filler) =>
        candidates.OfType<M3MulticellElement>().FirstOrDefault(root => Claims(root, root.Fillers, filler));

    private static bool Claims(M3Element root, List<Point> offsets, M3Element filler) =>
        offsets.Contains(new Point(filler.col - root.col, filler.row - root.row));

    private List<M3Element> FillersOf(M3Element root, List<Point> offsets) =>
        [.. ElementsAt(root.Position, offsets)];

    private BigSouvenirElement? BigSouvenirOf(M3Element part) =>
        part.kind == M3ElementKind.BigSouvenirFiller ? FindRootSouvenirElement(part) : part as BigSouvenirElement;
}
