namespace JornBoard;

/// <summary>
/// The lightning bonus. Its body plays a state of its colour ("idle-red"); a colour without a name of its own, or no
/// colour at all, plays no body state and keeps the body as it is.
/// </summary>
public sealed class M3NativeLightningView : M3BaseView
{
    public SpriteRenderer? Body;
    public ElementAnimator? Animator;
    public ElementAnimator? BodyAnimator;
    public M3Color color = M3Color.None;

    public override bool HasDestroyAnimation => true;

    public override bool HasFallBounce => true;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        ColoredBody.Play(BodyAnimator, color, IdleAnimName);
        if (Animator?.HasState(IdleAnimName) == true)
        {
            Animator.Replay(IdleAnimName);
        }
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        ColoredBody.Play(BodyAnimator, color, DestroyAnimName);
        if (Animator?.HasState(DestroyAnimName) == true)
        {
            Animator.Replay(DestroyAnimName);
            WaitForClipEnd(Animator, DestroyAnimName, ViewState.Destroy);
        }
        else
        {
            WaitForStateDelay(ViewState.Destroy, duration);
        }
    }

    public override void SetTintColor(M3Color color, Color tint)
    {
        this.color = color;
        ColoredBody.Play(BodyAnimator, color, IdleAnimName);
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        Body?.Node.Active = true;
        if (Animator?.HasState(DestroyAnimName) == true)
        {
            Animator.Sample(DestroyAnimName, 0);
        }
    }
}
