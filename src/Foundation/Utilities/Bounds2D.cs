namespace Quorvi.Shared;

/// <summary>A box around a centre, whose edges count as inside.</summary>
public struct Bounds2D(Vector2 center, Vector2 size)
{
    public Vector2 center { get; set; } = center;

    /// <summary>Half the size.</summary>
    public Vector2 extents { get; set; } = size * 0.5f;

    public readonly Vector2 min => center - extents;

    public readonly Vector2 max => center + extents;

    public readonly bool Contains(Vector2 point) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
}
