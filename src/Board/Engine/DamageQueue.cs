using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Board.Engine;

/// <summary>
/// Hits waiting to land, earliest first; hits at one time keep their order. The queue owns the hits given to it, and
/// keeps those handed back after they landed for the next ones, since a big move queues hundreds.
/// </summary>
public sealed class DamageQueue
{
    private const float SecondsBetweenCopies = 0.001f;

    // Room for the hits of the final blow's round that fires every bonus at once, so that its frame grows neither.
    private const int Room = 256;

    // A list, not a heap: replays depend on where a late copy is inserted.
    private readonly List<M3Damage> hits = new(Room);
    private readonly Stack<M3Damage> spares = new(Room);

    /// <summary>Makes the spares for the final blow's busiest round with the board, rather than in that round's frame.</summary>
    public DamageQueue()
    {
        for (int spare = 0; spare < Room; spare++)
        {
            spares.Push(new M3Damage());
        }
    }

    public int Count => hits.Count;

    /// <summary>
    /// Queues the hit and count - 1 copies of it as one unbroken run, each a moment after the one before. The queue
    /// keeps the hit itself, queued or, for a count of none, kept for a later one: the caller must not change it
    /// afterwards.
    /// </summary>
    public void Add(M3Damage hit, int count = 1)
    {
        if (count < 1)
        {
            spares.Push(hit);
            return;
        }

        float delay = hit.delay;
        int index = 0;
        for (; index < hits.Count && hits[index].delay <= delay; index++)
        {
            if (hits[index].delay == delay)
            {
                delay += float.Epsilon;
            }
        }

        hit.delay = delay;
        hits.Insert(index, hit);
        for (int copy = 1; copy < count; copy++)
        {
            delay += SecondsBetweenCopies;
            var again = Rent().CopyFrom(hit);
            again.delay = delay;
            hits.Insert(index + copy, again);
        }
    }

    public bool TryTake([NotNullWhen(true)] out M3Damage? hit)
    {
        if (hits.Count == 0)
        {
            hit = null;
            return false;
        }

        hit = hits[0];
        hits.RemoveAt(0);
        return true;
    }

    /// <summary>A hit to fill and queue: one handed back earlier, whose fields still hold its old values, or a new one.</summary>
    public M3Damage Rent() => spares.TryPop(out var spare) ? spare : new M3Damage();

    /// <summary>Takes back a hit that has landed. Nothing may hold it any more: it is filled anew for a later hit.</summary>
    public void Return(M3Damage hit) => spares.Push(hit);

    /// <summary>Drops the waiting hits, keeping them for later ones.</summary>
    public void Clear()
    {
        hits.ForEach(spares.Push);
        hits.Clear();
    }
}
