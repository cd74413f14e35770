namespace Quillbrook.Board.Visual;

/// <summary>Pushes the element out along the vector and back.</summary>
public sealed class BombPushNormal : TweenFactory_ElementView_Vector3
{
    public float Multiplier;

    /// <summary>Of one way.</summary>
    public float Duration;
    public Ease Easing = Ease.OutQuad;

    public override Tween Create(M3ElementView target, Vector2 value) =>
        target.PushTrans.TweenLocalMoveBy(Multiplier * value, Duration).SetEase(Easing).SetLoops(2, LoopType.Yoyo);

    public override float GetDuration() => Duration;
}
