/*
 * Keeps a row and column that Shift changes in place; as a struct, a copy moves without the one it
 * was taken from.
 */
namespace Quillbrook.Board.Model;

/// <summary>A grid index that is moved in place.</summary>
public struct Index2D(int row, int col)
{
    public int r = row;
    public int c = col;

    /// <summary>
    /// A negative count steps backwards; None and Center do not move.
    /// </summary>
    public void Shift(M3Direction dir, int cnt)
    {
        var offset = (default(Position) + dir) * cnt;
        Shift(offset.Row, offset.Column);
    }

    public void Shift(int rowDelta, int colDelta)
    {
        r += rowDelta;
        c += colDelta;
    }

    public readonly bool IsValid(int rowCount, int colCount) => r >= 0 && r < rowCount && c >= 0 && c < colCount;
}
