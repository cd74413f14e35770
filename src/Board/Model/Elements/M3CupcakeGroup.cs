/*
 * Holds pieces in the order they were added; AddCupcake skips one that is already listed, while
 * the constructor adds what it is given unchecked, duplicates included.
 */
namespace Quillbrook.Board.Model;

/// <summary>The pieces of one cupcake or one match-around obstacle.</summary>
public sealed class M3CupcakeGroup
{
    public List<M3CupcakeElem> elements = [];

    public M3CupcakeGroup()
    {
    }

    public M3CupcakeGroup(IEnumerable<M3CupcakeElem> pieces) => elements.AddRange(pieces);

    public void AddCupcake(M3CupcakeElem piece)
    {
        if (!ContainsCupcake(piece))
        {
            elements.Add(piece);
        }
    }

    public bool ContainsCupcake(M3CupcakeElem piece) => elements.Contains(piece);
}
