using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Input;

/// <summary>
/// Where the window or a test posts input. Everything posted takes effect, in order, at the start of the next frame.
/// Positions are screen pixels with y growing upwards.
/// </summary>
public static class InputQueue
{
    private static List<InputEvent> posted = [];
    private static List<InputEvent> current = [];

    static InputQueue() => StaticState.OnReset(Reset);

    /// <summary>The events of this frame, oldest first.</summary>
    internal static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(current);

    public static void PointerMove(Vector2 position, int pointerId = Pointers.MouseId) =>
        posted.Add(new InputEvent(InputEventKind.PointerMove, pointerId, position));

    /// <summary>Fingers take any id but <see cref="Pointers.MouseId"/>.</summary>
    public static void PointerDown(
        Vector2 position, MouseButton button = MouseButton.Left, int pointerId = Pointers.MouseId) =>
        posted.Add(new InputEvent(InputEventKind.PointerDown, pointerId, position, button));

    public static void PointerUp(
        Vector2 position, MouseButton button = MouseButton.Left, int pointerId = Pointers.MouseId) =>
        posted.Add(new InputEvent(InputEventKind.PointerUp, pointerId, position, button));

    /// <summary>In notches; y is positive away from the user and x to the right.</summary>
    public static void Wheel(Vector2 notches) => posted.Add(new InputEvent(InputEventKind.Wheel, Wheel: notches));

    /// <summary>Post auto-repeats too: text fields use them, and <see cref="Keyboard"/> ignores them.</summary>
    public static void KeyDown(Key key) => posted.Add(new InputEvent(InputEventKind.KeyDown, Key: key));

    public static void KeyUp(Key key) => posted.Add(new InputEvent(InputEventKind.KeyUp, Key: key));

    public static void Text(string text) => posted.Add(new InputEvent(InputEventKind.Text, Text: text));

    /// <summary>Lets go of every key, button and finger without clicking; for a window that loses focus.</summary>
    public static void ReleaseAll() => posted.Add(new InputEvent(InputEventKind.ReleaseAll));

    /// <summary>Applies what was posted to the keyboard, the mouse and the pointers. Once a frame.</summary>
    public static void BeginFrame()
    {
        (current, posted) = (posted, current);
        posted.Clear();
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Pointers.BeginFrame();
        foreach (ref readonly var input in Events)
        {
            Keyboard.Apply(input);
            Mouse.Apply(input);
            Pointers.Apply(input);
        }
    }

    private static void Reset()
    {
        posted.Clear();
        current.Clear();
        Keyboard.Reset();
        Mouse.Reset();
        Pointers.Reset();
    }
}
