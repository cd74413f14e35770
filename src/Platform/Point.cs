/*
 * Integer pairs with value equality and componentwise arithmetic, each operation giving a new
 * value.
 */
namespace Quillbrook.Platform;

/// <summary>A vector of two integers.</summary>
public readonly record struct Point(int X, int Y)
{
    public static Point Zero => default;

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator -(Point p) => new(-p.X, -p.Y);

    public static Point operator *(Point p, int factor) => new(p.X * factor, p.Y * factor);

    /// <summary>
    /// Floats hold whole numbers exactly only up to 16,777,216; larger coordinates may be rounded.
    /// </summary>
    public Vector2 ToVector2() => new(X, Y);
}
