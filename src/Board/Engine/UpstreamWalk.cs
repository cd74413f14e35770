namespace Quillbrook.Board.Engine;

/// <summary>The cells still to visit in a search against gravity: falls are followed before slides.</summary>
internal sealed class UpstreamWalk
{
    private static readonly List<M3Cell> NoCells = [];

    private readonly Stack<M3Cell> falls = [];
    private readonly Queue<M3Cell> slides = [];
    private readonly HashSet<M3Cell> seen = [];

    public void Restart(List<M3Cell>? feeders)
    {
        falls.Clear();
        slides.Clear();
        seen.Clear();
        foreach (var feeder in feeders ?? NoCells)
        {
            falls.Push(feeder);
        }
    }

    /// <summary>Adds each cell of the list in its order, as <see cref="AddFall(M3Cell?)"/> does.</summary>
    public void AddFalls(List<M3Cell> cells)
    {
        foreach (var cell in cells)
        {
            AddFall(cell);
        }
    }

    public void AddFall(M3Cell? cell)
    {
        if (cell is not null && seen.Add(cell))
        {
            falls.Push(cell);
        }
    }

    public void AddSlide(M3Cell? cell)
    {
        if (cell is not null && seen.Add(cell))
        {
            slides.Enqueue(cell);
        }
    }

    public M3Cell? Next() => falls.TryPop(out M3Cell? cell) || slides.TryDequeue(out cell) ? cell : null;
}
