namespace Quillbrook.Board.Model;

/// <summary>
/// Lives by flow time. The engine resolves a whole move at once; views read here how things stood at the moment that
/// they are showing.
/// </summary>
public sealed class LiveTimings
{
    private readonly Dictionary<float, int> records = [];

    public void Clear() => records.Clear();

    public void Record(float timing, int lives) => records[timing] = lives;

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
        foreach (var (time, lives) in records)
        {
            if (time <= timing && (found == null || (inc ? lives > found : lives < found)))
            {
                found = lives;
            }
        }

        return found ?? (inc ? 0 : current);
    }
}
