/*
 * Works out which cells a set of matches hits, with what timing, and which bonuses they leave
 * behind. Resolve runs its steps in a fixed order over two shared stores: the list of hits, and
 * the flags kept on the matches themselves. Bonuses are handed out from lightning down to kite,
 * and a spawn sets IsBonusSpawnDisabled on the matches it touches, so that the weaker steps after
 * it pass them over. Bonus spawns go to the engine as they are decided, the hits only at the end,
 * in QueueHits.
 */
namespace JornBoard.Swap;

/// <summary>Turns the matches of one loop into hits, one for each matched cell, and into new bonuses.</summary>
internal sealed class MatchResolver(M3EngineLine engine, MatchProcessor processor, List<MatchData> matches)
{
    /// <summary>
    /// A spring needs exactly this length, while the lightning's is a minimum: a line of six still
    /// makes a lightning.
    /// </summary>
    private const int SpringLength = 4;
    private const int LightningLength = 5;

    // Each matched cell's hit, row by row: the order in which they are queued and crossings are looked at. A move
    // matches a few dozen cells at most, so they are looked up by walking the list.
    private readonly List<M3Damage> hits = [];

    /// <summary>
    /// MapCells must come first, because HitAt throws for a cell without a hit. SetMatchInterval
    /// must follow the spawns: it reads their flags, and would otherwise time matches that are
    /// about to merge.
    /// </summary>
    public void Resolve()
    {
        MapCells();
        SpreadHoney();
        SpawnLightnings();
        SpawnBombs();
        SpawnLines();
        SpawnKites();
        SetMatchInterval();
        QueueHits();
    }

    private void MapCells()
    {
        foreach (var match in matches)
        {
            foreach (var cell in match.EnumerateCells())
            {
                // A cell where two matches cross gets one hit, not two.
                if (FindHitAt(cell) is null)
                {
                    hits.Add(new M3Damage { row = cell.Row, col = cell.Column, type = M3DamageType.Activation });
                }
            }
        }

        // The matches do not come in cell order. No two hits share a cell, so the unstable sort
        // has no ties to shuffle.
        hits.Sort(static (one, other) =>
            one.row != other.row ? one.row.CompareTo(other.row) : one.col.CompareTo(other.col));
    }

    /// <summary>
    /// The first pass marks the matches with honey on one of their own cells. The second marks
    /// those that share a cell with a marked one, and they can in turn mark matches further down
    /// the list.
    /// </summary>
    private void SpreadHoney()
    {
        foreach (var match in matches)
        {
            foreach (var cell in match.EnumerateCells())
            {
                if (match.HasHoney)
                {
                    break;
                }

                match.HasHoney = engine.HasHoney(cell.Row, cell.Column, 0);
            }
        }

        foreach (var match in matches)
        {
            foreach (var cell in match.EnumerateCells())
            {
                if (match.HasHoney)
                {
                    break;
                }

                match.HasHoney = HasHoneyMatchAt(cell);
            }
        }
    }

    private void SpawnLightnings()
    {
        // Length alone decides here, so two crossing lines of five give a lightning each.
        foreach (var match in matches)
        {
            if (match.Length >= LightningLength)
            {
                Spawn(M3ElementKind.Lightning, GetSpawnPoint(match), isHorizontal: null, match);
            }
        }
    }

    private void SpawnBombs()
    {
        foreach (var hit in hits)
        {
            var cell = new Position(hit.row, hit.col);
            if (ShortLinesAt(cell) is not ({ } across, { } down))
            {
                continue;
            }

            if (!across.IsBonusSpawnDisabled && !down.IsBonusSpawnDisabled)
            {
                Spawn(M3ElementKind.EvoBomb3, cell, isHorizontal: null, across, down);
            }

            // Also reached when no bomb was made. If a four crosses a three that already lost its
            // spawn to a lightning, the four is disabled here too and makes no spring.
            across.IsBonusSpawnDisabled = down.IsBonusSpawnDisabled = true;
        }
    }

    /// <summary>The two lines shorter than a lightning's that cross at the cell, if exactly two do.</summary>
    private (MatchData? Across, MatchData? Down) ShortLinesAt(Position cell)
    {
        // Longer lines are skipped, not counted, so a three that crosses a five yields no pair and
        // no bomb.
        var (first, second) = ((MatchData?)null, (MatchData?)null);
        foreach (var match in matches)
        {
            if (match is not { Type: not MatchType.Square, Length: < LightningLength } || !match.Contains(cell))
            {
                continue;
            }

            if (second is not null)
            {
                return (null, null);
            }

            (first, second) = first is null ? (match, null) : (first, match);
        }

        return second is null ? (null, null) : (first, second);
    }

    /// <summary>A spring lies across the line that made it.</summary>
    private void SpawnLines()
    {
        // A spawn disables matches further down the list, so each is looked at only when its turn comes.
        foreach (var match in matches)
        {
            if (match is { IsBonusSpawnDisabled: false, Length: SpringLength, Type: not MatchType.Square })
            {
                Spawn(M3ElementKind.Spring, GetSpawnPoint(match), match.Type != MatchType.Horizontal, match);
            }
        }
    }

    private void SpawnKites()
    {
        // Squares come last and get what is left. Of two overlapping squares only the first makes
        // a kite, since its spawn disables the other.
        foreach (var match in matches)
        {
            if (match is { IsBonusSpawnDisabled: false, Type: MatchType.Square })
            {
                Spawn(M3ElementKind.Kite, GetSpawnPoint(match), isHorizontal: null, match);
            }
        }
    }

    /// <summary>A plain three is hit one by one, the earlier ones lingering so that all end together.</summary>
    private void SetMatchInterval()
    {
        float interval = engine.Timings.MatchInterval;
        foreach (var match in matches)
        {
            if (match.IsBonusSpawnDisabled || match.Length != MatchProcessor.MinMatchingElements)
            {
                continue;
            }

            // For three cells the delays are 0, 1 and 2 intervals and the additions 2, 1 and 0, so
            // each cell's sum is 2 intervals.
            int index = 0;
            foreach (var cell in match.EnumerateCells())
            {
                var hit = HitAt(cell);
                hit.delay = interval * index;
                hit.extraDamage = new ExtraDamageData { AdditionalDuration = interval * (match.Length - 1 - index) };
                index++;
            }
        }
    }

    private void QueueHits()
    {
        foreach (var hit in hits)
        {
            engine.AddDamageTo(
                hit.row, hit.col, hit.delay, -1, -1, hit.fromRow, hit.fromCol, 1, hit.type,
                HasHoneyMatchAt(new Position(hit.row, hit.col)), M3Color.None, M3Direction.Center, 0, false, false, -1,
                null, hit.extraDamage);
        }

        // One sound for the whole batch, however many matches it holds.
        if (hits.Count > 1)
        {
            engine.PlaySound("match", 0);
        }
    }

    /// <summary>
    /// Call it only after MapCells, since the merge looks up hits. The makers and all matches that
    /// share a cell with them lose their own spawn.
    /// </summary>
    private void Spawn(M3ElementKind bonus, Position cell, bool? isHorizontal, params MatchData[] makers)
    {
        engine.QueueBonusSpawn(cell.Row, cell.Column, bonus.ToBonusPower(), M3ElementKind.None, isHorizontal);
        Array.ForEach(makers, DisableIntersectingSpawns);
        SetMergeDamage(cell);
    }

    /// <summary>
    /// The swapped cell wins. Otherwise only free cells qualify, and at least one must exist, which
    /// FindMatches ensures for the matches it lists; with none, the indexing would throw.
    /// </summary>
    private Position GetSpawnPoint(MatchData match)
    {
        if (match.SwapPoint != Position.Invalid)
        {
            return match.SwapPoint;
        }

        var random = M3EngineRandom.Instance;
        var free = new List<Position>(match.Length);
        foreach (var cell in match.EnumerateCells())
        {
            if (processor.IsFree(cell))
            {
                free.Add(cell);
            }
        }

        // Range leaves out its upper bound. Four free cells give middle 2 and a pick from index 1
        // or 2; three give index 1 without a draw.
        int middle = free.Count / 2;
        return match.Type == MatchType.Square ? free[random.Range(0, free.Count)]
            : free.Count % 2 == 1 ? free[middle]
            : free[random.Range(middle - 1, middle + 1)];
    }

    /// <summary>
    /// Reaches direct neighbours only: a match that touches a disabled one, but not this one, keeps
    /// its spawn. The match disables itself as well.
    /// </summary>
    private void DisableIntersectingSpawns(MatchData match)
    {
        foreach (var cell in match.EnumerateCells())
        {
            foreach (var other in matches)
            {
                other.IsBonusSpawnDisabled |= other.Contains(cell);
            }
        }
    }

    /// <summary>The marbles of every match through the cell fly into it.</summary>
    private void SetMergeDamage(Position target)
    {
        var merge = new ExtraDamageData { IsMerge = true, AdditionalDuration = engine.Timings.ElementsMergeDuration };
        // Goes by the target cell, not by the makers, so a match that merely passes through it
        // merges too. If two spawns claim a cell, the later one overwrites the earlier.
        foreach (var match in matches)
        {
            if (!match.Contains(target))
            {
                continue;
            }

            foreach (var cell in match.EnumerateCells())
            {
                var hit = HitAt(cell);
                (hit.fromRow, hit.fromCol) = target;
                hit.extraDamage = merge;
            }
        }
    }

    private M3Damage HitAt(Position cell) =>
        FindHitAt(cell) ?? throw new InvalidOperationException($"No cell of a match at {cell}");

    private M3Damage? FindHitAt(Position cell)
    {
        foreach (var hit in hits)
        {
            if (hit.row == cell.Row && hit.col == cell.Column)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>
    /// Serves both the spreading, while flags are still being set, and QueueHits, which needs them
    /// final.
    /// </summary>
    private bool HasHoneyMatchAt(Position cell)
    {
        foreach (var match in matches)
        {
            if (match.HasHoney && match.Contains(cell))
            {
                return true;
            }
        }

        return false;
    }
}
