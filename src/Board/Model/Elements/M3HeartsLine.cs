namespace Quillbrook.Board.Model;

/// <summary>One cell of the path between two hearts.</summary>
public sealed class M3HeartsLine : M3WayEntity
{
    public M3HeartsElem main = null!;

    public M3HeartsLine()
        : this(-1, -1)
    {
    }

    public M3HeartsLine(int r, int c)
        : base(r, c) => wayKind = M3WayEntityKind.HeartWay;

    public M3HeartsLine(M3HeartsLine other)
        : base(other)
    {
    }
}
