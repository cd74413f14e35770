/*
 * Stores a corner and a size and computes the far edges from them on demand, so the values cannot
 * drift apart; overlap is decided by intersecting and testing for emptiness.
 */
namespace Quillbrook.Platform;

/// <summary>An axis-aligned rectangle; (X, Y) is the corner with the least coordinates.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The rectangle between two opposite corners, given in any order.</summary>
    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    /// <summary>
    /// The far edges are excluded, so a point on an edge shared by two adjoining rectangles belongs
    /// to one only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Disjoint spans such as 0..2 and 5..6 give 2 - 5 = -3, raised here to a width of 0.
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>
    /// An empty rectangle still counts: joining with the default one stretches the result to the
    /// origin.
    /// </summary>
    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public override string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
