namespace Quillbrook.Board.Views;

/// <summary>
/// A piece that only falls and is collected: it bounces on landing, may idle in an "idle" state, and darkens all
/// its sprites together.
/// </summary>
public abstract class DroppedPieceView : M3BaseView
{
    public ElementAnimator? Animator;

    private List<SpriteRenderer> allRenderers = [];

    public override bool HasFallBounce => true;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        if (Animator?.HasState(IdleAnimName) == true)
        {
            Animator.Play(IdleAnimName);
        }
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        foreach (var renderer in allRenderers)
        {
            AddTintTween(renderer, duration, color);
        }
    }

    protected override void AwakeOver() => allRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
}
