/*
 * Evaluates a segment from its two ends and one neighbour on either side. Evaluate picks these
 * four points, spaces them with KnotStep and folds them together in three rounds of Blend, which
 * carry value and slope along at once. GetPoint and GetTangent each take one half of that result.
 */
namespace Quorvi.Shared.Splines;

/// <summary>A centripetal curve through every point. Only the two outer handles of an open spline count.</summary>
public sealed class CatmullRomMathProvider(SplineData data) : SplineMathProvider(data)
{
    public const float Alpha = 0.5f;

    // Two points in one place would otherwise divide by zero.
    private const float LeastKnotStep = 1e-4f;

    private int LastIndex => Data.PointsCount - 1;

    public override Vector2 GetPoint(int index0, int index1, float t) => Evaluate(index0, index1, t).Value;

    public override Vector2 GetTangent(int index0, int index1, float t) => Evaluate(index0, index1, t).Slope;

    /// <summary>
    /// Handles shape the curve only where an open spline has no neighbour: the first handle of the
    /// first point here, the second handle of the last point below.
    /// </summary>
    public override bool IsPointTangent0Movable(int index) => !Data.Closed && index == 0;

    public override bool IsPointTangent1Movable(int index) => !Data.Closed && index == LastIndex;

    /// <summary>
    /// The distance to the power of Alpha; halving the exponent makes up for the squared distance.
    /// Points 9 apart give 81 to the power of 0.25, which is 3.
    /// </summary>
    private static float KnotStep(Vector2 from, Vector2 to) =>
        MathF.Max(MathF.Pow(Vector2.DistanceSquared(from, to), Alpha / 2), LeastKnotStep);

    /// <summary>One step of the pyramid, carrying the derivative along by the product rule.</summary>
    private static Sample Blend(Sample a, Sample b, float knotA, float knotB, float knot)
    {
        var share = (knot - knotA) / (knotB - knotA);
        return new Sample(
            Vector2.Lerp(a.Value, b.Value, share),
            ((b.Value - a.Value) / (knotB - knotA)) + Vector2.Lerp(a.Slope, b.Slope, share));
    }

    /// <summary>
    /// Makes up the missing neighbour of an open end: the handle's tip, or without a handle a point
    /// one unit further on, away from the neighbour.
    /// </summary>
    private static Vector2 Beyond(Vector2 end, Vector2 handle, Vector2 neighbour) =>
        end + (handle != Vector2.Zero ? handle : (end - neighbour).Normalized());

    private Sample Evaluate(int index0, int index1, float t)
    {
        var (from, to) = (Data.GetPoint(index0), Data.GetPoint(index1));
        var (q1, q2) = (from.Position, to.Position);
        // A closed spline is taken to repeat its first point as its last, so the neighbour before
        // index 0 is the last but one, and the one after the last is index 1.
        var q0 = index0 > 0 ? Data.GetPoint(index0 - 1).Position
            : Data.Closed ? Data.GetPoint(LastIndex - 1).Position
            : Beyond(q1, from.TangentOffset0, q2);
        var q3 = index1 < LastIndex ? Data.GetPoint(index1 + 1).Position
            : Data.Closed ? Data.GetPoint(1).Position
            : Beyond(q2, to.TangentOffset1, q1);

        // Distances of 4, 9 and 16 give steps of 2, 3 and 4, so the knots lie at 0, 2, 5 and 9,
        // and t = 0.5 falls on 3.5.
        var t1 = KnotStep(q0, q1);
        var t2 = t1 + KnotStep(q1, q2);
        var t3 = t2 + KnotStep(q2, q3);
        var knot = Maths.Lerp(t1, t2, t);

        var a1 = Blend(new Sample(q0), new Sample(q1), 0, t1, knot);
        var a2 = Blend(new Sample(q1), new Sample(q2), t1, t2, knot);
        var a3 = Blend(new Sample(q2), new Sample(q3), t2, t3, knot);
        // The last blend runs from t1 to t2, so t = 0 yields q1 and t = 1 yields q2. The slope is
        // per unit of knot.
        return Blend(Blend(a1, a2, 0, t2, knot), Blend(a2, a3, t1, t3, knot), t1, t2, knot);
    }

    private readonly record struct Sample(Vector2 Value, Vector2 Slope = default);
}
