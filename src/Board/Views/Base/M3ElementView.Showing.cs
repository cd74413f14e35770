/*
 * Switches the container's views on, gives its one shadow to the view on top, and plays emotions
 * on a separate animator. Show decides between the blocker and what lies under it, and ShowView
 * then starts each view's show clip or idle. From then on OnUpdate passes the frame to the
 * outermost views while State is Idle, and their countdowns may lead to an emotion.
 */
namespace Quillbrook.Board.Views;

// Showing the views, their shadow and their emotions.
public sealed partial class M3ElementView
{
    /// <summary>Plays emotion clips over the element.</summary>
    public FrameAnimator? emotion;

    public static void HideView(M3BaseView? view) => view?.Node.Active = false;

    /// <param name="forceIdle">Skips the show clips.</param>
    public void Show(bool forceIdle)
    {
        if (blockerView is { HidesElemViewOnBlockerStage: true })
        {
            HideView(elemView);
            HideView(bonusView);
            ShowShadowOf(blockerView);
        }
        else
        {
            ShowView(elemView, forceIdle);
            ShowView(bonusView, forceIdle);
            ShowShadowOf(elemView);
        }

        // A fall may have switched this off, and one cut short before AnimateFallEnd would leave
        // it so.
        elemView?.shadowRenderer?.Node.Active = true;
        ShowView(blockerView, forceIdle);
    }

    public void ShowView(M3BaseView? view, bool forceIdle)
    {
        if (view is null)
        {
            return;
        }

        // Activation comes before the clip, because WaitForStateDelay completes at once on an
        // inactive node and the show clip would be passed over.
        view.Node.Active = true;
        State = ViewState.Idle;
        if (view.HasShow && !forceIdle)
        {
            view.AnimateShow();
        }
        else
        {
            view.AnimateIdle(forceIdle);
        }
    }

    /// <summary>
    /// The emotion node is active while a clip is shown, so an inactive one means that none is
    /// running. Without an animator the answer is false.
    /// </summary>
    public bool CanPlayEmotion() => State == ViewState.Idle && emotion is { Node.Active: false };

    /// <summary>Returns the length of the clip, in seconds.</summary>
    public float PlayEmotion(string emotionName, Vector2 position)
    {
        if (emotion?.Play(emotionName) is not { } clip)
        {
            // Zero adds nothing to the caller's next delay, which is then the random pause alone.
            return 0;
        }

        emotion.Node.LocalPosition = position;
        emotion.Node.Active = true;
        return clip.Length;
    }

    public void OffEmotion() => emotion?.Node.Active = false;

    public void ProcessAnimations()
    {
        // Only an idle view counts down to its next idle action and emotion; the rest need not be read.
        if (State != ViewState.Idle)
        {
            return;
        }

        // Under a blocker the element and the bonus are not counted down, so their delays stand
        // still until it is gone.
        var (element, bonus, blocker) = Outermost;
        element?.ProcessAnimation(State);
        bonus?.ProcessAnimation(State);
        blocker?.ProcessAnimation(State);
    }

    protected override void OnUpdate() => ProcessAnimations();

    private void ShowShadowOf(M3BaseView? view)
    {
        if (shadow is null || view is null)
        {
            return;
        }

        // A view that names no sprite keeps the one the shadow already has.
        if (!string.IsNullOrEmpty(view.ShadowSpriteName))
        {
            shadow.Sprite = Sprites.Get(view.ShadowSpriteName);
        }

        view.UpdateShadowPosition();
        shadow.Node.Active = view.HaveShadow;
    }

    private void SetFallingShadows(bool active)
    {
        // Under a blocker the shadow is left as it is, and so it is for an element that does not
        // ask to hide it.
        if (blockerView is null && elemView is { HaveShadow: true, HideShadowOnFall: true })
        {
            shadow?.Node.Active = active;
            elemView.shadowRenderer?.Node.Active = active;
        }
    }
}
