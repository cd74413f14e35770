namespace Quillbrook.Board.Engine;

/// <summary>Finds what would make a tier impossible to build or to play.</summary>
public static class TierCheck
{
    /// <summary>The first problem, in words fit for the level's designer, or none.</summary>
    public static string? FindProblem(M3Tier tier, M3LevelKind levelKind = M3LevelKind.Main) => levelKind switch
    {
        M3LevelKind.Roulette when !FitsRoulette(tier) =>
            "A roulette needs three full rows of at most five cells, in the top left corner.",
        not M3LevelKind.Roulette when tier.colors.Count == 0 => "The tier has no marble colours.",
        _ => FindBuildProblem(tier),
    };

    /// <summary>Only what would stop the tier from being shown as a preview.</summary>
    internal static string? FindBuildProblem(M3Tier tier) =>
        FindRepeatedGoal(tier)
        ?? tier.cells.OfType<M3Cell>().Select(cell => FindProblem(tier, cell)).FirstOrDefault(text => text != null);

    private static bool FitsRoulette(M3Tier tier) =>
        tier.EndRow() + 1 == M3EngineLine.RouletteRows
        && tier.EndCol() < M3EngineLine.RouletteColorCount
        && tier.cells.OfType<M3Cell>().Count() == M3EngineLine.RouletteRows * (tier.EndCol() + 1);

    private static string? FindRepeatedGoal(M3Tier tier)
    {
        var kinds = new[] { tier.task1, tier.task2, tier.task3 }
            .Where(goal => goal.IsValid)
            .Select(goal => goal.kind)
            .ToList();

        // The one goal that a designer may name and that the board also adds by itself.
        if (tier.elements.OfType<MatchAroundWholeElement>().Any())
        {
            kinds.Add(M3TaskKind.MatchAroundWhole);
        }

        var repeated = kinds.GroupBy(kind => kind).FirstOrDefault(group => group.Count() > 1);
        return repeated == null ? null : $"The tier has two goals of kind {repeated.Key}.";
    }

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
