/*
 * Converts between directions, cell sides, grid steps and world vectors, and turns things drawn
 * facing down. Grid y grows downwards and world y upwards, so the two vector forms of Rotate carry
 * opposite signs for Right and Left: the grid step (0, 1) and the world vector (0, -1) both mean
 * down, and both become (1, 0) for Right. The angle form agrees with the world one, adding 90
 * degrees for Right. Turning works for the four straight directions only; others throw through
 * NoRotation.
 */
namespace Quillbrook.Board.Model;

public static partial class EnumExtensions
{
    /// <summary>
    /// Roughly one over the square root of two, so a diagonal vector is about as long as a straight
    /// one: 0.71 squared, twice, is about 1.008.
    /// </summary>
    private const float Diagonal = 0.71f;

    /// <summary>
    /// The centre and kNone point nowhere, so callers must rule them out before they convert.
    /// </summary>
    public static M3Direction ToDirection(this LevelGridCellSide side) => side switch
    {
        LevelGridCellSide.kTop => M3Direction.Up,
        LevelGridCellSide.kBottom => M3Direction.Down,
        LevelGridCellSide.kLeft => M3Direction.Left,
        LevelGridCellSide.kRight => M3Direction.Right,
        LevelGridCellSide.kNone or LevelGridCellSide.kCenter =>
            throw new InvalidOperationException($"Impossible to get direction from side {side}"),
        _ => throw NotDefined.Error($"direction for cell side {side}"),
    };

    /// <summary>
    /// Takes a unit step in grid orientation, X being the column. Zero, diagonal and longer steps
    /// throw, so (0, 2) has to be reduced to (0, 1) first.
    /// </summary>
    public static M3Direction ToDirection(this Point vector) => (vector.X, vector.Y) switch
    {
        (0, 1) => M3Direction.Down,
        (0, -1) => M3Direction.Up,
        (-1, 0) => M3Direction.Left,
        (1, 0) => M3Direction.Right,
        _ => throw NotDefined.Error($"direction for vector ({vector.X}, {vector.Y})"),
    };

    /// <summary>The step in grid orientation (y grows downwards). Straight directions only.</summary>
    public static Point ToVector2(this M3Direction direction) => direction switch
    {
        M3Direction.Up or M3Direction.Right or M3Direction.Down or M3Direction.Left => default(Position) + direction,
        _ => throw NotDefined.Error($"vector for direction {direction}"),
    };

    /// <summary>The direction in world orientation (y grows upwards).</summary>
    public static Vector2 ToVector3(this M3Direction direction) => direction switch
    {
        M3Direction.Up => new(0, 1),
        M3Direction.UpRight => new(Diagonal, Diagonal),
        M3Direction.UpLeft => new(-Diagonal, Diagonal),
        M3Direction.Right => new(1, 0),
        M3Direction.Down => new(0, -1),
        M3Direction.DownRight => new(Diagonal, -Diagonal),
        M3Direction.DownLeft => new(-Diagonal, -Diagonal),
        M3Direction.Left => new(-1, 0),
        M3Direction.Center => Vector2.Zero,
        _ => throw NotDefined.Error($"vector for direction {direction}"),
    };

    /// <summary>
    /// Pairs opposites by name because their numbers are not a constant distance apart: Up and Down
    /// differ by 4, UpRight and DownLeft by 5. Center is its own opposite, and None throws.
    /// </summary>
    public static M3Direction Invert(this M3Direction direction) => direction switch
    {
        M3Direction.Up => M3Direction.Down,
        M3Direction.UpRight => M3Direction.DownLeft,
        M3Direction.UpLeft => M3Direction.DownRight,
        M3Direction.Right => M3Direction.Left,
        M3Direction.Down => M3Direction.Up,
        M3Direction.DownRight => M3Direction.UpLeft,
        M3Direction.DownLeft => M3Direction.UpRight,
        M3Direction.Left => M3Direction.Right,
        M3Direction.Center => M3Direction.Center,
        _ => throw new NotImplementedException($"Unknown direction {direction}"),
    };

    /// <summary>Turns a grid vector that was drawn facing down so that it faces the direction.</summary>
    public static Point Rotate(this Point vector, M3Direction direction) => direction switch
    {
        M3Direction.Down => vector,
        M3Direction.Up => new(-vector.X, -vector.Y),
        M3Direction.Right => new(vector.Y, -vector.X),
        M3Direction.Left => new(-vector.Y, vector.X),
        _ => throw NoRotation(direction),
    };

    /// <summary>Turns a world vector that was drawn facing down so that it faces the direction.</summary>
    public static Vector2 Rotate(this Vector2 vector, M3Direction direction) => direction switch
    {
        M3Direction.Down => vector,
        M3Direction.Up => -vector,
        M3Direction.Right => new(-vector.Y, vector.X),
        M3Direction.Left => new(vector.Y, -vector.X),
        _ => throw NoRotation(direction),
    };

    /// <summary>Turns a rotation that was made facing down so that it faces the direction.</summary>
    public static float Rotate(this float degrees, M3Direction direction) => direction switch
    {
        M3Direction.Down => degrees,
        M3Direction.Up => degrees + 180,
        M3Direction.Right => degrees + 90,
        M3Direction.Left => degrees - 90,
        _ => throw NoRotation(direction),
    };

    /// <summary>
    /// A quarter turn swaps width and height, so (2, 1) becomes (1, 2) for Right or Left. No sign
    /// is flipped, which is why Up leaves the scale as it is.
    /// </summary>
    public static Vector2 RotateScale(this Vector2 scale, M3Direction direction) => direction switch
    {
        M3Direction.Up or M3Direction.Down => scale,
        M3Direction.Right or M3Direction.Left => new(scale.Y, scale.X),
        _ => throw NoRotation(direction),
    };

    private static Exception NoRotation(M3Direction direction) =>
        NotDefined.Error($"rotation for direction {direction}");
}
