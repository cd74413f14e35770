namespace Quillbrook.Board.Prototypes;

/// <summary>
/// The practice's level: a small board that holds each bonus of the early levels and a goal of one red marble, and
/// the moves played on it. The moves name what they take, not where, as every blast moves what lies above it.
/// </summary>
internal static class PracticeTier
{
    private const int Size = 9;
    private const M3Color Red = M3Color.Marble3;
    private const M3Color Green = M3Color.Marble9;
    private const M3Color Blue = M3Color.Marble4;

    /// <summary>Moves to spare once the goal is met, for the final blow: a few, as more repeat the same code.</summary>
    private const int MovesLeftOver = 4;

    /// <summary>
    /// In order: a match of four at the bottom, each bonus alone, and two side by side together, whose blast takes the
    /// red and wins; the final blow then fires the kites with what is left. The kite's own move is played only should
    /// the red still stand after the two.
    /// </summary>
    public static readonly PracticeMove[] Moves =
    [
        PracticeMove.Plain(new Position(7, 2), new Position(8, 2)),
        PracticeMove.Fire(M3ElementKind.Spring),
        PracticeMove.Fire(M3ElementKind.EvoBomb3),
        PracticeMove.Fire(M3ElementKind.Lightning),
        PracticeMove.Combo(),
        PracticeMove.Fire(M3ElementKind.Kite),
    ];

    public static M3Level Level()
    {
        var level = new M3Level();
        level.Create(M3Tier.DefaultSize, M3Tier.DefaultSize);
        level.firstTier = Tier();
        return level;
    }

    private static M3Tier Tier()
    {
        var tier = new M3Tier();
        tier.Create(Size, Size);
        for (var row = 0; row < Size; row++)
        {
            for (var col = 0; col < Size; col++)
            {
                tier.cells[row, col] = new M3Cell { row = row, col = col, hasSpawner = row == 0 };
            }
        }

        // A green line of four waits for the green above its gap.
        Place(tier, 8, 0, Marble(Green));
        Place(tier, 8, 1, Marble(Green));
        Place(tier, 8, 2, Marble(Blue));
        Place(tier, 8, 3, Marble(Green));
        Place(tier, 7, 2, Marble(Green));

        // Each lone blast misses the others and the red, which falls to the two fired together.
        Place(tier, 0, 4, Bonus(M3ElementKind.Lightning, Blue));
        Place(tier, 1, 0, Bonus(M3ElementKind.EvoBomb3));
        Place(tier, 1, 1, new M3SpringElement(false));
        Place(tier, 2, 7, Bonus(M3ElementKind.EvoBomb3));
        Place(tier, 3, 5, new M3SpringElement(true));
        Place(tier, 8, 5, Bonus(M3ElementKind.Kite));
        Place(tier, 8, 8, Marble(Red));

        tier.colors = [Green, Blue, M3Color.Marble7, M3Color.Marble5];
        tier.turnLimit = Moves.Length + MovesLeftOver;
        (tier.task1.kind, tier.task1.color, tier.task1.target) = (M3TaskKind.MarbleOne, Red, 1);
        return tier;
    }

    private static M3Element Marble(M3Color color) => new() { kind = M3ElementKind.Marble, color = color };

    private static M3Element Bonus(M3ElementKind kind, M3Color color = M3Color.None)
    {
        var bonus = new M3Element { kind = kind, color = color };
        bonus.SetLives(1);
        return bonus;
    }

    private static void Place(M3Tier tier, int row, int col, M3Element element)
    {
        (element.row, element.col) = (row, col);
        tier.elements[row, col] = element;
    }
}
