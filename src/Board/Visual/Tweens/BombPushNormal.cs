namespace Quillbrook.Board.Visual;

/// <summary>Pushes the element out along the vector and back.</summary>
public sealed class BombPushNormal : TweenFactory_ElementView_Vector3
{
    public float Multiplier;

    /// <summary>Of one way.</summary>
    public float Duration;
    public Ease Easing = Ease.OutQuad;

    public override Tween Create(M3ElementView target, Vector2 value) =>
        Shape(target.PushTrans.TweenLocalMoveBy(Multiplier * value, Duration));

    // A blast shoves dozens of bystanders at once, each with a tween that nothing else holds.
    public override void PlayAlone(M3ElementView target, Vector2 value, float delay) =>
        Shape(target.PushTrans.LendLocalMoveBy(Multiplier * value, Duration)).SetDelay(delay);

    public override float GetDuration() => Duration;

    private Tween Shape(Tween push) => push.SetEase(Easing).SetLoops(2, LoopType.Yoyo);
}
