namespace JornBoard.Swap;

/// <summary>Turns the matches of one loop into hits, one for each matched cell, and into new bonuses.</summary>
internal sealed class MatchResolver(M3EngineLine engine, MatchProcessor processor, List<MatchData> matches)
{
    private const int SpringLength = 4;
    private const int LightningLength = 5;

    // Row by row, the order in which hits are queued and crossings are looked at.
    private readonly SortedDictionary<(int Row, int Column), M3Damage> damageMap = [];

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
        foreach (var (row, column) in matches.SelectMany(match => match.EnumerateCells()))
        {
            damageMap[(row, column)] = new M3Damage { row = row, col = column, type = M3DamageType.Activation };
        }
    }

    private void SpreadHoney()
    {
        foreach (var match in matches)
        {
            match.HasHoney |= match.EnumerateCells().Any(cell => engine.HasHoney(cell.Row, cell.Column, 0));
        }

        foreach (var match in matches)
        {
            match.HasHoney |= match.EnumerateCells().Any(HasHoneyMatchAt);
        }
    }

    private void SpawnLightnings()
    {
        foreach (var match in matches.Where(match => match.Length >= LightningLength))
        {
            Spawn(M3ElementKind.Lightning, GetSpawnPoint(match), isHorizontal: null, match);
        }
    }

    private void SpawnBombs()
    {
        foreach (var (row, column) in damageMap.Keys)
        {
            var cell = new Position(row, column);
            if (MatchesAt(cell).Where(IsShortLine).ToArray() is not [var across, var down])
            {
                continue;
            }

            if (!across.IsBonusSpawnDisabled && !down.IsBonusSpawnDisabled)
            {
                Spawn(M3ElementKind.EvoBomb3, cell, isHorizontal: null, across, down);
            }

            across.IsBonusSpawnDisabled = down.IsBonusSpawnDisabled = true;
        }

        static bool IsShortLine(MatchData match) => match is { Type: not MatchType.Square, Length: < LightningLength };
    }

    /// <summary>A spring lies across the line that made it.</summary>
    private void SpawnLines()
    {
        foreach (var match in Unspent().Where(match => match is { Length: SpringLength, Type: not MatchType.Square }))
        {
            Spawn(M3ElementKind.Spring, GetSpawnPoint(match), match.Type != MatchType.Horizontal, match);
        }
    }

    private void SpawnKites()
    {
        foreach (var match in Unspent().Where(match => match.Type == MatchType.Square))
        {
            Spawn(M3ElementKind.Kite, GetSpawnPoint(match), isHorizontal: null, match);
        }
    }

    /// <summary>A plain three is hit one by one, the earlier ones lingering so that all end together.</summary>
    private void SetMatchInterval()
    {
        float interval = engine.Timings.MatchInterval;
        foreach (var match in Unspent().Where(match => match.Length == MatchProcessor.MinMatchingElements))
        {
            foreach (var (index, cell) in match.EnumerateCells().Index())
            {
                var hit = HitAt(cell);
                hit.delay = interval * index;
                hit.extraDamage = new ExtraDamageData { AdditionalDuration = interval * (match.Length - 1 - index) };
            }
        }
    }

    private void QueueHits()
    {
        foreach (var hit in damageMap.Values)
        {
            engine.AddDamageTo(
                hit.row, hit.col, hit.delay, -1, -1, hit.fromRow, hit.fromCol, 1, hit.type,
                HasHoneyMatchAt(new Position(hit.row, hit.col)), M3Color.None, M3Direction.Center, 0, false, false, -1,
                null, hit.extraDamage);
        }

        if (damageMap.Count > 1)
        {
            engine.PlaySound("match", 0);
        }
    }

    private void Spawn(M3ElementKind bonus, Position cell, bool? isHorizontal, params MatchData[] makers)
    {
        engine.QueueBonusSpawn(cell.Row, cell.Column, bonus.ToBonusPower(), M3ElementKind.None, isHorizontal);
        Array.ForEach(makers, DisableIntersectingSpawns);
        SetMergeDamage(cell);
    }

    private Position GetSpawnPoint(MatchData match)
    {
        if (match.SwapPoint != Position.Invalid)
        {
            return match.SwapPoint;
        }

        var random = M3EngineRandom.Instance;
        var free = match.EnumerateCells().Where(processor.IsFree).ToList();
        int middle = free.Count / 2;
        return match.Type == MatchType.Square ? free[random.Range(0, free.Count)]
            : free.Count % 2 == 1 ? free[middle]
            : free[random.Range(middle - 1, middle + 1)];
    }

    private void DisableIntersectingSpawns(MatchData match)
    {
        foreach (var other in match.EnumerateCells().SelectMany(MatchesAt))
        {
            other.IsBonusSpawnDisabled = true;
        }
    }

    /// <summary>The marbles of every match through the cell fly into it.</summary>
    private void SetMergeDamage(Position target)
    {
        var merge = new ExtraDamageData { IsMerge = true, AdditionalDuration = engine.Timings.ElementsMergeDuration };
        foreach (var hit in MatchesAt(target).SelectMany(match => match.EnumerateCells()).Select(HitAt))
        {
            (hit.fromRow, hit.fromCol) = target;
            hit.extraDamage = merge;
        }
    }

    // Lazy on purpose: a spawn disables matches further down the list.
    private IEnumerable<MatchData> Unspent() => matches.Where(match => !match.IsBonusSpawnDisabled);

    private IEnumerable<MatchData> MatchesAt(Position cell) => matches.Where(match => match.Contains(cell));

    private bool HasHoneyMatchAt(Position cell) => MatchesAt(cell).Any(match => match.HasHoney);

    private M3Damage HitAt(Position cell) => damageMap[(cell.Row, cell.Column)];
}
