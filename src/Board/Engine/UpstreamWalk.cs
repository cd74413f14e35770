namespace Quillbrook.Board.Engine;

/// <summary>The cells still to visit in a search against gravity: falls are followed before slides.</summary>
internal sealed class UpstreamWalk
{
    private readonly Stack<M3Cell> falls = [];
    private readonly Queue<M3Cell> slides = [];
    private readonly HashSet<M3Cell> seen = [];

    public void Restart(List<M3Cell>? feeders)
    {
        falls.Clear();
        slides.Clear();
        seen.Clear();
        feeders?.ForEach(falls.Push);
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
