using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Board.Engine;

/// <summary>Hits waiting to land, earliest first; hits at one time keep their order.</summary>
public sealed class DamageQueue
{
    private const float SecondsBetweenCopies = 0.001f;

    // A list, not a heap: replays depend on where a late copy is inserted.
    private readonly List<M3Damage> hits = [];

    public int Count => hits.Count;

    /// <summary>Queues copies of the hit as one unbroken run, each a moment after the one before.</summary>
    public void Add(M3Damage hit, int count = 1)
    {
        float delay = hit.delay;
        int index = 0;
        for (; index < hits.Count && hits[index].delay <= delay; index++)
        {
            if (hits[index].delay == delay)
            {
                delay += float.Epsilon;
            }
        }

        for (int copy = 0; copy < count; copy++)
        {
            hits.Insert(index + copy, hit with { delay = delay });
            delay += SecondsBetweenCopies;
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

    public void Clear() => hits.Clear();
}
