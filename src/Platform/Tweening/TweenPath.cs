/*
 * Lays out a path once and then answers queries on it by fraction of its whole length. The
 * constructor settles the corners, swaps them for curve samples unless the shape is linear, and
 * stores the running length up to each point. PointAt searches those lengths, and HeadingAt
 * compares two of its results.
 */
namespace Quillbrook.Platform.Tweening;

/// <summary>A line through waypoints, walked at an even speed.</summary>
internal sealed class TweenPath
{
    private const int SamplesPerSegment = 16;

    private readonly Vector2[] points;
    private readonly float[] distances;

    public TweenPath(Vector2 start, Vector2[] waypoints, PathShape shape)
    {
        Vector2[] corners = waypoints.Length > 1 && waypoints[0] == start ? waypoints : [start, .. waypoints];
        points = shape == PathShape.Linear ? corners : Smooth(corners);
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
    }

    public Vector2 PointAt(float fraction)
    {
        float distance = Math.Max(fraction, 0) * distances[^1];
        for (int i = 1; i < points.Length; i++)
        {
            // The strict comparison passes over segments of no length, so the divisor below is
            // above zero; a fraction of 1 or more matches none and gets the last point.
            if (distance < distances[i])
            {
                float t = (distance - distances[i - 1]) / (distances[i] - distances[i - 1]);
                return Vector2.Lerp(points[i - 1], points[i], t);
            }
        }

        return points[^1];
    }

    /// <summary>Degrees from the x axis to a point further along; near the end, the direction of arrival.</summary>
    public float HeadingAt(float fraction, float lookAhead)
    {
        float from = Math.Clamp(fraction, 0, 1 - lookAhead);
        return (PointAt(from + lookAhead) - PointAt(from)).Angle();
    }

    private static Vector2[] Smooth(Vector2[] corners)
    {
        int last = corners.Length - 1;
        // Three corners give 2 * 16 + 1 = 33 samples; sample 20 lies in segment 1 at t = 4 / 16 =
        // 0.25.
        var samples = new Vector2[last * SamplesPerSegment + 1];
        for (int i = 0; i < samples.Length - 1; i++)
        {
            int segment = i / SamplesPerSegment;
            float t = i % SamplesPerSegment / (float)SamplesPerSegment;
            var (from, to) = (corners[segment], corners[segment + 1]);
            // A corner's tangent is half the step between its neighbours, so the segments on both
            // sides share it and join without a kink; an end corner serves as its own missing
            // neighbour.
            var leaving = (to - corners[Math.Max(segment - 1, 0)]) / 2;
            var arriving = (corners[Math.Min(segment + 2, last)] - from) / 2;
            samples[i] = from + (to - from) * (t * t * (3 - 2 * t)) + t * (1 - t) * (leaving * (1 - t) - arriving * t);
        }

        samples[^1] = corners[last];
        return samples;
    }
}
