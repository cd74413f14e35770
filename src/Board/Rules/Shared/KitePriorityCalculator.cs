/*
 * Adds up points for one element from its kind, its cover, the goals it serves, the molds it feeds
 * and the supply it blocks. Calculate first turns away what a kite cannot hit, then sums five
 * separate parts. GetMoldPriority calls the goal and portal parts again for the pieces of a mold,
 * so changing either of those also changes the worth of mold food. Nothing is cached: the parts
 * read the engine's current cells, goals and molds, so a score is only good until the board
 * changes.
 */
namespace Quillbrook.Board.Rules.Shared;

/// <summary>Scores how much a kite's hit on an element would help the player.</summary>
public sealed class KitePriorityCalculator(M3EngineLine engine)
{
    private const int CoverScore = 20;
    private const int GoalScore = 100;
    /// <summary>
    /// Takes the place of GoalScore instead of adding to it, so the last step of a goal is worth 20
    /// more than an earlier one.
    /// </summary>
    private const int LastStepOfGoalScore = 120;
    private const int MoldScore = 50;
    private const int BlockedSupplyScore = 20;

    /// <param name="hasHoney">Whether the hit would spread honey.</param>
    /// <returns>0 for an element that a kite cannot damage.</returns>
    public int Calculate(M3Element element, bool hasHoney)
    {
        // An element with a blocker passes without asking the engine about kite damage, but one
        // with no lives left scores 0 even under a blocker.
        if (element.lives <= 0
            || (element.blocker == null && !engine.CanElementTakeDamage(element, M3DamageType.Kite, M3Color.None)))
        {
            return 0;
        }

        // A marble under a chain that serves one goal far from its end, feeds no mold and holds
        // back no supply gets 5 + 20 + 100 = 125.
        return GetBasePriority(element) + GetBlockersPriority(element) + GetTaskPriority(element, hasHoney)
            + GetMoldPriority(element, hasHoney) + GetPortalPriority(element);
    }

    private static int GetBasePriority(M3Element element) => element.kind switch
    {
        M3ElementKind.Marble => 5,
        M3ElementKind.Cherry or M3ElementKind.Trash => 15,
        M3ElementKind.Box or M3ElementKind.IceCube or M3ElementKind.Heart or M3ElementKind.JellyCube => 20,
        M3ElementKind.Ground => 30,
        M3ElementKind.ColorizedBlocker => 35,
        M3ElementKind.Bush or M3ElementKind.Cupcake or M3ElementKind.MatchAround => 50,
        M3ElementKind.Granite or M3ElementKind.StaticGranite => 60,
        _ => 0,
    };

    private static int GetBlockersPriority(M3Element element) => element.blocker?.elemBlockerKind
        is M3ElementBlockerKind.Chain or M3ElementBlockerKind.Ice or M3ElementBlockerKind.Vine
        or M3ElementBlockerKind.Jelly ? CoverScore : 0;

    /// <summary>
    /// Scores add up over the goals: an element that serves two, one of them at its last step, gets
    /// 100 + 120 = 220.
    /// </summary>
    private int GetTaskPriority(M3Element element, bool hasHoney)
    {
        int score = 0;
        foreach (var (kind, task) in engine.Tasks)
        {
            if (!task.IsFinished && engine.IsElementForTask(element, hasHoney, kind, task))
            {
                score += IsTaskCloseToComplete(element, kind, task, hasHoney) ? LastStepOfGoalScore : GoalScore;
            }
        }

        return score;
    }

    /// <summary>Food for a mold is worth what clearing that mold's pieces would be.</summary>
    private int GetMoldPriority(M3Element element, bool hasHoney)
    {
        if (engine.molds.Count == 0 || !engine.IsElementForTask(element, hasHoney, M3TaskKind.Mold, null))
        {
            return 0;
        }

        var food = element.kind.FedMoldKind(element.color);
        // The 50 points are given even when no mold matches. A mold matches by the target kind of
        // its first piece, and one without pieces is passed over. With one matching mold of two
        // pieces, each serving one goal short of its last step and holding back no supply, the sum
        // is 50 + 100 + 100 = 250.
        return MoldScore + engine.molds.Values
            .Where(mold => food != M3MoldKind.None && mold.elements is [var first, ..] && first.targetKind == food)
            .SelectMany(mold => mold.elements)
            .Sum(piece => GetTaskPriority(piece, hasHoney) + GetPortalPriority(piece));
    }

    /// <summary>An element that cannot fall holds back whatever a spawner or a portal would bring.</summary>
    private int GetPortalPriority(M3Element element) =>
        !engine.IsElementCanFallDown(element) && CellOf(element) is { hasSpawner: true } or { portalExit: not null }
            ? BlockedSupplyScore
            : 0;

    private bool IsTaskCloseToComplete(M3Element element, M3TaskKind type, M3Task task, bool hasHoney)
    {
        bool isBare = element.blocker == null;
        // Two tests must hold: the goal lacks at most one step, and the state of the element or
        // board fits the goal's kind. At 9 of 10, granite with one life left passes, while granite
        // with two does not and earns the plain GoalScore, as do goal kinds that are not listed.
        return task.curProgress >= task.targetProgress - 1 && type switch
        {
            M3TaskKind.MarbleOne or M3TaskKind.MarbleTwo or M3TaskKind.MarbleThree or M3TaskKind.EvoBomb2
                or M3TaskKind.EvoBomb3 or M3TaskKind.EvoBomb4 or M3TaskKind.Kite or M3TaskKind.Spring
                or M3TaskKind.Lightning => isBare,
            M3TaskKind.Gold or M3TaskKind.Box or M3TaskKind.Fireworks or M3TaskKind.Granite or M3TaskKind.Ground
                or M3TaskKind.ColorizedBlocker => element.lives == 1,
            M3TaskKind.Trash => isBare && element.lives == 1,
            M3TaskKind.Snow => isBare && CellOf(element)?.blocker?.lives == 1,
            M3TaskKind.Souvenir => isBare && CellOf(element) is { hasExit: true },
            M3TaskKind.Honey => hasHoney,
            M3TaskKind.Hearts =>
                engine.GetFirstM3ElementByKind(M3ElementKind.Heart) is M3HeartsElem { wayPoints.Count: 2 },
            M3TaskKind.Cupcake => engine.CountRemainingCupcakeElements() == 1,
            M3TaskKind.MatchAround => engine.CountRemainingMatchAroundLives() == 1,
            M3TaskKind.Cherry => engine.CountRemainingCherries() == 1,
            M3TaskKind.MatchAroundWhole => engine.GetElementsOnFieldCountByKind(M3ElementKind.MatchAroundWhole) < 2,
            M3TaskKind.Mold => engine.IsMoldsCloseToComplete(),
            M3TaskKind.Bush => true,
            M3TaskKind.Ice => (element.kind == M3ElementKind.IceCube ? element.lives : element.blocker?.lives) == 1,
            _ => false,
        };
    }

    /// <summary>
    /// Callers read the result through patterns or null-conditional access, so a missing cell
    /// simply counts as a failed test.
    /// </summary>
    private M3Cell? CellOf(M3Element element) => engine.GetCellAt(element.row, element.col);
}
