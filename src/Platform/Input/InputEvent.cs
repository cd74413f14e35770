/*
 * Carries one posted input as a value; fields that a kind does not use keep their defaults, so
 * check Kind first.
 */
namespace Quillbrook.Platform.Input;

internal enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    ReleaseAll,
}

internal readonly record struct InputEvent(
    InputEventKind Kind,
    int PointerId = 0,
    Vector2 Position = default,
    MouseButton Button = MouseButton.Left,
    Vector2 Wheel = default,
    Key Key = Key.None,
    string? Text = null);
