using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Tweening;

// A turn's timeline is built in one go, hundreds of steps at scattered times, before anything reads it. Steps that
// keep the order are therefore appended as they come and merged into place when the sequence is next read: one
// sort and one pass instead of a search and a shift of the list for each.
public sealed partial class Sequence
{
    // Shared by every sequence: a merge runs no callbacks, so one never interrupts another.
    private static Step[] placedRoom = [];
    private static Key[] keys = [];
    private static Key[] keyRoom = [];

    // Whether every step starts no earlier than the one before it, so that a new one's place can be searched for.
    private bool isOrdered = true;

    // How many steps at the end of the list were appended in the order of placing and wait to be merged.
    private int placedCount;

    /// <summary>Puts the step after the last one not yet reached that starts no later.</summary>
    private void Place(Step step)
    {
        // In an ordered list such a step lands among the unreached ones, wherever the head stands when it is merged.
        if (isOrdered && !float.IsNaN(step.Start) && (reached == 0 || steps[reached - 1].Start <= step.Start))
        {
            steps.Add(step);
            placedCount++;
            ExtendTo(step.End);
            return;
        }

        MergePlaced();
        int index = isOrdered ? FirstLaterThan(reached, steps.Count, step.Start) : steps.Count;
        while (!isOrdered && index > reached && steps[index - 1].Start > step.Start)
        {
            index--;
        }

        // A step placed behind the play head, before steps already reached, breaks the order for good.
        isOrdered &= !float.IsNaN(step.Start) && (index == 0 || steps[index - 1].Start <= step.Start);
        steps.Insert(index, step);
        ExtendTo(step.End);
    }

    /// <summary>Where the steps in the range, which are in order of their start, first start later than the time.</summary>
    private int FirstLaterThan(int low, int high, float start)
    {
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            (low, high) = steps[middle].Start > start ? (low, middle) : (middle + 1, high);
        }

        return low;
    }

    /// <summary>Brings the appended steps to their places; to be called before the list is read in order.</summary>
    private void MergePlaced()
    {
        if (placedCount == 0)
        {
            return;
        }

        var all = CollectionsMarshal.AsSpan(steps);
        int count = placedCount;
        int from = all.Length - count;
        placedCount = 0;
        MakeRoomToMerge(count);

        // Sorted by their starts alone, which lie together, rather than through the steps, which do not.
        for (int i = 0; i < count; i++)
        {
            placedRoom[i] = all[from + i];
            keys[i] = new Key(placedRoom[i].Start, i);
        }

        SortByStart(0, count);

        // Steps that start no later than the earliest placed one stay where they are.
        int kept = FirstLaterThan(reached, from, keys[0].Start);
        var (older, newer, to) = (from - 1, count - 1, all.Length - 1);
        while (newer >= 0)
        {
            // A step placed later goes after those of its start already there.
            all[to--] = older >= kept && all[older].Start > keys[newer].Start ? all[older--] : placedRoom[keys[newer--].Index];
        }
    }

    private static void MakeRoomToMerge(int count)
    {
        if (placedRoom.Length < count)
        {
            int length = Math.Max(count, 2 * placedRoom.Length);
            (placedRoom, keys, keyRoom) = (new Step[length], new Key[length], new Key[length]);
        }
    }

    /// <summary>Sorts a range of the keys by start; keys of one start keep their order.</summary>
    private static void SortByStart(int low, int high)
    {
        if (high - low <= 16)
        {
            for (int i = low + 1; i < high; i++)
            {
                var key = keys[i];
                int j = i;
                for (; j > low && keys[j - 1].Start > key.Start; j--)
                {
                    keys[j] = keys[j - 1];
                }

                keys[j] = key;
            }

            return;
        }

        int middle = (low + high) >>> 1;
        SortByStart(low, middle);
        SortByStart(middle, high);
        if (keys[middle - 1].Start <= keys[middle].Start)
        {
            return;
        }

        Array.Copy(keys, low, keyRoom, low, middle - low);
        var (left, right, to) = (low, middle, low);
        while (left < middle)
        {
            keys[to++] = right < high && keys[right].Start < keyRoom[left].Start ? keys[right++] : keyRoom[left++];
        }
    }

    /// <summary>A placed step's start, and where it lies among those placed.</summary>
    private readonly struct Key(float start, int index)
    {
        public float Start { get; } = start;

        public int Index { get; } = index;
    }
}
