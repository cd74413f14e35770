/*
 * Plays the idle clip that matches a ladybug's lives and decides what follows when an animation
 * ends. UpdateLives stores the clip name in curName, and AnimateIdle plays it again whenever the
 * view returns to rest. AnimationCompleted is the coroutine that leads from one state to the next.
 */
using System.Collections;

namespace Quillbrook.Board.Views;

/// <summary>A piece of up to three lives with one clip for each; it changes clip at once when hit.</summary>
public sealed class M3LadybugView : M3BaseView
{
    public const string Idle1Name = "ladybug_1";
    public const string Idle2Name = "ladybug_2";
    public const string Idle3Name = "ladybug_3";

    public SpriteRenderer body = null!;
    public FrameAnimator bodyAnim = null!;

    private string curName = Idle1Name;

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        // Only 1 to 3 choose a clip; any other number keeps the last name.
        curName = lives switch
        {
            3 => Idle3Name,
            2 => Idle2Name,
            1 => Idle1Name,
            _ => curName,
        };
        if (lives <= 0)
        {
            AnimateDestroy(0);
            // Leaves before the lines below, which would make the body visible again right after
            // AnimateDestroy hid it.
            return;
        }

        PlayAnim(curName, 0);
        body.Node.Active = true;
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        body.Node.Active = true;
        PlayAnim(curName, 0);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        body.Node.Active = false;
    }

    public void PlayAnim(string animName, int startFrame) => bodyAnim.Play(animName, startFrame);

    protected override IEnumerator AnimationCompleted(ViewState state, float delay)
    {
        // The state is handled only after the delay has passed, so the follow-up doesn't cut the
        // running animation short.
        yield return Wait.Seconds(delay);
        switch (state)
        {
            case ViewState.Show or ViewState.Idle:
                AnimateIdle(true);
                break;
            case ViewState.IdleToSelect:
                AnimateSelected();
                break;
            case ViewState.SelectToIdle:
                // The end of the selection is reported before the idle clip starts.
                ViewSelectionFinished(this, false);
                AnimateIdle(true);
                break;
            default:
                // A destroyed ladybug must report its end, or its container never goes back to the pool.
                OnAnimationCompleted(state);
                break;
        }
    }
}
