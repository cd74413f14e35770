using System.Collections;

namespace Quillbrook.Board.Engine;

public static class Extensions
{
    /// <summary>Runs a routine, and the routines that it yields, to the end at once. Waits are skipped.</summary>
    public static void CompleteNow(this IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            switch (routine.Current)
            {
                case Routine:
                    throw new InvalidOperationException("Can't not run coroutine.");
                case IEnumerator nested:
                    nested.CompleteNow();
                    break;
            }
        }
    }

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        for (int count = list.Count; count > 1; count--)
        {
            int picked = random.Next(count);
            (list[picked], list[count - 1]) = (list[count - 1], list[picked]);
        }
    }
}
