using Quillbrook.Board.Views;

namespace Quillbrook.Support.Board;

/// <summary>What must hold of every board whenever it is the player's turn.</summary>
public static class BoardInvariants
{
    /// <summary>Board units by which a resting view may miss the centre of its cell.</summary>
    private const float PlaceTolerance = 0.3f;

    /// <summary>Takes down what a move must not undo, before the move is made.</summary>
    /// <param name="previous">The mark of the move before, whose tier's bushes may have given back what they ate.</param>
    public static MoveStart Mark(M3EngineLine engine, MoveStart? previous = null)
    {
        HashSet<M3Element> eaten = [.. engine.eatenByBushElements.Values];
        if (previous?.Tier == M3EngineLine.TierIndex)
        {
            eaten.UnionWith(previous.Eaten);
        }

        return new MoveStart(
            M3EngineLine.TierIndex,
            engine.Tasks.ToDictionary(goal => goal.Key, goal => (goal.Value.curProgress, goal.Value.targetProgress)),
            eaten,
            new HashSet<M3Element>(engine.vines.Concat(engine.bushes)),
            new HashSet<M3Element>(engine.iceBombs.Where(bomb => bomb.timerValue == 1 && bomb.IsBlockedByVine())));
    }

    /// <param name="since">The board as a move began, when the board is checked at the move's end.</param>
    /// <exception cref="InvalidOperationException">The board is broken; the message says how.</exception>
    public static void Check(M3EngineLine engine, MoveStart? since = null)
    {
        List<string> problems =
        [
            .. ModelProblems(engine), .. FillerProblems(engine), .. ListProblems(engine, since),
            .. GoalProblems(engine, since), .. ViewProblems(engine),
        ];
        if (since is not null && problems.Count == 0)
        {
            problems.AddRange(MoveEndProblems(engine, since));
        }

        if (problems.Count > 0)
        {
            throw new InvalidOperationException(
                $"{string.Join('\n', problems)}\nNow:\n{Notation.Write(engine).Replace('|', '\n')}");
        }
    }

    /// <summary>
    /// Views of elements that have left the board are still registered. They may be playing their destruction out
    /// beyond the end of the turn, but must then let go of their element.
    /// </summary>
    public static bool HasDepartingViews(M3EngineLine engine) =>
        engine.Visualizer.ElementViews.Keys.Any(element => engine.GetElementAt(element.Position) != element);

    private static IEnumerable<string> ModelProblems(M3EngineLine engine)
    {
        if (engine.damagePool.Count > 0)
        {
            yield return "The damage queue is not empty.";
        }

        foreach (var at in engine.EnumerateCoordinates())
        {
            if (engine.GetElementAt(at) is not { } element)
            {
                continue;
            }

            if (element.Position != at || engine.GetCellAt(at) == null)
            {
                yield return $"{Describe(element)} is kept at {at}, which is not its cell.";
            }

            if (element is { kind: M3ElementKind.Marble, color: M3Color.None or M3Color.Random })
            {
                yield return $"{Describe(element)} has no colour.";
            }

            // The pieces of a group stay, spent, until the last of them is; a match-around piece is a cupcake's kin.
            if (element.lives <= 0 && element is not M3CupcakeElem)
            {
                yield return $"{Describe(element)} has no lives.";
            }
        }
    }

    private static IEnumerable<string> FillerProblems(M3EngineLine engine)
    {
        var claimed = engine.EnumerateElements().SelectMany(
            root => (root as BigSouvenirElement)?.Fillers ?? (root as M3MulticellElement)?.Fillers ?? [],
            (root, offset) => (At: new Position(root.row + offset.Y, root.col + offset.X), Root: root.kind)).ToList();
        var present = engine.EnumerateElements()
            .Where(element => element.kind.IsMulticellFillerKind())
            .Select(filler => (At: filler.Position, Root: filler.kind.GetRootKindForFiller()))
            .ToList();
        return claimed.Except(present).Select(part => $"A {part.Root} lacks its filler at {part.At}.")
            .Concat(present.Except(claimed).Select(part => $"The filler at {part.At} has no {part.Root}."));
    }

    /// <summary>The engine's lists of pieces name what stands on the board, and all of it.</summary>
    /// <param name="since">
    /// Without it, an ice bomb that a bush has given back cannot be told from a lost one, nor a piece that the makers'
    /// key replaced from one that a move forgot.
    /// </param>
    private static IEnumerable<string> ListProblems(M3EngineLine engine, MoveStart? since)
    {
        HashSet<M3Element> eaten = [.. engine.eatenByBushElements.Values];
        bool IsHere(M3Element element) => engine.GetElementAt(element.Position) == element;
        IEnumerable<string> Compare<T>(
            string name, List<T> listed, Func<M3Element, bool> belongs, bool leavesWhenEaten = false)
            where T : M3Element
        {
            // The makers' bonus key puts a new piece in the place of a listed one and leaves the lists alone, as the
            // rules have it; only a move that is played must keep them exact.
            var stale = since is null ? [] : listed.Where(element => !IsHere(element) && !eaten.Contains(element));
            foreach (var element in stale)
            {
                yield return $"{name} names {Describe(element)}, which is not on the board.";
            }

            // A bush gives back what it ate, but an ice bomb that it ate has left its list for good.
            bool IsGivenBack(M3Element element) => leavesWhenEaten && since?.Eaten.Contains(element) != false;
            foreach (var element in engine.EnumerateElements()
                .Where(element => belongs(element) && !listed.Contains(element) && !IsGivenBack(element)))
            {
                yield return $"{name} lacks {Describe(element)}.";
            }
        }

        return Compare("bushes", engine.bushes, element => element.kind == M3ElementKind.Bush)
            .Concat(Compare("vines", engine.vines, element => element.IsBlockedByVine()))
            .Concat(Compare("hearts", engine.hearts, element => element.kind == M3ElementKind.Heart))
            .Concat(Compare("cherries", engine.cherries, element => element.kind == M3ElementKind.Cherry))
            .Concat(Compare(
                "iceBombs", engine.iceBombs, element => element.kind == M3ElementKind.IceBomb, leavesWhenEaten: true))
            .Concat(MistProblems(engine));
    }

    private static IEnumerable<string> MistProblems(M3EngineLine engine)
    {
        var clouds = engine.mistClouds.SelectMany(cloud => cloud.Value, (cloud, at) => (At: at, Key: cloud.Key)).ToList();
        var misted = engine.EnumerateCoordinates()
            .Select(at => (At: at, Mist: engine.GetCellAt(at)?.dynamicBlocker))
            .Where(cell => cell.Mist is { kind: M3CellDynamicBlockerKind.Mist })
            .Select(cell => (cell.At, Key: cell.Mist!.lives))
            .ToList();
        return clouds.Except(misted).Select(cell => $"Cloud {cell.Key} has no mist at {cell.At}.")
            .Concat(misted.Except(clouds).Select(cell => $"The mist at {cell.At} is in no cloud {cell.Key}."));
    }

    /// <summary>A goal moves only towards its end. What grows during the level may ask for more.</summary>
    private static IEnumerable<string> GoalProblems(M3EngineLine engine, MoveStart? since)
    {
        bool sameTier = since?.Tier == M3EngineLine.TierIndex;
        foreach (var (kind, goal) in engine.Tasks)
        {
            if (goal.curProgress > goal.targetProgress && !goal.canBeOverFinished)
            {
                yield return $"The {kind} goal stands at {goal.curProgress} of {goal.targetProgress}.";
            }

            if (!sameTier || !since!.Goals.TryGetValue(kind, out var before))
            {
                continue;
            }

            if (goal.curProgress < before.Progress)
            {
                yield return $"The {kind} goal fell from {before.Progress} to {goal.curProgress}.";
            }

            bool mayGrow = kind is M3TaskKind.Bush or M3TaskKind.Vine;
            if (goal.targetProgress < before.Target || (goal.targetProgress > before.Target && !mayGrow))
            {
                yield return $"The {kind} goal's target went from {before.Target} to {goal.targetProgress}.";
            }
        }
    }

    /// <summary>What a finished move leaves: a settled board with nothing pending and nothing ready to match.</summary>
    private static IEnumerable<string> MoveEndProblems(M3EngineLine engine, MoveStart since)
    {
        if (engine.fireflies.Count > 0)
        {
            yield return $"{engine.fireflies.Count} fireflies are still on their way.";
        }

        if (engine.maxDropCycleErrorGot)
        {
            yield return "The refill never settled.";
        }

        if (engine.matchStrategyType == MatchStrategyType.Swap)
        {
            // The mode's own eye, which passes over a line that mist hides whole: no hit could reach any of it.
            foreach (var match in new MatchProcessor(engine).FindMatches())
            {
                yield return $"The match from {match.leftTop} to {match.rightBottom} is left on the board.";
            }
        }

        // A new tier begins as its record lays it out, as a level does.
        if (since.Tier != M3EngineLine.TierIndex)
        {
            yield break;
        }

        foreach (var souvenir in engine.EnumerateElements().Where(element => IsOnExit(engine, element)))
        {
            yield return $"{Describe(souvenir)} rests on an exit.";
        }

        // The board's own turn follows the refill, and nothing refills after it. A vine or bush that grows there holds
        // a piece that the refill had seen coming down, which may open a slide that the refill had ruled out; an ice
        // bomb that bursts out of its vine there is free to fall, and leaves its place only with the next move.
        if (engine.vines.Concat(engine.bushes).Any(plant => !since.Plants.Contains(plant))
            || since.Bursting.Any(bomb => !engine.iceBombs.Contains(bomb)))
        {
            yield break;
        }

        // Last, as it moves what it finds unsettled.
        string settled = Notation.Write(engine);
        engine.FillField();
        if (Notation.Write(engine) != settled)
        {
            yield return $"Another refill changes the settled board:\n{settled.Replace('|', '\n')}";
        }
    }

    private static bool IsOnExit(M3EngineLine engine, M3Element element) => element switch
    {
        { kind: M3ElementKind.Souvenir, blocker: null } => engine.GetCellAt(element.Position)?.hasExit == true,
        BigSouvenirElement big => engine.ShouldDropOutBigSouvenir(big),
        _ => false,
    };

    private static IEnumerable<string> ViewProblems(M3EngineLine engine)
    {
        var views = engine.Visualizer.ElementViews;
        foreach (var element in engine.EnumerateElements())
        {
            var centre = engine.Visualizer.GenerateM3Position(element.row, element.col);
            if (views.GetValueOrDefault(element) is not { Node.ActiveInHierarchy: true } view || view.ElemData != element)
            {
                yield return $"{Describe(element)} has no view.";
            }
            else if (Vector2.Distance(view.Node.LocalPosition, centre) > PlaceTolerance)
            {
                yield return $"{Describe(element)} is drawn at {view.Node.LocalPosition} and not at {centre}.";
            }
        }

        foreach (var view in engine.Visualizer.elementsContainer.Children.Select(node => node.Get<M3ElementView>()))
        {
            if (view?.ElemData is { } element && engine.GetElementAt(element.Position) == element && views.GetValueOrDefault(element) != view)
            {
                yield return $"{Describe(element)} has a second view.";
            }
        }

        foreach (var gone in views.Keys.Where(element => engine.GetElementAt(element.Position) != element))
        {
            yield return $"{Describe(gone)} has left the board, but not its view.";
        }
    }

    private static string Describe(M3Element element) => $"{Notation.Write(element)} at {element.Position}";
}

/// <summary>
/// What a move must not undo: the goals and the tier as the move began, what the tier's bushes ever ate, the plants
/// that were there, and the ice bombs under vines that burst at the move's end.
/// </summary>
public sealed record MoveStart(
    int Tier,
    IReadOnlyDictionary<M3TaskKind, (int Progress, int Target)> Goals,
    IReadOnlySet<M3Element> Eaten,
    IReadOnlySet<M3Element> Plants,
    IReadOnlySet<M3Element> Bursting);
