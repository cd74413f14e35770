using System.Collections;

namespace Quillbrook.Board.Views;

// Which clip the view is in, and what follows when it ends. Subclasses call the base and then draw.
public partial class M3BaseView
{
    public const string ShowAnimName = "show";
    public const string IdleAnimName = "idle";
    public const string IdleActionAnimName = "idle-action";
    public const string IdleToSelectAnimName = "idle-to-select";
    public const string SelectedAnimName = "selected";
    public const string SelectToIdleAnimName = "select-to-idle";
    public const string FallAnimName = "fall";
    public const string FallEndAnimName = "fall_end";
    public const string SlideRightAnimName = "skew-right";
    public const string SlideLeftAnimName = "skew-left";
    public const string SlideBounceAnimName = "skew-bounce";
    public const string DamageAnimName = "damage";
    public const string DestroyAnimName = "destroy";

    /// <summary>For views that bounce when something happens beside them.</summary>
    public bool InInteractiveAction;

    protected string? _curAnimName;

    private Routine? waitRoutine;

    public delegate void BaseViewDestroyFinished(M3BaseView view);

    public delegate void BaseViewSlideBounceFinished(M3BaseView view);

    public event BaseViewDestroyFinished? On_ViewDestroyFinished;

    public event BaseViewSlideBounceFinished? On_ViewSlideBounceFinished;

    /// <summary>One of the names above, whatever clip the view really plays.</summary>
    public string? CurAnimName => _curAnimName;

    public virtual bool HasShow => false;

    public virtual bool HaveFallEnd => false;

    /// <summary>A view that answers true reports the end of its destruction itself.</summary>
    public virtual bool HasDestroyAnimation => false;

    /// <summary>Plays a clip unless it is the current one already and need not be reset.</summary>
    public static void PlayAnimation(FrameAnimator anim, string clipName, bool reset)
    {
        if (reset || anim.CurrentClip?.Name != clipName)
        {
            anim.Play(clipName);
        }
    }

    public virtual void AnimateShow() => _curAnimName = ShowAnimName;

    public virtual void AnimateSpawn(float duration) => AnimateFall();

    public virtual void AnimateFall() => InterruptWith(FallAnimName);

    public virtual void AnimateFallEnd() => InterruptWith(FallEndAnimName);

    public virtual void AnimateSideBounce(bool left, bool end, bool big) =>
        _curAnimName = end ? SlideBounceAnimName : left ? SlideLeftAnimName : SlideRightAnimName;

    public virtual void AnimateDamageTo(int lives) => _curAnimName = DamageAnimName;

    /// <summary>A hit that takes no life.</summary>
    public virtual void AnimatePseudoDamage() { }

    /// <summary>A blocker's reaction to something happening beside it.</summary>
    public virtual void AnimateInteractiveAction() { }

    public virtual void AnimateBonusMerge() { }

    public virtual void AnimateTargeted() { }

    public virtual void AnimateDestroy(float duration)
    {
        _curAnimName = DestroyAnimName;
        if (!HasDestroyAnimation)
        {
            WaitForStateDelay(ViewState.Destroy, duration);
        }
    }

    /// <summary>Completes a state after a delay, in place of any pending one; an inactive view does so at once.</summary>
    public void WaitForStateDelay(ViewState state, float delay)
    {
        if (!Node.ActiveInHierarchy)
        {
            OnAnimationCompleted(state);
            return;
        }

        CancelClipWaiting();
        waitRoutine = StartRoutine(AnimationCompleted(state, delay));
    }

    public void WaitForClipEnd(FrameClip? clip, ViewState state, int startFrame = 0) =>
        WaitForStateDelay(state, clip is null ? 0 : (clip.FrameCount - startFrame) / clip.Fps);

    public void WaitForClipEnd(ElementAnimator animator, string stateName, ViewState viewState) =>
        WaitForStateDelay(viewState, animator.GetState(stateName) is { } state ? state.Length - state.Time : 0);

    public void CancelClipWaiting()
    {
        StopRoutine(waitRoutine);
        waitRoutine = null;
    }

    public void OnAnimationCompleted(ViewState state)
    {
        switch (state)
        {
            case ViewState.Idle when _curAnimName == IdleActionAnimName:
            case ViewState.Show or ViewState.FallEnd or ViewState.Damage:
                AnimateIdle(true);
                break;
            case ViewState.IdleToSelect:
                ViewSelectionFinished(this, true);
                AnimateSelected();
                break;
            case ViewState.SelectToIdle:
                ViewSelectionFinished(this, false);
                AnimateIdleAfterDeselection();
                break;
            case ViewState.SlideLeft or ViewState.SlideRight when _curAnimName == SlideBounceAnimName:
                On_ViewSlideBounceFinished?.Invoke(this);
                AnimateIdle(true);
                break;
            case ViewState.Destroy:
                On_ViewDestroyFinished?.Invoke(this);
                break;
        }
    }

    protected virtual IEnumerator AnimationCompleted(ViewState state, float delay)
    {
        yield return Wait.Seconds(delay);
        OnAnimationCompleted(state);
    }

    private void InterruptWith(string animName)
    {
        CancelClipWaiting();
        _curAnimName = animName;
    }
}
