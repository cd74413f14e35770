namespace Quillbrook.Platform;

/// <summary>Lets a process run the game more than once: whatever is static says here how it starts afresh.</summary>
public static class StaticState
{
    private static readonly Lock Gate = new();
    private static readonly List<Action> Resets = [];

    /// <summary>
    /// Runs <paramref name="reset"/> each time the game stops, after every node is destroyed.
    /// Call it once, from a static constructor.
    /// </summary>
    public static void OnReset(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    internal static void Reset()
    {
        // By index: a reset may touch a type for the first time, which registers another.
        for (var i = 0; ResetAt(i) is { } reset; i++)
        {
            reset();
        }
    }

    private static Action? ResetAt(int index)
    {
        lock (Gate)
        {
            return index < Resets.Count ? Resets[index] : null;
        }
    }
}
