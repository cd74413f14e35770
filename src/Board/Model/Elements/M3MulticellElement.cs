namespace Quillbrook.Board.Model;

/// <summary>An element that stands in its root cell and covers others, which hold fillers.</summary>
public class M3MulticellElement : M3AdvancedElement
{
    /// <summary>The other cells, as (column, row) offsets from the root.</summary>
    public List<Point> Fillers = [];

    public M3MulticellElement()
    {
    }

    public M3MulticellElement(IEnumerable<Point> fillers) => Fillers.AddRange(fillers);

    public M3MulticellElement(M3MulticellElement other)
        : base(other) => Fillers.AddRange(other.Fillers);
}
