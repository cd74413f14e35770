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

    /// <summary>
    /// Why every goal of the tier would be met before the first move, naming those goals, or none. The board then
    /// takes no move and lets no one leave, since the level is being won, yet it never wins: such a tier cannot end.
    /// A cupcake or match-around goal shrinks to the groups on the board, so on a board without those pieces it starts
    /// met; any goal that the board brings of its own, or that it keeps as designed, starts open. A tier without any
    /// goal is not counted here.
    /// </summary>
    public static string? FindGoalsMetAtStart(M3Tier tier)
    {
        var designed = tier.DesignedTasks.Where(goal => goal.IsValid).Select(goal => goal.kind).ToList();
        var pieces = new List<M3Element>();
        var covers = new List<M3CellBlockerKind>();
        for (int row = 0; row < tier.MaxRowCount; row++)
        {
            for (int col = 0; col < tier.MaxColCount; col++)
            {
                if (tier.cells[row, col] is not { } cell)
                {
                    continue;
                }

                if (cell.topaz != null)
                {
                    return null;
                }

                covers.AddRange(cell.blocker is { cellBlockerKind: var cover } ? [cover] : []);
                pieces.AddRange(tier.elements[row, col] is { } piece ? [piece] : []);
            }
        }

        bool hasCupcakes = pieces.Exists(piece => piece is M3CupcakeElem and not MatchAroundElement);
        bool hasMatchArounds = pieces.Exists(piece => piece is MatchAroundElement);
        bool designedOpen = designed.Exists(kind =>
            kind switch
            {
                M3TaskKind.Cupcake => hasCupcakes,
                M3TaskKind.MatchAround => hasMatchArounds,
                _ => true,
            });
        if (designedOpen || BringsGoals(tier, pieces, covers))
        {
            return null;
        }

        return designed switch
        {
            // A tier without goals is a board to try moves on in the editor, whose play-test is left with Esc.
            [] => null,
            [var kind] => $"Its goal {kind} would be met before the first move, since the board holds none of its "
                + "pieces, and the tier could never end.",
            _ => $"Its goals {string.Join(" and ", designed)} would all be met before the first move, since the board "
                + "holds none of their pieces, and the tier could never end.",
        };
    }

    // Whether the board adds a goal of its own that starts open, as the goal table is built from the board.
    private static bool BringsGoals(M3Tier tier, List<M3Element> pieces, List<M3CellBlockerKind> covers)
    {
        M3ElementKind[] goalPieces =
        [
            M3ElementKind.GoldGround, M3ElementKind.Heart, M3ElementKind.Cherry, M3ElementKind.Souvenir,
            M3ElementKind.BigSouvenir, M3ElementKind.MatchAroundWhole, M3ElementKind.HoneyPot,
        ];
        int[] shapes = [tier.tetrisSCount, tier.tetrisTCount, tier.tetrisSquareCount, tier.tetrisGCount, tier.tetrisLineCount];
        M3SpawnKind[] honeyPots = [M3SpawnKind.HoneyPot1, M3SpawnKind.HoneyPot2, M3SpawnKind.HoneyPot3];
        return pieces.Exists(piece => goalPieces.Contains(piece.kind))
            || covers.Exists(cover => cover is M3CellBlockerKind.Snow or M3CellBlockerKind.Honey)
            || shapes.Any(count => count > 0)
            || new[] { tier.spawner1, tier.spawner2, tier.spawner3 }.Any(spawner =>
                spawner.IsValid && (spawner.SpawnerIsSouvenir || honeyPots.Any(spawner.SpawnerIsOfKind)));
    }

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
