namespace Quillbrook.Support.Board;

// What a move may change of the level's counts, and what it must leave behind.
public static partial class BoardInvariants
{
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

    /// <summary>The tier's score only grows; a move uses up one of the moves left at most, and never more than are left.</summary>
    private static IEnumerable<string> CountProblems(M3EngineLine engine, MoveStart? since)
    {
        if (engine.turnLimit < 0)
        {
            yield return $"{engine.turnLimit} moves are left.";
        }

        // Each tier counts its score afresh.
        if (since?.Tier != M3EngineLine.TierIndex)
        {
            yield break;
        }

        if (engine.playerScore < since.Score)
        {
            yield return $"The score fell from {since.Score} to {engine.playerScore}.";
        }

        if (engine.turnLimit < since.MovesLeft - 1)
        {
            yield return $"The moves left fell from {since.MovesLeft} to {engine.turnLimit} in one move.";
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
        // a piece that the refill had seen coming down, which may open a slide below it that the refill had ruled out;
        // the marble that an ice bomb bursting out of its vine there leaves is free to fall, and leaves its cell only
        // with the next move. A bomb that the move itself destroyed also left its list, but with its timer still
        // running, and the refill came after it. Each excuses only the holes that its own cell would feed.
        HashSet<Position> turned =
        [
            .. engine.vines.Concat(engine.bushes).Where(plant => !since.Plants.Contains(plant)).Select(plant => plant.Position),
            .. since.Bursting.Where(bomb => bomb.timerValue == 0 && !engine.iceBombs.Contains(bomb)).Select(bomb => bomb.Position),
        ];
        foreach (var (into, from) in engine.FindRefillMoves())
        {
            var feeder = engine.FindCellDecidingFallTo(into.Row, into.Column)?.Position;
            if (!turned.Contains(from) && !(feeder is { } fed && turned.Contains(fed)))
            {
                yield return $"The refill would still fill {into} from {from}.";
            }
        }
    }

    private static bool IsOnExit(M3EngineLine engine, M3Element element) => element switch
    {
        { kind: M3ElementKind.Souvenir, blocker: null } => engine.GetCellAt(element.Position)?.hasExit == true,
        BigSouvenirElement big => engine.ShouldDropOutBigSouvenir(big),
        _ => false,
    };
}
