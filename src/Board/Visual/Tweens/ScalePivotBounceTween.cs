namespace Quillbrook.Board.Visual;

/// <summary>A squash about the point at which the element touches the ground.</summary>
public class ScalePivotBounceTween : ScaleBounceTween
{
    /// <summary>That point under downward gravity.</summary>
    public Vector2 PivotOffset;

    public override Sequence Create(M3ElementView target, Vector2 value)
    {
        var gravity = value switch
        {
            { Y: < 0 } => M3Direction.Down,
            { Y: > 0 } => M3Direction.Up,
            { X: < 0 } => M3Direction.Left,
            _ => M3Direction.Right,
        };
        return base.Create(target, value)
            .InsertCallback(0, () => target.GetElemView?.SetPivot(PivotOffset.Rotate(gravity)))
            .InsertCallback(GetDuration(), () => target.GetElemView?.SetPivot(Vector2.Zero));
    }
}
