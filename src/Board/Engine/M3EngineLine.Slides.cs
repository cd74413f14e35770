namespace Quillbrook.Board.Engine;

// Diagonal moves around obstacles, into cells that nothing will fall into.
public sealed partial class M3EngineLine
{
    private readonly UpstreamWalk upstream = new();

    /// <summary>Empties <paramref name="slideTargets"/>, and queues the cells that the slides leave.</summary>
    public bool SlideElements(List<Position> slideTargets, Queue<Position> fallTargets)
    {
        bool slid = false;
        foreach (Position position in slideTargets)
        {
            if (IsVacant(position) && TrySlideInto(GetCellAt(position)!) is { } source)
            {
                fallTargets.Enqueue(source.Position);
                slid = true;
            }
        }

        slideTargets.Clear();
        return slid;
    }

    public bool IsElementCanSlideDown(M3Element elem) => IsElementCanFallDown(elem) && elem.kind
        is not (M3ElementKind.Souvenir or M3ElementKind.Box or M3ElementKind.Fireworks or M3ElementKind.HoneyPot);

    public bool CanSlideFrom(M3Cell? cell) =>
        cell is not null && GetElementAt(cell.Position) is { justDropped: false } element
        && IsElementCanSlideDown(element);

    public void SlideElement(M3Cell fromCell, M3Cell targetCell, M3DropType slideType)
    {
        M3Element element = GetElementAt(fromCell.Position)
            ?? throw new InvalidOperationException($"Nothing to slide from {fromCell}");
        DropElementTo(element, targetCell.row, targetCell.col, slideType, updateArray: true);
        fromCell.lastSideFallIsLeft = slideType == M3DropType.kSlideLeft;
        targetCell.lastInsideFallIsLeft = slideType != M3DropType.kSlideLeft;
        element.animationGravity = fromCell.gravity;
        element.justDropped = true;
    }

    /// <summary>Whether something is still on its way into the cell. The first element met upstream decides.</summary>
    public bool SomeElementsWillFallTo(int row, int column) => FindCellDecidingFallTo(row, column) is { } cell
        && (GetElementAt(cell.Position) is not { } element || IsElementCanFallDown(element));

    /// <summary>
    /// The cell whose content decides whether something falls into the given one: the first met upstream that holds an
    /// element or a spawner, the given cell itself when it has a spawner; none when nothing lies upstream.
    /// </summary>
    public M3Cell? FindCellDecidingFallTo(int row, int column)
    {
        if (GetCellAt(row, column) is { hasSpawner: true } own)
        {
            return own;
        }

        upstream.Restart(GetFallFromCells(row, column));
        while (upstream.Next() is { } cell)
        {
            if (GetElementAt(cell.Position) is not null || cell.hasSpawner)
            {
                return cell;
            }

            if (flowConfigBoard[cell.row, cell.col] is { } flow)
            {
                upstream.AddFalls(flow.FallFrom);
                if (matchStrategy.IsSlideAllowed())
                {
                    upstream.AddSlide(flow.LeftSlideFrom);
                    upstream.AddSlide(flow.RightSlideFrom);
                }
            }

            upstream.AddFall(cell.portalExit?.pair?.cell);
        }

        return null;
    }

    /// <returns>The cell that the element slid from, if one did.</returns>
    private M3Cell? TrySlideInto(M3Cell target)
    {
        EnsureFlowConfig(target.row, target.col);
        if (FindSlideSource(target) is not { } source)
        {
            return null;
        }

        bool goesLeft = source == flowConfigBoard[target.row, target.col]!.LeftSlideFrom;
        SlideElement(source, target, goesLeft ? M3DropType.kSlideLeft : M3DropType.kSlideRight);
        return source;
    }

    /// <summary>The cell that an element would slide from into the target, taking turns between the two sides.</summary>
    private M3Cell? FindSlideSource(M3Cell target)
    {
        if (flowConfigBoard[target.row, target.col] is not { } flow)
        {
            return null;
        }

        bool prefersLeft = !target.lastSideFallIsLeft || target.lastInsideFallIsLeft;
        bool goesLeft = prefersLeft ? CanSlideFrom(flow.LeftSlideFrom) : !CanSlideFrom(flow.RightSlideFrom);
        M3Cell? source = goesLeft ? flow.LeftSlideFrom : flow.RightSlideFrom;
        return source is null || !CanSlideFrom(source) || SomeElementsWillFallTo(target.row, target.col)
            ? null
            : source;
    }
}
