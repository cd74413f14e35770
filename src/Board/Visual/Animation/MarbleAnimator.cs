/*
 * Gives a marble's clips one property each, stored as named states of the underlying player and
 * not in fields here. A getter looks its state up and yields null if there is none; a setter adds
 * or replaces the state, or removes it when given null. Enabling the animator starts only the
 * inherited main clip, so these states have to be played by name.
 */
namespace Quillbrook.Board.Visual;

/// <summary>The clips of a marble. Each is optional.</summary>
public sealed class MarbleAnimator : CustomElementAnimator
{
    /// <summary>
    /// These names are the keys under which the clips are stored, so a getter and its setter must
    /// share one constant, and an entry in Settings must match the name exactly or it is skipped.
    /// </summary>
    public const string IdleState = "_idle";
    public const string IdleToSelectedState = "_idle-to-select";
    public const string SelectedToIdleState = "_select-to-idle";
    public const string SelectedState = "_selected";
    public const string StaticState = "_static";
    public const string SkewRightState = "_skew-right";
    public const string SkewLeftState = "_skew-left";
    public const string SpawnState = "_spawn";
    public const string DestroyState = "_destroy";
    /// <summary>
    /// This name and the next have no leading underscore, unlike the others.
    /// </summary>
    public const string ShowState = "show";
    public const string TargetedState = "targeted";

    public PropertyClip? Idle
    {
        get => ClipOf(IdleState);
        set => SetStateClip(IdleState, value);
    }

    public PropertyClip? IdleToSelected
    {
        get => ClipOf(IdleToSelectedState);
        set => SetStateClip(IdleToSelectedState, value);
    }

    public PropertyClip? SelectedToIdle
    {
        get => ClipOf(SelectedToIdleState);
        set => SetStateClip(SelectedToIdleState, value);
    }

    public PropertyClip? Selected
    {
        get => ClipOf(SelectedState);
        set => SetStateClip(SelectedState, value);
    }

    public PropertyClip? Static
    {
        get => ClipOf(StaticState);
        set => SetStateClip(StaticState, value);
    }

    public PropertyClip? SkewRight
    {
        get => ClipOf(SkewRightState);
        set => SetStateClip(SkewRightState, value);
    }

    public PropertyClip? SkewLeft
    {
        get => ClipOf(SkewLeftState);
        set => SetStateClip(SkewLeftState, value);
    }

    public PropertyClip? Spawn
    {
        get => ClipOf(SpawnState);
        set => SetStateClip(SpawnState, value);
    }

    /// <summary>
    /// Held as "_destroy", so a Settings entry named "destroy", which fits DestroyAnimator, does
    /// not reach it.
    /// </summary>
    public PropertyClip? DestroyClip
    {
        get => ClipOf(DestroyState);
        set => SetStateClip(DestroyState, value);
    }

    public PropertyClip? ShowClip
    {
        get => ClipOf(ShowState);
        set => SetStateClip(ShowState, value);
    }

    public PropertyClip? TargetedClip
    {
        get => ClipOf(TargetedState);
        set => SetStateClip(TargetedState, value);
    }
}
