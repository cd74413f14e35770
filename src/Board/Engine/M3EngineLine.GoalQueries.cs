/*
 * Answers questions about goals by reading the board as it stands: elements, their covers, and the
 * lists of molds, cupcakes and cherries. IsElementForTask picks a test by goal kind and hands
 * souvenirs and molds to methods of their own; the mold test comes back to the souvenir one when a
 * mold wants souvenirs. The souvenir test walks the feed graph, so PrepareFlowOrder must have run
 * for the tier: until then the graph is 0 by 0 and indexing it throws. Counts are worked out
 * afresh at each call.
 */
namespace Quillbrook.Board.Engine;

// Which elements matter to a goal, and how near a goal is. Kites and booster hints ask these.
public sealed partial class M3EngineLine
{
    public OrderedDictionary<M3MoldElem, M3MoldGroup> GetMolds => molds;

    /// <summary>Whether hitting the element would serve the goal.</summary>
    /// <param name="hasHoney">The hit would spread honey.</param>
    public bool IsElementForTask(M3Element element, bool hasHoney, M3TaskKind type, M3Task? task) => type switch
    {
        M3TaskKind.MarbleOne or M3TaskKind.MarbleTwo or M3TaskKind.MarbleThree => element.color == task?.color,
        M3TaskKind.Snow or M3TaskKind.Topaz or M3TaskKind.Worm =>
            CellOf(element).blocker is { lives: > 0 } cover && cover.cellBlockerKind.ToTaskKind() == type,
        M3TaskKind.Honey => (hasHoney || !IsElementDamagingCellBlocker(element)) && CellOf(element).blocker == null,
        M3TaskKind.Souvenir => IsElementForSouvenirTask(element),
        M3TaskKind.Hearts => element is M3HeartsElem or M3HeartPair,
        M3TaskKind.Mold => IsElementForAnyMold(element),
        M3TaskKind.Vine => element.IsBlockedByVine(),
        M3TaskKind.Ice => element is { kind: M3ElementKind.IceCube } or { blocker.elemBlockerKind: M3ElementBlockerKind.Ice },
        M3TaskKind.Cupcake or M3TaskKind.MatchAround => element.kind == type.ToElementKind() && element.lives > 0,
        M3TaskKind.Gold or M3TaskKind.Trash or M3TaskKind.Cherry or M3TaskKind.EvoBomb2 or M3TaskKind.EvoBomb3
            or M3TaskKind.EvoBomb4 or M3TaskKind.Box or M3TaskKind.Fireworks or M3TaskKind.Bush or M3TaskKind.Granite
            or M3TaskKind.Ground or M3TaskKind.ColorizedBlocker or M3TaskKind.Kite or M3TaskKind.Spring
            or M3TaskKind.Lightning or M3TaskKind.MatchAroundWhole => element.kind == type.ToElementKind(),

        // A designer may ask for crowns, but no element is one.
        M3TaskKind.None or M3TaskKind.FooDummy or M3TaskKind.PseudoMarble or M3TaskKind.Crown => false,
        _ when TetrisFigures.IsShapeGoal(type) => false,
        _ => throw new NotImplementedException($"Not defined element check for task {type}"),
    };

    /// <summary>The element is a covered souvenir, or stands in a souvenir's way.</summary>
    public bool IsElementForSouvenirTask(M3Element element) =>
        element is { kind: M3ElementKind.Souvenir or M3ElementKind.BigSouvenir, blocker: not null }
        || IsElementUnderSouvenir(element);

    /// <summary>Whether the first element met upstream of the target is a souvenir.</summary>
    public bool IsElementUnderSouvenir(M3Element target)
    {
        // Cells still to be looked at, last in first out: one branch is followed upstream before
        // its siblings, starting with the feeder that stands last in the graph's list.
        Stack<M3Cell> fallPath = [];
        HashSet<M3Cell> visited = [];
        AdvanceFallPath(CellOf(target), fallPath);
        while (fallPath.TryPop(out var cell))
        {
            // Only empty cells are walked through. The first piece met settles the answer for the
            // whole search, even if another branch still on the stack leads to a souvenir.
            if (elements[cell.row, cell.col] is { } above)
            {
                return above.kind
                    is M3ElementKind.Souvenir or M3ElementKind.BigSouvenir or M3ElementKind.BigSouvenirFiller;
            }

            // Gravity may run in a circle.
            if (visited.Add(cell))
            {
                AdvanceFallPath(cell, fallPath);
            }
        }

        // Every cell upstream was empty, or nothing feeds the target.
        return false;
    }

    public bool IsElementForAnyMold(M3Element element)
    {
        // What the piece itself feeds comes first; its blocker is asked only when that is None, so
        // a piece that feeds one mold is not matched by its blocker to another.
        var food = element.kind.FedMoldKind(element.color);
        if (food == M3MoldKind.None && element.blocker != null)
        {
            food = element.blocker.elemBlockerKind.FedMoldKind();
        }

        // A souvenir mold also accepts pieces that merely stand in a souvenir's way, whatever they
        // feed themselves.
        return counterMolds.Exists(mold =>
            mold.targetKind == food || (mold.targetKind == M3MoldKind.Souvenir && IsElementForSouvenirTask(element)));
    }

    /// <summary>The colours of the open marble goals.</summary>
    public List<M3Color> GetTaskColors()
    {
        List<M3Color> colors = [];
        FillTaskColors(colors);
        return colors;
    }

    /// <summary>
    /// Empties the list before filling it, so a caller may pass the same one again. Colours come in
    /// the order of MarbleGoalKinds: with the first goal finished and the other two open, the list
    /// holds two.
    /// </summary>
    private void FillTaskColors(List<M3Color> colors)
    {
        colors.Clear();
        foreach (var kind in MarbleGoalKinds)
        {
            if (GetOpenTask(kind) is { } task)
            {
                colors.Add(task.color);
            }
        }
    }

    /// <summary>
    /// The goal of this kind is not itself looked at, so the answer is also true when it is
    /// finished or absent, and when there are no goals.
    /// </summary>
    public bool CheckOnlyOneTaskIsunfinished(M3TaskKind kind) =>
        Tasks.All(goal => goal.Key == kind || goal.Value.IsFinished);

    /// <summary>Pieces of the kind, or their lives where the kind's goal counts lives.</summary>
    public int GetElementsOnFieldCountByKind(M3ElementKind kind) => EnumerateElements()
        .Where(element => element.kind == kind)
        .Sum(element => kind.IsTaskCountLives() ? element.lives : 1);

    public M3Element? GetFirstM3ElementByKind(M3ElementKind kind) =>
        EnumerateElements().FirstOrDefault(element => element.kind == kind);

    public M3Element? GetFirstM3ElementByColor(M3Color color) =>
        EnumerateElements().FirstOrDefault(element => element.color == color);

    /// <summary>
    /// Counts pieces, whereas the match-around count below adds up lives: pieces with 2, 0 and 1
    /// lives give 2 here and 3 there.
    /// </summary>
    public int CountRemainingCupcakeElements() => cupcakes.Sum(group => group.elements.Count(piece => piece.lives > 0));

    public int CountRemainingMatchAroundLives() => matchAroundGroups.Sum(group => group.Sum(piece => piece.lives));

    public int CountRemainingCherries() => cherries.Count;

    /// <summary>
    /// True only for a single mold left with a count of 1; two molds with 1 each give false.
    /// </summary>
    public bool IsMoldsCloseToComplete() => counterMolds is [{ targetCount: 1 }];
}
