/*
 * Evaluates one segment from its end points, the second handle of the first and the first handle
 * of the second, all read from Data on each call.
 */
namespace Quorvi.Shared.Splines;

/// <summary>Cubic segments shaped by the handles of their two ends.</summary>
public sealed class BezierMathProvider : SplineMathProvider
{
    public BezierMathProvider(SplineData data)
        : base(data) => Rebuild();

    public override Vector2 GetPoint(int index0, int index1, float t)
    {
        var (from, to, s) = (Data.GetPoint(index0), Data.GetPoint(index1), 1 - t);
        return (s * s * s * from.Position) + (3 * s * s * t * from.TangentPosition1)
            + (3 * s * t * t * to.TangentPosition0) + (t * t * t * to.Position);
    }

    /// <summary>
    /// The derivative by t, not a unit vector: at t = 0 it is three times the first point's
    /// TangentOffset1. The last term is subtracted because TangentOffset0 points back from the end.
    /// </summary>
    public override Vector2 GetTangent(int index0, int index1, float t)
    {
        var (from, to, s) = (Data.GetPoint(index0), Data.GetPoint(index1), 1 - t);
        return (3 * s * s * from.TangentOffset1) + (6 * t * s * (to.TangentPosition0 - from.TangentPosition1))
            - (3 * t * t * to.TangentOffset0);
    }
}
