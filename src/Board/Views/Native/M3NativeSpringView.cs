namespace Quillbrook.Board.Views;

/// <summary>The spring bonus, turned a quarter for a vertical spring. It draws no idle actions of its own.</summary>
public sealed class M3NativeSpringView : M3BaseSpringView
{
    public ElementAnimator? Animator;
    public List<SpriteRenderer> SpritesToOrder = [];
    public Node RotateContainer = null!;

    public override void AnimateIdle(bool fromStart)
    {
        if (Animator?.HasState(IdleAnimName) == true)
        {
            Animator.Play(IdleAnimName);
        }
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        if (Animator?.HasState(DestroyAnimName) == true)
        {
            CancelClipWaiting();
            Animator.Play(DestroyAnimName);
            WaitForClipEnd(Animator, DestroyAnimName, ViewState.Destroy);
        }
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        foreach (var sprite in SpritesToOrder)
        {
            AddTintTween(sprite, duration, color);
        }
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        RotateContainer.Active = true;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        StopIdleLoop();
    }

    public override void SetHor(bool isHor, bool animate)
    {
        base.SetHor(isHor, animate);
        StopIdleLoop();
        RotateContainer.Rotation = isHor ? 0 : 90;
    }

    /// <summary>The idle loop would otherwise keep its pose across a turn and into the spring's next use.</summary>
    private void StopIdleLoop()
    {
        if (Animator?.IsStatePlaying(IdleAnimName) == true)
        {
            Animator.Stop(IdleAnimName);
        }
    }
}
