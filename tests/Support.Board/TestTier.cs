namespace Quillbrook.Support.Board;

/// <summary>A tier for a test, its board written in <see cref="Notation"/>. Rows alone convert to one.</summary>
public sealed record TestTier(string Rows)
{
    /// <summary>
    /// Up to three designed goals and any shape goals, as in <c>"R:10 box:2 tetrisline:1:R"</c>. The board adds its own.
    /// </summary>
    public string Goals { get; init; } = "";

    /// <summary>The move limit; 0 for none.</summary>
    public int Moves { get; init; } = 30;

    /// <summary>The colours that may be drawn.</summary>
    public string Colors { get; init; } = "RGBYP";

    /// <summary>Whether the top cell of each column is a spawner. Without, what is destroyed leaves a gap.</summary>
    public bool Refill { get; init; } = true;

    /// <summary>The definitions for cells marked <c>+spawn1</c> to <c>+spawn3</c>.</summary>
    public M3SpawnHolder[] Spawners { get; init; } = [];

    /// <summary>Sets whatever the text cannot say.</summary>
    public Action<M3Tier>? Edit { get; init; }

    public static implicit operator TestTier(string rows) => new(rows);

    public static M3Level ToLevel(params TestTier[] tiers)
    {
        var level = new M3Level();
        level.Create(M3Tier.DefaultSize, M3Tier.DefaultSize);
        level.firstTier = tiers[0].Build();
        level.secondTier = tiers.ElementAtOrDefault(1)?.Build() ?? level.secondTier;
        level.thirdTier = tiers.ElementAtOrDefault(2)?.Build() ?? level.thirdTier;
        return level;
    }

    public M3Tier Build()
    {
        var tier = TierReader.Read(Rows);
        tier.turnLimit = Moves;
        tier.colors = [.. Colors.Select(letter => Notation.ColorOf($"{letter}"))];
        tier.spawner1 = Spawners.ElementAtOrDefault(0) ?? tier.spawner1;
        tier.spawner2 = Spawners.ElementAtOrDefault(1) ?? tier.spawner2;
        tier.spawner3 = Spawners.ElementAtOrDefault(2) ?? tier.spawner3;
        foreach (var column in tier.cells.OfType<M3Cell>().GroupBy(cell => cell.col))
        {
            column.First().hasSpawner |= Refill;
        }

        Queue<M3TaskHolder> slots = new([tier.task1, tier.task2, tier.task3]);
        foreach (string goal in Goals.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            AddGoal(tier, slots, goal.Split(':'));
        }

        Edit?.Invoke(tier);
        return tier;
    }

    private static void AddGoal(M3Tier tier, Queue<M3TaskHolder> slots, string[] words)
    {
        int target = Notation.Split(words[1]).Number ?? throw new FormatException($"\"{words[1]}\" is no target.");
        var kind = Notation.TryGetColor(words[0], out var color)
            ? M3TaskKind.MarbleThree - slots.Count + 1
            : Enum.Parse<M3TaskKind>(words[0], ignoreCase: true);
        var shape = (target, Notation.ColorOf(words.ElementAtOrDefault(2) ?? "?"));
        switch (kind)
        {
            case M3TaskKind.TetrisS:
                (tier.tetrisSCount, tier.tetrisSColor) = shape;
                break;
            case M3TaskKind.TetrisT:
                (tier.tetrisTCount, tier.tetrisTColor) = shape;
                break;
            case M3TaskKind.TetrisSquare:
                (tier.tetrisSquareCount, tier.tetrisSquareColor) = shape;
                break;
            case M3TaskKind.TetrisG:
                (tier.tetrisGCount, tier.tetrisGColor) = shape;
                break;
            case M3TaskKind.TetrisLine:
                (tier.tetrisLineCount, tier.tetrisLineColor) = shape;
                break;
            default:
                var slot = slots.Dequeue();
                (slot.kind, slot.color, slot.target) = (kind, color, target);
                break;
        }
    }
}
