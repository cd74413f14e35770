namespace Velmor;

/// <summary>
/// A chain of cubic segments: anchors at 0, 3, 6 and so on, with two control points between each pair. Flights walk
/// its sampled form at an even speed.
/// </summary>
public sealed class BezierPath
{
    private const int SamplesPerSegment = 24;

    private readonly List<Vector2> points;
    private VertexPath? sampled;

    /// <summary>Needs 4, 7, 10… points.</summary>
    public BezierPath(params Vector2[] points)
    {
        if (points.Length < 4 || (points.Length - 1) % 3 != 0)
        {
            throw new ArgumentException($"A path needs 3n + 1 points, not {points.Length}.", nameof(points));
        }

        this.points = [.. points];
    }

    /// <summary>Raised when a point moves, unless the move asks for quiet.</summary>
    public event Action? Changed;

    public int NumPoints => points.Count;

    public Vector2 this[int index] => points[index];

    /// <summary>The even-speed samples of the curve as it is now.</summary>
    public VertexPath Path => sampled ??= Sample();

    /// <summary>A gentle arc from one point to another that bulges by a share of their distance to the left.</summary>
    public static BezierPath Arc(Vector2 from, Vector2 to, float bulge)
    {
        var along = to - from;
        var side = new Vector2(-along.Y, along.X) * bulge;
        return new BezierPath(from, from + (along * 0.25f) + side, from + (along * 0.75f) + side, to);
    }

    public void MovePoint(int index, Vector2 point, bool quiet = false)
    {
        points[index] = point;
        sampled = null;
        if (!quiet)
        {
            Changed?.Invoke();
        }
    }

    private VertexPath Sample()
    {
        var samples = new List<Vector2> { points[0] };
        for (var start = 0; start + 3 < points.Count; start += 3)
        {
            for (var i = 1; i <= SamplesPerSegment; i++)
            {
                samples.Add(Cubic(points[start], points[start + 1], points[start + 2], points[start + 3], i / (float)SamplesPerSegment));
            }
        }

        return new VertexPath(samples);
    }

    private static Vector2 Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1 - t;
        return (u * u * u * a) + (3 * u * u * t * b) + (3 * u * t * t * c) + (t * t * t * d);
    }
}

/// <summary>A polyline read by time along its length, 0 at the start and 1 at the end.</summary>
public sealed class VertexPath
{
    private readonly Vector2[] points;
    private readonly float[] distances;

    public VertexPath(IReadOnlyList<Vector2> points)
    {
        this.points = [.. points];
        distances = new float[this.points.Length];
        for (var i = 1; i < this.points.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector2.Distance(this.points[i - 1], this.points[i]);
        }
    }

    public float Length => distances[^1];

    /// <summary>Times past either end stop there.</summary>
    public Vector2 GetPointAtTime(float time)
    {
        var distance = Maths.Clamp01(time) * Length;
        for (var i = 1; i < points.Length; i++)
        {
            if (distance <= distances[i])
            {
                var span = distances[i] - distances[i - 1];
                return span <= 0 ? points[i] : Vector2.Lerp(points[i - 1], points[i], (distance - distances[i - 1]) / span);
            }
        }

        return points[^1];
    }
}
