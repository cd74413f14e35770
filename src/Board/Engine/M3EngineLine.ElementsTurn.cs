/*
 * Runs the steps that the board takes by itself: ice bombs tick, vines, mist and worms act, then
 * bushes grow and springs may turn. The model changes as the turn is planned, while views follow
 * through mainFlow or a delay given to the visualizer. An ice bomb whose timer reaches zero
 * becomes a marble and is frozen along with its targets.
 */
namespace Quillbrook.Board.Engine;

// The board's own turn, which follows the player's on a timeline of its own.
public sealed partial class M3EngineLine
{
    private const int FrostLives = 3;

    internal List<M3Element> iceBombs = [];
    internal WormController wormController = null!;

    public void ElementsTurn()
    {
        TickIceBombs();
        HandleVineGrow(0);
        HandleMistTurn(0);
        wormController.HandleWormTurn(0);
        HandlePreboosters(0);
        float grown = GrowBushes();
        if (matchStrategy.ShouldRotateSprings())
        {
            // Springs turn from the time that GrowBushes returned, so bushes must grow first.
            RotateSprings(grown);
        }
    }

    /// <summary>
    /// Compares by the order of the enum: kinds from Box to JellyCube are refused, so a kind added
    /// between them is refused too. Null and covered elements fail as well.
    /// </summary>
    public bool ElementCanBeTargetForIceBomb(M3Element? element) =>
        element is { blocker: null, kind: < M3ElementKind.Box or > M3ElementKind.JellyCube };

    /// <summary>Freezes the targets, and the marble that takes the bomb's place.</summary>
    public void MakeEffectFromIceBomb(M3Element bomb, List<M3Element> targets, float delay)
    {
        // A vine left in the list would go on spreading, and its goal could never be met.
        StripCover(bomb, delay, delay);

        M3Color color = ColorOrRandom(M3ElementKind.Marble, bomb.color);
        var marble = new M3Element { kind = M3ElementKind.Marble, color = color, row = bomb.row, col = bomb.col };
        PutOnGrid(marble);
        // Changes the caller's list, so pass one that may grow.
        targets.Add(marble);
        visualizer.ReplaceIceBombView(bomb, delay, marble);
        foreach (M3Element target in targets)
        {
            target.blocker = NewCover(M3ElementBlockerKind.Ice, FrostLives);
            visualizer.CreateIceBlockerView(delay, target);
        }
    }

    public bool IsElementCanBeTargetOfLadybug(M3Element? element) =>
        element is { kind: M3ElementKind.Marble, blocker: null };

    public bool IsElementCanBeSwappedByShell(M3Element? element) => IsElementCanBeTargetOfLadybug(element);

    private void TickIceBombs()
    {
        // Walks a copy, since a bomb that goes off is removed from the list inside the loop.
        foreach (M3Element bomb in iceBombs.ToArray())
        {
            // A timer at 2 goes to 1 now and sets the bomb off next turn.
            if (--bomb.timerValue != 0)
            {
                mainFlow.InsertCallback(
                    0, () => visualizer.UpdateM3ElementViewForElement(bomb, bomb.color, bomb.lives));
                continue;
            }

            IEnumerable<M3Element> around = ElementsAt(bomb.Position.Square()).Where(near => near != bomb);
            // The targets are gathered before the call puts the marble on the grid, so the marble
            // enters the list once.
            MakeEffectFromIceBomb(bomb, [.. around.Where(ElementCanBeTargetForIceBomb)], 0);
            iceBombs.Remove(bomb);
        }
    }

    /// <summary>What grows during the level must be cleared too.</summary>
    private void RaiseGoal(M3TaskKind kind, int by, float delay)
    {
        // Ignores a level without this goal and a goal already finished, which growth does not
        // reopen.
        if (by > 0 && Tasks.TryGetValue(kind, out M3Task? goal) && !goal.IsFinished)
        {
            // The target rises at once, while the panel shows it after the delay.
            goal.targetProgress += by;
            mainFlow.InsertCallback(delay, () => ui.UpdateTask(kind, goal));
        }
    }
}
