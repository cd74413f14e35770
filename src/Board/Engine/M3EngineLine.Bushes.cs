namespace Quillbrook.Board.Engine;

// Bushes swallow a neighbour after every move that destroys none of them, and give it back when they go.
public sealed partial class M3EngineLine
{
    internal List<M3Element> bushes = [];
    internal List<M3Element> immortalBushes = [];
    internal OrderedDictionary<M3Element, M3Element> eatenByBushElements = [];
    internal bool bushDestroyedThisTurn;

    /// <summary>Never one cell of a bigger piece: the rest of it would be left without its root or its goal.</summary>
    public bool ElementCanBeEatenByBush(M3Element element) =>
        !IsHeldByCover(element)
        && element.blocker?.elemBlockerKind != M3ElementBlockerKind.Ice
        && !M3DataHelper.KindIsSelfBlocker(element.kind)
        && !element.kind.IsMulticellKind()
        && element.kind != M3ElementKind.ColorizedBlocker;

    private static bool IsBush(M3Element? element) => element?.kind is M3ElementKind.Bush or M3ElementKind.ImmortalBush;

    /// <returns>The flow time just after the last growth began; 0 when nothing grew.</returns>
    private float GrowBushes()
    {
        if (bushDestroyedThisTurn)
        {
            bushDestroyedThisTurn = false;
            return 0;
        }

        // A bush that the makers' bonus key turned into something else is no longer on the board to grow from.
        int growths = immortalBushes.Count > 0 ? immortalBushes.Count : 1;
        var growing = bushes.Concat(immortalBushes).Where(bush => GetElementAt(bush.Position) == bush);
        List<M3Element> prey = [.. GrowthSpotsBeside(growing).Distinct()];
        float time = 0;
        int grown = 0;
        for (; grown < growths && prey.Count > 0; grown++)
        {
            M3Element eaten = DrawGrowthSpot(prey);
            prey.Remove(eaten);
            GrowBushOver(eaten, DrawBushBeside(eaten), time);
            time += Moment;
        }

        RaiseGoal(M3TaskKind.Bush, grown, time);
        return time;
    }

    /// <param name="element">Must have a bush on at least one side.</param>
    private M3Element DrawBushBeside(M3Element element)
    {
        List<Position> sides = [.. element.Position.Sides()];
        M3Element? neighbour;
        do
        {
            neighbour = GetElementAt(sides.DrawOut());
        }
        while (!IsBush(neighbour));
        return neighbour!;
    }

    private void GrowBushOver(M3Element eaten, M3Element parent, float time)
    {
        var bush = new M3Element { kind = M3ElementKind.Bush, row = eaten.row, col = eaten.col };
        M3Direction towardsParent = bush.Position.DirectionTo(parent.Position);
        JoinsOf(parent).AddDirection(towardsParent.Invert());
        JoinsOf(bush).AddDirection(towardsParent);

        Vector2 sprout = BoardPoint(bush.Position, ElementsConfig.GetOffset(M3ElementKind.Bush));
        visualizer.ShowBushAppearEffect(time, sprout, out float duration);
        float fullyGrown = time + duration;
        bush.ResetLiveTimings(fullyGrown);

        PutOnGrid(bush);
        bushes.Add(bush);
        eatenByBushElements[bush] = eaten;
        iceBombs.Remove(eaten);

        visualizer.HideEatenElement(time, eaten);
        visualizer.CreateBushView(bush.row, bush.col, bush, fullyGrown);
        RetileAround(bush, fullyGrown, beforeDamage: false);
    }

    private void UprootBush(M3Element bush, float delay)
    {
        bushDestroyedThisTurn = true;
        bushes.Remove(bush);
        if (!eatenByBushElements.Remove(bush, out M3Element? freed))
        {
            freed = new M3Element { kind = M3ElementKind.Marble, color = GetRandomAllowedColor() };
        }

        (freed.row, freed.col) = (bush.row, bush.col);
        freed.justDropped = false;
        freed.flowDelay = freed.selectionAvailableDelay = bush.flowDelay;
        freed.lastDropDuration = 0;
        freed.lastDropIsSlide = false;
        PutOnGrid(freed);
        KeepSpringStill(freed);

        // It left its list when eaten, so that it stood still inside; it counts on from where it stopped.
        if (freed.kind == M3ElementKind.IceBomb)
        {
            iceBombs.Add(freed);
        }

        visualizer.ShowEatenElement(bush.row, bush.col, delay, freed);
        CutJoins(bush, delay);
    }
}
