namespace Quillbrook.Board.Visual;

/// <summary>A squash on the ground during which the element also dips along the vector and comes back.</summary>
public sealed class ScalePivotMoveBounceTween : ScalePivotBounceTween
{
    public float MoveOffsetMultiplier = 0.1f;

    /// <summary>Of one way.</summary>
    public float MoveDuration = 0.1f;

    public override Sequence Create(M3ElementView target, Vector2 value) => base.Create(target, value).Insert(
        0, target.PushTrans.TweenMoveBy(MoveOffsetMultiplier * value, MoveDuration).SetLoops(2, LoopType.Yoyo));

    public override float GetDuration() => Math.Max(base.GetDuration(), MoveDuration);
}
