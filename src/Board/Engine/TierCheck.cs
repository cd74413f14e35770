namespace Quillbrook.Board.Engine;

/// <summary>Finds what would make a tier impossible to build or to play.</summary>
public static class TierCheck
{
    /// <summary>The first problem, in words fit for the level's designer, or none.</summary>
    public static string? FindProblem(M3Tier tier, M3LevelKind levelKind = M3LevelKind.Main) => levelKind switch
    {
        _ when !M3EngineLine.IsTierPlayable(tier) => NoCells,
        M3LevelKind.Roulette when !FitsRoulette(tier) =>
            "A roulette needs three full rows of at most five cells, in the top left corner.",
        not M3LevelKind.Roulette when tier.colors.Count == 0 => NoColours,
        _ => FindBuildProblem(tier) ?? FindGoalNeverMet(tier, levelKind) ?? FindGoalsMetAtStart(tier),
    };

    /// <summary>The problem of a tier without any cell, which leaves nothing to build a board from.</summary>
    public const string NoCells = "The tier has no cells.";

    /// <summary>The problem of a tier, other than a roulette's, that names no colour for its marbles.</summary>
    public const string NoColours = "The tier has no marble colours.";

    /// <summary>The first problem of the tiers that opening the level plays, naming the tier, or none.</summary>
    public static string? FindProblem(M3Level level, M3LevelKind levelKind) => M3EngineLine.PlayedTiers(level)
        .Select((tier, i) => FindProblem(tier, levelKind) is { } problem ? $"Tier {i + 1}: {problem}" : null)
        .FirstOrDefault(problem => problem != null);

    /// <summary>Only what would stop the tier from being shown as a preview.</summary>
    internal static string? FindBuildProblem(M3Tier tier) =>
        (M3EngineLine.FindRepeatedGoal(tier) is { } repeated ? M3EngineLine.RepeatedGoalProblem(repeated) : null)
        ?? tier.cells.OfType<M3Cell>().Select(cell => FindProblem(tier, cell)).FirstOrDefault(text => text != null);

    /// <summary>
    /// Why one of the tier's goals, as the board builds them, could never be met, or none. A marble counts only for the
    /// first marble goal of its colour, and for none once that goal is met, so a second goal of that colour never moves;
    /// and a goal of a colour or of pieces that nothing brings onto the board never moves either. A shape goal is made
    /// of one colour, or of chameleons, which fit any.
    /// </summary>
    private static string? FindGoalNeverMet(M3Tier tier, M3LevelKind levelKind)
    {
        var census = TierCensus.Take(tier);
        var goals = M3EngineLine.BuildGoals(tier, census);
        bool Brings(M3Color color) => census.MarbleColors.Contains(color)
            || (levelKind == M3LevelKind.Roulette && (color == M3Color.Coin || M3EngineLine.RouletteAnimals.Contains(color)));

        var counted = new Dictionary<M3Color, M3TaskKind>();
        foreach (var (kind, goal) in goals)
        {
            if (M3EngineLine.IsMarbleGoal(kind))
            {
                if (!counted.TryAdd(goal.color, kind))
                {
                    return $"Its goals {Slot(counted[goal.color])} and {Slot(kind)} both count the {Animal(goal.color)}, "
                        + "but a marble counts only for the first goal of its colour, and not once that goal is met, so "
                        + $"goal {Slot(kind)} could never be met.\n"
                        + "Join them into one goal, or give one of them another colour.";
                }

                if (!Brings(goal.color))
                {
                    return $"Its goal {Slot(kind)} counts the {Animal(goal.color)}, but nothing on the tier brings one: "
                        + "it is not among the tier's colours, on its board or dropped by a spawner that a cell uses.\n"
                        + "Give the goal one of the tier's colours, or place the marbles that it counts.";
                }
            }
            else if (!BringsPiecesOf(kind, census))
            {
                return $"Its goal {kind} counts pieces that nothing on the tier brings: none is on its board or dropped "
                    + "by a spawner that a cell uses.\nPlace the pieces that it counts, or let a spawner drop them.";
            }
            else if (TetrisFigures.IsShapeGoal(kind) && goal.color is >= M3Color.Marble1 and <= M3Color.Coin
                && !Brings(goal.color) && !Brings(M3Color.Chameleon))
            {
                return $"Its goal {kind} asks for figures of the {Animal(goal.color)}, but nothing on the tier brings "
                    + "one, nor a chameleon: neither is among the tier's colours, on its board or dropped by a spawner "
                    + "that a cell uses.\nGive the figure one of the tier's colours.";
            }
        }

        return null;
    }

    /// <summary>
    /// Whether anything brings the pieces that a goal counts. Boxes, trash, granite, fireworks, colour blockers and ice
    /// come only from the board and its spawners; bonuses are made by moves, and other goals count the board
    /// themselves or are cut to it.
    /// </summary>
    private static bool BringsPiecesOf(M3TaskKind kind, TierCensus census) => kind switch
    {
        M3TaskKind.Box or M3TaskKind.Trash or M3TaskKind.Granite or M3TaskKind.Fireworks or M3TaskKind.ColorizedBlocker =>
            census.Brings(kind.ToElementKind()),
        M3TaskKind.Ice => census.BringsIce,
        _ => true,
    };

    // The editor numbers the three designed goals; a marble goal keeps its slot's kind.
    private static int Slot(M3TaskKind kind) => kind - M3TaskKind.MarbleOne + 1;

    private static string Animal(M3Color color) => M3DataHelper.AnimalOf(color).ToLowerInvariant();

    /// <summary>
    /// Why the tier's goals, as the board builds them, would all be met before the first move, or none. The board then
    /// takes no move and lets no one leave, since the tier is being won, yet it never wins: such a tier cannot end. A
    /// tier without any goal is a board to try moves on in the editor, whose play-test is left with Esc.
    /// </summary>
    private static string? FindGoalsMetAtStart(M3Tier tier)
    {
        var goals = M3EngineLine.BuildGoals(tier);
        if (!M3EngineLine.AreGoalsMet(goals))
        {
            return null;
        }

        var named = goals.Keys.ToList() is [var kind]
            ? $"Its goal {kind} would be met"
            : $"Its goals {string.Join(" and ", goals.Keys)} would all be met";
        return $"{named} before the first move, so the tier could never end.\n"
            + "Place the pieces that its goals count, or give it a goal that the board can count.";
    }

    private static bool FitsRoulette(M3Tier tier) =>
        tier.EndRow() + 1 == M3EngineLine.RouletteRows
        && tier.EndCol() < M3EngineLine.RouletteColorCount
        && tier.cells.OfType<M3Cell>().Count() == M3EngineLine.RouletteRows * (tier.EndCol() + 1);

    private static string? FindProblem(M3Tier tier, M3Cell cell)
    {
        if (cell.gravity is not (M3Direction.Up or M3Direction.Down or M3Direction.Left or M3Direction.Right))
        {
            return $"The cell at {cell.Position} has gravity {cell.gravity}; it must be up, down, left or right.";
        }

        return cell.topaz is { } topaz && !LiesOnCells(tier, topaz)
            ? $"The topaz at {topaz.Position} does not lie wholly on cells."
            : null;
    }

    private static bool LiesOnCells(M3Tier tier, M3Topaz topaz)
    {
        for (int row = topaz.row; row < topaz.row + topaz.height; row++)
        {
            for (int col = topaz.col; col < topaz.col + topaz.width; col++)
            {
                if (!new Index2D(row, col).IsValid(tier.MaxRowCount, tier.MaxColCount) || tier.cells[row, col] == null)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
