namespace Quillbrook.Board.Model;

/// <summary>
/// Lives by flow time. The engine resolves a whole move at once; views read here how things stood at the moment that
/// they are showing.
/// </summary>
public sealed class LiveTimings
{
    // Most pieces are made, hit once or twice and gone, and every refill makes new ones, so the first two records,
    // its making and its first hit, are held in place and the rest in an array that only a piece hit again needs.
    private const int InPlace = 2;

    private (float Time, int Lives) first;
    private (float Time, int Lives) second;
    private (float Time, int Lives)[]? more;
    private int count;

    public void Clear() => count = 0;

    /// <summary>What is recorded for a moment replaces an earlier record of the same moment.</summary>
    public void Record(float timing, int lives)
    {
        for (int index = 0; index < count; index++)
        {
            ref var record = ref RecordAt(index);
            if (record.Time.Equals(timing))
            {
                record.Lives = lives;
                return;
            }
        }

        if (count >= InPlace)
        {
            more ??= new (float, int)[2];
            if (count - InPlace == more.Length)
            {
                Array.Resize(ref more, more.Length * 2);
            }
        }

        count++;
        RecordAt(count - 1) = (timing, lives);
    }

    public void Restart(float timing, int lives)
    {
        Clear();
        Record(timing, lives);
    }

    /// <summary>
    /// The fewest lives recorded up to <paramref name="timing"/>, else <paramref name="current"/>. With
    /// <paramref name="inc"/>, for counters that only go up: the most, else 0.
    /// </summary>
    public int At(float timing, bool inc, int current)
    {
        int? found = null;
        for (int index = 0; index < count; index++)
        {
            var (time, lives) = RecordAt(index);
            if (time <= timing && (found == null || (inc ? lives > found : lives < found)))
            {
                found = lives;
            }
        }

        return found ?? (inc ? 0 : current);
    }

    private ref (float Time, int Lives) RecordAt(int index)
    {
        if (index == 0)
        {
            return ref first;
        }

        return ref index == 1 ? ref second : ref more![index - InPlace];
    }
}
