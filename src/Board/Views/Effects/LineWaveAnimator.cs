/*
 * Rebuilds the line at each update in up to three steps: control points are laid evenly from the
 * node to Target, a Catmull-Rom spline through them is sampled into the line's points, and the
 * wave then shifts those samples. The control points are kept between updates, while the samples
 * are made anew, so the wave's shifts don't pile up. OnEnabled must run before Refresh or
 * ResetPoints, because it fetches the line.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>Bends the line on its node into a smooth, optionally waving curve from the node to a target.</summary>
public sealed class LineWaveAnimator : Component
{
    /// <summary>In world space.</summary>
    public Vector2 Target;

    /// <summary>The share of the curve that is drawn.</summary>
    public float Progress;

    public bool AnimateEnds;
    public bool AnimateWaving;
    public Vector2 AnimationAxis;
    public Curve WavePattern = Curve.Constant(0);
    public float WaveStrenght = 1;

    /// <summary>The phase at which <see cref="WavePattern"/> is first read.</summary>
    public float Offset;

    /// <summary>Phase for each second.</summary>
    public float Speed;

    public bool RandomOffset;

    /// <summary>The spacing of the drawn points, as a share of the curve; above 0.</summary>
    public float Resolution = 0.05f;

    public int Segments;

    private readonly List<Vector2> originPoints = [];
    private Vector2 target;
    private LineRenderer line = null!;

    public static Vector2 CatmullRomPosition(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t * t)
            + (((3 * p1) - p0 - (3 * p2) + p3) * t * t * t));

    public void Refresh()
    {
        UpdateOriginPoints(Target, Segments);
        UpdateLinePoints();
        if (AnimateWaving)
        {
            UpdateWavePoints();
        }
    }

    public void ResetPoints()
    {
        originPoints.Clear();
        target = Vector2.Zero;
        Progress = 0;
        line.Points.Clear();
    }

    public Vector2 GetPositionAt(float t)
    {
        // Without control points the node's own position stands in, so the whole line collapses to
        // one point.
        if (originPoints.Count == 0)
        {
            return Node.Position;
        }

        // A section needs four neighbouring points, so n points give n - 3 sections. With Segments
        // at 4 there are 7 points and 4 sections: t = 0.6 gives 2.4, hence k = 2 and a local share
        // of 0.4. At t = 1 the cap holds k at 3 and the local share becomes 1, the end of the last
        // section; without it the index would run past the list.
        var sections = originPoints.Count - 3;
        var k = Math.Min((int)(sections * t), sections - 1);
        return CatmullRomPosition(
            (sections * t) - k, originPoints[k], originPoints[k + 1], originPoints[k + 2], originPoints[k + 3]);
    }

    protected override void OnEnabled()
    {
        line = Node.Require<LineRenderer>();
        line.WorldSpace = true;
        if (RandomOffset)
        {
            Offset = Rand.Range(-1f, 1f);
        }
    }

    protected override void OnUpdate() => Refresh();

    /// <summary>
    /// Progress shortens the spacing, not the number of points: at Progress 0.5 and Resolution
    /// 0.05, index 20 lies at 0.5 of the curve.
    /// </summary>
    private float ShareAt(int index) => Maths.Clamp01(Progress) * Resolution * index;

    private void UpdateOriginPoints(Vector2 end, int segments)
    {
        // Squared distance, so a target that has moved less than 1e-5 units since the last build
        // keeps the control points.
        if (Vector2.DistanceSquared(end, target) < 1e-10f)
        {
            return;
        }

        var (start, sections) = (Node.Position, Math.Max(segments, 1));
        // The two outer points lie 2 units beyond the ends. They only give the first and last
        // section a neighbour; the curve itself starts at the node and ends at the target.
        var overshoot = 2 * (end - start).Normalized();
        originPoints.Clear();
        originPoints.Add(start - overshoot);
        for (var i = 0; i <= sections; i++)
        {
            originPoints.Add(Vector2.Lerp(start, end, (float)i / sections));
        }

        originPoints.Add(end + overshoot);
        target = end;
    }

    private void UpdateLinePoints()
    {
        line.Points.Clear();
        for (int i = 0, last = (int)(1 / Resolution); i <= last; i++)
        {
            line.Points.Add(GetPositionAt(ShareAt(i)));
        }
    }

    private void UpdateWavePoints()
    {
        // A margin of 1 skips the first and last point, which pins the ends of the line while the
        // rest waves.
        var still = AnimateEnds ? 0 : 1;
        for (var i = still; i < line.Points.Count - still; i++)
        {
            // The phase grows without end, so the pattern repeats.
            var phase = Maths.Repeat(Offset + ShareAt(i) + (Clock.Time * Speed), MathF.Max(WavePattern.Duration, 1e-3f));
            line.Points[i] += AnimationAxis * WavePattern.Evaluate(phase) * WaveStrenght;
        }
    }
}
