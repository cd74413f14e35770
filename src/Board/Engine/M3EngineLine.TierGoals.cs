namespace Quillbrook.Board.Engine;

// Derives a new tier's spawners, goals, limit and star thresholds from its record and its board.
public sealed partial class M3EngineLine
{
    private void ParseSpawners(TierCensus census)
    {
        customSpawnerElements.Clear();
        customSpawners.Clear();
        foreach (var (level, spawner) in census.UsedSpawners)
        {
            customSpawners[level] = new CustomSpawner(spawner);
            customSpawnerElements[level] = CreateCustomSpawnElement(spawner.kind, spawner.iceKind, true);
        }
    }

    /// <summary>
    /// The goals that the tier's board starts with, in the order in which the screen shows them, read from the record
    /// alone: a check may ask them before any board is built, and the board plays exactly these.
    /// </summary>
    /// <exception cref="InvalidTierException">The tier has two goals of one kind.</exception>
    public static OrderedDictionary<M3TaskKind, M3Task> BuildGoals(M3Tier tier) => BuildGoals(tier, TierCensus.Take(tier));

    /// <summary>
    /// The first goal kind that the tier names twice, or names while its board brings that goal of its own, or none.
    /// </summary>
    internal static M3TaskKind? FindRepeatedGoal(M3Tier tier) => DeriveGoals(tier, TierCensus.Take(tier)).Repeated;

    internal static string RepeatedGoalProblem(M3TaskKind kind) => $"The tier has two goals of kind {kind}.";

    internal static OrderedDictionary<M3TaskKind, M3Task> BuildGoals(M3Tier tier, TierCensus census)
    {
        var (goals, repeated) = DeriveGoals(tier, census);
        return repeated is { } kind ? throw new InvalidTierException(RepeatedGoalProblem(kind)) : goals;
    }

    private static (OrderedDictionary<M3TaskKind, M3Task> Goals, M3TaskKind? Repeated) DeriveGoals(
        M3Tier tier, TierCensus census)
    {
        var goals = new GoalTable();
        AddDesignedGoal(goals, tier.task1, census);
        AddDesignedGoal(goals, tier.task2, census);
        AddDesignedGoal(goals, tier.task3, census);
        goals.Add(M3TaskKind.Gold, census[M3ElementKind.GoldGround]);
        goals.Add(M3TaskKind.Hearts, census.Hearts);
        goals.Add(M3TaskKind.Cherry, census[M3ElementKind.Cherry]);
        if (census[M3CellBlockerKind.Snow] > 0)
        {
            goals.Add(M3TaskKind.Snow, census[M3CellBlockerKind.Snow]);
        }
        else if (census.NeedsHoneyGoal)
        {
            goals.Add(M3TaskKind.Honey, census.Cells, progress: census[M3CellBlockerKind.Honey]);
        }

        goals.Add(M3TaskKind.Topaz, census.Topazes - census.Worms);
        goals.Add(M3TaskKind.Worm, census.Worms);

        int spawnedSouvenirs = census.UsedSpawners
            .Where(entry => entry.Spawner.SpawnerIsSouvenir)
            .Sum(entry => entry.Spawner.count);
        goals.Add(
            M3TaskKind.Souvenir, spawnedSouvenirs + census[M3ElementKind.Souvenir] + census[M3ElementKind.BigSouvenir]);
        goals.Add(M3TaskKind.MatchAroundWhole, census[M3ElementKind.MatchAroundWhole]);

        goals.Add(M3TaskKind.TetrisS, tier.tetrisSCount, tier.tetrisSColor);
        goals.Add(M3TaskKind.TetrisT, tier.tetrisTCount, tier.tetrisTColor);
        goals.Add(M3TaskKind.TetrisSquare, tier.tetrisSquareCount, tier.tetrisSquareColor);
        goals.Add(M3TaskKind.TetrisG, tier.tetrisGCount, tier.tetrisGColor);
        goals.Add(M3TaskKind.TetrisLine, tier.tetrisLineCount, tier.tetrisLineColor);
        return (goals.Goals, goals.Repeated);
    }

    private void ParseGoals(M3Tier tier, TierCensus census)
    {
        Tasks = BuildGoals(tier, census);
        ParseTileKind(census);
        PrepareTetris();
    }

    /// <summary>Adds a designed goal, with its target cut to what the board can give.</summary>
    private static void AddDesignedGoal(GoalTable goals, M3TaskHolder task, TierCensus census)
    {
        if (!task.IsValid)
        {
            return;
        }

        int target = task.kind switch
        {
            M3TaskKind.Bush => census[M3ElementKind.ImmortalBush] > 0 ? 0 : census[M3ElementKind.Bush],
            M3TaskKind.Ground => census[M3ElementKind.Ground],
            M3TaskKind.Vine => census[M3ElementBlockerKind.Vine],
            M3TaskKind.MatchAround => Math.Min(task.target, census.MatchAroundGroups),
            M3TaskKind.Cupcake => Math.Min(task.target, census.CupcakeGroups),
            _ => task.target,
        };
        // A designed group goal is kept on a board with fewer groups, at worst met from the start: the level still
        // shows what it asked for.
        bool keepsEmpty = task.kind is M3TaskKind.MatchAround or M3TaskKind.Cupcake;
        goals.Add(task.kind, target, task.IsMarbleTask ? task.color : M3Color.None, keepEmpty: keepsEmpty);
    }

    // The cover that the board's cells are drawn for.
    private void ParseTileKind(TierCensus census)
    {
        if (census[M3CellBlockerKind.Snow] > 0)
        {
            levelTileKind = M3CellBlockerKind.Snow;
        }
        else if (census.NeedsHoneyGoal)
        {
            levelTileKind = M3CellBlockerKind.Honey;
        }

        if (census.Worms == 0 && census[M3CellBlockerKind.Slime] > 0)
        {
            levelTileKind = M3CellBlockerKind.Slime;
        }
    }

    private void ParseLimit(M3Tier tier)
    {
        if (tier.turnLimit > 0)
        {
            levelLimit = M3LimitKind.Turn;
            SetTurnLimit(tier.turnLimit);
        }
        else if (tier.timeLimit > 0)
        {
            levelLimit = M3LimitKind.Time;
            timeIntLimit = tier.timeLimit;
        }
        else
        {
            levelLimit = M3LimitKind.None;
        }

        ui.SetLimitsType(levelLimit);
    }

    private void CalculateStarScores()
    {
        int limitScore = levelLimit switch
        {
            M3LimitKind.Turn => turnLimit * turnLimitScoreMult,
            M3LimitKind.None => infinityLimitAdditionalScore,
            _ => 0,
        };
        minTaskScore = limitScore
            + Tasks.Sum(goal => GetScoreToFinish(goal.Key, goal.Value))
            + EnumerateElements().Sum(GetPlacedBombScore);
        starScores = scoreValues.ConvertAll(factor => (int)(factor * minTaskScore));
    }

    private int GetScoreToFinish(M3TaskKind kind, M3Task task) => kind switch
    {
        _ when IsMarbleGoal(kind) => Remaining(task) * GetScoreForElementKind(M3ElementKind.Marble),
        M3TaskKind.Snow => Remaining(task) * GetScoreForCellBlocker(M3CellBlockerKind.Snow),
        M3TaskKind.Honey => Remaining(task) * GetScoreForCellBlocker(M3CellBlockerKind.Honey),
        M3TaskKind.Souvenir => Remaining(task) * GetScoreForElementKind(M3ElementKind.Souvenir),
        M3TaskKind.Gold => EnumerateElements()
            .Where(element => element.kind == M3ElementKind.GoldGround)
            .Sum(gold => GetScoreForElementKind(M3ElementKind.GoldGround)
                + (GetScoreForElementKind(M3ElementKind.Ground) * Math.Max(gold.lives - 1, 0))),
        _ => 0,
    };

    private int GetPlacedBombScore(M3Element element) => element.kind switch
    {
        M3ElementKind.EvoBombRandom => GetScoreForElementKind(M3ElementKind.EvoBomb2),
        var kind when M3DataHelper.KindIsEvoBomb(kind) => GetScoreForElementKind(kind),
        _ => 0,
    };

    /// <summary>A tier's goals as they are derived, one of each kind; the first kind met twice is kept aside.</summary>
    private sealed class GoalTable
    {
        public OrderedDictionary<M3TaskKind, M3Task> Goals { get; } = [];

        public M3TaskKind? Repeated { get; private set; }

        /// <param name="keepEmpty">Whether a goal with nothing to do is added all the same.</param>
        public void Add(
            M3TaskKind kind, int target, M3Color color = M3Color.None, int progress = 0, bool keepEmpty = false)
        {
            var goal = new M3Task { targetProgress = target, curProgress = progress, color = color };
            if ((target > 0 || keepEmpty) && !Goals.TryAdd(kind, goal))
            {
                Repeated ??= kind;
            }
        }
    }
}
