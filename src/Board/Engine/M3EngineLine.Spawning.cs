namespace Quillbrook.Board.Engine;

// New elements entering the board at its spawners.
public sealed partial class M3EngineLine
{
    /// <summary>By spawner level; a cell whose level has none drops marbles.</summary>
    private readonly Dictionary<int, CustomSpawner> customSpawners = [];

    /// <summary>Drops one element from each spawner that has room; true when any did.</summary>
    public bool SpawnElements()
    {
        bool spawned = false;
        foreach (M3Cell spawner in spawnerCells)
        {
            M3Cell landing = LandingOf(spawner);
            if (GetElementAt(landing.Position) is null)
            {
                Spawn(NextElementOf(spawner), spawner, landing);
                spawned = true;
            }
        }

        return spawned;
    }

    /// <param name="forSpawnerDisplay">Makes the sample shown on the spawner, with no random draw.</param>
    public M3Element CreateCustomSpawnElement(M3SpawnKind spKind, M3SpawnKind spIceKind, bool forSpawnerDisplay)
    {
        bool isFrozen = spKind.ToElementKind() == M3ElementKind.IceCube
            && spIceKind != M3SpawnKind.Empty
            && !(forSpawnerDisplay && spIceKind == M3SpawnKind.MarbleRandom);
        M3SpawnKind content = isFrozen ? spIceKind : spKind;
        M3ElementKind kind = content is >= M3SpawnKind.GlassSouvenir1 and <= M3SpawnKind.GlassSouvenir3
            ? M3ElementKind.Souvenir
            : content.ToElementKind();

        M3Element element = kind switch
        {
            M3ElementKind.Fireworks => new M3FireworksElement(false),
            M3ElementKind.Spring => new M3SpringElement(forSpawnerDisplay || MatchTools.GetRandomBool()),
            _ => new M3Element { kind = kind },
        };
        element.color = forSpawnerDisplay ? content.GetColor() : ColorOrRandom(kind, content.GetColor());
        element.SetLives(content.GetLives());
        if (isFrozen)
        {
            element.blocker = NewCover(M3ElementBlockerKind.Ice, spKind.GetLives());
        }

        return element;
    }

    public static void SetElementDropFlow(M3Element elem, M3Cell cell, float lastDropDuration, float totalDuration)
    {
        elem.cellsDropped++;
        elem.selectionAvailableDelay = elem.flowDelay = cell.flowDelay + totalDuration;
        elem.lastDropDuration = lastDropDuration;
    }

    /// <summary>Where a spawner's next element comes to rest at once: past a bonus that the drop skips.</summary>
    private M3Cell LandingOf(M3Cell spawner) => matchStrategy.IsDropShouldSkipBonus(spawner.row, spawner.col)
        ? GetFallTargetCell(spawner) ?? spawner
        : spawner;

    private static M3ElementBlocker NewCover(M3ElementBlockerKind kind, int lives)
    {
        var cover = new M3ElementBlocker { elemBlockerKind = kind };
        cover.SetLives(lives);
        return cover;
    }

    /// <summary>Gives a kind that needs a colour one of the tier's, when it has none.</summary>
    private M3Color ColorOrRandom(M3ElementKind kind, M3Color color) =>
        color == M3Color.None && matchStrategy.IsElementHasColor(kind) ? GetRandomAllowedColor() : color;

    // Room for a final blow's busiest refill, made with the board; those taken are made again a few a frame.
    private const int SpareMarblesRoom = 128;
    private const int SpareMarblesAFrame = 8;

    private readonly SpareMarbles spareMarbles = new(SpareMarblesRoom);

    /// <summary>Once the goals are met, only marbles fall.</summary>
    private M3Element NextElementOf(M3Cell cell) =>
        customSpawners.TryGetValue(cell.spawnerLevel, out var spawner) && spawner.CountDown(isHeldBack: _mustShowWin)
            ? CreateCustomSpawnElement(spawner.Definition.kind, spawner.Definition.iceKind, forSpawnerDisplay: false)
            : spareMarbles.Take();

    private void Spawn(M3Element element, M3Cell spawner, M3Cell landing)
    {
        bool awaitsColour = element.color == M3Color.Random;
        if (awaitsColour)
        {
            randomSpawnedElements.Add(element);
        }

        KeepSpringStill(element);
        (element.row, element.col) = (spawner.row, spawner.col);
        element.canWakeUp = false;
        element.animationGravity = spawner.gravity;
        if (awaitsColour)
        {
            // The refill gives it its look once the colours are drawn.
            visualizer.CreateElementViewAwaitingColour(element);
        }
        else
        {
            visualizer.CreateElementView(element);
        }

        Position outside = spawner.Position - spawner.gravity;
        if (visualizer.CreateElementSpawnAnimation(element, outside.Row, outside.Column, Timings.DropTime) is { } entry)
        {
            SetElementDropFlow(element, spawner, Timings.DropTime, Timings.DropTime);
            mainFlow.Insert(spawner.flowDelay, entry);
        }
        else
        {
            Log.Warning("No view for spawn tween");
        }

        if (landing != spawner)
        {
            DropElementTo(element, landing.row, landing.col, M3DropType.kDown, updateArray: false);
        }

        PutOnGrid(element);
    }
}
