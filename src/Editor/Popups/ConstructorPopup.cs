using System.Collections;
using Quillbrook.Platform.Animation;
using Quorvi.UI.Helpers;

namespace Quillbrook.Editor.Popups;

/// <summary>
/// The base of the editor's own popups, apart from the game's: it plays "show" and "hide" when its animator has them,
/// dims what lies behind it, closes when that dimmer is clicked, and destroys itself once closed. Overrides of
/// <see cref="OnCreated"/>, <see cref="OnDisabled"/> and <see cref="OnDestroyed"/> call the base.
/// </summary>
public class ConstructorPopup : Component
{
    public const string ShowStateName = "show";
    public const string HideStateName = "hide";

    /// <summary>The opacity of the dimmer behind an open popup.</summary>
    public const float ShadeAlpha = 0.5f;

    /// <summary>Plays "show" and "hide" when it has them.</summary>
    public ClipPlayer? Animator;

    /// <summary>Whether a dimmer is made behind the popup; read when the popup comes to life.</summary>
    public bool EnableBackShade = true;

    private bool closed;
    private bool finished;
    private BackgroundShade? backgroundShade;
    private PointerShield[] shields = [];

    /// <summary>Raised once, when the popup has closed, just before it is destroyed.</summary>
    public event Action? Closed;

    /// <summary>Whether switching the popup off, or anything above it, closes it at once.</summary>
    public virtual bool CloseOnDisable => true;

    /// <summary>True from the first <see cref="Close"/> on.</summary>
    public bool IsClosing => closed;

    /// <summary>Runs after the popup was made and before it shows.</summary>
    public virtual void Init(object[] args)
    {
    }

    public void Show()
    {
        if (LengthOf(ShowStateName) is { } length)
        {
            Animator!.Replay(ShowStateName);
            backgroundShade?.FadeIn(length);
            Shield(true);
            StartRoutine(UnshieldRoutine(length));
        }
        else
        {
            backgroundShade?.FadeIn(0);
        }
    }

    /// <param name="immediately">Skips the "hide" animation.</param>
    public void Close(bool immediately)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        Shield(true);
        if (!immediately && Node.ActiveInHierarchy && LengthOf(HideStateName) is { } length)
        {
            Animator!.Replay(HideStateName);
            backgroundShade?.FadeOut(length);
            StartRoutine(DestroyRoutine(length));
        }
        else
        {
            Finish();
        }
    }

    /// <summary>Waits <paramref name="timeout"/> seconds of game time, then lets the popup go.</summary>
    public IEnumerator DestroyRoutine(float timeout)
    {
        for (float waited = 0; waited < timeout; waited += Clock.DeltaTime)
        {
            yield return null;
        }

        Finish();
    }

    protected override void OnCreated()
    {
        if (EnableBackShade && Node.Parent != null)
        {
            backgroundShade = BackgroundShade.Behind(Node, ShadeAlpha);
            backgroundShade.Clicked += () => Close(false);
        }

        shields = [Node.GetOrAdd<PointerShield>(), .. backgroundShade is { } shade ? [shade.Shade.Add<PointerShield>()] : Array.Empty<PointerShield>()];
        Shield(false);
    }

    protected override void OnDisabled()
    {
        // Switching off stops the routine of a hide under way, which would then never end it.
        if (closed)
        {
            Finish();
        }
        else if (CloseOnDisable)
        {
            Close(true);
        }
        else
        {
            // The routine that ends the shield of an arrival stops with the popup; seen again, the popup has arrived.
            Shield(false);
        }
    }

    protected override void OnDestroyed()
    {
        backgroundShade?.Dispose();
        backgroundShade = null;
    }

    private void Finish()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        Closed?.Invoke();
        Closed = null;
        Node.Destroy();
    }

    // While the popup grows in or fades out, a click on it or on its dimmer is taken and goes nowhere: nothing is
    // chosen from a list not yet read, and nothing behind is reached.
    private void Shield(bool on)
    {
        foreach (var shield in shields)
        {
            shield.Enabled = on;
        }
    }

    private IEnumerator UnshieldRoutine(float length)
    {
        for (float waited = 0; waited < length; waited += Clock.DeltaTime)
        {
            yield return null;
        }

        if (!closed)
        {
            Shield(false);
        }
    }

    private float? LengthOf(string state) => Animator?.GetState(state)?.Length;
}
