/*
 * Takes the last unfinished goal when turnLimit is low and asks whether lightning or, failing
 * that, the shovel could help to finish it. CheckBoostersHighlightRoles applies the limits and
 * picks the booster, the Would methods judge the board, and TryHighlightBoosterButton sets the
 * flag that stops later checks.
 */
namespace Quillbrook.Board.Engine;

// Once in a level, makes a booster's button glow when that booster would save a nearly finished tier.
public sealed partial class M3EngineLine
{
    private bool boosterHighlightHintShowed;

    public void CheckBoostersHighlightRoles()
    {
        if (boosterHighlightHintShowed || turnLimit == 0 || LevelKind is M3LevelKind.Puzzle or M3LevelKind.Roulette)
        {
            return;
        }

        // Goes on only with exactly one unfinished goal; none or two end the check.
        if (Tasks.Where(goal => !goal.Value.IsFinished).ToList() is not [var (kind, task)])
        {
            return;
        }

        // At a limit of 2, a lightning button that fails to light still leaves the shovel its
        // chance.
        if (turnLimit <= 3 && WouldLightningHelp(kind, task) && TryHighlightBoosterButton(M3BoosterKind.Lightning))
        {
            return;
        }

        if (turnLimit <= 2 && WouldShovelHelp(kind, task))
        {
            TryHighlightBoosterButton(M3BoosterKind.Shovel);
        }
    }

    public bool TryHighlightBoosterButton(M3BoosterKind kind)
    {
        bool isShown = manager.IsBoosterAvailable(kind) && ui.TryHighlightBoosterButton(kind);
        // A failed try leaves the hint unspent for a later check.
        boosterHighlightHintShowed |= isShown;
        return isShown;
    }

    /// <summary>
    /// With 12 left, at least 9 elements of the colour must be on the board; with 10 left, 7.5
    /// means 8.
    /// </summary>
    private bool WouldLightningHelp(M3TaskKind kind, M3Task task) =>
        IsMarbleGoal(kind)
        && Remaining(task) >= 10
        && EnumerateElements().Count(element => element.color == task.color) >= 0.75f * Remaining(task);

    /// <summary>
    /// Snow wants exactly one snowy target, on its last life; a second one rules the hint out.
    /// Counting one souvenir first is what lets its lookup be treated as non-null.
    /// </summary>
    private bool WouldShovelHelp(M3TaskKind kind, M3Task task) => kind switch
    {
        _ when IsMarbleGoal(kind) => Remaining(task) <= 1 && IsColorOutOfReach(task.color),
        M3TaskKind.Snow => GetShovelTargets()
            .Select(element => CellOf(element).blocker)
            .Where(cover => cover?.cellBlockerKind == M3CellBlockerKind.Snow)
            .ToList() is [{ lives: <= 1 }],
        M3TaskKind.Souvenir => GetElementsOnFieldCountByKind(M3ElementKind.Souvenir) == 1
            && WouldShovelFree(GetFirstM3ElementByKind(M3ElementKind.Souvenir)!),
        M3TaskKind.Gold => GetElementsOnFieldCountByKind(M3ElementKind.GoldGround) == 1,
        M3TaskKind.Honey => Remaining(task) <= 1 && GetShovelTargets().Any(element => CellOf(element).blocker == null),
        _ => false,
    };

    /// <summary>The colour is on the board, but neither a move nor a bomb gets at it.</summary>
    private bool IsColorOutOfReach(M3Color color) =>
        matchStrategy.FindTurnToHighlight(new M3Filter([color])) == null
        && GetFirstM3ElementByColor(color) != null
        && !GetAllBombsOnField()
            .SelectMany(bomb => matchStrategy.EnumerateBombTargets(bomb, false))
            .Any(cell => elements[cell.row, cell.col]?.color == color);

    /// <summary>
    /// Either the souvenir stands on an exit under its own blocker, or the element one row down
    /// stands on the exit.
    /// </summary>
    private bool WouldShovelFree(M3Element souvenir) =>
        (souvenir.blocker != null && IsShovelTargetOnExit(souvenir))
        || (GetElementAt(souvenir.row + 1, souvenir.col) is { } below && IsShovelTargetOnExit(below));

    private bool IsShovelTargetOnExit(M3Element element) =>
        CellOf(element).hasExit && ElementCanBeTargetOfBooster(element, M3BoosterKind.Shovel);

    /// <summary>
    /// The tutorial has a say here too, through ElementCanBeTargetOfBooster.
    /// </summary>
    private IEnumerable<M3Element> GetShovelTargets() =>
        EnumerateElements().Where(element => ElementCanBeTargetOfBooster(element, M3BoosterKind.Shovel));
}
