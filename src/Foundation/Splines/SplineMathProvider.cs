/*
 * Turns a place on a curve of several segments, given as a fraction or as a distance, into a point
 * and a tangent. Rebuild measures the segments as sums of straight chords and stores the lengths,
 * which Locate and GetPointAtDistance then search. It must run after a change to the points, to
 * Closed or to Resolution, because the lookups read the stored lengths and nothing here watches
 * the data. The curve's formula comes from the subclass, through the abstract overloads that take
 * two indexes.
 */
namespace Quorvi.Shared.Splines;

public enum SplineMathProviderType
{
    Bezier = 0,
    CatmullRom = 1,
}

/// <summary>
/// Measures and walks a curve whose segments a subclass evaluates. Over the whole curve, t from 0 to 1 is shared among
/// the segments by their lengths. With fewer than two points every answer is zero.
/// </summary>
public abstract class SplineMathProvider(SplineData data)
{
    private readonly List<float> segmentsLengths = [];

    /// <summary>As of the last <see cref="Rebuild"/>.</summary>
    public float Length { get; private set; }

    protected SplineData Data { get; } = data;

    /// <summary>
    /// For the last segment of a closed spline, index1 equals the number of stored points; reading
    /// it through Data.GetPoint wraps it to the first.
    /// </summary>
    public abstract Vector2 GetPoint(int index0, int index1, float t);

    public abstract Vector2 GetTangent(int index0, int index1, float t);

    public virtual bool IsPointTangent0Movable(int index) => true;

    public virtual bool IsPointTangent1Movable(int index) => true;

    public Vector2 GetPoint(float t) => Locate(t) is var (segment, u) ? GetPoint(segment, segment + 1, u) : default;

    public Vector2 GetTangent(float t) => Locate(t) is var (segment, u) ? GetTangent(segment, segment + 1, u) : default;

    public Vector2 GetPointAtDistance(float distance, out Vector2 tangent)
    {
        // Compared loosely, since rounding in the subtractions below could leave a remainder just
        // past the last segment.
        var isAtEnd = distance != 0 && Maths.Approximately(distance, Length);
        for (var segment = 0; distance != 0 && !isAtEnd && segment < segmentsLengths.Count; segment++)
        {
            // With segments of 30 and 10, a distance of 35 passes the first and is looked up as 5
            // in the second.
            if (distance <= segmentsLengths[segment])
            {
                if (!ApproximatePositionAndTangentAtDistance(
                    segment, segment + 1, Data.Resolution, distance, out var position, out tangent))
                {
                    // A distance equal to the segment's length uses up the chords; the position is
                    // then right, but the tangent came back as zero.
                    tangent = GetTangent(segment, segment + 1, 1);
                }

                return position;
            }

            distance -= segmentsLengths[segment];
        }

        tangent = GetTangent(isAtEnd ? 1 : 0);
        return GetPoint(isAtEnd ? 1 : 0);
    }

    /// <summary>Walks one segment's chords; false, with the segment's end, when the distance is not within them.</summary>
    public bool ApproximatePositionAndTangentAtDistance(
        int index0, int index1, int resolution, float distance, out Vector2 position, out Vector2 tangent)
    {
        position = GetPoint(index0, index1, 0);
        for (var chord = 1; chord <= resolution; chord++)
        {
            var (from, to) = ((chord - 1f) / resolution, (float)chord / resolution);
            var end = GetPoint(index0, index1, to);
            var length = Vector2.Distance(position, end);
            // Being strict, this skips a chord of no length, so a distance of 0 or more is not
            // divided by zero.
            if (distance < length)
            {
                var share = Maths.Clamp01(distance / length);
                position = Vector2.Lerp(position, end, share);
                tangent = Vector2.Lerp(GetTangent(index0, index1, from), GetTangent(index0, index1, to), share);
                return true;
            }

            distance -= length;
            position = end;
        }

        tangent = Vector2.Zero;
        return false;
    }

    public void Rebuild()
    {
        segmentsLengths.Clear();
        Length = 0;
        for (var segment = 0; segment < Data.PointsCount - 1; segment++)
        {
            segmentsLengths.Add(Measure(segment));
            Length += segmentsLengths[segment];
        }
    }

    private float Measure(int segment)
    {
        var length = 0f;
        var start = GetPoint(segment, segment + 1, 0);
        for (var chord = 1; chord <= Data.Resolution; chord++)
        {
            var end = GetPoint(segment, segment + 1, (float)chord / Data.Resolution);
            length += Vector2.Distance(start, end);
            start = end;
        }

        return length;
    }

    /// <summary>
    /// With lengths 30 and 10 the shares are 0.75 and 0.25, so t = 0.9 gives segment 1 and u = (0.9
    /// - 0.75) / 0.25 = 0.6.
    /// </summary>
    private (int Segment, float U)? Locate(float t)
    {
        if (Data.PointsCount < 2)
        {
            return null;
        }

        // Answered before the shares are used, so that a curve without length still starts at its
        // first point.
        if (t == 0)
        {
            return (0, 0);
        }

        var passed = 0f;
        for (var segment = 0; t < 1 && segment < segmentsLengths.Count; segment++)
        {
            var share = segmentsLengths[segment] / Length;
            if (t < passed + share)
            {
                return (segment, (t - passed) / share);
            }

            passed += share;
        }

        // Also where the shares add up to just under 1, or the curve has no length.
        return (Data.PointsCount - 2, 1);
    }
}
