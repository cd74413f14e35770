namespace Quillbrook.Board.Engine;

// The refill: elements fall, slide and spawn in the model until nothing can move.
public sealed partial class M3EngineLine
{
    public int MaxDropCycleCount = 500;
    public bool maxDropCycleErrorGot;

    /// <summary>At an empty cell, the part of a block just upstream that could not fall into it in this pass.</summary>
    internal M3Element?[,] possibleMulticellElementsToFall = new M3Element?[0, 0];

    /// <summary>Settles the whole board at once and writes every step onto the turn's timeline.</summary>
    public void FillField()
    {
        randomSpawnedElements.Clear();
        maxDropCycleErrorGot = !TrySettle();
        if (maxDropCycleErrorGot)
        {
            if (RunnedFromConstructor)
            {
                manager.ShowMaxDropCycleMessage();
            }

            Log.Error("Max Drop Cycle Error");
        }

        RandomizeElementsColors();
        foreach (M3Element element in randomSpawnedElements)
        {
            visualizer.UpdateElementView(element);
        }
    }

    // The cells waiting to be filled, the path of the fall being made, and the cells left to slides, kept from one
    // round of settling to the next.
    private readonly Queue<Position> dropQueue = new();
    private readonly Stack<(Position Target, DropData Drop)> dropPath = new();
    private readonly List<Position> dropSlides = [];

    /// <summary>Moves each element by one step at most; true when any moved or left the board.</summary>
    public bool DropElements()
    {
        bool changed = DropOutSouvenirs();
        var (fallTargets, pathStack, slideTargets) = (dropQueue, dropPath, dropSlides);
        fallTargets.Clear();
        pathStack.Clear();
        slideTargets.Clear();
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                if (IsVacant(new Position(row, col)))
                {
                    fallTargets.Enqueue(new Position(row, col));
                }
            }
        }

        while (fallTargets.Count > 0)
        {
            changed |= FallElements(fallTargets, pathStack, slideTargets);
            changed |= SlideElements(slideTargets, fallTargets);
        }

        // Walked without an enumerator, as the refill of a final blow's round makes some ten passes.
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                if (GetElementAt(row, col) is { justDropped: false } element)
                {
                    ResetFallingForElement(element, anim: true);
                }
            }
        }

        return changed;
    }

    /// <summary>Fills the queued cells by straight falls; those that nothing falls into become slide targets.</summary>
    public bool FallElements(
        Queue<Position> fallTargets, Stack<(Position Target, DropData Drop)> pathStack, List<Position> slideTargets)
    {
        bool moved = false;
        while (fallTargets.TryDequeue(out Position target))
        {
            // A big souvenir may have filled the cell since it was queued.
            if (IsVacant(target))
            {
                moved |= FallChainInto(target, pathStack, slideTargets);
            }
        }

        Array.Clear(possibleMulticellElementsToFall);
        return moved;
    }

    /// <summary>The element that should move into an empty cell next: through a portal first, then by rank.</summary>
    public DropData? FindElementToDrop(Position fallTarget) => FindElementToDrop(fallTarget, notesBlocks: true);

    /// <summary>
    /// Each empty cell that a refill would fill now, with the cell that its first element would come from. It passes
    /// over a big souvenir that only a pass through the cells below it would let fall. Asks only, and moves nothing.
    /// </summary>
    public IEnumerable<(Position Into, Position From)> FindRefillMoves()
    {
        Stack<(Position Target, DropData Drop)> path = new();
        foreach (Position at in EnumerateCoordinates().Where(IsVacant))
        {
            Position top = at;
            if (FindDropAlong(ref top, path, notesBlocks: false) is { } drop)
            {
                yield return (at, drop.Element.Position);
            }
            else if (at == top && IsSlideTarget(at) && FindSlideSource(GetCellAt(at)!) is { } source)
            {
                yield return (at, source.Position);
            }
            else if (spawnerCells.Find(spawner => LandingOf(spawner).Position == at) is { } spawner)
            {
                yield return (at, spawner.Position);
            }
        }
    }

    /// <param name="notesBlocks">
    /// Remembers a block that cannot yet fall in, for the cells below this one, and lets fall one that a cell above
    /// remembered. Only a pass of the refill keeps these notes; a question outside one neither reads nor writes them.
    /// </param>
    private DropData? FindElementToDrop(Position fallTarget, bool notesBlocks)
    {
        if (GetCellAt(fallTarget)?.portalExit?.pair?.cell is { } entry
            && GetElementAt(entry.Position) is { } traveller
            && MayFallInto(traveller, fallTarget))
        {
            return new DropData(traveller, entry.gravity, M3DropType.kTeleport);
        }

        if (GetFallFromCells(fallTarget.Row, fallTarget.Column) is not { } feeders)
        {
            return null;
        }

        foreach (M3Cell feeder in feeders)
        {
            M3Element? element = GetElementAt(feeder.Position);
            if (element is not null && MayFallInto(element, fallTarget))
            {
                return new DropData(element, feeder.gravity, M3DropType.kDown);
            }

            if (!notesBlocks)
            {
                continue;
            }

            if (possibleMulticellElementsToFall[feeder.row, feeder.col] is { } pending)
            {
                if (MayFallInto(pending, fallTarget))
                {
                    possibleMulticellElementsToFall[fallTarget.Row, fallTarget.Column] = null;
                    return new DropData(pending, CellUnder(pending).gravity, M3DropType.kDown);
                }
            }
            else if (element is not null && element.kind.IsMulticellKind())
            {
                possibleMulticellElementsToFall[fallTarget.Row, fallTarget.Column] = element;
            }
        }

        return null;
    }

    /// <summary>Whether the element falls by itself; a big souvenir only falls as a block.</summary>
    public bool IsElementCanFallDown(M3Element elem) =>
        !IsAnchoredKind(elem.kind) && !elem.kind.IsMulticellKind() && !IsHeldByCover(elem);

    /// <summary>Does not test that the target is empty, except for the block of a multi-cell element.</summary>
    public bool IsElementCanFallDown(M3Element elem, int targetRow, int targetCol) => elem.kind.IsMulticellKind()
        ? CanMulticellElementFall(elem, targetRow, targetCol)
        : IsElementCanFallDown(elem);

    public void ResetJustDropped()
    {
        for (int row = startRow; row <= endRow; row++)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                if (GetElementAt(row, col) is { } element)
                {
                    element.justDropped = false;
                }
            }
        }
    }

    private static bool IsAnchoredKind(M3ElementKind kind) => kind
        is M3ElementKind.Ground or M3ElementKind.GoldGround or M3ElementKind.Bush or M3ElementKind.ImmortalBush
        or M3ElementKind.Heart or M3ElementKind.HeartPair or M3ElementKind.Cupcake or M3ElementKind.StaticGranite
        or M3ElementKind.Mold or M3ElementKind.JellyCube;

    private static bool IsHeldByCover(M3Element element) => element.blocker?.elemBlockerKind
        is M3ElementBlockerKind.Chain or M3ElementBlockerKind.Vine or M3ElementBlockerKind.Jelly;

    /// <summary>False for a board that never comes to rest, such as a column whose portal feeds its own top.</summary>
    private bool TrySettle()
    {
        for (int cycle = 0; cycle < MaxDropCycleCount; cycle++)
        {
            bool dropped = DropElements();
            bool spawned = SpawnElements();
            if (!dropped && !spawned)
            {
                return true;
            }

            ResetJustDropped();
        }

        return false;
    }

    private bool IsVacant(Position position) => GetCellAt(position) is not null && GetElementAt(position) is null;

    private bool MayFallInto(M3Element element, Position target) =>
        !element.justDropped && IsElementCanFallDown(element, target.Row, target.Column);

    /// <summary>Fills the target, then the cell that this empties, and so on up the stream.</summary>
    private bool FallChainInto(
        Position target, Stack<(Position Target, DropData Drop)> path, List<Position> slideTargets)
    {
        bool moved = false;
        path.Clear();
        while (FindDropAlong(ref target, path, notesBlocks: true) is { } drop)
        {
            FallAlong(path, drop.Element);
            moved = true;
            if (GetElementAt(target) is not null)
            {
                return true;
            }
        }

        if (IsSlideTarget(target))
        {
            slideTargets.Add(target);
        }

        return moved;
    }

    /// <summary>
    /// The next element that really moves towards the target, past any bonus that the drop skips; the path gains a
    /// step for each cell passed, and the target becomes the cell that the element leaves.
    /// </summary>
    private DropData? FindDropAlong(
        ref Position target, Stack<(Position Target, DropData Drop)> path, bool notesBlocks)
    {
        while (FindElementToDrop(target, notesBlocks) is { } drop)
        {
            path.Push((target, drop));
            target = drop.Element.Position;
            if (!matchStrategy.IsDropShouldSkipBonus(target.Row, target.Column))
            {
                return drop;
            }
        }

        return null;
    }

    private bool IsSlideTarget(Position target) =>
        matchStrategy.IsSlideAllowed() && flowConfigBoard[target.Row, target.Column] is not null;

    /// <summary>The path is longer than one step when the element falls past one that stays.</summary>
    private void FallAlong(Stack<(Position Target, DropData Drop)> path, M3Element element)
    {
        bool isBlock = element.kind.IsMulticellKind();
        if (!isBlock)
        {
            TakeOffGrid(element);
        }

        while (path.TryPop(out (Position Target, DropData Drop) step))
        {
            if (isBlock)
            {
                DropMulticellElement(element, element.row, element.col, step.Target.Row, step.Target.Column);
            }
            else
            {
                DropElementTo(element, step.Target.Row, step.Target.Column, step.Drop.DropType, updateArray: false);
            }

            element.animationGravity = step.Drop.Gravity;
        }

        PutOnGrid(element);
        element.justDropped = true;
    }
}
