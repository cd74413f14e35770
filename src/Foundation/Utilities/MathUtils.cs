/*
 * Small vector and number helpers that keep no state. Intersection rests on Cross, and the vector
 * form of Ceil applies the scalar one to each axis.
 */
namespace Quorvi.Shared;

public static class MathUtils
{
    /// <summary>
    /// Zero for parallel vectors; its sign tells to which side of a the vector b turns.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    public static Vector2 Clamp(Vector2 value, Vector2 min, Vector2 max) => Vector2.Clamp(value, min, max);

    /// <summary>Where a ray with a unit direction meets a segment, or null.</summary>
    public static Vector2? Intersection(Vector2 origin, Vector2 direction, Vector2 lineStart, Vector2 lineEnd)
    {
        var (line, offset) = (lineEnd - lineStart, origin - lineStart);
        var determinant = Cross(direction, line);
        // Parallel lines give null, even where the ray runs along the segment.
        if (MathF.Abs(determinant) < 1e-6f)
        {
            return null;
        }

        // For a ray from (0, 0) along (1, 0) and a segment from (2, -1) to (2, 1), the determinant
        // is 2, alongLine 0.5 and alongRay 2, so they meet at (2, 0).
        var alongLine = Cross(direction, offset) / determinant;
        var alongRay = Cross(line, offset) / determinant;
        return alongLine is < 0 or > 1 || alongRay < 0 ? null : origin + (alongRay * direction.Normalized());
    }

    /// <summary>The decimal order: 1 for 1 to 10, 2 from there to 100, 0 from 0.1 to just below 1.</summary>
    public static float Magnitude(float n)
    {
        // Zero would never grow to 1 in the first loop. 250 is divided twice and gives 3; 0.05 is
        // multiplied twice and gives -1.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(n);
        var order = 1;
        for (; n < 1; n *= 10)
        {
            order--;
        }

        for (; n > 10; n /= 10)
        {
            order++;
        }

        return order;
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float time) => new(
        Maths.SmoothDamp(current.X, target.X, ref velocity.X, time),
        Maths.SmoothDamp(current.Y, target.Y, ref velocity.Y, time));

    /// <summary>Goes on past the two ends.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    /// <summary>
    /// Rounds towards positive infinity: 2.31 to one place gives 2.4, and -1.29 gives -1.2.
    /// Negative places count as 0.
    /// </summary>
    public static float Ceil(float value, int decimalPlaces)
    {
        var factor = MathF.Pow(10, Math.Max(decimalPlaces, 0));
        return MathF.Ceiling(value * factor) / factor;
    }

    public static Vector2 Ceil(Vector2 vector, int decimalPlaces) =>
        new(Ceil(vector.X, decimalPlaces), Ceil(vector.Y, decimalPlaces));
}
