namespace Quillbrook.Platform.Input;

/// <summary>A button of the mouse. A finger counts as <see cref="Left"/>.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
