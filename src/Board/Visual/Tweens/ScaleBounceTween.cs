namespace Quillbrook.Board.Visual;

/// <summary>One step of a squash, as it looks under vertical gravity.</summary>
/// <param name="Delay">The pause after the step.</param>
public readonly record struct ScaleBounceData(float Duration, Vector2 Scale, float Delay = 0);

/// <summary>Squashes and stretches the element in steps. The vector is the direction of gravity.</summary>
public class ScaleBounceTween : TweenFactory_ElementView_Vector3
{
    public ScaleBounceData[] Steps = [];

    /// <summary>Whether the element goes back to its full size when the tween is killed.</summary>
    public bool Resetable;
    public float ResetDuration = 0.2f;

    public override Sequence Create(M3ElementView target, Vector2 value)
    {
        var bounce = Tweens.Sequence().SetTarget(target.PushTrans);
        foreach (var step in Steps)
        {
            var scale = value.X == 0 ? step.Scale : new Vector2(step.Scale.Y, step.Scale.X);
            bounce.AppendCallback(() => target.AnimateFallBounce(scale, step.Duration));
            bounce.AppendInterval(step.Duration + step.Delay);
        }

        return Resetable ? bounce.OnKill(() => target.AnimateFallBounce(Vector2.One, ResetDuration)) : bounce;
    }

    public override float GetDuration() => Steps.Sum(static step => step.Duration + step.Delay);
}
