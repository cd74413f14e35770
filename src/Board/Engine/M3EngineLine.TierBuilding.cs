/*
 * Turns the cached tier record into the live board as a coroutine that pauses between steps to
 * spread the work over frames. ParseTier fixes the order: per-tier state is emptied, colours and
 * grids are set up, and CopyBoard then walks the record row by row, filling the grids and the
 * lists of special pieces. Pieces that refer to other places are held in LooseParts and joined
 * only after the walk, when both ends exist. Spawners, goals and limit follow, and isTierBuilt is
 * set last.
 */
using System.Collections;

namespace Quillbrook.Board.Engine;

// Builds a fresh live model from the tier's record, which play never changes.
public sealed partial class M3EngineLine
{
    private static readonly M3ElementKind[] EvoBombKinds =
        [M3ElementKind.EvoBomb2, M3ElementKind.EvoBomb3, M3ElementKind.EvoBomb4];

    /// <summary>
    /// The steps depend on each other: the lists must be emptied before CopyBoard adds to them, and
    /// topazes, groups and portals need the complete grid.
    /// </summary>
    public IEnumerator ParseTier()
    {
        yield return BudgetPause();
        // With no cached tier the build ends here, before any state is reset and without touching
        // isTierBuilt.
        if (cachedTier is not { } tier)
        {
            yield break;
        }

        ResetRuleState();
        ParseColors(tier);
        CreateGrids(tier);
        yield return BudgetPause();

        var census = TierCensus.Take(tier);
        var loose = new LooseParts();
        yield return CopyBoard(tier, loose);
        PrepareFlowOrder();
        SpreadHoneyUnderImmortalBushes(census);
        yield return GenerateLevelBushDirections();
        yield return SpreadTopazes();
        // Created only now because ResetRuleState replaces the worms list and CopyBoard fills it.
        wormController = new WormController(this, visualizer, worms);
        yield return BudgetPause();

        yield return GroupPieces(loose);
        yield return PairPortals(loose.EntryPortals);
        ParseSpawners(census);
        ParseGoals(tier, census);
        CopyQuests();
        ParseLimit(tier);
        yield return BudgetPause();

        CalculateStarScores();
        yield return BudgetPause();
        matchStrategy.Initialize(MaxRowCount, MaxColCount);
        // OnUpdate returns early while this is false, so it must stay the last step; the pauses
        // above would otherwise let updates run on a half-built board.
        isTierBuilt = true;
    }

    private void ResetRuleState()
    {
        levelTileKind = M3CellBlockerKind.None;
        // An element left in this list would be coloured by RandomizeElementsColors together with
        // those of the new tier.
        randomSpawnedElements.Clear();
        spawnerCells = [];
        bushes = [];
        immortalBushes = [];
        bushDirectionGroups = [];
        immortalBushDirectionGroups = [];
        eatenByBushElements = [];
        vines = [];
        iceBombs = [];
        topazes = [];
        worms = [];
        hearts = [];
        cupcakes = [];
        cherries = [];
        molds = [];
        counterMolds = [];
        matchAroundGroups = [];
        ignoreElementsTurnSprings = [];
        mistClouds = [];

        // A tier must play the same whatever was played before it, or replays diverge.
        bushDestroyedThisTurn = vineDestroyedThisTurn = false;
        honeyPotSuperPriority = true;
    }

    private void ParseColors(M3Tier tier)
    {
        // Spread into a new collection, so later changes to the live colours leave the record's
        // own list as it was.
        colors = [.. tier.colors];
        if (BoardConfig.ElementsConfig?.MarbleSet?.GetAllowedColors() is { } allowed)
        {
            // A forbidden colour is only reported; it stays in colors and can still be drawn.
            foreach (var color in colors.Except(allowed))
            {
                Log.Warning($"Level has forbidden color {color} and should not be used for this specific board!");
            }
        }

        // Limits how deep MaxLineLength searches when a colour is weighed. Two, three and four
        // colours add 0, 1 and 2 to the shortest match, and any other count adds 3. If the
        // shortest match is 3, five colours give 6, and the search then reports chains of at most
        // 7, since the element that reaches the limit is counted too.
        colorRandomizerLineDeepLimit = MinMatchLength + (colors.Count is >= 2 and <= 4 ? colors.Count - 2 : 3);
        if (LevelKind == M3LevelKind.Roulette)
        {
            PrepareRouletteColors();
        }
    }

    private void CreateGrids(M3Tier tier)
    {
        (MaxRowCount, MaxColCount) = (tier.MaxRowCount, tier.MaxColCount);
        (startRow, endRow, startCol, endCol) = (tier.StartRow(), tier.EndRow(), tier.StartCol(), tier.EndCol());
        cells = new M3Cell?[MaxRowCount, MaxColCount];
        elements = new M3Element?[MaxRowCount, MaxColCount];
        horWalls = new M3Wall?[MaxRowCount, MaxColCount];
        vertWalls = new M3Wall?[MaxRowCount, MaxColCount];
        elemWays = new M3WayEntity?[MaxRowCount, MaxColCount];
        currentTierHasCustomGravityCells = currentTierGravityOrderCached = false;
    }

    private IEnumerator CopyBoard(M3Tier tier, LooseParts loose)
    {
        for (int row = 0; row < MaxRowCount; row++)
        {
            for (int col = 0; col < MaxColCount; col++)
            {
                // Walls are copied before the check for a cell, so a place without a cell still
                // keeps its walls.
                horWalls[row, col] = tier.horWalls[row, col] is { } top ? new M3Wall(top) : null;
                vertWalls[row, col] = tier.vertWalls[row, col] is { } left ? new M3Wall(left) : null;
                if (tier.cells[row, col] is not { } cell)
                {
                    continue;
                }

                CopyCell(cell, loose);
                // The result overwrites whatever the grid holds here, which matters for the half
                // of a heart pair that CopyHeart may already have placed.
                elements[row, col] = CopyElement(tier.elements[row, col], row, col, loose);
                yield return BudgetPause();
            }
        }
    }

    private void CopyCell(M3Cell record, LooseParts loose)
    {
        var cell = new M3Cell(record);
        cells[cell.row, cell.col] = cell;
        // One cell with its own order or a direction other than down marks the whole tier, which
        // turns on the gravity hint in UpdateGravityEffect.
        currentTierHasCustomGravityCells |= cell.gravityOrder != 0 || cell.gravity != M3Direction.Down;
        if (cell.hasSpawner)
        {
            spawnerCells.Add(cell);
        }

        if (cell.topaz is { kind: M3TopazKind.Topaz or M3TopazKind.Worm } topaz)
        {
            topazes.Add(topaz);
            if (topaz.kind == M3TopazKind.Worm)
            {
                worms.Add(topaz);
            }
        }

        // Mist keeps the number of its cloud in its lives.
        if (cell.dynamicBlocker is { kind: M3CellDynamicBlockerKind.Mist, lives: var cloud })
        {
            // TryAdd leaves an existing list alone, so three mist cells with lives 2 all end up
            // under key 2.
            mistClouds.TryAdd(cloud, []);
            mistClouds[cloud].Add(cell.Position);
        }

        if (record.portalEnter != null)
        {
            // The portal is tied to the new cell, not the record's, so that pairing links only
            // live objects.
            cell.portalEnter = new M3Portal(record.portalEnter) { cell = cell, isEnter = true };
            loose.EntryPortals.Add(cell.portalEnter);
        }
    }

    private M3Element? CopyElement(M3Element? record, int row, int col, LooseParts loose)
    {
        switch (record)
        {
            case null:
                var kind = LevelKind == M3LevelKind.Roulette ? M3ElementKind.None : M3ElementKind.Marble;
                // An empty place in the record becomes an element that waits for its colour, which
                // RandomizeElementsColors gives it later.
                return Enlist(randomSpawnedElements, new M3Element { row = row, col = col, kind = kind });

            // A pair is placed by its heart, before or after this place is reached.
            case { kind: M3ElementKind.NoPlace or M3ElementKind.HeartPair }:
                // Returns what is already there because CopyBoard stores the result back; null
                // would erase a half placed earlier. If the heart comes later, CopyHeart fills the
                // place then.
                return elements[row, col];
            case BigSouvenirElement souvenir:
                return new BigSouvenirElement(souvenir);
            case MatchAroundWholeElement whole:
                return new MatchAroundWholeElement(whole);
        }

        M3Element copy = record switch
        {
            M3FireworksElement fireworks => new M3FireworksElement(fireworks),
            M3SpringElement spring => new M3SpringElement(spring),
            M3HeartsElem heart => CopyHeart(heart),
            M3MoldElem mold => CopyMold(mold),
            MatchAroundElement piece => Enlist(loose.MatchArounds, new MatchAroundElement(piece)),
            M3CupcakeElem piece => Enlist(loose.Cupcakes, new M3CupcakeElem(piece)),
            _ => CopyPlainElement(record),
        };
        // Marks elements laid down by the tier, which GetRandomDamageableElements can leave out;
        // the waiting elements made for empty places return before this.
        copy.isPredefined = true;
        return copy;
    }

    private static T Enlist<T>(List<T> list, T item)
    {
        list.Add(item);
        return item;
    }

    private M3HeartsElem CopyHeart(M3HeartsElem record)
    {
        var heart = new M3HeartsElem();
        heart.ConfigHearts(record);
        heart.CalcHeartWayAlignment();
        heart.PairedHeart.isPredefined = true;
        elements[heart.PairedHeart.row, heart.PairedHeart.col] = heart.PairedHeart;
        foreach (var point in heart.wayPoints)
        {
            elemWays[point.row, point.col] = point;
        }

        return Enlist(hearts, heart);
    }

    private M3MoldElem CopyMold(M3MoldElem record)
    {
        var mold = new M3MoldElem();
        mold.ConfigMold(record);
        return mold.isCounter ? Enlist(counterMolds, mold) : mold;
    }

    private M3Element CopyPlainElement(M3Element record)
    {
        var element = new M3Element(record);
        if (element.color == M3Color.Random)
        {
            randomSpawnedElements.Add(element);
        }
        else if (element.kind == M3ElementKind.EvoBombRandom)
        {
            // Drawn during the row-by-row walk, so changing the copy order would change which bomb
            // gets which kind from the same random sequence.
            element.kind = EvoBombKinds[M3EngineRandom.Instance.Range(0, EvoBombKinds.Length)];
        }

        // Reads the kind after a random bomb has been settled. An element can be listed twice: a
        // cherry held by a vine goes into both cherries and vines.
        var peers = element.kind switch
        {
            M3ElementKind.Cherry => cherries,
            M3ElementKind.IceBomb => iceBombs,
            M3ElementKind.Bush => bushes,
            M3ElementKind.ImmortalBush => immortalBushes,
            _ => null,
        };
        peers?.Add(element);
        return element.IsBlockedByVine() ? Enlist(vines, element) : element;
    }

    /// <summary>Honey can never reach the cell of an immortal bush, so a honey tier starts with it there.</summary>
    private void SpreadHoneyUnderImmortalBushes(TierCensus census)
    {
        if (!census.HasHoney)
        {
            return;
        }

        // A cell that already has a blocker keeps it and gets no honey.
        foreach (var cell in immortalBushes.Select(CellOf).Where(cell => cell.blocker == null))
        {
            cell.blocker = new M3CellBlocker { cellBlockerKind = M3CellBlockerKind.Honey };
            cell.blocker.SetLives(1);
        }
    }

    private IEnumerator SpreadTopazes()
    {
        foreach (var topaz in topazes)
        {
            for (int row = topaz.row; row < topaz.row + topaz.height; row++)
            {
                for (int col = topaz.col; col < topaz.col + topaz.width; col++)
                {
                    // All covered cells share one topaz object: a 2 by 2 topaz at row 3, column 4
                    // fills rows 3 to 4 and columns 4 to 5. Each of those cells must exist.
                    // ResetDelaysAt relies on the topaz's own position to reset it from a single
                    // cell.
                    cells[row, col]!.topaz = topaz;
                    yield return BudgetPause();
                }
            }
        }
    }

    private IEnumerator GroupPieces(LooseParts loose)
    {
        // Grouping looks up neighbouring pieces through the live grid, so it cannot run while
        // cells are still being copied.
        cupcakes = PieceGroups.GroupCupcakes(loose.Cupcakes, position => GetElementAt(position))
            .ConvertAll(pieces => new M3CupcakeGroup(pieces));
        yield return BudgetPause();
        matchAroundGroups = PieceGroups.GroupMatchArounds(loose.MatchArounds, position => GetElementAt(position));

        yield return BudgetPause();
        foreach (var counter in counterMolds)
        {
            molds[counter] = new M3MoldGroup(GetFullMoldFrom(counter));
        }

        yield return BudgetPause();
    }

    private IEnumerator PairPortals(List<M3Portal> entries)
    {
        foreach (var entry in entries)
        {
            // An entry whose target cell is missing is logged and skipped, and gets no pair here.
            if (GetCellAt(entry.tRow, entry.tCol) is not { } target)
            {
                Log.Error("NO CELL FOR TARGET PORTAL");
                continue;
            }

            // The exit points back at its entry: an entry at row 2 aimed at row 7 yields an exit
            // with row 7 and tRow 2.
            entry.pair = target.portalExit = new M3Portal
            {
                cell = target,
                row = target.row,
                col = target.col,
                tRow = entry.row,
                tCol = entry.col,
                pair = entry,
            };
            yield return BudgetPause();
        }
    }

    /// <summary>Pieces met while the board is copied, joined up once all of it is there.</summary>
    private sealed class LooseParts
    {
        /// <summary>
        /// Entries wait here because a target may lie in a row that the walk has not reached yet.
        /// </summary>
        public List<M3Portal> EntryPortals { get; } = [];

        public List<M3CupcakeElem> Cupcakes { get; } = [];

        public List<MatchAroundElement> MatchArounds { get; } = [];
    }
}
