/*
 * Walks a path in order and writes each piece's alignment in place from the positions of the
 * pieces before and after it. The first piece starts at its centre, the last ends there, and those
 * between join two sides. A helper returns null when the neighbours fit no shape, and the piece
 * then keeps its own.
 */
using static Quillbrook.Board.Model.M3WallLikeAlignment;

namespace Quillbrook.Board.Model;

/// <summary>Chooses the shape of each piece of a path from its neighbours on the path.</summary>
internal static class WayAlignment
{
    /// <summary>A piece that is not in line with its neighbour keeps the shape that it has.</summary>
    public static void Align(IReadOnlyList<M3WayEntity> path)
    {
        // A lone piece has no neighbour to read, so it keeps its shape.
        if (path.Count < 2)
        {
            return;
        }

        for (int i = 0; i < path.Count; i++)
        {
            var shape = i == 0 ? First(path[i], path[i + 1])
                : i == path.Count - 1 ? Last(path[i - 1], path[i])
                : Middle(path[i - 1], path[i], path[i + 1]);
            path[i].alignment = shape ?? path[i].alignment;
        }
    }

    private static M3WallLikeAlignment? First(M3Entity point, M3Entity next) => (next.Position - point.Position) switch
    {
        (0, > 0) => CenterToRight,
        (0, _) => CenterToLeft,
        ( > 0, 0) => CenterToDown,
        (_, 0) => CenterToUp,
        _ => null,
    };

    private static M3WallLikeAlignment? Last(M3Entity from, M3Entity point) => (from.Position - point.Position) switch
    {
        (0, > 0) => RightToCenter,
        (0, _) => LeftToCenter,
        ( > 0, 0) => DownToCenter,
        (_, 0) => UpToCenter,
        _ => null,
    };

    private static M3WallLikeAlignment? Middle(M3Entity from, M3Entity point, M3Entity next)
    {
        bool rightwards = from.col < next.col;
        bool downwards = from.row < next.row;
        if (from.row == next.row)
        {
            return from.col <= next.col ? LeftToRight : RightToLeft;
        }

        if (from.col == next.col)
        {
            return downwards ? UpToDown : DownToUp;
        }

        // The step into the piece was horizontal, so it enters by its left or right side: from (2,
        // 1) through (2, 2) to (3, 2), as row and column, gives LeftToDown.
        if (point.row == from.row)
        {
            return rightwards ? (downwards ? LeftToDown : LeftToUp) : (downwards ? RightToDown : RightToUp);
        }

        if (point.col == from.col)
        {
            return rightwards ? (downwards ? UpToRight : DownToRight) : (downwards ? UpToLeft : DownToLeft);
        }

        return null;
    }
}
