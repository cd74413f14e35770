/*
 * Carries eight flags, one for each cell around a centre, from whatever knows them to the views
 * that draw by them. They come from a test on coordinates, a tile's joins or a group of
 * directions, and the Draw methods hand them on in a fixed order. The value is immutable, so
 * dropping the corners gives a new one.
 */
namespace Quillbrook.Board.Visual;

/// <summary>Something about each of a cell's eight neighbours: mostly whether a tile joins it.</summary>
internal readonly record struct Neighbours(
    bool Left, bool Right, bool Top, bool Bottom, bool TopLeft, bool TopRight, bool BottomLeft, bool BottomRight)
{
    /// <summary>
    /// The default value has all eight flags false, so one true flag, even a corner, is enough.
    /// </summary>
    public bool Any => this != default;

    /// <param name="test">Asked with each neighbour's row and column.</param>
    public static Neighbours Around(M3Entity centre, Func<int, int, bool> test)
    {
        // Rows grow downwards, so top is row - 1. Nothing is clipped at the edge: for a centre at
        // row 0, column 3, the test is asked about (-1, 3) and must cope with it.
        var (row, col) = (centre.row, centre.col);
        return new Neighbours(
            test(row, col - 1), test(row, col + 1), test(row - 1, col), test(row + 1, col),
            test(row - 1, col - 1), test(row - 1, col + 1), test(row + 1, col - 1), test(row + 1, col + 1));
    }

    public static Neighbours Of(TileConnections joins) => new(
        joins.Left, joins.Right, joins.Top, joins.Bottom,
        joins.TopLeft, joins.TopRight, joins.BottomLeft, joins.BottomRight);

    public static Neighbours Of(M3DirectionGroup group)
    {
        var sides = group.directions;
        return new Neighbours(
            sides.Contains(M3Direction.Left), sides.Contains(M3Direction.Right),
            sides.Contains(M3Direction.Up), sides.Contains(M3Direction.Down),
            sides.Contains(M3Direction.UpLeft), sides.Contains(M3Direction.UpRight),
            sides.Contains(M3Direction.DownLeft), sides.Contains(M3Direction.DownRight));
    }

    public Neighbours WithoutCorners() => new(Left, Right, Top, Bottom, false, false, false, false);

    public void Draw(M3TileableBaseView view, int lives) =>
        view.UpdateVisual(lives, Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight);

    public void Draw(M3BaseCellBlockerView view, int lives) =>
        view.UpdateVisualMain(lives, Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight);

    /// <summary>
    /// Here self comes before the eight flags; it is a bool too, so a wrong order would still
    /// compile.
    /// </summary>
    public void DrawOtherLife(M3BaseCellBlockerView view, int life, bool self) =>
        view.UpdateVusualForOtherLives(
            life, self, Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight);
}
