namespace Quillbrook.Platform.Scenes;

/// <summary>The calls that the platform makes on a <see cref="Component"/>; each is its method's name without "On".</summary>
internal enum Hook
{
    Created,
    Enabled,
    Started,
    FixedStep,
    Update,
    LateUpdate,
    Disabled,
    Destroyed,
    ParentChanged,
    FocusChanged,
    Quit,
}
