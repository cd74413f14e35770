/*
 * Turns a tier record into the live tier. Config checks the record, calls Create with its size and
 * then runs the loaders, which fill the tier's shared fields and grids. Their order matters: cells
 * must be in place before portals look up their ends, and cells and elements before the goals are
 * counted. Repairs to goals and spawners can set mustBeResaved, which M3Level.Config reads to mark
 * the level as changed.
 */
namespace Quillbrook.Board.Model;

public sealed partial class M3Tier
{
    /// <summary>Builds the tier. Bad goals and spawners are dropped, which sets <see cref="mustBeResaved"/>.</summary>
    /// <exception cref="LevelFormatException">The record is damaged; the tier is left as it was.</exception>
    public void Config(M3TierModel model)
    {
        // Has to stay ahead of Create: a damaged record must throw before anything in the tier
        // changes.
        LevelValidator.Check(model, "Tier");
        Create(model.MaxRowCount, model.MaxColumnCount);
        // Cleared before the goals and spawners load, because CreateTask and CreateSpawner may set
        // it again.
        mustBeResaved = false;
        (turnLimit, timeLimit) = (model.TurnLimit, model.TimeLimit);
        colors.AddRange(model.Colors ?? []);
        LoadGoals(model);
        LoadSpawners(model);
        LoadCells(model.Cells ?? []);
        LoadElements(model.Elements ?? []);
        LoadWalls(model.HorizontalWalls ?? [], horWalls);
        LoadWalls(model.VerticalWalls ?? [], vertWalls);
        LoadPortals(model.Portals ?? []);
        CountGoalsOnBoard();
    }

    /// <summary>A spawner as given, or a dummy and <see cref="mustBeResaved"/> if it could not work.</summary>
    public M3SpawnHolder CreateSpawner(M3SpawnKind kind, M3SpawnKind iceKind, int count, int rate)
    {
        var spawner = new M3SpawnHolder(kind, iceKind, count, rate);
        if (spawner.IsValid || spawner.IsDummy)
        {
            return spawner;
        }

        mustBeResaved = true;
        return new M3SpawnHolder();
    }

    private void LoadSpawners(M3TierModel m)
    {
        // When the souvenir count and rate are both above 0, they fill the first slot and the
        // record's Spawner1 fields are ignored. With either at 0, Spawner1 is used.
        bool hasLegacySpawner = m.SouvenirSpawnCount > 0 && m.SouvenirSpawnRate > 0;
        mustBeResaved |= hasLegacySpawner;
        spawner1 = hasLegacySpawner
            ? new M3SpawnHolder(M3SpawnKind.Souvenir, M3SpawnKind.None, m.SouvenirSpawnCount, m.SouvenirSpawnRate)
            : CreateSpawner(m.Spawner1Kind, m.Spawner1IceKind, m.Spawner1Count, m.Spawner1Rate);
        spawner2 = CreateSpawner(m.Spawner2Kind, m.Spawner2IceKind, m.Spawner2Count, m.Spawner2Rate);
        spawner3 = CreateSpawner(m.Spawner3Kind, m.Spawner3IceKind, m.Spawner3Count, m.Spawner3Rate);
    }

    private void LoadCells(M3CellModel[] records)
    {
        foreach (var record in records)
        {
            var cell = new M3Cell();
            cell.Config(record);
            cells[cell.row, cell.col] = cell;
        }

        // A second pass, because a topaz may cover cells whose records come later. ToList finishes
        // reading AnchoredTopaz before the loop below starts to change the cells.
        var topazes = cells.OfType<M3Cell>().Select(cell => cell.AnchoredTopaz).OfType<M3Topaz>().ToList();
        foreach (var topaz in topazes)
        {
            // A topaz over a hole loads, so that the editor can mend it; the engine refuses to play it.
            foreach (var (row, col) in topaz.Area())
            {
                cells[row, col]?.topaz = topaz;
            }
        }
    }

    private void LoadElements(M3ElementModel[] records)
    {
        // Heart pair records are skipped because the M3HeartsElem brings its partner along, and
        // both are put into the grid below.
        foreach (var record in records.Where(record => record.Kind != M3ElementKind.HeartPair))
        {
            var element = ElementFactory.FromModel(record);
            if (element is M3HeartsElem { PairedHeart: var pair })
            {
                elements[pair.row, pair.col] = pair;
            }

            elements[element.row, element.col] = element;
        }
    }

    private static void LoadWalls(M3WallModel[] records, M3Wall?[,] grid)
    {
        foreach (var record in records)
        {
            var wall = new M3Wall();
            wall.Config(record);
            grid[wall.row, wall.col] = wall;
        }
    }

    private void LoadPortals(M3PortalModel[] records)
    {
        foreach (var record in records)
        {
            // A portal is made only when both of its ends have a cell; otherwise the record is
            // passed over.
            if (CellAt(record.Row, record.Column) is { } entry
                && CellAt(record.TargetRow, record.TargetColumn) is { } exit)
            {
                var portal = new M3Portal();
                portal.Config(record);
                portal.Connect(entry, exit);
            }
        }
    }
}
