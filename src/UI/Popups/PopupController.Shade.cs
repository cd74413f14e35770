namespace Quorvi.UI;

public partial class PopupController
{
    /// <summary>As a duration, stands for the popup's own.</summary>
    public const float OwnDuration = -1;

    public bool CloseOnBgClick;

    /// <summary>Whether the shade's fades take their times from the "show" and "hide" clips.</summary>
    public bool BgTimingsFromAnimation;

    /// <summary>Seconds.</summary>
    public float BgFadeInTime = 0.3f;

    /// <summary>Seconds.</summary>
    public float BgFadeOutTime = 0.3f;

    public float BackgroundAlpha = 0.8f;

    /// <summary>Whether there is a shade at all; read when the popup is created.</summary>
    public bool BackgroundEnabled = true;

    /// <summary>Off, the shade stays clear but still catches clicks.</summary>
    public bool BackgroundVisible = true;

    /// <summary>
    /// Whether the popup answers the pointer while it arrives too, for one whose own tap skips its arrival; otherwise it
    /// answers only once shown.
    /// </summary>
    public bool AnswersWhileShowing;

    private BackgroundShade? backgroundShade;
    private PointerShield[] shields = [];

    private bool HasVisibleShade => BackgroundEnabled && BackgroundVisible;

    public float GetBackgroundFadeInDuration() => ShadeTimeFrom(ShowStateName) ?? BgFadeInTime;

    public float GetBackgroundFadeOutDuration() => ShadeTimeFrom(HideStateName) ?? BgFadeOutTime;

    public void ShowBackground(float duration = OwnDuration)
    {
        if (HasVisibleShade)
        {
            backgroundShade?.FadeIn(duration == OwnDuration ? GetBackgroundFadeInDuration() : duration);
        }
    }

    public void HideBackground(float duration = OwnDuration)
    {
        if (HasVisibleShade)
        {
            backgroundShade?.FadeOut(duration == OwnDuration ? GetBackgroundFadeOutDuration() : duration);
        }
    }

    protected virtual void OnBackgroundClick()
    {
        if (CloseOnBgClick)
        {
            Close();
        }
    }

    /// <summary>The shade was pressed; a click on it may follow, once the press is let go.</summary>
    protected virtual void OnBackgroundPress()
    {
    }

    protected override void OnCreated()
    {
        if (BackgroundEnabled)
        {
            backgroundShade = BackgroundShade.Behind(Node, BackgroundAlpha);
            backgroundShade.Clicked += OnBackgroundClick;
            backgroundShade.Pressed += OnBackgroundPress;
        }

        shields = [Node.GetOrAdd<PointerShield>(), .. backgroundShade is { } shade ? [shade.Shade.Add<PointerShield>()] : Array.Empty<PointerShield>()];
        ShieldUnlessShown();
    }

    // The popup and its shade answer the pointer only while it is shown. A click that comes while it arrives or leaves
    // is taken and goes nowhere: it closes nothing that has not been seen yet, and reaches nothing behind.
    private void ShieldUnlessShown()
    {
        var answers = State == PopupState.Shown || (State == PopupState.Showing && AnswersWhileShowing);
        foreach (var shield in shields)
        {
            shield.Enabled = !answers;
        }
    }

    protected override void OnDestroyed()
    {
        backgroundShade?.Dispose();
        backgroundShade = null;
    }

    private float? ShadeTimeFrom(string clip) => BgTimingsFromAnimation ? Animator.LengthOf(clip) : null;
}
