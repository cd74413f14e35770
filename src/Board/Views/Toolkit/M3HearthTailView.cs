/*
 * Stretches and fades in a streak, then shrinks and fades it out, and reports its end through
 * AnimationFinished.
 */
namespace Quillbrook.Board.Views;

/// <summary>The streak that follows a half-heart through its hop.</summary>
public sealed class M3HearthTailView : M3Effect
{
    private static readonly Vector2 Short = new(1, 0.4f);
    private static readonly Vector2 Long = new(1, 0.75f);

    public SpriteRenderer body = null!;

    private Sequence? showSeq;

    public void Show(M3Direction direction, float duration)
    {
        Show();
        // A second call may come while the first streak still plays; its sequence would go on
        // changing the same scale and alpha.
        showSeq?.Kill();
        body.Node.LocalRotation = direction switch
        {
            M3Direction.Up => 180,
            M3Direction.Right => 90,
            M3Direction.Left => 270,
            _ => 0,
        };
        body.Node.LocalScale = Short;
        body.Node.Active = true;

        // Each Join runs its fade beside the scaling, so a duration of 0.4 gives 0.2 in and 0.2
        // out.
        var half = duration / 2;
        showSeq = Tweens.Sequence()
            .Append(body.Node.TweenScale(Long, half))
            .Join(GetFadeIn(body, half))
            .Append(body.Node.TweenScale(Short, half))
            .Join(GetFadeOut(body, half))
            .OnComplete(AnimationFinished);
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        showSeq?.Kill();
        showSeq = null;
    }
}
