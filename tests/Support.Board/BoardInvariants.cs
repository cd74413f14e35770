using Quillbrook.Board.Views;

namespace Quillbrook.Support.Board;

/// <summary>What must hold of every board whenever it is the player's turn.</summary>
public static partial class BoardInvariants
{
    /// <summary>Board units by which a resting view may miss the centre of its cell.</summary>
    private const float PlaceTolerance = 0.3f;

    /// <summary>Takes down what a move must not undo, before the move is made.</summary>
    public static MoveStart Mark(M3EngineLine engine) => new(
        M3EngineLine.TierIndex,
        engine.Tasks.ToDictionary(goal => goal.Key, goal => (goal.Value.curProgress, goal.Value.targetProgress)),
        engine.playerScore,
        engine.turnLimit,
        new HashSet<M3Element>(engine.vines.Concat(engine.bushes)),
        new HashSet<M3Element>(engine.iceBombs.Where(bomb => bomb.timerValue == 1 && bomb.IsBlockedByVine())));

    /// <param name="since">The board as a move began, when the board is checked at the move's end.</param>
    /// <exception cref="InvalidOperationException">The board is broken; the message says how.</exception>
    public static void Check(M3EngineLine engine, MoveStart? since = null)
    {
        List<string> problems =
        [
            .. ModelProblems(engine), .. FillerProblems(engine), .. ListProblems(engine, since),
            .. GroupProblems(engine), .. HeartProblems(engine), .. PortalProblems(engine),
            .. GoalProblems(engine, since), .. CountProblems(engine, since), .. ViewProblems(engine),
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
    /// Without it, a piece that the makers' key replaced cannot be told from one that a move forgot.
    /// </param>
    private static IEnumerable<string> ListProblems(M3EngineLine engine, MoveStart? since)
    {
        var eaten = Eaten(engine);
        IEnumerable<string> Compare<T>(string name, List<T> listed, Func<M3Element, bool> belongs)
            where T : M3Element
        {
            // The makers' bonus key puts a new piece in the place of a listed one and leaves the lists alone, as the
            // rules have it; only a move that is played must keep them exact.
            var stale = since is null ? [] : listed.Where(element => !IsHere(engine, element) && !eaten.Contains(element));
            foreach (var element in stale)
            {
                yield return $"{name} names {Describe(element)}, which is not on the board.";
            }

            foreach (var element in engine.EnumerateElements().Where(element => belongs(element) && !listed.Contains(element)))
            {
                yield return $"{name} lacks {Describe(element)}.";
            }
        }

        return Compare("bushes", engine.bushes, element => element.kind == M3ElementKind.Bush)
            .Concat(Compare("vines", engine.vines, element => element.IsBlockedByVine()))
            .Concat(Compare("hearts", engine.hearts, element => element.kind == M3ElementKind.Heart))
            .Concat(Compare("cherries", engine.cherries, element => element.kind == M3ElementKind.Cherry))
            .Concat(Compare("iceBombs", engine.iceBombs, element => element.kind == M3ElementKind.IceBomb))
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

    /// <summary>What the bushes on the board hold, each in its bush's cell.</summary>
    private static HashSet<M3Element> Eaten(M3EngineLine engine) => [.. engine.eatenByBushElements.Values];

    private static bool IsHere(M3EngineLine engine, M3Element element) => engine.GetElementAt(element.Position) == element;

    private static string Describe(M3Element element) => $"{Notation.Write(element)} at {element.Position}";
}
