using System.Collections;

namespace Quorvi.UI;

/// <summary>
/// The base of every popup: it shows with a clip and a sound in front of a shade, and destroys itself after closing.
/// Overrides of <see cref="OnCreated"/> and <see cref="OnDestroyed"/> call the base, which owns the shade.
/// </summary>
public partial class PopupController : Component
{
    public const string ShowStateName = "show";
    public const string IdleStateName = "idle";
    public const string HideStateName = "hide";

    public bool EnableSound = true;

    public string? ShowAudioClip = "popup_show";

    public string? CloseAudioClip = "popup_close";

    public ClipPlayer? Animator;

    private Routine? setShownStateRoutine;

    /// <summary>Raised once, when closing begins.</summary>
    public event Action? Closing;

    /// <summary>Raised once, just before closing destroys the popup.</summary>
    public event Action? Closed;

    public PopupState State { get; private set; }

    /// <summary>Runs after the popup was created and before it is shown.</summary>
    public virtual void Init(PopupArgs? args)
    {
    }

    public void Show(bool immediately = false)
    {
        if (State > PopupState.Showing)
        {
            return;
        }

        if (State != PopupState.Showing)
        {
            State = PopupState.Showing;
            OnShowing();
        }

        StopRoutine(setShownStateRoutine);
        var showTime = immediately ? null : Animator.LengthOf(ShowStateName);
        if (showTime is { } seconds && State == PopupState.Showing)
        {
            setShownStateRoutine = this.WaitAndRun(seconds, SetShown);
            Animator.TryReplay(ShowStateName);
        }
        else
        {
            SetShown();
        }

        if (State < PopupState.Closing && backgroundShade is { IsAnimatingFadeIn: false })
        {
            ShowBackground(BgTimingsFromAnimation ? showTime ?? 0 : BgFadeInTime);
        }
    }

    /// <param name="immediately">Skips the animation, or cuts short one that is under way.</param>
    public void Close(bool immediately = false)
    {
        StopRoutine(setShownStateRoutine);
        if (State == PopupState.Closed || (State == PopupState.Closing && !immediately))
        {
            return;
        }

        if (State != PopupState.Closing)
        {
            State = PopupState.Closing;
            OnClosing();
            OneShot.Raise(ref Closing);
        }

        var timeout = immediately || !Node.ActiveInHierarchy ? 0 : StartHiding();
        if (timeout > 0)
        {
            this.WaitAndRun(timeout, SetClosed);
        }
        else
        {
            SetClosed();
        }
    }

    public IEnumerator WaitTillShown() => WaitTill(PopupState.Shown);

    public IEnumerator WaitTillClosing() => WaitTill(PopupState.Closing);

    protected virtual void OnShowing() => PlaySound(ShowAudioClip);

    protected virtual void OnShown() => Animator.TryReplay(IdleStateName);

    protected virtual void OnClosing() => PlaySound(CloseAudioClip);

    protected virtual void OnClosed()
    {
    }

    private IEnumerator WaitTill(PopupState state)
    {
        while (State < state && !IsDestroyed)
        {
            yield return null;
        }
    }

    private void SetShown()
    {
        if (State == PopupState.Showing)
        {
            State = PopupState.Shown;
            OnShown();
        }
    }

    /// <returns>The seconds until the popup may go.</returns>
    private float StartHiding()
    {
        Animator.TryReplay(HideStateName);
        var clipLength = Animator.LengthOf(HideStateName) ?? 0;
        var timeout = HasVisibleShade && !BgTimingsFromAnimation ? BgFadeOutTime : clipLength;
        HideBackground(timeout);
        return timeout;
    }

    private void SetClosed()
    {
        if (State != PopupState.Closed)
        {
            State = PopupState.Closed;
            OnClosed();
            OneShot.Raise(ref Closed);
            Node.Destroy();
        }
    }

    private void PlaySound(string? clip)
    {
        if (EnableSound && !string.IsNullOrWhiteSpace(clip))
        {
            AudioManager.Instance.TryPlayEffect(clip);
        }
    }
}
