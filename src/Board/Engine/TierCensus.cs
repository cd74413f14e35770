namespace Quillbrook.Board.Engine;

/// <summary>
/// What a tier's record puts on the board that is built from it, counted from the record alone, so that the tier's
/// goals can be known before any board is built. The board derives its goals from it, and so does every check that
/// asks what those goals will be.
/// </summary>
internal sealed class TierCensus
{
    private readonly Dictionary<M3ElementKind, int> elements = [];
    private readonly Dictionary<M3ElementBlockerKind, int> elementCovers = [];
    private readonly Dictionary<M3CellBlockerKind, int> cellCovers = [];

    private TierCensus()
    {
    }

    public int Cells { get; private set; }

    public int Hearts { get; private set; }

    /// <summary>Topazes and worms, each counted at its anchor cell.</summary>
    public int Topazes { get; private set; }

    public int Worms { get; private set; }

    public int CupcakeGroups { get; private set; }

    public int MatchAroundGroups { get; private set; }

    /// <summary>A honey pot or a honey cell is on the board, so honey spreads under the immortal bushes.</summary>
    public bool HasHoney { get; private set; }

    /// <summary>Honey on the board, or a spawner in use that drops honey pots.</summary>
    public bool NeedsHoneyGoal { get; private set; }

    /// <summary>The valid spawner definitions that some cell uses. A cell whose level has none drops marbles.</summary>
    public List<(int Level, M3SpawnHolder Spawner)> UsedSpawners { get; private set; } = [];

    /// <summary>
    /// The marble colours that can come onto the board: the tier's own, which it draws its marbles from, those of the
    /// marbles and ice bombs placed on it (an ice bomb leaves a marble of its colour), and those that its spawners in
    /// use drop, bare or in ice.
    /// </summary>
    public HashSet<M3Color> MarbleColors { get; } = [];

    /// <summary>Pieces of the kind, or their lives where the kind's goal counts lives.</summary>
    public int this[M3ElementKind kind] => elements.GetValueOrDefault(kind);

    public int this[M3ElementBlockerKind kind] => elementCovers.GetValueOrDefault(kind);

    /// <summary>Whether pieces of the kind stand on the board or drop from a spawner in use, bare or in ice.</summary>
    public bool Brings(M3ElementKind kind) =>
        this[kind] > 0 || UsedSpawners.Exists(entry => entry.Spawner.DroppedKind.ToElementKind() == kind);

    /// <summary>Whether ice can be on the board: an ice cube or a piece in ice, an ice bomb, or a spawner of ice.</summary>
    public bool BringsIce => Brings(M3ElementKind.IceCube) || this[M3ElementBlockerKind.Ice] > 0
        || this[M3ElementKind.IceBomb] > 0
        || UsedSpawners.Exists(entry => entry.Spawner.kind is >= M3SpawnKind.Ice1 and <= M3SpawnKind.Ice5);

    /// <summary>Cells under the cover, with the honey that is spread under immortal bushes.</summary>
    public int this[M3CellBlockerKind kind] => cellCovers.GetValueOrDefault(kind);

    public static TierCensus Take(M3Tier tier)
    {
        var census = new TierCensus();
        List<M3CupcakeElem> cupcakes = [];
        List<MatchAroundElement> matchArounds = [];
        HashSet<int> spawnerLevels = [];
        List<M3Cell> bareImmortalBushCells = [];
        for (int row = 0; row < tier.MaxRowCount; row++)
        {
            for (int col = 0; col < tier.MaxColCount; col++)
            {
                if (tier.cells[row, col] is not { } cell)
                {
                    continue;
                }

                census.Count(cell);
                if (cell.hasSpawner)
                {
                    spawnerLevels.Add(cell.spawnerLevel);
                }

                // The board places nothing of its own for a hole, and a pair comes with its heart.
                if (tier.elements[row, col] is not { kind: not M3ElementKind.NoPlace } element)
                {
                    continue;
                }

                census.Count(element);
                if (element.kind is M3ElementKind.Marble or M3ElementKind.IceBomb)
                {
                    census.MarbleColors.Add(element.color);
                }

                switch (element)
                {
                    case MatchAroundElement piece:
                        matchArounds.Add(piece);
                        break;
                    case M3CupcakeElem piece:
                        cupcakes.Add(piece);
                        break;
                    case M3HeartsElem:
                        census.Hearts++;
                        break;
                    case { kind: M3ElementKind.ImmortalBush } when cell.blocker == null:
                        bareImmortalBushCells.Add(cell);
                        break;
                }
            }
        }

        M3Element? At(Position at) =>
            new Index2D(at.Row, at.Column).IsValid(tier.MaxRowCount, tier.MaxColCount)
            && tier.cells[at.Row, at.Column] != null
                ? tier.elements[at.Row, at.Column]
                : null;
        census.CupcakeGroups = PieceGroups.GroupCupcakes(cupcakes, At).Count;
        census.MatchAroundGroups = PieceGroups.GroupMatchArounds(matchArounds, At).Count;

        // Honey can never reach the cell of an immortal bush, so a honey tier starts with it there.
        census.HasHoney = census[M3ElementKind.HoneyPot] > 0 || census[M3CellBlockerKind.Honey] > 0;
        if (census.HasHoney)
        {
            census.cellCovers[M3CellBlockerKind.Honey] = census[M3CellBlockerKind.Honey] + bareImmortalBushCells.Count;
        }

        census.UsedSpawners = [.. new[] { (1, tier.spawner1), (2, tier.spawner2), (3, tier.spawner3) }
            .Where(entry => entry.Item2.IsValid && spawnerLevels.Contains(entry.Item1))];
        census.MarbleColors.UnionWith(tier.colors);
        census.MarbleColors.UnionWith(census.UsedSpawners
            .Select(entry => entry.Spawner.DroppedKind)
            .Where(drop => drop.ToElementKind() == M3ElementKind.Marble)
            .Select(drop => drop.GetColor()));
        census.NeedsHoneyGoal = census.HasHoney || census.UsedSpawners.Exists(entry =>
            entry.Spawner.SpawnerIsOfKind(M3SpawnKind.HoneyPot1)
            || entry.Spawner.SpawnerIsOfKind(M3SpawnKind.HoneyPot2)
            || entry.Spawner.SpawnerIsOfKind(M3SpawnKind.HoneyPot3));
        return census;
    }

    private void Count(M3Cell cell)
    {
        Cells++;
        if (cell.blocker is { cellBlockerKind: var cover })
        {
            cellCovers[cover] = this[cover] + 1;
        }

        if (cell.AnchoredTopaz is { kind: M3TopazKind.Topaz or M3TopazKind.Worm } topaz)
        {
            Topazes++;
            Worms += topaz.kind == M3TopazKind.Worm ? 1 : 0;
        }
    }

    private void Count(M3Element element)
    {
        elements[element.kind] = this[element.kind] + (element.kind.IsTaskCountLives() ? element.lives : 1);
        if (element.blocker is { elemBlockerKind: var cover })
        {
            elementCovers[cover] = this[cover] + 1;
        }
    }
}
