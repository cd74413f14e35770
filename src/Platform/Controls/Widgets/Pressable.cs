namespace Quillbrook.Platform.Controls;

/// <summary>The base of controls that answer the pointer. A graphic on or below the node must catch it.</summary>
public abstract class Pressable : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool isHovered;
    private bool isHeld;
    private Color fadeFrom;
    private Color fadeTo;
    private float fadeProgress;

    /// <summary>The user has clicked the control. Raised before the click takes effect, and never by code.</summary>
    public event Action? Used;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted by state, if any.</summary>
    public Graphic? TargetGraphic { get; set; }

    public StateTints Tints { get; set; } = StateTints.Default;

    /// <summary>Shows the control as the chosen one of several.</summary>
    public bool IsMarked { get; set; }

    /// <summary>Whether the user can use it now, taking the groups above it into account.</summary>
    public bool IsUsable
    {
        get
        {
            var usable = Interactable;
            for (var node = Node; usable && node is not null; node = node.Parent)
            {
                usable = node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false };
            }

            return usable;
        }
    }

    public PressState State => (IsUsable, isHovered, isHeld) switch
    {
        (false, _, _) => PressState.Disabled,
        (_, true, true) => PressState.Pressed,
        (_, true, false) => PressState.Hovered,
        _ => PressState.Normal,
    };

    public Box Box => Node.Box;

    private Color StateTint => State switch
    {
        PressState.Disabled => Tints.Disabled,
        PressState.Pressed => Tints.Pressed,
        _ when IsMarked => Tints.Marked,
        PressState.Hovered => Tints.Hovered,
        _ => Tints.Normal,
    };

    public virtual void OnPointerEnter(PointerEvent e) => isHovered = true;

    public virtual void OnPointerExit(PointerEvent e) => isHovered = false;

    public virtual void OnPointerDown(PointerEvent e) => isHeld = isHovered = true;

    public virtual void OnPointerUp(PointerEvent e) => isHeld = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsUsable)
        {
            Used?.Invoke();
            OnUsed();
        }
    }

    protected abstract void OnUsed();

    protected override void OnEnabled() => fadeProgress = float.NaN;

    protected override void OnDisabled() => isHovered = isHeld = false;

    protected override void OnLateUpdate()
    {
        if (TargetGraphic is null)
        {
            return;
        }

        // A control that has just appeared shows its state without a fade.
        var tint = StateTint;
        if (float.IsNaN(fadeProgress) || Tints.FadeDuration <= 0)
        {
            (fadeTo, fadeProgress) = (tint, 1);
        }
        else if (tint != fadeTo)
        {
            (fadeFrom, fadeTo, fadeProgress) = (TargetGraphic.Tint, tint, 0);
        }

        fadeProgress = fadeProgress < 1 ? fadeProgress + (Clock.UnscaledDeltaTime / Tints.FadeDuration) : 1;
        TargetGraphic.Tint = fadeProgress < 1 ? Color.Lerp(fadeFrom, fadeTo, fadeProgress) : fadeTo;
    }
}
