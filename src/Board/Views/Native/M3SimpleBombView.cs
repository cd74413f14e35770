/*
 * Plays the idle and destroy states of one animator on top of what the base view does.
 */
namespace Quillbrook.Board.Views;

/// <summary>The plain bomb: "idle" and "destroy" of one animator.</summary>
public sealed class M3SimpleBombView : M3BaseEvoBombView
{
    public ElementAnimator Animator = null!;

    public override bool HaveIdleAction => true;

    public override bool HasFallBounce => true;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animator.Play(IdleAnimName);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        // Without a destroy state the base call is all that runs; with one, the view also waits
        // for the clip's end under ViewState.Destroy.
        if (Animator.HasState(DestroyAnimName))
        {
            CancelClipWaiting();
            Animator.Play(DestroyAnimName);
            WaitForClipEnd(Animator, DestroyAnimName, ViewState.Destroy);
        }
    }
}
