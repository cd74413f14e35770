using Quillbrook.Board.Views;

namespace Quillbrook.Support.Board;

/// <summary>What must hold of every board whenever it is the player's turn.</summary>
public static class BoardInvariants
{
    /// <summary>Board units by which a resting view may miss the centre of its cell.</summary>
    private const float PlaceTolerance = 0.3f;

    /// <exception cref="InvalidOperationException">The board is broken; the message says how.</exception>
    public static void Check(M3EngineLine engine)
    {
        List<string> problems = [.. ModelProblems(engine), .. FillerProblems(engine), .. ViewProblems(engine)];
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

            // The pieces of a group stay, spent, until the last of them is.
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
