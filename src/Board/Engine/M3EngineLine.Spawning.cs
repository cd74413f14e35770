namespace Quillbrook.Board.Engine;

// New elements entering the board at its spawners.
public sealed partial class M3EngineLine
{
    private const int EndlessSpawns = -1;

    // The three custom spawners. All cells of one spawner level share its countdown and its count.
    internal M3SpawnKind firstSpawnKind = M3SpawnKind.None;
    internal M3SpawnKind firstSpawnIcedKind = M3SpawnKind.None;
    internal int firstSpawnerRate;
    internal int firstSpawnerNextSpawn;
    internal int firstSpawnerCount;

    internal M3SpawnKind secondSpawnKind = M3SpawnKind.None;
    internal M3SpawnKind secondSpawnIcedKind = M3SpawnKind.None;
    internal int secondSpawnerRate;
    internal int secondSpawnerNextSpawn;
    internal int secondSpawnerCount;

    internal M3SpawnKind thirdSpawnKind = M3SpawnKind.None;
    internal M3SpawnKind thirdSpawnIcedKind = M3SpawnKind.None;
    internal int thirdSpawnerRate;
    internal int thirdSpawnerNextSpawn;
    internal int thirdSpawnerCount;

    /// <summary>Drops one element from each spawner that has room; true when any did.</summary>
    public bool SpawnElements()
    {
        bool spawned = false;
        foreach (M3Cell spawner in spawnerCells)
        {
            M3Cell landing = matchStrategy.IsDropShouldSkipBonus(spawner.row, spawner.col)
                ? GetFallTargetCell(spawner) ?? spawner
                : spawner;
            if (GetElementAt(landing.Position) is null)
            {
                Spawn(NextElementOf(spawner), spawner, landing);
                spawned = true;
            }
        }

        return spawned;
    }

    /// <param name="spNext">Marbles still to drop before the special element.</param>
    /// <param name="spCount">Special elements left; -1 for endless, which souvenirs never are.</param>
    public bool CanSpawnAdvanced(M3SpawnKind spKind, M3SpawnKind spIceKind, int spNext, int spCount) =>
        !_mustShowWin && spNext == 0
        && (spCount > 0 || (spCount == EndlessSpawns && !M3SpawnHolder.AdvancedSpawnerIsSouvenir(spKind, spIceKind)));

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

    private static M3ElementBlocker NewCover(M3ElementBlockerKind kind, int lives)
    {
        var cover = new M3ElementBlocker { elemBlockerKind = kind };
        cover.SetLives(lives);
        return cover;
    }

    /// <summary>Gives a kind that needs a colour one of the tier's, when it has none.</summary>
    private M3Color ColorOrRandom(M3ElementKind kind, M3Color color) =>
        color == M3Color.None && matchStrategy.IsElementHasColor(kind) ? GetRandomAllowedColor() : color;

    private M3Element NextElementOf(M3Cell spawner) => spawner.spawnerLevel switch
    {
        1 => CountDown(
            firstSpawnKind, firstSpawnIcedKind, firstSpawnerRate, ref firstSpawnerNextSpawn, ref firstSpawnerCount),
        2 => CountDown(
            secondSpawnKind, secondSpawnIcedKind, secondSpawnerRate, ref secondSpawnerNextSpawn, ref secondSpawnerCount),
        3 => CountDown(
            thirdSpawnKind, thirdSpawnIcedKind, thirdSpawnerRate, ref thirdSpawnerNextSpawn, ref thirdSpawnerCount),
        _ => null,
    } ?? new M3Element { kind = M3ElementKind.Marble, color = M3Color.Random };

    /// <returns>The special element of a custom spawner when it is due.</returns>
    private M3Element? CountDown(M3SpawnKind kind, M3SpawnKind icedKind, int rate, ref int next, ref int count)
    {
        if (!CanSpawnAdvanced(kind, icedKind, next, count))
        {
            next--;
            return null;
        }

        next = rate;
        if (count != EndlessSpawns)
        {
            count--;
        }

        return CreateCustomSpawnElement(kind, icedKind, forSpawnerDisplay: false);
    }

    private void Spawn(M3Element element, M3Cell spawner, M3Cell landing)
    {
        if (element.color == M3Color.Random)
        {
            randomSpawnedElements.Add(element);
        }

        KeepSpringStill(element);
        (element.row, element.col) = (spawner.row, spawner.col);
        element.canWakeUp = false;
        element.animationGravity = spawner.gravity;
        visualizer.CreateElementView(element);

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
