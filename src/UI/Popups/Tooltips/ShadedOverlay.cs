/*
 * Runs an overlay from Show to the destruction of its node. OnCreated makes the shade if it is
 * enabled, so that flag must be set beforehand. Close, which a click on the shade also calls,
 * marks the overlay closed, starts the shade's fade and leaves the rest to a routine that destroys
 * the node after the hide clip. OnDestroyed then disposes of the shade.
 */
using System.Collections;

namespace Quorvi.UI;

/// <summary>What tooltips and context menus share: silent clips, and a shade that closes them when clicked.</summary>
public abstract class ShadedOverlay : Component
{
    /// <summary>Whether the shade's fades take their times from the "show" and "hide" clips.</summary>
    public bool BgTimingsFromAnimation = true;

    /// <summary>Seconds.</summary>
    public float BgFadeInTime = 0.3f;

    /// <summary>Seconds.</summary>
    public float BgFadeOutTime = 0.3f;

    public float BackgroundAlpha = 0.8f;

    public bool BackgroundEnabled = true;

    public bool BackgroundVisible = true;

    public ClipPlayer? Animator;

    private BackgroundShade? backgroundShade;
    private bool closing;

    /// <summary>True from the start of closing.</summary>
    public bool IsClosed => closing || IsDestroyed;

    protected virtual bool PassesClicksThrough => false;

    public void Show()
    {
        Animator.TryReplay(PopupController.ShowStateName);
        if (BackgroundVisible)
        {
            backgroundShade?.FadeIn(FadeTime(PopupController.ShowStateName, BgFadeInTime));
        }
    }

    public void Close(bool immediately = false)
    {
        if (IsClosed)
        {
            return;
        }

        // Set before OnClosing, so that a Close called from an override returns at once.
        closing = true;
        OnClosing();
        if (immediately || !Node.ActiveInHierarchy)
        {
            Node.Destroy();
            return;
        }

        if (BackgroundVisible)
        {
            backgroundShade?.FadeOut(FadeTime(PopupController.HideStateName, BgFadeOutTime));
        }
        else
        {
            // With no fade to show, the shade goes now; OnDestroyed disposes of it again, so
            // Dispose must bear a second call.
            backgroundShade?.Dispose();
        }

        StartRoutine(CloseRoutine());
    }

    protected virtual void OnClosing()
    {
    }

    protected override void OnCreated()
    {
        if (BackgroundEnabled)
        {
            backgroundShade = BackgroundShade.Behind(Node, BackgroundAlpha, PassesClicksThrough);
            backgroundShade.Clicked += () => Close();
        }
    }

    protected override void OnDestroyed() => backgroundShade?.Dispose();

    /// <summary>
    /// When times come from the clips, a missing clip gives 0 seconds, not ownTime.
    /// </summary>
    private float FadeTime(string clip, float ownTime) => BgTimingsFromAnimation ? Animator.LengthOf(clip) ?? 0 : ownTime;

    private IEnumerator CloseRoutine()
    {
        // Only the hide clip is waited for; without one the node is destroyed with no wait,
        // whatever the fade time.
        if (Animator.TryReplay(PopupController.HideStateName))
        {
            yield return Animator!.WaitForStateFinished(PopupController.HideStateName);
        }

        Node.Destroy();
    }
}
