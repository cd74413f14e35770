/*
 * Adds, subtracts and scales row and column pairs, and links them to directions and to points.
 * Addresses and steps share this one type, so a difference of two addresses can be matched as a
 * step or added to a third. The direction operators go through Step, which picks one of the named
 * steps. Converting to Point or Vector2 swaps the order, because a point puts the column first as
 * X.
 */
namespace Quillbrook.Board.Model;

/// <summary>A board address, or a step between two. Row 0 is the top row; nothing here checks bounds.</summary>
public struct Position(int row, int column) : IEquatable<Position>
{
    /// <summary>Stands for "no cell". It equals <see cref="UpLeft"/>.</summary>
    public static readonly Position Invalid = new(-1, -1);

    public static readonly Position Up = new(-1, 0);
    public static readonly Position Down = new(1, 0);
    public static readonly Position Left = new(0, -1);
    public static readonly Position Right = new(0, 1);
    public static readonly Position UpLeft = new(-1, -1);
    public static readonly Position UpRight = new(-1, 1);
    public static readonly Position DownLeft = new(1, -1);
    public static readonly Position DownRight = new(1, 1);

    public int Row { readonly get; set; } = row;

    public int Column { readonly get; set; } = column;

    public static bool operator ==(Position a, Position b) => a.Equals(b);

    public static bool operator !=(Position a, Position b) => !a.Equals(b);

    public static Position operator +(Position a, Position b) => new(a.Row + b.Row, a.Column + b.Column);

    public static Position operator -(Position a, Position b) => new(a.Row - b.Row, a.Column - b.Column);

    public static Position operator +(Position a, M3Direction direction) => a + Step(direction);

    public static Position operator -(Position a, M3Direction direction) => a - Step(direction);

    public static Position operator *(Position a, Position b) => new(a.Row * b.Row, a.Column * b.Column);

    public static Position operator *(Position a, int factor) => new(a.Row * factor, a.Column * factor);

    /// <summary>
    /// Row 2, column 5 becomes X 5, Y 2. The conversion is implicit both ways, so a swap of the
    /// axes happens without a cast to show it.
    /// </summary>
    public static implicit operator Point(Position position) => new(position.Column, position.Row);

    public static implicit operator Position(Point point) => new(point.Y, point.X);

    /// <summary>Grid orientation: y is the row and grows downwards.</summary>
    public static explicit operator Vector2(Position position) => new(position.Column, position.Row);

    public readonly void Deconstruct(out int row, out int column) => (row, column) = (Row, Column);

    public readonly bool Equals(Position other) => Row == other.Row && Column == other.Column;

    public override readonly bool Equals(object? obj) => obj is Position other && Equals(other);

    /// <summary>
    /// Equal positions give equal hashes, but different ones may collide: (4, 0) and (0, 1) both
    /// give 4.
    /// </summary>
    public override readonly int GetHashCode() => Row ^ (Column << 2);

    public override readonly string ToString() => FormattableString.Invariant($"(R: {Row}, C: {Column})");

    /// <summary>
    /// None, Center and unknown numbers give a zero step, so adding them leaves the address where
    /// it is and raises no error.
    /// </summary>
    private static Position Step(M3Direction direction) => direction switch
    {
        M3Direction.Up => Up,
        M3Direction.UpRight => UpRight,
        M3Direction.UpLeft => UpLeft,
        M3Direction.Right => Right,
        M3Direction.Down => Down,
        M3Direction.DownRight => DownRight,
        M3Direction.DownLeft => DownLeft,
        M3Direction.Left => Left,
        _ => default,
    };
}
