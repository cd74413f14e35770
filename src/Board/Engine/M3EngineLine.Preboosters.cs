namespace Quillbrook.Board.Engine;

// Boosters chosen before the level starts.
public sealed partial class M3EngineLine
{
    internal readonly Queue<PreboosterType> pendingPreboosters = [];
    internal bool doubleKites;

    /// <summary>Call after the level is opened. What needs marbles waits until play starts.</summary>
    public void EnqueuePrebooster(PreboosterType type)
    {
        if (type == PreboosterType.DoubleKites)
        {
            ApplyPrebooster(type, 0f);
        }
        else
        {
            pendingPreboosters.Enqueue(type);
        }
    }

    /// <summary>Applies the queue in order; one that finds no marbles holds up the rest until a later turn.</summary>
    public void HandlePreboosters(float delay)
    {
        while (pendingPreboosters.TryPeek(out var type) && ApplyPrebooster(type, delay))
        {
            pendingPreboosters.Dequeue();
        }
    }

    /// <returns>False when it cannot be applied yet.</returns>
    public bool ApplyPrebooster(PreboosterType type, float delay)
    {
        bool isApplied = type switch
        {
            PreboosterType.SpawnLineAndBomb => TrySpawnOnMarbles(delay, M3ElementKind.EvoBomb3, M3ElementKind.Spring),
            PreboosterType.SpawnLightning => TrySpawnOnMarbles(delay, M3ElementKind.Lightning),
            PreboosterType.DoubleKites => true,
            _ => throw new ArgumentException($"Unknown prebooster effect {type}"),
        };
        if (isApplied)
        {
            doubleKites |= type == PreboosterType.DoubleKites;
            manager.OnPreLevelBoosterUsed(type);
        }

        return isApplied;
    }

    private bool TrySpawnOnMarbles(float delay, params M3ElementKind[] bonuses)
    {
        // A covered marble would take its cover with it, uncounted.
        if (GetRandomDamageableElements(bonuses.Length, false, false, IsBareMarble) is not { } marbles)
        {
            return false;
        }

        CancelPendingMove();
        foreach (var (marble, bonus) in marbles.Zip(bonuses))
        {
            QueueBonusSpawn(marble.row, marble.col, -1, bonus, null);
        }

        SpawnCollectedEvoBombs(delay, false);

        // The bonuses have replaced marbles that may stand in a match that the strategy found on the board before.
        matchStrategy.OnElementsChanged(elements);
        DoMatchLoopWithoutTurn();
        return true;
    }
}
