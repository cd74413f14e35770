/*
 * Hands each request made of the container to the element, bonus and blocker views it concerns.
 * All reaches every view present, Outermost only the blocker when there is one, and some requests
 * name a single view. Falls, side bounces and selection also hide the running emotion first.
 * Landing, side bounces and selection set State, which ProcessAnimations and CanPlayEmotion read
 * to decide whether idle behaviour may go on.
 */
namespace Quillbrook.Board.Views;

// Passing requests on. A blocker covers the element, so it alone takes those that move the piece as a whole.
public sealed partial class M3ElementView
{
    /// <summary>
    /// For changes that covered views must share, such as sort order, tint and teleport scale;
    /// otherwise they would be out of step when the blocker goes.
    /// </summary>
    private Recipients All => new(elemView, bonusView, blockerView);

    /// <summary>
    /// Without a blocker the element and the bonus both answer; with one, both slots are null and
    /// are skipped.
    /// </summary>
    private Recipients Outermost => blockerView is null ? new(elemView, bonusView, null) : new(null, null, blockerView);

    public static void SetViewSelected(M3BaseView? view, bool selected) => view?.ChangeSelection(selected);

    public void SetSortOrder(int order) => All.ForEach(order, static (view, order) => view.SetSortOrder(order));

    public void ChangeLayerToBonusMergeTarget() => All.ForEach(view => view.ChangeLayerToBonusMergeTarget());

    public void ChangeSortLayerToBoosterDamaged() => All.ForEach(view => view.ChangeSortLayerToBoosterDamaged());

    public void AnimateDarklight(Color color, float duration) =>
        All.ForEach(view => view.AnimateDarklight(color, duration));

    public void AnimateTeleportOut(float duration) => All.ForEach(view => view.AnimateTeleportOut(duration));

    public void AnimateTeleportIn(float duration) => All.ForEach(view => view.AnimateTeleportIn(duration));

    public void AnimateSpawn(float duration) =>
        All.ForEach(duration, static (view, duration) => view.AnimateSpawn(duration));

    public void AnimateIdleScale() => Outermost.ForEach(view => view.AnimateIdleScale());

    public void AnimateInteractiveAction() => Outermost.ForEach(view => view.AnimateInteractiveAction());

    public void AnimateFallBounce(Vector2 scale, float duration) =>
        Outermost.ForEach(view => view.AnimateFallBounce(scale, duration));

    public void AnimateSlideRotation(float angle, float duration) =>
        Outermost.ForEach(view => view.AnimateSlideRotation(angle, duration));

    public void SetElementViewSortLayer(string layer) => elemView?.TryChangeLayerTo(layer);

    public void ResetElementViewSortLayer() => elemView?.ResetSortLayer();

    public void UpdateElemLives(int lives, bool onElem) => (onElem ? elemView : bonusView)?.UpdateLives(lives);

    public void UpdateBlockerLives(int lives) => blockerView?.UpdateLives(lives);

    public void ShowBonusIcon(M3ElementKind bonus, bool isHorizontal) => elemView?.ShowBonusIcon(bonus, isHorizontal);

    public void ForceIdleAction() => elemView?.ForceIdleAction();

    /// <summary>
    /// A blocker shakes in place of the element, and the bonus view is not asked.
    /// </summary>
    public void AnimateElementNoAction() => (blockerView ?? elemView)?.AnimateNoAction();

    public void AnimateBlockerDamageTo(int lives) => blockerView?.AnimateDamageTo(lives);

    /// <summary>
    /// The blocker takes no part. A view without a destroy animation of its own reports its end
    /// after this duration.
    /// </summary>
    public void AnimateElementDestroy(float duration)
    {
        elemView?.AnimateDestroy(duration);
        bonusView?.AnimateDestroy(duration);
    }

    public void AnimateFall()
    {
        // An emotion is a separate node over the element, so it has to be hidden here or it would
        // play on during the fall.
        OffEmotion();
        SetFallingShadows(false);
        Outermost.ForEach(view => view.AnimateFall());
    }

    public void AnimateFallEnd()
    {
        // Idle lets ProcessAnimations count again, even while a landing clip still plays; the clip
        // name holds back the idle action until that clip is over.
        State = ViewState.Idle;
        SetFallingShadows(true);
        Outermost.ForEach(Land);
    }

    public void AnimateSideBounce(bool left, bool end, bool big)
    {
        OffEmotion();
        // The slide state stops the idle countdowns and makes CanPlayEmotion refuse. It is set for
        // the closing bounce too, when end is true.
        State = left ? ViewState.SlideLeft : ViewState.SlideRight;
        Outermost.ForEach(view => view.AnimateSideBounce(left, end, big));
    }

    public void SetSelected(bool selected)
    {
        OffEmotion();
        // A change under way counts as done, so a repeated request does not restart the clip or
        // store the lifted sort order. The slide states match neither list, so both requests pass
        // during a slide.
        bool isAlreadySo = selected
            ? State is ViewState.IdleToSelect or ViewState.Selected
            : State is ViewState.Idle or ViewState.SelectToIdle;
        if (!isAlreadySo)
        {
            // Set before the views are told, because a wait on an inactive view completes at once
            // and can raise its notice inside this call.
            State = selected ? ViewState.IdleToSelect : ViewState.SelectToIdle;
            Outermost.ForEach(view => view.ChangeSelection(selected));
        }
    }

    /// <summary>Nudges the drawing along a direction.</summary>
    /// <param name="direction">The way of positive values.</param>
    /// <param name="delay">Seconds before the first step.</param>
    /// <param name="defaultCurve">Read as steps: a key's time is their length, its value the place reached.</param>
    public void AnimateGravityShift(M3Direction direction, float delay, Curve? defaultCurve)
    {
        if (defaultCurve is not { Keys.Count: > 0 })
        {
            return;
        }

        // The delay opens the sequence, so it holds back the first step only, and the steps then
        // run one after another.
        var shift = tweens.Add(Tweens.Sequence()).AppendInterval(delay);
        float reached = 0;
        foreach (var key in defaultCurve.Keys)
        {
            // Key values are places but the tween moves by a distance, so the place already
            // reached is taken off. Values 1, 1.5 and 0 give moves of 1, 0.5 and -1.5, which end
            // where they began.
            shift.Append(PushTrans.TweenLocalMoveBy(direction.ToVector3() * (key.Value - reached), key.Time));
            reached = key.Value;
        }
    }

    /// <summary>Tracks a tween, so that it dies when the container goes back to the pool.</summary>
    public void AddTween(Tween t) => tweens.Add(t);

    /// <summary>
    /// A view without a landing clip goes straight to idle, since no clip end would bring it there.
    /// </summary>
    private static void Land(M3BaseView view)
    {
        if (view.HaveFallEnd)
        {
            view.AnimateFallEnd();
        }
        else
        {
            view.AnimateIdle(false);
        }
    }

    /// <summary>
    /// The views that one request goes to, asked in the order element, bonus, blocker. A null slot
    /// means that the view is absent or left out, so callers need no checks of their own.
    /// </summary>
    private readonly record struct Recipients(M3BaseView? Element, M3BaseView? Bonus, M3BaseView? Blocker)
    {
        public void ForEach(Action<M3BaseView> request)
        {
            foreach (var view in (ReadOnlySpan<M3BaseView?>)[Element, Bonus, Blocker])
            {
                if (view is not null)
                {
                    request(view);
                }
            }
        }

        /// <summary>For the requests made for every piece of a cascade: the value goes along, and no closure is made.</summary>
        public void ForEach<TValue>(TValue value, Action<M3BaseView, TValue> request)
        {
            foreach (var view in (ReadOnlySpan<M3BaseView?>)[Element, Bonus, Blocker])
            {
                if (view is not null)
                {
                    request(view, value);
                }
            }
        }
    }
}
