namespace Quillbrook.Board.Views;

/// <summary>The kite bonus: one animator with "idle" and "destroy"; the first frame of "destroy" is its whole look.</summary>
public sealed class M3NativeKiteBonusView : M3BaseView
{
    public SpriteRenderer body = null!;
    public ElementAnimator? Animator;

    /// <summary>The sorting layer that the kite flies off on; blank keeps its own.</summary>
    public string DestroyLayerName = "";

    private List<SpriteRenderer> allRenderers = [];

    public override bool HasDestroyAnimation => true;

    public override bool HasFallBounce => true;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        if (Animator?.HasState(IdleAnimName) == true)
        {
            Animator.Play(IdleAnimName);
        }
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        if (Animator?.HasState(DestroyAnimName) != true)
        {
            // Without its clip the kite still has to leave the board.
            WaitForStateDelay(ViewState.Destroy, duration);
            return;
        }

        if (!string.IsNullOrWhiteSpace(DestroyLayerName))
        {
            ChangeSpriteLayerTo(sortingGroup, DestroyLayerName);
        }

        Animator.Play(DestroyAnimName);
        WaitForClipEnd(Animator, DestroyAnimName, ViewState.Destroy);
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        foreach (var renderer in allRenderers)
        {
            AddTintTween(renderer, duration, color);
        }
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        if (Animator?.HasState(DestroyAnimName) == true)
        {
            Animator.Sample(DestroyAnimName, 0);
        }

        body.Node.Active = true;
    }

    protected override void AwakeOver() => allRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
}
