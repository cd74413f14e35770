namespace Quorvi.Shared.Splines;

/// <summary>A control point in its spline's space, with the handles that lead into it (0) and out of it (1).</summary>
public sealed class SplinePoint
{
    public Vector2 Position;
    public Vector2 TangentOffset0;
    public Vector2 TangentOffset1;

    public Vector2 TangentPosition0 => Position + TangentOffset0;

    public Vector2 TangentPosition1 => Position + TangentOffset1;
}
