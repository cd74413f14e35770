using System.Collections;
using System.Diagnostics.CodeAnalysis;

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

    /// <summary>
    /// Has a copy made when a screen is given its popups, for a popup that opens during play: the frame that first
    /// opens it then copies no nodes. Only that first opening takes the copy; later ones copy the prototype again.
    /// </summary>
    public bool MadeAhead;

    private Routine? setShownStateRoutine;
    private Routine? setClosedStateRoutine;
    private PopupState state;

    /// <summary>Raised once, when closing begins.</summary>
    public event Action? Closing;

    /// <summary>Raised once, just before closing destroys the popup.</summary>
    public event Action? Closed;

    public PopupState State
    {
        get => state;
        private set
        {
            state = value;
            ShieldUnlessShown();
        }
    }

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
        // A routine cannot run on a hidden node: there is no arrival to wait for.
        var showTime = immediately || !Node.ActiveInHierarchy ? null : Animator.LengthOf(ShowStateName);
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
            setClosedStateRoutine = this.WaitAndRun(timeout, SetClosed);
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

    // Hiding the node stops its routines, which would leave the popup arriving or leaving for good: on screen again
    // later, its buttons working, yet no longer listed among the open popups. What was under way ends at once.
    protected override void OnDisabled()
    {
        if (Node.ActiveInHierarchy || Node.IsBeingDestroyed)
        {
            return;
        }

        if (State == PopupState.Closing && setClosedStateRoutine is { IsDone: false })
        {
            StopRoutine(setClosedStateRoutine);
            SetClosed();
        }
        else if (State == PopupState.Showing && setShownStateRoutine is { IsDone: false })
        {
            StopRoutine(setShownStateRoutine);
            SetShown();
        }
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

    /// <summary>Reads the sounds that it plays, so that opening and closing it read no file.</summary>
    internal void PreloadSounds()
    {
        PreloadSound(ShowAudioClip);
        PreloadSound(CloseAudioClip);
    }

    /// <summary>
    /// Unpacks the glyphs of its texts that are given by a key, in the active locale, so that the frame that opens it
    /// unpacks none of them.
    /// </summary>
    internal void ReadAheadTexts()
    {
        foreach (var text in Node.GetAllInChildren<TextLabelLocalizer>(includeInactive: true))
        {
            if (text.Node.Get<Label>() is { } label)
            {
                TextPictures.ReadAhead(label.Font, text.LocalizedText);
            }
        }
    }

    private bool PlaysSound([NotNullWhen(true)] string? clip) => EnableSound && !string.IsNullOrWhiteSpace(clip);

    private void PreloadSound(string? clip)
    {
        if (PlaysSound(clip))
        {
            AudioManager.Preload(clip);
        }
    }

    private void PlaySound(string? clip)
    {
        if (PlaysSound(clip))
        {
            AudioManager.Instance.TryPlayEffect(clip);
        }
    }
}
