namespace Quillbrook.Board.Visual;

/// <summary>Swings the element along the vector and back to where it was.</summary>
public sealed class PunchMoveTween : TweenFactory_ElementView_Vector3
{
    public float Duration;
    public float Multiplier = 1;
    public int Vibrato = 4;
    public float Elasticity = 1;
    public Ease Easing = Ease.OutQuad;

    /// <summary>Turns the vector as from downward gravity to this one.</summary>
    public M3Direction Direction = M3Direction.Down;

    public override Tween Create(M3ElementView target, Vector2 value) =>
        target.PushTrans.TweenPunchPosition((Multiplier * value).Rotate(Direction), Duration, Vibrato, Elasticity)
            .SetEase(Easing);

    public override float GetDuration() => Duration;
}
