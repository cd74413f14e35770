/*
 * Plays a marble's looks as animator clips and tells the base view when each timed state is over.
 * Most methods go through Play, which starts a state or resets the pose when it is missing, and
 * pass the result to CompleteAfter, which waits out the rest of the clip. Scaling is separate: it
 * runs as tween sequences on scaleContainer. PreshowConfig sets the rest values before use, and
 * OnDespawned stops the animator afterwards.
 */
namespace Quillbrook.Board.Views;

/// <summary>A marble or a coin: one sprite, moved by the clips of its animator. Any clip may be missing.</summary>
public class M3NativeMarbleView : M3BaseView
{
    public SpriteRenderer Marble = null!;

    /// <summary>Drawn with the marble, at the view's own sorting order.</summary>
    public SpriteRenderer? AddSprite;

    public MarbleAnimator? Animator;
    public bool haveEmotions = true;

    public virtual string MarbleName => "unnamed";

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "marble_shadow";

    public override bool HaveEmotions => haveEmotions;

    public override string RandomEmotionName => "emotion_z";

    public override bool HasShow => true;

    public override bool HaveSelectionScale => true;

    public override bool HasDestroyAnimation => true;

    public override bool HasFallBounce => true;

    public override bool HaveSlideRotation => true;

    public override void PreshowConfig()
    {
        base.PreshowConfig();

        // Before the sample, as these are the values that the animator returns to after the show.
        Marble.Color = Color.White;
        Marble.Node.LocalScale = Vector2.One;
        Marble.Node.Active = true;
        shadowRenderer?.Color = Color.White;
        if (Animator?.ShowClip is not null)
        {
            // Holds the first frame of the show clip, so the marble is already in its starting
            // pose before AnimateShow runs.
            Animator.Sample(MarbleAnimator.ShowState, 0);
        }
    }

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        AddSprite?.SortingOrder = order;
    }

    public override void AnimateShow()
    {
        // With no show clip the marble goes straight to idle, and the Show state is neither
        // entered nor waited for.
        if (Animator?.ShowClip is not { } show)
        {
            AnimateIdle(true);
            return;
        }

        base.AnimateShow();
        Animator.Replay(MarbleAnimator.ShowState);
        WaitForStateDelay(ViewState.Show, show.Length);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        // Unless asked to begin at the start, idle jumps to a random point of its clip, so marbles
        // that go idle together do not move in step.
        if (Play(MarbleAnimator.IdleState) is { } idle && !fromStart)
        {
            idle.Time = Rand.Range(0, idle.Length);
        }

        if (!disableTransformTweens)
        {
            // A selection pulse may still be running or have been cut short; it is stopped first
            // so that it cannot work against the settling back to full size.
            KillScaleSequence();
            if (scaleContainer.LocalScale != Vector2.One)
            {
                SettleScale(0.1f);
            }
        }
    }

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        var state = Play(selected ? MarbleAnimator.IdleToSelectedState : MarbleAnimator.SelectedToIdleState);
        // Without a clip the wait is 0, so the selection change still completes.
        CompleteAfter(state, selected ? ViewState.IdleToSelect : ViewState.SelectToIdle);
    }

    public override void AnimateSelected()
    {
        base.AnimateSelected();
        Play(MarbleAnimator.SelectedState);
    }

    public override void AnimateSelectionScale()
    {
        if (ScalesOnSelection)
        {
            // Shrinks to 0.6 and grows back to 1 in 0.21 each, 0.42 in all.
            NewScaleSequence()
                .Append(scaleContainer.TweenScale(0.6f, 0.21f))
                .Append(scaleContainer.TweenScale(1, 0.21f))
                .SetEase(Ease.OutQuad);
        }
    }

    /// <summary>The selected clip does the pulsing.</summary>
    public override void AnimateSelectedScale() { }

    public override void AnimateNormalScale()
    {
        if (ScalesOnSelection)
        {
            NewScaleSequence().Append(scaleContainer.TweenScale(1, 0.04f));
        }
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        // A fall can interrupt a selection pulse, which would otherwise go on scaling the marble
        // in the air.
        KillScaleSequence();
        Play(MarbleAnimator.StaticState);
    }

    public override void AnimateSpawn(float duration)
    {
        if (Animator?.Spawn is null)
        {
            base.AnimateSpawn(duration);
            return;
        }

        // Calls the base fall and not this class's own, which would play the static state; the
        // spawn clip takes its place.
        base.AnimateFall();
        Animator.Play(MarbleAnimator.SpawnState);
    }

    public override void AnimateSideBounce(bool left, bool end, bool big)
    {
        base.AnimateSideBounce(left, end, big);
        var state = Play(left ? MarbleAnimator.SkewLeftState : MarbleAnimator.SkewRightState);
        // Only the last bounce of a slide schedules the end of the slide state; earlier ones just
        // play their skew.
        if (end)
        {
            CompleteAfter(state, left ? ViewState.SlideLeft : ViewState.SlideRight);
        }
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        if (Play(MarbleAnimator.DestroyState) is { } state)
        {
            CompleteAfter(state, ViewState.Destroy);
            return;
        }

        // Play has just made the marble visible, so with no destroy clip it is hidden here, and
        // the state still lasts the full duration.
        Marble.Node.Active = false;
        WaitForStateDelay(ViewState.Destroy, duration);
    }

    public override void AnimateTargeted()
    {
        // Does not go through Play: without a targeted clip the marble keeps whatever it is doing,
        // where Play would reset its pose.
        if (Animator?.TargetedClip is not null)
        {
            Animator.Replay(MarbleAnimator.TargetedState);
        }
    }

    public override void OnDespawned()
    {
        base.OnDespawned();

        // A state left running would go on from where it was when the view is next used.
        Animator?.StopPlaying();
    }

    public override void AnimateDarklight(Color color, float duration) => AddTintTween(Marble, duration, color);

    public override void AnimateFade(float value, float duration, Ease ease) =>
        AddTween(Marble.TweenAlpha(value, duration).SetEase(ease));

    /// <summary>Shows the marble in a state or, where it has no such state, at rest.</summary>
    private ClipState? Play(string stateName)
    {
        // Undoes the hiding done by a destroy that had no clip.
        Marble.Node.Active = true;
        var state = Animator?.GetState(stateName);
        if (state is null)
        {
            // Puts the marble at rest, so that it does not freeze in the middle of the previous
            // clip.
            Animator?.ResetPose();
        }
        else
        {
            Animator!.Play(stateName);
        }

        return state;
    }

    /// <summary>
    /// Waits for what is left of the clip, not its whole length: a clip of 0.5 that already stands
    /// at 0.2 gives a wait of 0.3. A null state gives 0.
    /// </summary>
    private void CompleteAfter(ClipState? state, ViewState viewState) =>
        WaitForStateDelay(viewState, state is null ? 0 : state.Length - state.Time);
}
