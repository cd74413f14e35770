namespace Quillbrook.Board.Engine;

// Derives a new tier's spawners, goals, limit and star thresholds from its record and its board.
public sealed partial class M3EngineLine
{
    private void ParseSpawners(M3Tier tier, TierCensus census)
    {
        customSpawnerElements.Clear();
        customSpawners.Clear();
        foreach (var (level, spawner) in GetUsedSpawners(tier))
        {
            customSpawners[level] = new CustomSpawner(spawner);
            customSpawnerElements[level] = CreateCustomSpawnElement(spawner.kind, spawner.iceKind, true);
            census.NeedsHoneyGoal |= spawner.SpawnerIsOfKind(M3SpawnKind.HoneyPot1)
                || spawner.SpawnerIsOfKind(M3SpawnKind.HoneyPot2)
                || spawner.SpawnerIsOfKind(M3SpawnKind.HoneyPot3);
        }
    }

    /// <summary>The valid definitions that some cell uses. A cell whose level has none drops marbles.</summary>
    private IEnumerable<(int Level, M3SpawnHolder Spawner)> GetUsedSpawners(M3Tier tier) =>
        new (int Level, M3SpawnHolder Spawner)[] { (1, tier.spawner1), (2, tier.spawner2), (3, tier.spawner3) }
            .Where(entry => entry.Spawner.IsValid && spawnerCells.Exists(cell => cell.spawnerLevel == entry.Level));

    private void ParseGoals(M3Tier tier, TierCensus census)
    {
        Tasks = [];
        ParseTask(tier.task1, census);
        ParseTask(tier.task2, census);
        ParseTask(tier.task3, census);
        AddGoal(M3TaskKind.Gold, census[M3ElementKind.GoldGround]);
        AddGoal(M3TaskKind.Hearts, hearts.Count);
        AddGoal(M3TaskKind.Cherry, cherries.Count);
        AddCellCoverGoals(census);

        int spawnedSouvenirs = GetUsedSpawners(tier)
            .Where(entry => entry.Spawner.SpawnerIsSouvenir)
            .Sum(entry => entry.Spawner.count);
        AddGoal(
            M3TaskKind.Souvenir, spawnedSouvenirs + census[M3ElementKind.Souvenir] + census[M3ElementKind.BigSouvenir]);
        AddGoal(M3TaskKind.MatchAroundWhole, census[M3ElementKind.MatchAroundWhole]);

        AddGoal(M3TaskKind.TetrisS, tier.tetrisSCount, tier.tetrisSColor);
        AddGoal(M3TaskKind.TetrisT, tier.tetrisTCount, tier.tetrisTColor);
        AddGoal(M3TaskKind.TetrisSquare, tier.tetrisSquareCount, tier.tetrisSquareColor);
        AddGoal(M3TaskKind.TetrisG, tier.tetrisGCount, tier.tetrisGColor);
        AddGoal(M3TaskKind.TetrisLine, tier.tetrisLineCount, tier.tetrisLineColor);
        PrepareTetris();
    }

    /// <summary>Adds a designed goal, with its target cut to what the board can give.</summary>
    private void ParseTask(M3TaskHolder task, TierCensus census)
    {
        if (!task.IsValid)
        {
            return;
        }

        int target = task.kind switch
        {
            M3TaskKind.Bush => immortalBushes.Count > 0 ? 0 : bushes.Count,
            M3TaskKind.Ground => census[M3ElementKind.Ground],
            M3TaskKind.Vine => census[M3ElementBlockerKind.Vine],
            M3TaskKind.MatchAround => Math.Min(task.target, matchAroundGroups.Count),
            M3TaskKind.Cupcake => Math.Min(task.target, cupcakes.Count),
            _ => task.target,
        };
        // A designed group goal is kept on a board with fewer groups, at worst met from the start: the level still
        // shows what it asked for.
        bool keepsEmpty = task.kind is M3TaskKind.MatchAround or M3TaskKind.Cupcake;
        AddGoal(task.kind, target, task.IsMarbleTask ? task.color : M3Color.None, keepEmpty: keepsEmpty);
    }

    private void AddCellCoverGoals(TierCensus census)
    {
        if (census[M3CellBlockerKind.Snow] > 0)
        {
            levelTileKind = M3CellBlockerKind.Snow;
            AddGoal(M3TaskKind.Snow, census[M3CellBlockerKind.Snow]);
        }
        else if (census.NeedsHoneyGoal)
        {
            levelTileKind = M3CellBlockerKind.Honey;
            AddGoal(M3TaskKind.Honey, census.Cells, progress: census[M3CellBlockerKind.Honey]);
        }

        AddGoal(M3TaskKind.Topaz, topazes.Count - worms.Count);
        AddGoal(M3TaskKind.Worm, worms.Count);
        if (worms.Count == 0 && census[M3CellBlockerKind.Slime] > 0)
        {
            levelTileKind = M3CellBlockerKind.Slime;
        }
    }

    /// <param name="keepEmpty">Whether a goal with nothing to do is added all the same.</param>
    private void AddGoal(
        M3TaskKind kind, int target, M3Color color = M3Color.None, int progress = 0, bool keepEmpty = false)
    {
        if (target > 0 || keepEmpty)
        {
            Tasks.Add(kind, new M3Task { targetProgress = target, curProgress = progress, color = color });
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
}
