namespace Quillbrook.Platform.Rendering;

/// <summary>
/// The arrays that the batches of one draw list fill, lent anew every frame. A batch that needs room takes the
/// shortest free array that fits, so that a frame whose batches are of other sizes than the last one's reuses what
/// that frame grew rather than growing again: once the board has moved a few times, drawing allocates nothing.
/// </summary>
internal sealed class BatchBuffers<T>
{
    private const int ShortestLength = 64;

    // Shortest first.
    private readonly List<T[]> free = [];

    /// <summary>An array of at least the length, holding the first <paramref name="kept"/> items of the old one, which is given back.</summary>
    public T[] Grow(T[] old, int kept, int length)
    {
        var index = FirstFitting(length);
        T[] array;
        if (index < free.Count)
        {
            array = free[index];
            free.RemoveAt(index);
        }
        else
        {
            array = new T[Math.Max(ShortestLength, 2 * length)];
        }

        old.AsSpan(0, kept).CopyTo(array);
        GiveBack(old);
        return array;
    }

    public void GiveBack(T[] array)
    {
        if (array.Length > 0)
        {
            free.Insert(FirstFitting(array.Length), array);
        }
    }

    private int FirstFitting(int length)
    {
        var (low, high) = (0, free.Count);
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            (low, high) = free[middle].Length >= length ? (low, middle) : (middle + 1, high);
        }

        return low;
    }
}
