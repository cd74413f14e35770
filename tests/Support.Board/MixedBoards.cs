namespace Quillbrook.Support.Board;

/// <summary>Seeded levels that throw the board's mechanics together with no regard for fairness.</summary>
public sealed class MixedBoards
{
    /// <summary>
    /// Each is stamped onto free cells; N stands for a number that is new to the board. Upward gravity turns aside at
    /// its top: a cell that points up at one that points down would hand a lone element back and forth for ever.
    /// </summary>
    private static readonly string[] Stamps =
    [
        "box1 box2|box3 ?", "trash1|trash3", "granite2 staticgranite3", "ground2 goldground3|ground goldground",
        "bush", "immortalbush", "fireworks2 fireworks+empty", "icecube3 jellycube2", "honeypot2 ?+honey",
        "cherry|cherry", "icebomb+timer3", "colorizedblocker2+R colorizedblocker+G",
        "?+ice2 ?+jelly|?+chain2 ?+ice", "?+vine", "?+gold ?+turn", "box2+chain trash+ice", "* $",
        "bomb3 hspring|kite lightning", "bomb2 bomb4|evobombrandom bomb3", "kite+ice vspring+chain|bomb3+vine kite",
        "lightning lightning", "hspring vspring|bomb3+jelly bomb3",
        "souvenir|?|?+exit", "souvenir+ice|?+exit", "bigsouvenir &|& &|?+exit ?+exit", "bigsouvenir|&+ice",
        "matcharoundwhole4 &|& &", "matcharound2 matcharound|matcharound matcharound", "cupcake cupcake2|cupcake ?",
        "mold+wantsRedBird4 mold", "mold+wantsBox2|mold", "heartN ?+wayN ?+wayN pairN", "heartN ?+wayN|? ?+wayN|? pairN",
        "?+snow ?+snow2|?+snow3 ?+snow", "?+honey ?+honey", "?+slime+topaz2x1 ?+slime2|?+slime ?+slime+topaz",
        "?+slime+worm ?+slime2 ?+slime|?+slime ?+slime ?", "?+mistN ?+mistN ?+mistN|?+mistN ?+mistN ?+mistN",
        "?+walltop ?+wallleft|?+wallleft+walltop ?", "?+inN|#|?+outN", "# #", "#", ". .",
        "?+right ?+right ?", "? ?+left", "?+right|?+up|?+up+spawn",
    ];

    private static readonly string[] Goals =
    [
        "R:25", "G:40", "box:3", "trash:2", "granite:1", "ground:1", "bush:1", "fireworks:2", "ice:3", "vine:1",
        "cupcake:1", "matcharound:1", "mold:1", "colorizedblocker:1", "spring:2", "kite:2", "lightning:1", "evobomb3:2",
    ];

    private static readonly HashSet<string> MayComeToNothing = ["ground", "bush", "vine", "cupcake", "matcharound"];

    /// <summary>
    /// The words of the pieces, or covers, that only the board and its spawners bring to a goal. A spawner drops them
    /// only by chance of the draw, so the board must hold them.
    /// </summary>
    private static readonly Dictionary<string, string[]> BroughtBy = new()
    {
        ["box"] = ["box"],
        ["trash"] = ["trash"],
        ["granite"] = ["granite"],
        ["fireworks"] = ["fireworks"],
        ["colorizedblocker"] = ["colorizedblocker"],
        ["ice"] = ["icecube", "icebomb", "ice"],
    };

    private static readonly M3SpawnKind[] SpawnKinds =
        [.. Enum.GetValues<M3SpawnKind>().Where(kind => kind > M3SpawnKind.Marble1 && kind != M3SpawnKind.Crown)];

    private static readonly M3SpawnKind[] FrozenKinds =
        [M3SpawnKind.Empty, M3SpawnKind.MarbleRandom, M3SpawnKind.Souvenir, M3SpawnKind.Kite, M3SpawnKind.Spring];

    private readonly Random random;
    private readonly string[][] grid;
    private readonly HashSet<(int Row, int Col)> taken = [];

    private MixedBoards(Random random, int rows, int columns)
    {
        this.random = random;
        grid = [.. Enumerable.Range(0, rows).Select(_ => Enumerable.Repeat("?", columns).ToArray())];
    }

    /// <summary>The tiers of one level: mostly one, sometimes two.</summary>
    public static TestTier[] Create(int seed)
    {
        var random = new Random(seed);
        int tiers = random.Next(5) == 0 ? 2 : 1;
        return [.. Enumerable.Range(0, tiers).Select(_ => CreateTier(random, random.Next(7, 11), random.Next(7, 11)))];
    }

    public static TestTier CreateTier(Random random, int rows, int columns) =>
        new MixedBoards(random, rows, columns).Build();

    private TestTier Build()
    {
        int stamps = random.Next(1, (grid.Length * grid[0].Length / 6) + 1);
        for (int number = 1; number <= stamps; number++)
        {
            TryStamp(Pick(Stamps).Replace("N", $"{number}", StringComparison.Ordinal));
        }

        for (int level = 1; level <= 3; level++)
        {
            int col = random.Next(grid[0].Length * 2);
            if (col < grid[0].Length)
            {
                grid[0][col] += $"+spawn{level}";
            }
        }

        return new TestTier(string.Join('\n', grid.Select(row => string.Join(' ', row))))
        {
            Colors = "RGBYPO"[..random.Next(4, 7)],
            Goals = PickGoals(),
            Moves = random.Next(15, 45),
            Spawners = [NewSpawner(), NewSpawner(), NewSpawner()],
        };
    }

    /// <summary>The top row stays free, so that the board keeps filling.</summary>
    private void TryStamp(string stamp)
    {
        string[][] rows = [.. stamp.Split('|').Select(row => row.Split(' '))];
        int top = random.Next(1, grid.Length - rows.Length + 1);
        int left = random.Next(grid[0].Length - rows[0].Length + 1);
        var cells = rows.SelectMany((row, r) => row.Select((word, c) => (At: (top + r, left + c), Word: word))).ToList();
        if (cells.Exists(cell => taken.Contains(cell.At)))
        {
            return;
        }

        // Large pieces keep their distance, or the notation would join them into one.
        int margin = stamp.Contains('&') || stamp.Contains("matcharound", StringComparison.Ordinal) ? 1 : 0;
        foreach (var ((row, col), word) in cells)
        {
            grid[row][col] = word;
            taken.UnionWith([(row, col), (row - margin, col), (row + margin, col), (row, col - margin), (row, col + margin)]);
        }
    }

    /// <summary>
    /// A spawner of one colour drops plain marbles between its own, or in the swap mode the column it feeds would match
    /// for ever, as it would in any level so made.
    /// </summary>
    private M3SpawnHolder NewSpawner()
    {
        var spawner = new M3SpawnHolder(Pick(SpawnKinds), Pick(FrozenKinds), random.Next(-1, 5), random.Next(0, 6));
        if (M3SpawnHolder.IsMarbleSpawnKind(spawner.kind))
        {
            spawner.rate = Math.Max(spawner.rate, 1);
        }

        return spawner;
    }

    /// <summary>
    /// A goal for what the board lacks is dropped, or met before the level starts for groups; were all of them so, no
    /// move would be taken, as in any level so made. Such a level asks for marbles in place of its first goal. A goal
    /// of pieces that nothing brings is never made, since such a level is refused.
    /// </summary>
    private string PickGoals()
    {
        List<string> goals = [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => Pick(Goals)).Distinct().Where(IsBrought)];
        if (goals.Count == 0)
        {
            goals.Add(Goals[0]);
        }
        else if (goals.TrueForAll(goal => MayComeToNothing.Contains(goal.Split(':')[0])))
        {
            goals[0] = Goals[0];
        }

        return string.Join(' ', goals);
    }

    private bool IsBrought(string goal) => !BroughtBy.TryGetValue(goal.Split(':')[0], out var words)
        || grid.SelectMany(row => row).Any(cell => words.Any(word =>
            cell.StartsWith(word, StringComparison.Ordinal) || cell.Contains($"+{word}", StringComparison.Ordinal)));

    private T Pick<T>(T[] items) => items[random.Next(items.Length)];
}
