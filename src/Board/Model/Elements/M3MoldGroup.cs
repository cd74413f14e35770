/*
 * Lists the pieces of a mold in the order of adding; AddMold ignores a piece already there, but
 * the constructor doesn't check for repeats.
 */
namespace Quillbrook.Board.Model;

/// <summary>The pieces of one mold.</summary>
public sealed class M3MoldGroup
{
    public List<M3MoldElem> elements = [];

    public M3MoldGroup()
    {
    }

    public M3MoldGroup(IEnumerable<M3MoldElem> pieces) => elements.AddRange(pieces);

    public void AddMold(M3MoldElem piece)
    {
        if (!ContainsMold(piece))
        {
            elements.Add(piece);
        }
    }

    public bool ContainsMold(M3MoldElem piece) => elements.Contains(piece);
}
